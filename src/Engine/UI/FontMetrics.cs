namespace Engine;

/// <summary>The glyph widths texts are laid out with: the back end's font once a window is open, an estimate headless.</summary>
public static class FontMetrics
{
    private static IFontMetrics? _bold;

    public static IFontMetrics Current { get; set; } = new ApproximateFontMetrics();

    /// <summary>The bold face's widths; the regular ones where the back end gives none.</summary>
    public static IFontMetrics CurrentBold
    {
        get => _bold ?? Current;
        set => _bold = value;
    }
}
