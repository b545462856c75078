using Engine;
using SheetDatabase;

namespace Game.Tests.Foundation.Localization;

/// <summary>The censored words that ship with the game, tried on names players type for their dogs.</summary>
[Collection("Engine")]
public class BuiltInCensorListTests
{
    private static List<string> BuiltInWords()
    {
        Pawmead.GameContent.Register();
        var text = Resources.Load<TextAsset>("Sheets/" + Path.GetFileNameWithoutExtension(CensorSheet.File));
        Assert.NotNull(text);
        return new CensorSheet().ParseText(text.text);
    }

    [Theory]
    [InlineData("Fuckface")]
    [InlineData("F*CK")]
    [InlineData("sh1tty")]
    [InlineData("Mr Bitch")]
    [InlineData("a$$hole")]
    [InlineData("big wanker")]
    [InlineData("Scheisse")]
    [InlineData("merdeux")]
    public void Rude_names_are_refused(string name)
    {
        Assert.True(Censor.StringContainsCensoredWord(name, BuiltInWords()), name);
    }

    // Names whose letters hold a short rude word; the list avoids words that would catch them.
    [Theory]
    [InlineData("Sassy")]
    [InlineData("Butch")]
    [InlineData("Swanky")]
    [InlineData("Cocker")]
    [InlineData("Grape")]
    [InlineData("Fuku")]
    [InlineData("Vincent")]
    [InlineData("Bassett")]
    [InlineData("Sir Woof")]
    [InlineData("Biscuit")]
    public void Ordinary_dog_names_pass(string name)
    {
        Assert.False(Censor.StringContainsCensoredWord(name, BuiltInWords()), name);
    }
}
