namespace Engine;

/// <summary>Colour and fade tweens of UI elements: images and texts (any graphic) and canvas groups.</summary>
public static class UiTweens
{
    public static Tweener<Color> DOColor(this Graphic g, Color end, float duration)
        => Tween.To(() => g.color, c => g.color = c, end, duration).SetTarget(g);

    /// <summary>Tweens only the alpha; the colour channels stay as they are (or as another tween sets them).</summary>
    public static Tweener<float> DOFade(this Graphic g, float endAlpha, float duration)
        => Tween.ToAlpha(() => g.color, c => g.color = c, endAlpha, duration).SetTarget(g);

    public static Tweener<float> DOFade(this CanvasGroup group, float endAlpha, float duration)
        => Tween.To(() => group.alpha, a => group.alpha = a, endAlpha, duration).SetTarget(group);
}
