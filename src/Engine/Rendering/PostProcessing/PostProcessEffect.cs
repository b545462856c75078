namespace Engine;

/// <summary>
/// The settings of one full-screen effect in a profile. The engine's own effects (<see cref="DepthOfField"/>,
/// <see cref="ColorAdjustments"/>, <see cref="MotionBlur"/>) are drawn by the back end itself; a game effect
/// brings a renderer that records its passes through a <see cref="PostProcessRenderContext"/>.
/// </summary>
public abstract class PostProcessEffect
{
    /// <summary>Whether the effect is applied while its volume is enabled.</summary>
    public bool active { get; set; } = true;

    /// <summary>A new renderer for a game effect; none for the engine's own effects.</summary>
    protected virtual PostProcessEffectRenderer? NewRenderer() => null;

    /// <summary>A renderer bound to these settings and initialised, or none (the back end draws it itself).</summary>
    public PostProcessEffectRenderer? CreateRenderer()
    {
        var renderer = NewRenderer();
        if (renderer == null) return null;
        renderer.Bind(this);
        renderer.Init();
        return renderer;
    }
}
