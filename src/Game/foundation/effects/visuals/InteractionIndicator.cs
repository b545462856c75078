using Engine;

namespace Visuals;

/// <summary>
/// A marker that fades in where the player can act; at most one shows at a time, since showing one fades out the
/// one shown before. The marker is drawn by <see cref="renderer"/>, whose alpha is what fades.
/// </summary>
public class InteractionIndicator : Component
{
    private const float ShownAlpha = 0.8f;
    private const float FadeSeconds = 0.33f;

    private static InteractionIndicator? last;
    private static Tween? inTween, outTween;

    static InteractionIndicator() => EngineHost.RegisterReset(() =>
    {
        last = null;
        inTween = outTween = null;
    });

    public MeshRenderer? renderer;

    protected override void Awake() => SetAlpha(0f);

    public void Show()
    {
        Log.Out(transform.parent != null ? transform.parent.sceneObject.name : name);
        HideLast(FadeSeconds);
        last = this;
        inTween?.Complete();
        SetAlpha(0f);
        if (renderer == null) return;
        inTween = FadeIn(renderer.material);
    }

    /// <summary>Fades out the indicator shown last, if any, over <paramref name="duration"/> seconds.</summary>
    public static void HideLast(float duration)
    {
        if (last == null) return;
        outTween?.Complete();
        var hiding = last;
        last = null;
        hiding.SetAlpha(ShownAlpha);
        if (hiding.renderer == null) return;
        outTween = FadeOut(hiding.renderer.material, duration);
    }

    // The fades capture their material and colour in methods of their own: captured in the callers, the
    // closure would be made on every call, even the many that have nothing to fade (every box pickup hides).
    private static Tween FadeIn(Material material)
    {
        var shown = material.color.WithAlpha(ShownAlpha);
        return material.DOColor(shown, FadeSeconds).SetEase(Ease.InOutSine).OnKill(() => material.color = shown);
    }

    private static Tween FadeOut(Material material, float duration)
    {
        var hidden = material.color.WithAlpha(0f);
        return material.DOColor(hidden, duration).SetEase(Ease.InOutSine).OnComplete(() => material.color = hidden);
    }

    private void SetAlpha(float alpha)
    {
        if (renderer != null) renderer.material.color = renderer.material.color.WithAlpha(alpha);
    }
}
