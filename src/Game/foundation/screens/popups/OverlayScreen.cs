using Engine;

namespace Screen;

/// <summary>
/// The dimming layer: a dark image over the whole canvas that is also a button, so whatever lies beneath cannot be
/// touched. There is one at most; it fades in under the screen it serves and removes itself when it has faded out.
/// </summary>
public class OverlayScreen : BaseScreen
{
    public const float DefaultAlpha = 0.5f;
    public const float DefaultDuration = 0.33f;

    /// <summary>The button covering the canvas; its image is the dimming layer.</summary>
    public Button? overlayButton;
    [NonSerialized] public bool isFadingOut;

    /// <summary>Adds the overlay at sibling <paramref name="index"/> (replacing one already up) and fades it in.</summary>
    public static void FadeIn(float from, float to, float duration, Action? onClick, int index)
    {
        var overlay = Display.Add<OverlayScreen>(index);
        overlay.PrepareButton(onClick);
        overlay.DoFadeIn(from, to, duration);
    }

    public static void FadeIn(Action? onClick, int index) => FadeIn(0f, DefaultAlpha, DefaultDuration, onClick, index);

    /// <summary>Fades the overlay that is up (if any) and removes it.</summary>
    public static void FadeOut(float to, float duration)
    {
        if (Display.TryGet<OverlayScreen>(out var overlay)) overlay.DoFadeOut(to, duration);
    }

    public static void FadeOut() => FadeOut(0f, DefaultDuration);

    /// <summary>With an action, a tap on the overlay runs it and fades the overlay away; without, a tap does nothing.</summary>
    public void PrepareButton(Action? onClick)
    {
        if (onClick == null || overlayButton == null) return;
        overlayButton.onClick.AddListener(() =>
        {
            if (isFadingOut) return;
            onClick();
            DoFadeOut(0f, DefaultDuration);
        });
    }

    public void DoFadeIn(float from, float to, float duration)
    {
        var image = Layer;
        if (image == null) return;
        image.color = image.color.WithAlpha(from);
        image.DOFade(to, duration);
    }

    public void DoFadeOut(float to, float duration)
    {
        var image = Layer;
        isFadingOut = true;
        if (image == null)
        {
            Display.Remove(this);
            return;
        }
        // A fade-in still running would fight this fade for the image's colour: this one wins.
        Tween.Kill(image);
        image.DOFade(to, duration).OnComplete(() => Display.Remove(this));
    }

    private Graphic? Layer => overlayButton != null ? overlayButton.targetGraphic : null;
}
