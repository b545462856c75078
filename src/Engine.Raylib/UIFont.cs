using RFont = Raylib_cs.Font;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The typeface the UI is drawn in: a smooth sans-serif from the system when one is found (regular and bold, rendered
/// large and mipmapped so small labels stay crisp), else raylib's built-in pixel font. Its widths are the
/// <see cref="IFontMetrics"/> texts are broken into lines with, so layout matches what is drawn.
/// </summary>
internal sealed unsafe class UIFont : IFontMetrics, IDisposable
{
    private const int BaseSize = 64;

    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:/Windows/Fonts/segoeui.ttf",
        "C:/Windows/Fonts/arial.ttf",
    ];

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:/Windows/Fonts/segoeuib.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    ];

    private readonly float[] _widths = new float[0x250];
    private readonly float[] _boldWidths = new float[0x250];
    private readonly float _spacing;
    private readonly bool _owned;

    private UIFont(RFont regular, RFont bold, bool hasBold, bool owned, float spacingPerSize)
    {
        Regular = regular;
        Bold = bold;
        HasBold = hasBold;
        _owned = owned;
        _spacing = spacingPerSize;
        for (int c = 0; c < _widths.Length; c++)
        {
            _widths[c] = Width(regular, c);
            _boldWidths[c] = Width(bold, c);
        }
        BoldMetrics = new BoldFace(this);
    }

    public RFont Regular { get; }
    /// <summary>The bold face; the regular one when there is none (bold is then drawn twice, a pixel apart).</summary>
    public RFont Bold { get; }
    public bool HasBold { get; }

    /// <summary>Widths of the bold face, for laying out a label that is bold throughout.</summary>
    public IFontMetrics BoldMetrics { get; }

    public static UIFont Load()
    {
        var regular = TryLoad(RegularCandidates);
        if (regular is not RFont r)
        {
            var builtIn = RL.GetFontDefault();
            // raylib spaces its own font a tenth of the size apart.
            return new UIFont(builtIn, builtIn, false, false, 0.1f);
        }
        var bold = TryLoad(BoldCandidates);
        return new UIFont(r, bold ?? r, bold != null, true, 0f);
    }

    private static RFont? TryLoad(string[] candidates)
    {
        foreach (var path in candidates)
        {
            if (!File.Exists(path)) continue;
            var codepoints = Codepoints();
            var font = RL.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (font.GlyphCount == 0 || font.Texture.Id == 0) continue;
            RL.GenTextureMipmaps(ref font.Texture);
            RL.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Trilinear);
            return font;
        }
        return null;
    }

    /// <summary>Printable ASCII, Latin-1 and Latin Extended-A (the game's languages), and the typographic quotes, dash, ellipsis and euro.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 0x180; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return list.ToArray();
    }

    private static float Width(RFont font, int c)
    {
        int index = RL.GetGlyphIndex(font, c);
        var g = font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width + g.OffsetX;
    }

    /// <summary>How far the pen moves after the character at a size (the size is a line's height).</summary>
    public float Advance(char c, float fontSize)
    {
        if (c is '\r' or '\n') return 0f;
        if (RichText.IsSprite(c, out _)) return RichText.SpriteAdvance * fontSize;
        float w = c < _widths.Length ? _widths[c] : Width(Regular, c);
        return w * fontSize / Regular.BaseSize + _spacing * fontSize;
    }

    public float AdvanceBold(char c, float fontSize)
    {
        if (c is '\r' or '\n') return 0f;
        if (RichText.IsSprite(c, out _)) return RichText.SpriteAdvance * fontSize;
        float w = c < _boldWidths.Length ? _boldWidths[c] : Width(Bold, c);
        return w * fontSize / Bold.BaseSize + _spacing * fontSize;
    }

    private sealed class BoldFace(UIFont font) : IFontMetrics
    {
        public float Advance(char c, float fontSize) => font.AdvanceBold(c, fontSize);
    }

    public void Dispose()
    {
        if (!_owned) return;
        RL.UnloadFont(Regular);
        if (HasBold) RL.UnloadFont(Bold);
    }
}
