using Engine;

namespace Screen;

/// <summary>A flash of light over everything (a reward, a level up); it removes itself when the flash is over.</summary>
public class HaloScreen : BaseScreen
{
    public Image? haloImg;

    /// <summary>Starts bright and fades away over <paramref name="duration"/>.</summary>
    public void FadeIn(float duration, Action? onComplete = null)
    {
        if (haloImg == null) return;
        haloImg.color = haloImg.color.WithAlpha(1f);
        haloImg.DOFade(0f, duration).OnComplete(() =>
        {
            onComplete?.Invoke();
            Display.Remove(this);
        });
    }

    /// <summary>Brightens over <paramref name="duration"/>, runs <paramref name="onComplete"/> at the peak, then fades away as long.</summary>
    public void FadeInOut(float duration, Action? onComplete = null)
    {
        if (haloImg == null) return;
        haloImg.color = haloImg.color.WithAlpha(0f);
        Tween.Sequence()
            .Append(haloImg.DOFade(1f, duration))
            .AppendCallback(() => onComplete?.Invoke())
            .Append(haloImg.DOFade(0f, duration))
            .OnComplete(() => Display.Remove(this));
    }
}
