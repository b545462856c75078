namespace Engine;

/// <summary>The glyph widths texts are laid out with: the back end's font once a window is open, an estimate headless.</summary>
public static class FontMetrics
{
    public static IFontMetrics Current { get; set; } = new ApproximateFontMetrics();
}
