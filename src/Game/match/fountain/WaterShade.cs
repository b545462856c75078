using Engine;

/// <summary>The big-bladder fill's colour: the seat colour a little shifted in hue, richer and darker, translucent.</summary>
public static class WaterShade
{
    public const float ExtraAlpha = 0.8f;

    public static Color Extra(Color c)
    {
        ToHsv(c, out float h, out float s, out float v);
        // Hue wraps round; saturation and value stay inside 0..1 (a white seat colour simply gets grey).
        var shaded = ColorHsv.ToRgb(h + 0.01f, Math.Clamp(s + 0.1f, 0f, 1f), Math.Clamp(v - 0.2f, 0f, 1f));
        shaded.a = ExtraAlpha;
        return shaded;
    }

    public static void ToHsv(Color c, out float h, out float s, out float v)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        float min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float d = max - min;
        v = max;
        s = max > 0f ? d / max : 0f;
        if (d <= 0f) { h = 0f; return; }
        if (max == c.r) h = (c.g - c.b) / d;
        else if (max == c.g) h = 2f + (c.b - c.r) / d;
        else h = 4f + (c.r - c.g) / d;
        h = (h / 6f % 1f + 1f) % 1f;
    }
}
