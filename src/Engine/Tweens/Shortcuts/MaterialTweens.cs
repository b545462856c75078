namespace Engine;

/// <summary>Colour tweens of a material (shared by every renderer that uses it). The tween targets the material.</summary>
public static class MaterialTweens
{
    public static Tweener<Color> DOColor(this Material material, Color end, float duration)
        => Tween.To(() => material.color, c => material.color = c, end, duration).SetTarget(material);

    public static Tweener<float> DOFade(this Material material, float endAlpha, float duration)
        => Tween.ToAlpha(() => material.color, c => material.color = c, endAlpha, duration).SetTarget(material);
}
