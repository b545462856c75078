/*
 * Tests the purchase pop-up's answers, with and without an advert in between. Open shows the
 * pop-up with three callbacks that raise counters, and a test then answers by button or key, ends
 * the fake advert where one was requested, and steps time until the callbacks have run. A purchase
 * must confirm and close once and write the save file, while a cancel must close without writing
 * it.
 */
using Advertisements;
using Engine;
using Game.Tests.Foundation.Services.Adverts;
using Screen;

namespace Game.Tests.Menus.Wallet;

[Collection("Engine")]
public sealed class ConfirmPurchaseTests : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly FakeAdvertDisplay _adverts;
    /// <summary>
    /// Raised by the callbacks given in Open. They start at zero in each case because xUnit builds
    /// a new instance.
    /// </summary>
    private int _confirmed, _cancelled, _closed;

    public ConfirmPurchaseTests() => _game = MenuScenes.NewGame(out _adverts);

    public void Dispose() => _game.Dispose();

    private ConfirmPurchaseScreen Open(bool withAdvert)
    {
        var popup = Display.Add<ConfirmPurchaseScreen>(-1);
        popup.Init(() => _confirmed++, () => _cancelled++, () => _closed++);
        popup.SetItemName("dog.pirate_dog_01.name");
        popup.SetCost(1000);
        // With this set, accepting first shows an advert, and the purchase waits for its result.
        if (withAdvert) popup.SetWatchAd();
        _game.StepSeconds(0.3f);
        return popup;
    }

    /// <summary>
    /// Declining shows no advert even when one is on offer, and a save is expected only in the rows
    /// that confirm.
    /// </summary>
    public static TheoryData<bool, bool, ShowResult?, int, int, bool, int> Answers => new()
    {
        // advert, accept, how the advert ended, confirmed, cancelled, saved, adverts shown
        { false, true, null, 1, 0, true, 0 },
        { false, false, null, 0, 1, false, 0 },
        { true, false, null, 0, 1, false, 0 },
        { true, true, ShowResult.Finished, 1, 0, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_calls_back_once_and_the_pop_up_goes(bool advert, bool accept, ShowResult? ended, int confirmed, int cancelled, bool saved, int adverts)
    {
        var popup = Open(advert);
        if (accept) popup.acceptButton!.Tap();
        else popup.cancelButton!.Tap();
        _game.Step();
        // A null result stands for a row in which no advert is running, so there is nothing to
        // end.
        if (ended is ShowResult result) _adverts.End(result);
        _game.StepSeconds(1.2f);

        Assert.Equal((confirmed, cancelled, 1), (_confirmed, _cancelled, _closed));
        Assert.Equal(saved, File.Exists(_game.SavePath));
        Assert.Equal(adverts, _adverts.Adverts.Count);
        Assert.False(Display.Contains<ConfirmPurchaseScreen>());
    }

    [Fact]
    public void A_skipped_advert_leaves_the_pop_up_waiting_and_a_second_accept_asks_again()
    {
        var popup = Open(withAdvert: true);
        popup.acceptButton!.Tap();
        // A second tap while the advert is pending must not request another; a single advert is
        // recorded.
        popup.acceptButton.Tap();
        _game.Step();
        Assert.Single(_adverts.Adverts);
        _adverts.End(ShowResult.Skipped);
        _game.StepSeconds(1.2f);
        // Skipping counts as no answer at all: neither confirm, cancel nor close has run, and
        // accept can be pressed again.
        Assert.Equal((0, 0, 0), (_confirmed, _cancelled, _closed));
        Assert.True(popup.acceptButton.interactable);

        popup.acceptButton.Tap();
        _game.Step();
        Assert.Equal(2, _adverts.Adverts.Count);
    }

    [Fact]
    public void A_watched_advert_still_buys_when_the_screens_were_cleared_away_under_it()
    {
        var popup = Open(withAdvert: true);
        popup.acceptButton!.Tap();
        _game.Step();
        // Takes the pop-up off the display while the advert is still running. The finished advert
        // must nonetheless confirm, close and save, and does so without a further frame.
        Display.RemoveAll();
        _game.Step();
        _adverts.End(ShowResult.Finished);
        Assert.Equal((1, 0, 1), (_confirmed, _cancelled, _closed));
        Assert.True(File.Exists(_game.SavePath));
    }

    [Fact]
    public void Accepting_swells_the_picture_and_takes_no_second_answer()
    {
        var popup = Open(withAdvert: false);
        var portrait = PhotoBooth.TextureWidth;
        popup.SetTexture(new RenderTexture(portrait, portrait * 2));
        Assert.True(popup.rawImage!.sceneObject.activeSelf);
        Assert.False(popup.image!.sceneObject.activeSelf);
        popup.acceptButton!.Tap();
        // Tapped straight after accept, with no frame between. The final count of (1, 0, 1) shows
        // that the first answer stands.
        popup.cancelButton!.Tap();
        _game.StepSeconds(0.6f);
        // At 0.6 seconds the picture has grown to 1.75 times its size. The callbacks are checked
        // after another 0.6, once the closing has run its course.
        Assert.Equal(1.75f, popup.rawImage.transform.localScale.X, 2);
        Assert.False(popup.acceptButton.interactable);
        _game.StepSeconds(0.6f);
        Assert.Equal((1, 0, 1), (_confirmed, _cancelled, _closed));
    }

    [Theory]
    [InlineData("dog.pirate_dog_01.name", "Captain Bones")]
    [InlineData("Rex the Second", "Rex the Second")]
    [InlineData(null, "")]
    public void The_name_is_the_word_of_its_id_or_the_text_as_it_stands(string? name, string shown)
    {
        var popup = Open(withAdvert: false);
        popup.SetItemName(name);
        Assert.Equal(shown, popup.purchaseLabel!.text);
        // Free text such as a player's own dog name is not a word id, and showing it must not log
        // a missing word.
        Assert.DoesNotContain(_game.Warnings, w => w.Contains("missing word"));
    }

    [Theory]
    [InlineData(KeyCode.Return, 1, 0)]
    [InlineData(KeyCode.Escape, 0, 1)]
    public void Enter_buys_and_Escape_cancels_while_the_pop_up_is_on_top(KeyCode key, int confirmed, int cancelled)
    {
        // The pop-up must be the top screen for the keys to reach it, so nothing else is opened
        // after it.
        Open(withAdvert: false);
        new UiTestDriver(_game.Host, MenuScenes.Frame).PressKey(key);
        _game.StepSeconds(1.2f);
        Assert.Equal((confirmed, cancelled, 1), (_confirmed, _cancelled, _closed));
    }
}
