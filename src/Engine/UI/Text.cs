namespace Engine;

/// <summary>
/// A label: a string drawn in its rectangle at a size in canvas units, wrapped at words to the rectangle's width.
/// With <see cref="supportRichText"/> the colour and bold tags of <see cref="RichText"/> style parts of it.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private bool _richText = true;
    // The shown characters and their styles, worked out again only when the text changes.
    private string? _shown;
    private readonly List<TextRun> _runs = new();

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _text) || value == _text) return;
            _text = value;
            _shown = null;
        }
    }

    /// <summary>
    /// The pictures the &lt;sprite=N&gt; tag shows, by index; a label without a sheet of its own uses
    /// <see cref="defaultInlineSprites"/>. An index past the sheet shows nothing (the space stays).
    /// </summary>
    public IReadOnlyList<Sprite>? inlineSprites { get; set; }

    /// <summary>The game's sheet of inline sprites, for every label that has none of its own.</summary>
    public static IReadOnlyList<Sprite>? defaultInlineSprites { get; set; }

    static Text() => EngineHost.RegisterReset(() => defaultInlineSprites = null);

    /// <summary>Height of a line of text in canvas units.</summary>
    public int fontSize { get; set; } = 24;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public FontStyle fontStyle { get; set; } = FontStyle.Normal;
    /// <summary>Breaks lines at spaces to stay inside the rectangle; off, a line runs on past its edge.</summary>
    public bool wordWrap { get; set; } = true;
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1.2f;

    /// <summary>
    /// Colours of single shown characters (index = position in the shown text), over the runs' colours; an entry left
    /// null, or a character past the array, keeps its run's colour. None by default. A title whose palette runs along
    /// it changes one entry at a time without rebuilding its text.
    /// </summary>
    public Color?[]? characterColors { get; set; }

    /// <summary>Whether tags style the text; off, they are shown as written.</summary>
    public bool supportRichText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            _shown = null;
        }
    }

    /// <summary>The characters that show, tags taken out, and their styled runs.</summary>
    public string GetShownText(out IReadOnlyList<TextRun> runs)
    {
        if (_shown == null)
        {
            if (_richText) _shown = RichText.Parse(_text, _runs);
            else
            {
                _runs.Clear();
                if (_text.Length > 0) _runs.Add(new TextRun(0, _text.Length, null, false));
                _shown = _text;
            }
        }
        runs = _runs;
        return _shown;
    }

    /// <summary>
    /// Width of the widest line without wrapping, in canvas units, measured in the faces it is drawn in: bold parts
    /// (or a bold label) in <see cref="FontMetrics.CurrentBold"/>, the rest in <see cref="FontMetrics.Current"/>.
    /// </summary>
    public float preferredWidth
    {
        get
        {
            var shown = GetShownText(out var runs);
            float widest = 0f, line = 0f;
            var regular = FontMetrics.Current;
            var boldFace = FontMetrics.CurrentBold;
            bool allBold = fontStyle == FontStyle.Bold;
            int run = 0;
            for (int i = 0; i < shown.Length; i++)
            {
                char c = shown[i];
                if (c == '\n')
                {
                    widest = MathF.Max(widest, line);
                    line = 0f;
                    continue;
                }
                while (run + 1 < runs.Count && i >= runs[run].Start + runs[run].Length) run++;
                bool bold = allBold || (run < runs.Count && runs[run].Bold);
                line += (bold ? boldFace : regular).Advance(c, fontSize);
            }
            return MathF.Max(widest, line);
        }
    }
}
