using Engine;

namespace Engine.Tests.UI;

/// <summary>A label's width is measured in the faces it is drawn in, so a backing sized from it covers its words.</summary>
[Collection("Engine")]
public sealed class TextWidthTests : IDisposable
{
    /// <summary>Every character one unit wide in the regular face and two in the bold one.</summary>
    private sealed class Widths(float width) : IFontMetrics
    {
        public float Advance(char c, float fontSize) => width;
    }

    private readonly IFontMetrics _regular = FontMetrics.Current;
    private readonly IFontMetrics _bold = FontMetrics.CurrentBold;

    public TextWidthTests()
    {
        FontMetrics.Current = new Widths(1f);
        FontMetrics.CurrentBold = new Widths(2f);
    }

    public void Dispose()
    {
        FontMetrics.Current = _regular;
        FontMetrics.CurrentBold = _bold;
    }

    [Theory]
    [InlineData("Rex!", FontStyle.Normal, 4f)]
    [InlineData("Rex!", FontStyle.Bold, 8f)]
    [InlineData("<b>Rex</b> ran!", FontStyle.Normal, 11f)]
    [InlineData("<color=#FF0000>Rex</color> went home.\n<b>ok</b>", FontStyle.Bold, 28f)]
    [InlineData("ab\n<b>abc</b>", FontStyle.Normal, 6f)]
    public void Bold_parts_and_bold_labels_are_measured_in_the_bold_face(string source, FontStyle style, float width)
    {
        var label = new Text { text = source, fontStyle = style };
        Assert.Equal(width, label.preferredWidth);
    }
}
