namespace Engine;

/// <summary>Glyph widths of the font the back end draws with, so text can be broken into lines the way it will look.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after the character at this font size (canvas units), spacing included.</summary>
    float Advance(char c, float fontSize);
}
