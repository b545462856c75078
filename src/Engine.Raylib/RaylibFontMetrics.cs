using RL = Raylib_cs.Raylib;
using RFont = Raylib_cs.Font;

namespace Engine.Raylib;

/// <summary>
/// Widths of raylib's built-in font, read once from its glyph table. The font is drawn scaled from its base size,
/// with a gap of a tenth of the size between letters, as raylib's own text drawing does.
/// </summary>
internal sealed unsafe class RaylibFontMetrics : IFontMetrics
{
    private readonly float[] _widths = new float[256];
    private readonly float _fallback;

    public RaylibFontMetrics(RFont font)
    {
        Font = font;
        for (int c = 0; c < _widths.Length; c++)
        {
            int index = RL.GetGlyphIndex(font, c);
            var g = font.Glyphs[index];
            _widths[c] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width + g.OffsetX;
        }
        _fallback = _widths['?'];
    }

    public RFont Font { get; }

    /// <summary>Glyph width in font pixels at the font's base size.</summary>
    public float GlyphWidth(char c) => c < _widths.Length ? _widths[c] : _fallback;

    public static float Spacing(float fontSize) => fontSize / 10f;

    public float Advance(char c, float fontSize)
    {
        if (c == '\r') return 0f;
        return GlyphWidth(c) * fontSize / Font.BaseSize + Spacing(fontSize);
    }
}
