/*
 * Follows a completed challenge set through its reward screen and checks that its pay arrives
 * exactly once, by whichever way the screen ends. OpenCompleted fills the purse, accepts a
 * finished set and opens the screen with a callback that counts closings in _closed. From there
 * the tests step the game's clock to either side of the moment the coins land, about two and a
 * half seconds in, and close, quit, clear or watch an advert. Purse, stash and saved file are then
 * compared with the starting 100 coins and 1 bone.
 */
using Advertisements;
using Engine;
using Screen;

namespace Game.Tests.Menus.Challenges;

/// <summary>The reward screen of a completed set: the item at once, the coins and bones as they land, the advert's double, and no claim lost.</summary>
[Collection("Engine")]
public sealed class ChallengeRewardTests : IDisposable
{
    private readonly ChallengeScene _scene = new();
    private int _closed;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The default progress meets the hard set's targets of 5, 2 and 1 exactly. With the easy set,
    /// whose targets are 5, 1 and 1, the second task is overshot and still counts as complete.
    /// </summary>
    private ChallengeCompleteScreen OpenCompleted(string set = ChallengeScene.HardSet, string progress = "5,2,1")
    {
        ChallengeScene.Purse(100, 1);
        _scene.Accept(set, progress);
        Assert.True(_scene.Manager.TryReward(() => _closed++));
        return Display.Get<ChallengeCompleteScreen>()!;
    }

    private static int OwnedChallengeDogs => DataLibrary.GetDogsWithAcquisition(Data.Acquisition.Challenge).Count(d => d.IsOwned);

    [Theory]
    [InlineData(ChallengeScene.HardSet, 350, 2, true)]
    [InlineData(ChallengeScene.EasySet, 100, 0, false)]
    public void The_item_is_granted_as_the_screen_opens_and_the_coins_and_bones_when_they_land(string set, int coins, int bones, bool item)
    {
        // Created before the screen opens, because the fanfare plays during the opening.
        var played = new PlayedSounds();
        var screen = OpenCompleted(set);
        Assert.True(played.Heard(ChallengeCompleteScreen.Sound), "the completed challenge's fanfare");

        Assert.Equal(item ? 1 : 0, OwnedChallengeDogs);
        Assert.Equal(item, screen.itemRoot!.activeSelf);
        Assert.Equal(bones > 0, screen.boneRoot!.activeSelf);
        Assert.Equal($"<sprite=0>{coins}", screen.coinsText!.text);
        if (item) Assert.Contains(screen.rewardedItem!.ID, Cosmetics.Stash.data.newDogs);

        // At 2.4 seconds the purse is untouched and the set still accepted; at 2.6 both have
        // changed. The landing must stay between these two moments, so a change to the animation's
        // length means changing these steps too.
        _scene.Game.StepSeconds(2.4f);
        Assert.Equal((100, 1), (ResourceStash.GetCoins(), ResourceStash.GetBones()));
        Assert.True(_scene.Manager.HasAcceptedChallenge);
        Assert.False(screen.watchAdsButton!.sceneObject.activeSelf);

        _scene.Game.StepSeconds(0.2f);
        Assert.Equal((100 + coins, 1 + bones), (ResourceStash.GetCoins(), ResourceStash.GetBones()));
        Assert.False(_scene.Manager.HasAcceptedChallenge);
        Assert.True(screen.watchAdsButton.sceneObject.activeSelf);
        Assert.True(File.Exists(_scene.Game.SavePath));

        screen.exitButton!.Tap();
        _scene.Game.StepSeconds(0.3f);
        Assert.False(Display.Contains<ChallengeCompleteScreen>());
        Assert.Equal(1, _closed);
        Assert.False(_scene.Manager.IsRewardScreenShown);
    }

    /// <summary>
    /// The tap comes at 1 second and the check at 1.5, well before the landing, so a screen that is
    /// still there proves the tap was ignored and not merely slow to act.
    /// </summary>
    [Fact]
    public void Continue_does_nothing_before_the_coins_have_landed()
    {
        var screen = OpenCompleted();
        _scene.Game.StepSeconds(1f);
        screen.exitButton!.Tap();
        _scene.Game.StepSeconds(0.5f);
        Assert.True(Display.Contains<ChallengeCompleteScreen>());
        Assert.Equal(0, _closed);
    }

