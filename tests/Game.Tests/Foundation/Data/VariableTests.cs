/*
 * Checks how a Variable turns its list of text values into strings, ints, floats and flags by
 * index. Plain reads clamp the index and throw when the text doesn't convert, while reads given a
 * fallback log a warning and return the fallback. xunit builds a new instance of the class for
 * each test, so the HeadlessGame field and the warnings it collects belong to one test, and exact
 * warning counts can be asserted.
 */
using Variable = global::Data.Variable;


namespace Game.Tests.Foundation.Data;

[Collection("Engine")]
public sealed class VariableTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(-1, "A")]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(2, "B")]
    [InlineData(5, "B")]
    public void The_plain_read_clamps_the_index_into_the_list(int index, string expected)
    {
        Assert.Equal(expected, new Variable("k", new[] { "A", "B" }).Get(index));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("  False ", false)]
    public void Flags_are_true_or_false_in_any_case(string text, bool expected)
    {
        Assert.Equal(expected, new Variable("k", new[] { text }).AsBool(0));
    }

    [Fact]
    public void The_plain_reads_fail_on_text_of_another_type()
    {
        // The value at index 1 shows the difference between types: "2.5" fails as an int but reads
        // as a float.
        var v = new Variable("k", new[] { "1", "2.5", "x" });
        Assert.Throws<FormatException>(() => v.AsBool(0));
        Assert.Throws<FormatException>(() => v.AsInt(1));
        Assert.Equal(2.5f, v.AsFloat(1));
        Assert.Throws<FormatException>(() => v.AsFloat(2));
    }

    [Fact]
    public void A_read_with_a_fallback_logs_and_gives_the_fallback_for_a_short_list_or_bad_text()
    {
        var v = new Variable("tutorial_reward", new[] { "200", "lots" });

        Assert.Equal(200, v.AsInt(0, 50));
        Assert.Equal(7, v.AsInt(3, 7));
        Assert.Equal(9, v.AsInt(1, 9));
        Assert.Equal("none", new Variable("empty", Array.Empty<string>()).AsString(-1, "none"));
        // The three warnings come from index 3 of a two-value list, the text "lots", and index -1
        // of an empty list. The successful read of "200" adds none.
        Assert.Equal(3, _game.Warnings.Count());
        Assert.Contains("Variable tutorial_reward has 2 values, value 3 is needed; using 7", _game.Warnings);
        Assert.Contains("Variable tutorial_reward value 1 \"lots\" is not an int; using 9", _game.Warnings);
    }

    [Fact]
    public void A_missing_variable_is_a_warning_and_gives_null_or_the_fallback()
    {
        Assert.Null(DataLibrary.GetVariable("nope"));
        Assert.Equal(0.5f, DataLibrary.GetVariableFloat("nope", 0, 0.5f));
        // The same key is asked for twice and gives two identical lines, so repeated lookups are
        // not merged into one warning.
        Assert.Equal(new[] { "Missing variable with key: nope", "Missing variable with key: nope" }, _game.Warnings);
    }
}
