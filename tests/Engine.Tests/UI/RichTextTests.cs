/*
 * Checks how RichText.Parse splits marked-up text into the characters to show and a list of styled
 * runs over them. Run positions count shown characters, not source characters, so tags take no
 * room in them. Other tests check that a label can turn parsing off, and that RichText.Escape
 * keeps typed text from styling or closing anything around it.
 */
using Engine;

namespace Engine.Tests.UI;

public sealed class RichTextTests
{
    [Theory]
    // source, shown text, runs as "start:length:colour-or-dash:bold"
    [InlineData("Fetch!", "Fetch!", "0:6:-:0")]
    [InlineData("a <color=#FF0000FF>red</color> ball", "a red ball", "0:2:-:0|2:3:FF0000FF:0|5:5:-:0")]
    [InlineData("<color=#00FF00>go <b>now</b></color>!", "go now!", "0:3:00FF00FF:0|3:3:00FF00FF:1|6:1:-:0")]
    [InlineData("<b>open to the end", "open to the end", "0:15:-:1")]
    [InlineData("<color=#12345678>a<color=#FFFFFFFF>b</color>c</color>", "abc", "0:1:12345678:0|1:1:FFFFFFFF:0|2:1:12345678:0")]
    [InlineData("2 < 3 and <i>x</i> <color=blue>y</color>", "2 < 3 and <i>x</i> <color=blue>y", "0:32:-:0")]
    [InlineData("stray </b> and </color> closes", "stray  and  closes", "0:6:-:0|6:5:-:0|11:7:-:0")]
    [InlineData("<b>x<noparse><b>y</color></noparse>z</b>", "x<b>y</color>z", "0:14:-:1")]
    [InlineData("<noparse><color=#FF0000>open to the end", "<color=#FF0000>open to the end", "0:30:-:0")]
    public void Tags_style_runs_of_the_shown_text_anything_else_is_shown_as_written(string source, string shown, string runs)
    {
        var list = new List<TextRun>();
        Assert.Equal(shown, RichText.Parse(source, list));
        // The runs cover the shown text without gaps: "a red ball" gives 0:2, 2:3 and 5:5. A
        // closing tag with nothing to close still ends a run, so the "stray" case has three runs
        // of the same style, while noparse tags split nothing.
        Assert.Equal(runs, string.Join("|", list.Select(Describe)));
    }

    /// <summary>
    /// Channels are rounded, not cut, so that a float a little below a whole byte still prints as
    /// that byte. A colour written with six digits comes out with alpha FF.
    /// </summary>
    private static string Describe(TextRun r)
    {
        string color = r.Color is Color c
            ? $"{(int)MathF.Round(c.r * 255):X2}{(int)MathF.Round(c.g * 255):X2}{(int)MathF.Round(c.b * 255):X2}{(int)MathF.Round(c.a * 255):X2}"
            : "-";
        return $"{r.Start}:{r.Length}:{color}:{(r.Bold ? 1 : 0)}";
    }

    [Fact]
    public void A_label_with_RichText_off_shows_the_tags()
    {
        // No host needed: a label is a plain component until it joins a scene.
        var label = new Text { text = "<b>Rex</b>" };
        Assert.Equal("Rex", label.GetShownText(out _));
        label.supportRichText = false;
        Assert.Equal("<b>Rex</b>", label.GetShownText(out _));
    }

    [Theory]
    [InlineData("Rex")]
    [InlineData("<color=#FF0000>Rex</color>")]
    [InlineData("<b>big</b> </noparse><b>")]
    [InlineData("<noparse>")]
    public void Escaped_text_shows_as_typed_inside_styled_text(string typed)
    {
        var list = new List<TextRun>();
        string shown = RichText.Parse("<color=#00FF00>\"" + RichText.Escape(typed) + "\"</color> joined", list);
        Assert.Equal("\"" + typed + "\" joined", shown);
        // The whole quoted name stays in the line's colour: nothing in it closed the tag.
        Assert.Equal(typed.Length + 2, list[0].Length);
        Assert.Equal(Color.FromBytes(0, 255, 0), list[0].Color);
    }
}
