using Engine;

namespace Screen;

/// <summary>The colours of the game's screens: warm park greens, sky blue and sunny yellow on cream paper.</summary>
public static class Palette
{
    public static readonly Color Grass = Color.FromBytes(0x5D, 0xAE, 0x4B);
    public static readonly Color GrassShade = Color.FromBytes(0x3E, 0x84, 0x33);
    public static readonly Color Meadow = Color.FromBytes(0x8C, 0xCB, 0x5E);
    public static readonly Color Sky = Color.FromBytes(0x5B, 0xB8, 0xF0);
    public static readonly Color SkyShade = Color.FromBytes(0x34, 0x8C, 0xC8);
    public static readonly Color SkyLight = Color.FromBytes(0xB9, 0xE3, 0xFA);
    public static readonly Color Sun = Color.FromBytes(0xFF, 0xD2, 0x3F);
    public static readonly Color SunShade = Color.FromBytes(0xE0, 0xA8, 0x1E);
    public static readonly Color Paper = Color.FromBytes(0xFF, 0xF8, 0xE7);
    public static readonly Color PaperEdge = Color.FromBytes(0xEE, 0xDF, 0xC0);
    /// <summary>Body text: a soft brown-black, kinder than black on cream.</summary>
    public static readonly Color Ink = Color.FromBytes(0x4A, 0x3A, 0x32);
    public static readonly Color White = Color.white;
    /// <summary>The dimming layer behind pop-ups: a deep night blue (its alpha is set by the fade).</summary>
    public static readonly Color Dim = Color.FromBytes(0x10, 0x1C, 0x2E, 0x00);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.22f);
    /// <summary>A warm white flash.</summary>
    public static readonly Color Halo = Color.FromBytes(0xFF, 0xF6, 0xD8, 0x00);
}
