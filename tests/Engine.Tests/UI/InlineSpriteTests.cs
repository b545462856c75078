/*
 * Checks that RichText.Parse puts a single character in place of each valid sprite tag, one that
 * RichText.IsSprite maps back to the tag's index, and that font metrics give it a width set by the
 * font size.
 */
using Engine;

namespace Engine.Tests.UI;

public sealed class InlineSpriteTests
{
    [Theory]
    // source, shown text with a sprite written as {N}
    [InlineData("<sprite=0>100", "{0}100")]
    [InlineData("<color=#FF0000><sprite=1></color>2 <SPRITE=12>", "{1}2 {12}")]
    [InlineData("<sprite=x>1 <sprite=256> <sprite=-1> <sprite=>", "<sprite=x>1 <sprite=256> <sprite=-1> <sprite=>")]
    [InlineData("<noparse><sprite=0></noparse>", "<sprite=0>")]
    public void A_sprite_tag_becomes_one_character_of_its_own_and_a_bad_one_is_shown_as_written(string source, string shown)
    {
        var runs = new List<TextRun>();
        var text = RichText.Parse(source, runs);
        // Writes a sprite character as its index in braces, so "<sprite=0>100" is compared as
        // "{0}100".
        var readable = string.Concat(text.Select(c => RichText.IsSprite(c, out int i) ? "{" + i + "}" : c.ToString()));
        Assert.Equal(shown, readable);
    }

    [Fact]
    public void A_sprite_takes_the_room_of_a_wide_letter_when_lines_are_broken()
    {
        var metrics = new ApproximateFontMetrics();
        Assert.Equal(RichText.SpriteAdvance * 30f, metrics.Advance((char)(RichText.SpriteBase + 1), 30f), 3);
        Assert.False(RichText.IsSprite('A', out _));
    }
}
