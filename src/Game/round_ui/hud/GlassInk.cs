using Engine;

namespace Screen.Gameplay.Elements;

/// <summary>
/// Light words on dark glass over the arena. A seat colour is lightened towards white only as far as it must be to
/// stand out from the glass by <see cref="MinContrast"/>, reckoned with the glass over white, the brightest ground a
/// park shows: purple, brown and red names stay their seat's hue but read on any part of the park.
/// </summary>
public static class GlassInk
{
    /// <summary>The contrast ratio that reads at a glance for small words.</summary>
    public const float MinContrast = 4.5f;

    /// <summary>The ink as it is where it already reads on the glass, else the least lightened tint of it that does.</summary>
    public static Color Readable(Color ink, Color glass)
    {
        var ground = Over(glass, Color.white);
        if (Contrast(ink, ground) >= MinContrast) return ink;
        float low = 0f, high = 1f;
        for (int i = 0; i < 16; i++)
        {
            float mid = (low + high) * 0.5f;
            if (Contrast(Tint(ink, mid), ground) >= MinContrast) high = mid;
            else low = mid;
        }
        return Tint(ink, high);
    }

    /// <summary>The ratio of the lighter colour's luminance to the darker's, each plus 0.05 (1 to 21).</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The relative luminance of a display colour, its channels taken out of their gamma first.</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    /// <summary>What the eye sees of a see-through glass over an opaque ground.</summary>
    public static Color Over(Color glass, Color ground)
        => new(Mix(ground.r, glass.r, glass.a), Mix(ground.g, glass.g, glass.a), Mix(ground.b, glass.b, glass.a));

    private static Color Tint(Color ink, float towardsWhite)
        => new(Mix(ink.r, 1f, towardsWhite), Mix(ink.g, 1f, towardsWhite), Mix(ink.b, 1f, towardsWhite), ink.a);

    private static float Mix(float from, float to, float k) => from + (to - from) * k;

    private static float Linear(float channel)
    {
        channel = Mathf.Clamp01(channel);
        return channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
    }
}
