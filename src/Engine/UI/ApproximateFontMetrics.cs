namespace Engine;

/// <summary>
/// Glyph widths of a typical sans-serif font, close enough to lay text out headless: tests and servers break lines and
/// place carets the way the window will, give or take a few units.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float Advance(char c, float fontSize)
    {
        if (RichText.IsSprite(c, out _)) return RichText.SpriteAdvance * fontSize;
        float em = c switch
        {
            '\r' or '\n' => 0f,
            ' ' => 0.32f,
            'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';' => 0.28f,
            'm' or 'w' or 'M' or 'W' => 0.85f,
            >= 'A' and <= 'Z' => 0.68f,
            >= '0' and <= '9' => 0.6f,
            _ => 0.55f,
        };
        return em * fontSize;
    }
}
