namespace Engine;

/// <summary>A label: a string drawn in its rectangle at a size in canvas units, wrapped at words to the rectangle's width.</summary>
public sealed class Text : Graphic
{
    private string _text = "";

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Height of a line of text in canvas units.</summary>
    public int fontSize { get; set; } = 24;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public FontStyle fontStyle { get; set; } = FontStyle.Normal;
    /// <summary>Breaks lines at spaces to stay inside the rectangle; off, a line runs on past its edge.</summary>
    public bool wordWrap { get; set; } = true;
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1.2f;
}
