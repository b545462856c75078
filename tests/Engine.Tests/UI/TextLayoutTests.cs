/*
 * Checks where TextLayout.BreakLines ends its lines, using a font in which a line's width equals
 * its number of characters.
 */
using Engine;

namespace Engine.Tests.UI;

public sealed class TextLayoutTests
{
    /// <summary>Every character one unit wide at any size: line widths read as character counts.</summary>
    private sealed class Monospace : IFontMetrics
    {
        public float Advance(char c, float fontSize) => c == '\r' ? 0f : 1f;
    }

    /// <summary>
    /// With width 6, "fetchthestick" does not fit after "go", so it starts a new line and is cut at
    /// 6 and 12; the "k" left over shares its line with "now".
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 10f, true, new[] { "the quick", "brown fox" })]
    [InlineData("abcdefghijkl", 5f, true, new[] { "abcde", "fghij", "kl" })]
    [InlineData("go fetchthestick now", 6f, true, new[] { "go", "fetcht", "hestic", "k now" })]
    [InlineData("sit\r\nstay", 20f, true, new[] { "sit", "stay" })]
    [InlineData("the quick brown fox", 10f, false, new[] { "the quick brown fox" })]
    [InlineData("", 10f, true, new[] { "" })]
    public void Breaks_at_line_feeds_and_at_the_last_space_that_fits(string text, float width, bool wrap, string[] expected)
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines(text, 10f, width, wrap, new Monospace(), lines);
        var got = lines.ConvertAll(l => text.Substring(l.Start, l.Length));
        Assert.Equal(expected, got);
        // Without wrapping a line may be wider than the limit, as the 19 characters in 10 are.
        Assert.All(lines, l => Assert.True(!wrap || l.Width <= width, $"a line of width {l.Width} in {width}"));
    }
}
