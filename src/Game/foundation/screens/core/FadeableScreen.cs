using Engine;

namespace Screen;

/// <summary>
/// A screen that fades its canvas group in when it opens and out when it closes; a faded-out screen is removed. While a
/// fade runs, another fade request is dropped (and its callback never runs), and the screen takes no clicks.
/// </summary>
public class FadeableScreen : BaseScreen
{
    public const float FadeDuration = 0.175f;

    [NonSerialized] public bool isFading;

    public void FadeIn(Action? onComplete = null)
    {
        if (isFading) return;
        isFading = true;
        var group = CanvasGroup;
        // Whatever else was fading the group jumps to its end first, silently, so only this fade shows.
        Tween.Complete(group, withCallbacks: false);
        group.interactable = false;
        group.alpha = 0f;
        group.DOFade(1f, FadeDuration).OnComplete(() =>
        {
            isFading = false;
            group.interactable = true;
            onComplete?.Invoke();
        });
    }

    public void FadeOut(Action? onComplete = null)
    {
        if (isFading) return;
        isFading = true;
        var group = CanvasGroup;
        Tween.Complete(group, withCallbacks: false);
        group.interactable = false;
        group.alpha = 1f;
        group.DOFade(0f, FadeDuration).OnComplete(() =>
        {
            isFading = false;
            onComplete?.Invoke();
            Display.Remove(this);
        });
    }
}
