/*
 * Runs the rewarded-advert pop-up on a headless game whose adverts the test ends by hand, so the
 * purse can be checked both before and after the video. Open builds a pop-up with a single offer
 * of a fixed size, which leaves nothing to chance in what is offered. The tests then step game
 * time or tap the button, and end the advert as finished or skipped.
 */
using Advertisements;
using Engine;
using Game.Tests.Foundation.Services.Adverts;
using Incentivised;
using Screen;

namespace Game.Tests.Menus.Incentivised;

/// <summary>The advert offer: when it shows, its countdown, and what a watched video pays.</summary>
[Collection("Engine")]
public sealed class IncentivisedPopUpTests : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly FakeAdvertDisplay _adverts;

    public IncentivisedPopUpTests() => _game = MenuScenes.NewGame(out _adverts);

    public void Dispose() => _game.Dispose();

    /// <summary>Opens the pop-up with the one offer given, and lets it fade in.</summary>
    private IncentivisedPopUpScreen Open(RewardType type, int amount)
    {
        var offers = DataAsset.Create<IncentivisedScriptable>("TestOffers");
        // Minimum and maximum are equal, so the amount drawn can only be the one asked for.
        offers.templates.Add(new RewardTemplate { type = type, minAmount = amount, maxAmount = amount });
        var popup = Display.Add<IncentivisedPopUpScreen>();
        popup.scriptable = offers;
        popup.Init();
        // This quarter second counts towards the pop-up's life, which is why the countdown test
        // starts its clock at 0.25.
        _game.StepSeconds(0.25f);
        return popup;
    }

    private static void SetChance(string chance) =>
        DataLibrary.variables[VariableKeys.IncentivisedPopUpChance] = new global::Data.Variable(VariableKeys.IncentivisedPopUpChance, [chance]);

    [Theory]
    [InlineData("0", true, false)]
    [InlineData("1", true, true)]
    [InlineData("1", false, false)]
    public void It_is_offered_by_the_sheets_chance_and_only_once_the_overworld_walkthroughs_are_done(string chance, bool walkthroughsDone, bool offered)
    {
        SetChance(chance);
        Saver.Instance.SetBool(Saver.PARK_UNLOCK_TUTORIAL, true);
        Saver.Instance.SetBool(Saver.PARK_UPGRADE_TUTORIAL, true);
        // The two park walkthroughs are done in every case and only this one varies, so the third
        // row shows that it alone holds the offer back, even at a chance of 1.
        Saver.Instance.SetBool(Saver.HAT_EQUIP_TUTORIAL, walkthroughsDone);

        // The answer rests on chance, so one read could agree by luck. At 0 or 1 it must come out
        // the same all twenty times.
        for (int i = 0; i < 20; i++) Assert.Equal(offered, IncentivisedPopUpScreen.ShouldAppear);
    }

    [Fact]
    public void Left_alone_it_counts_down_from_five_and_closes_five_and_a_half_seconds_in_with_nothing_paid()
    {
        var popup = Open(RewardType.coin, 50);
        var shown = new List<string> { popup.countdown!.text };
        // The limit of 6.5 s keeps a pop-up that never closes from hanging the run: the loop ends
        // and the check below fails.
        for (float t = 0.25f; t < 6.5f && Display.Contains<IncentivisedPopUpScreen>(); t += MenuScenes.Frame)
        {
            _game.Step();
            // Only changes are recorded, so the many frames that show one number make a single
            // entry. The null check covers the frame in which the pop-up is destroyed.
            if (popup != null && popup.countdown!.text != shown[^1]) shown.Add(popup.countdown.text);
            if (t < 5.4f) Assert.True(Display.Contains<IncentivisedPopUpScreen>(), $"closed early, at {t:F2} s");
        }

        Assert.Equal(["5", "4", "3", "2", "1", "0"], shown);
        Assert.False(Display.Contains<IncentivisedPopUpScreen>());
        Assert.Empty(_adverts.Adverts);
        Assert.Equal(0, ResourceStash.GetCoins());
    }

    [Theory]
    [InlineData(RewardType.coin, 50, "50", 50, 0, 250)]
    [InlineData(RewardType.bone, 3, "3", 0, 3, 250)]
    // Level 3 with 250: two levels up is the start of level 5, 523.
    [InlineData(RewardType.level, 2, "+2", 0, 0, 523)]
    public void A_tap_closes_it_at_once_and_the_offer_is_paid_when_the_video_is_watched_to_the_end(RewardType type, int amount, string label,
        int coins, int bones, int exp)
    {
        Saver.Instance.SetInt(Saver.TOTAL_EXP, 250);
        var popup = Open(type, amount);
        var group = popup.references.Single(r => r.type == type);
        Assert.Contains(group, popup.GetComponentsInChildren<RewardReference>(true));
        Assert.True(group.root!.activeSelf);
        Assert.Equal(label, group.text!.text);
        Assert.All(popup.references.Where(r => r.type != type), r => Assert.False(r.root!.activeSelf));

        popup.watchAds!.Tap();
        _game.StepSeconds(0.3f);
        Assert.False(Display.Contains<IncentivisedPopUpScreen>());
        // Nothing is paid for the tap alone. The pop-up is already gone while the video runs, so
        // the reward has to outlive the screen that offered it.
        Assert.Equal((0, 0, 250), (ResourceStash.GetCoins(), ResourceStash.GetBones(), Saver.Instance.GetInt(Saver.TOTAL_EXP, 0)));

        _adverts.End(ShowResult.Finished);

        Assert.Equal((coins, bones, exp), (ResourceStash.GetCoins(), ResourceStash.GetBones(), Saver.Instance.GetInt(Saver.TOTAL_EXP, 0)));
        Assert.True(File.Exists(_game.SavePath));
    }

    [Fact]
    public void A_video_that_is_skipped_pays_nothing()
    {
        var popup = Open(RewardType.coin, 50);
        popup.watchAds!.Tap();
        _game.StepSeconds(0.3f);

        _adverts.End(ShowResult.Skipped);

        Assert.Equal(0, ResourceStash.GetCoins());
    }
}
