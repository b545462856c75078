/*
 * Splits the hue circle into six sectors and blends between neighbouring corner colours within
 * each.
 */
using Engine;

/// <summary>Hue, saturation and value (each 0..1) to a colour.</summary>
public static class ColorHsv
{
    public static Color ToRgb(float h, float s, float v)
    {
        // Wraps hues outside 0..1 first: -0.25 becomes 0.75, then 4.5, giving sector 4 and f 0.5.
        h = (h % 1f + 1f) % 1f * 6f;
        int sector = (int)h % 6;
        float f = h - MathF.Floor(h);
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
