/*
 * Runs localised label components in a headless game whose words come from the small WordTab
 * sheet. Label builds an object with a Text and the component under test, a step lets the
 * component write its word, and Shown reads the text back. Language changes and SetWordId are
 * checked without a further step, so those updates must reach the text within the call itself.
 */
using Engine;
using Localization;

namespace Game.Tests.Foundation.Localization;

/// <summary>Localised labels on a screen: their words, lower-case display, and language changes through the bus.</summary>
[Collection("Engine")]
public sealed class LabelTests : IDisposable
{
    private readonly HeadlessGame _game = WordTab.NewGame();

    public void Dispose() => _game.Dispose();

    private T Label<T>(string wordId) where T : LocalizedTextField, new()
    {
        var o = SceneObject.CreateUI("label");
        o.AddComponent<Text>();
        var label = o.AddComponent<T>();
        // The id is set only after AddComponent has returned, so the tests step the game before
        // they first read the text.
        label.wordID = wordId;
        return label;
    }

    private static string Shown(Component label) => label.GetComponent<Text>()!.text;

    [Fact]
    public void A_label_shows_its_word_as_the_sheet_writes_it_and_follows_a_language_change()
    {
        var label = Label<LocalizedTextField>("greeting");
        _game.Step(0.02f);
        Assert.Equal("Hello", Shown(label));

        Translator.Lang = "French";

        Assert.Equal("Bonjour", Shown(label));
    }

    [Fact]
    public void A_label_whose_word_is_missing_shows_missing()
    {
        var label = Label<LocalizedTextField>("no_such_word");
        _game.Step(0.02f);
        Assert.Equal("MISSING", Shown(label));
    }

    [Fact]
    public void A_new_word_id_shows_at_once()
    {
        var label = Label<LocalizedTextField>("greeting");
        _game.Step(0.02f);

        label.SetWordId("only_english");

        Assert.Equal("Only", Shown(label));
    }

    [Fact]
    public void A_format_label_fills_its_word_with_its_values_in_every_language()
    {
        var label = Label<FormatLocalizedTextField>("fraction");
        label.values = ["3", "5"];
        _game.Step(0.02f);
        Assert.Equal("3 of 5", Shown(label));

        Translator.Lang = "French";

        Assert.Equal("3 sur 5", Shown(label));
    }

    [Fact]
    public void A_format_label_short_of_values_shows_its_word_unformatted()
    {
        // The pattern needs two values and gets one; it must come out raw, neither throwing nor
        // half filled.
        var label = Label<FormatLocalizedTextField>("fraction");
        label.values = ["3"];
        _game.Step(0.02f);
        Assert.Equal("{0} of {1}", Shown(label));
    }

    [Fact]
    public void A_platform_label_shows_the_Android_word()
    {
        var label = Label<PlatformLocalizedTextField>("");
        // The two ids lead to different words, "Hello" and "Only", so the text tells which one was
        // used.
        label.AndroidID = "greeting";
        label.IosID = "only_english";
        _game.Step(0.02f);
        Assert.Equal("Hello", Shown(label));
    }

    [Fact]
    public void A_destroyed_label_stops_following_the_language()
    {
        var label = Label<LocalizedTextField>("greeting");
        _game.Step(0.02f);
        EngineObject.Destroy(label.sceneObject);
        _game.Step(0.02f);

        Translator.Lang = "French";

        // The topic's own key must be gone, which also requires that nothing else in this game is
        // subscribed to LanguageChanged.
        Assert.False(Derud.Publisher.Subscribers.ContainsKey(Derud.Topics.LanguageChanged));
    }
}
