namespace Engine;

/// <summary>Draws one game effect: <see cref="Init"/> once, then <see cref="Render"/> each frame the effect is on.</summary>
public abstract class PostProcessEffectRenderer
{
    private PostProcessEffect? _settings;

    protected PostProcessEffect boundSettings => _settings ?? throw new InvalidOperationException("The renderer has not been bound to its effect.");

    internal void Bind(PostProcessEffect settings) => _settings = settings;

    public virtual void Init() { }

    /// <summary>Reads the context's source and writes its destination.</summary>
    public abstract void Render(PostProcessRenderContext context);
}

/// <summary>A renderer of effect settings of type T.</summary>
public abstract class PostProcessEffectRenderer<T> : PostProcessEffectRenderer where T : PostProcessEffect
{
    public T settings => (T)boundSettings;
}
