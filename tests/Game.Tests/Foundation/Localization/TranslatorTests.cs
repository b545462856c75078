/*
 * Checks Translator against the English and French words that WordTab writes to the sheet cache:
 * lookups, the MISSING answer, the fallback to English and the choice of language at loading. Each
 * test makes its own game and disposes it on leaving, because Translator and Saver are reached
 * statically and a language set in one test must not reach the next.
 */
using Engine;
using Localization;

namespace Game.Tests.Foundation.Localization;

[Collection("Engine")]
public sealed class TranslatorTests
{
    [Fact]
    public void Words_come_from_the_current_language()
    {
        using var game = WordTab.NewGame();
        Assert.Equal("English", Translator.Lang);
        Assert.Equal("Hello", Translator.GetWord("greeting"));

        Translator.Lang = "French";

        Assert.Equal("French", Translator.Lang);
        Assert.Equal("Bonjour", Translator.GetWord("greeting"));
    }

    [Fact]
    public void A_word_the_language_lacks_reads_MISSING_with_a_warning()
    {
        using var game = WordTab.NewGame();
        Translator.Lang = "French";

        Assert.Equal("MISSING", Translator.GetWord("only_english"));
        Assert.True(game.Logged(LogLevel.Warning, "Language: French is missing word: only_english"));
    }

    [Fact]
    public void An_unknown_language_falls_back_to_English_which_is_announced_and_saved()
    {
        using var game = WordTab.NewGame();
        Translator.Lang = "French";
        var announced = new List<string>();
        var listener = new Derud.Subscriber();
        // Subscribed after the switch to French, so the list holds only what the switch to Klingon
        // announces.
        listener.Subscribe<string>(Derud.Topics.LanguageChanged, announced.Add);

        Translator.Lang = "Klingon";

        Assert.Equal("English", Translator.Lang);
        // There is one announcement, and it carries the language now in effect, not the one asked
        // for.
        Assert.Equal(["English"], announced);
        Assert.Equal("English", Saver.Instance.GetString(Saver.LANGUAGE, ""));
        Assert.True(game.Logged(LogLevel.Warning, "Missing language with ID: Klingon"));
        listener.Dispose();
    }

    [Fact]
    public void Looking_up_before_the_library_is_loaded_reads_MISSING()
    {
        // With a null tab NewGame returns before DataLibrary.Load, so even English is unknown and
        // the warning names the language, not the word.
        using var game = WordTab.NewGame(tab: null);
        Assert.Equal("MISSING", Translator.GetWord("greeting"));
        Assert.True(game.Logged(LogLevel.Warning, "Missing language with ID: English"));
    }

    [Theory]
    [InlineData(null, "fr", "French")]      // first run: the device's language when the tab has it
    [InlineData(null, "ja", "English")]     // first run on a device whose language the tab lacks
    [InlineData(null, "fr-CA", "French")]
    [InlineData("English", "fr", "English")] // a saved choice wins over the device
    [InlineData("French", "en", "French")]
    public void Loading_picks_the_saved_language_else_the_devices(string? saved, string device, string expected)
    {
        using var game = WordTab.NewGame(savedLanguage: saved, deviceLanguage: device);

        // NewGame has already stored the choice, if any, and loaded the tab, and the language is
        // picked from these. With nothing saved, "fr-CA" must still find French. The result is
        // also written back to Saver, even on a first run.
        Persistence.Load();

        Assert.Equal(expected, Translator.Lang);
        Assert.Equal(expected, Saver.Instance.GetString(Saver.LANGUAGE, ""));
    }
}