    /// <summary>
    /// The hard set pays 350 coins and 2 bones. Finished pays twice, giving 100 + 700 = 800 coins
    /// and 1 + 4 = 5 bones; Skipped leaves the single payment, 450 and 3.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Finished, 2)]
    [InlineData(ShowResult.Skipped, 1)]
    public void A_watched_advert_pays_the_coins_and_bones_again_though_the_screen_is_long_gone(ShowResult result, int times)
    {
        var screen = OpenCompleted();
        _scene.Game.StepSeconds(2.6f);

        screen.watchAdsButton!.Tap();
        _scene.Game.StepSeconds(0.5f);
        Assert.False(Display.Contains<ChallengeCompleteScreen>());
        Assert.Equal(1, _closed);
        Assert.Equal([Ads.Rewarded.placementId], _scene.Adverts.Adverts);

        _scene.Adverts.End(result);
        _scene.Game.Step();
        Assert.Equal((100 + 350 * times, 1 + 2 * times), (ResourceStash.GetCoins(), ResourceStash.GetBones()));
        _scene.Game.StepSeconds(0.2f);
        // The helper that waited for the advert outlives the screen, and must be gone once the
        // result is handled.
        Assert.Null(EngineObject.FindFirstObjectByType<ChallengeRewardAdvert>());
    }

    [Fact]
    public void Quitting_during_the_animation_pays_and_saves_the_reward_once()
    {
        OpenCompleted();
        _scene.Game.StepSeconds(1f);

        _scene.Game.Host.NotifyQuit();

        var saved = File.ReadAllText(_scene.Game.SavePath);
        Assert.Contains("{\"key\":\"TotalCoins\",\"value\":\"450\"}", saved);
        Assert.Contains("{\"key\":\"TotalBones\",\"value\":\"3\"}", saved);
        Assert.DoesNotContain("AcceptedChallenge", saved);
        // Steps past the moment the coins would have landed, to show that the payment made on
        // quitting is not repeated.
        _scene.Game.StepSeconds(3f);
        Assert.Equal((450, 3), (ResourceStash.GetCoins(), ResourceStash.GetBones()));
    }

    [Fact]
    public void A_screen_cleared_away_before_the_coins_land_still_pays_and_lets_the_next_set_open_its_screen()
    {
        OpenCompleted();
        _scene.Game.StepSeconds(1f);

        // Clears the screen without its exit button, so pay, callback and the manager's shown flag
        // all depend on the screen's removal. Were the flag left set, the next TryReward could not
        // open a screen.
        Display.RemoveAll();
        _scene.Game.Step();

        Assert.Equal((450, 3), (ResourceStash.GetCoins(), ResourceStash.GetBones()));
        Assert.Equal(1, _closed);
        Assert.False(_scene.Manager.IsRewardScreenShown);
        _scene.Accept(ChallengeScene.EasySet, "5,1,1");
        Assert.True(_scene.Manager.TryReward(null));
        Assert.True(Display.Contains<ChallengeCompleteScreen>());
    }

    [Fact]
    public void With_every_challenge_item_of_the_kind_owned_no_item_shows_and_none_is_granted()
    {
        foreach (var dog in DataLibrary.GetDogsWithAcquisition(Data.Acquisition.Challenge)) Cosmetics.Stash.AddDog(dog, false);
        // Counted after the loop, so a dog granted by the opening screen would raise the number.
        int owned = Cosmetics.Stash.data.ownedDogs.Count;

        var screen = OpenCompleted();

        Assert.False(screen.itemRoot!.activeSelf);
        Assert.False(screen.itemNameText!.enabled);
        Assert.Null(screen.rewardedItem);
        Assert.Equal(owned, Cosmetics.Stash.data.ownedDogs.Count);
    }
}
