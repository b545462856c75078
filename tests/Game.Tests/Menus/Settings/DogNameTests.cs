/*
 * Runs DogName's two string functions over tables of names: Check gives back the word id of the
 * first broken rule, or null for a good name, and StripTo7Bit gives back the text without its
 * wider characters. xunit builds a fresh instance for each row, so a headless game starts, the
 * data library loads, and Dispose ends the game again.
 */
using Localization;
using Screen;

namespace Game.Tests.Menus.Settings;

/// <summary>The dog's name rules on the built-in censor sheet: first broken rule wins.</summary>
[Collection("Engine")]
public sealed class DogNameTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public DogNameTests() => DataLibrary.Load();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Bo", WordIds.NameDog.NameLength)]
    [InlineData("Bartholomew", WordIds.NameDog.NameLength)]
    [InlineData("", WordIds.NameDog.NameLength)]
    [InlineData("Rex", null)]
    [InlineData("Sir Rex.Jr", null)]
    [InlineData("(\"W00f!?\")", null)]
    [InlineData("#$^*+-_,'x", null)]
    [InlineData("rex@home", WordIds.NameDog.SpecialCharacters)]
    [InlineData("Rex\n", WordIds.NameDog.SpecialCharacters)]
    [InlineData("Tab\tDog", WordIds.NameDog.SpecialCharacters)]
    [InlineData("Ren\u00e9e", WordIds.NameDog.SpecialCharacters)]
    [InlineData("Shithound", WordIds.NameDog.RudeName)]
    [InlineData("@sh!t", WordIds.NameDog.SpecialCharacters)]
    public void A_name_is_refused_for_the_first_rule_it_breaks(string name, string? error) =>
        Assert.Equal(error, DogName.Check(name));

    /// <summary>
    /// The dog emoji is two UTF-16 units and both must go. The space before it stays, as "clair "
    /// shows: nothing is trimmed.
    /// </summary>
    [Theory]
    [InlineData("Ren\u00e9e", "Rene")]
    [InlineData("Rex\u200B", "Rex")]
    [InlineData("\u00c9clair \U0001F436", "clair ")]
    [InlineData("Plain 7-bit!", "Plain 7-bit!")]
    public void Typing_keeps_only_seven_bit_characters(string typed, string kept) =>
        Assert.Equal(kept, DogName.StripTo7Bit(typed));
}
