/*
 * Checks how a censored word becomes a regular expression and how Censor uses it to find words in
 * a text or star them out. The words are passed in as lists, so no sheet and no running game are
 * needed.
 */
namespace Game.Tests.Foundation.Localization;

public class CensorTests
{
    [Fact]
    public void Pattern_of_a_plain_word_lets_it_stand_anywhere_inside_word_boundaries()
    {
        // The lazy parts on both sides stretch a match from an earlier word boundary to the first
        // one after the word.
        Assert.Equal(@"\b(^\b)*?.*?abc.*?\b", CensorPattern.Build("abc"));
    }

    [Theory]
    [InlineData("abc", "ABC", true)]
    [InlineData("abc", "xAbCx", true)]
    [InlineData("abc", "hello abc there", true)]
    [InlineData("abc", "ab c", false)]
    [InlineData("abc", "", false)]
    [InlineData("a?c", "abc", true)]
    [InlineData("a?c", "a-c", true)]
    [InlineData("a?c", "ac", false)]
    [InlineData("a*c", "ab xc", true)]
    [InlineData("a*c", "ba", false)]
    [InlineData("a.c", "abc", false)]   // a full stop in a word is literal, not "any character"
    [InlineData("a.c", "A.C", true)]
    [InlineData("a c", "say a c", true)]
    [InlineData("a c", "ac", false)]
    [InlineData("a$$", "A$$hat", true)]
    [InlineData("", "anything at all", false)]  // an empty line of the tab censors nothing
    public void A_censored_word_is_found_case_insensitively_with_its_wildcards(string word, string text, bool found)
    {
        // "?" stands for exactly one character, so "a?c" finds "a-c" but not "ac". "*" spans any
        // run, spaces included. Other signs, such as "$", are literal.
        Assert.Equal(found, Censor.StringContainsCensoredWord(text, [word]));
    }

    [Theory]
    [InlineData("hello abc there", "********* there")]
    [InlineData("abc", "***")]
    [InlineData("nothing here", "nothing here")]
    [InlineData("xyz and abc", "***********")]   // the first match already covers the whole text
    public void CensorText_stars_every_match_from_the_boundary_before_it(string text, string expected)
    {
        // In "hello abc there" the match starts at the boundary before "hello", so nine characters
        // are starred, the space included.
        Assert.Equal(expected, Censor.CensorText(text, ["abc", "xyz"]));
    }

    [Fact]
    public void A_missing_text_is_refused_by_name()
    {
        Assert.Equal("text", Assert.Throws<ArgumentNullException>(() => Censor.StringContainsCensoredWord(null!, ["abc"])).ParamName);
        Assert.Equal("text", Assert.Throws<ArgumentNullException>(() => Censor.CensorText(null!, ["abc"])).ParamName);
    }

    [Fact]
    public void Words_are_tried_in_list_order_until_one_is_found()
    {
        Assert.True(Censor.StringContainsCensoredWord("xyz", ["", "abc", "xyz"]));
        // The empty entry must be passed over; if it matched, "wxy" would count as censored.
        Assert.False(Censor.StringContainsCensoredWord("wxy", ["", "abc", "xyz"]));
    }
}
