/*
 * Runs the front screen over the loaded overworld and checks what it shows as the current park,
 * the player's resources and other state change. Open takes the game from boot past the title and
 * waits for the parks; tests then alter the map, ChallengeManager, Saver or the cosmetics stash
 * directly. Badges are read through BadgeAfterASecond because they are polled, whereas the play
 * and price buttons must follow a park change at once. The last test feeds raw key states to go
 * into the mode choice and back.
 */
using Challenges;
using Engine;
using Game.Tests.Foundation.Boot;
using Screen;

namespace Game.Tests.Menus.Front;

/// <summary>The front screen over the real map: the play button or the park's price, the badges, and Enter.</summary>
[Collection("Engine")]
public sealed class FrontScreenTests : IDisposable
{
    private readonly HeadlessGame _game = new(BootSteps.Options());

    public void Dispose() => _game.Dispose();

    private FrontScreen Open()
    {
        _game.StartToOverworld();
        _game.PastTheTitle();
        // Waits for both: the front screen is usable once no park is loading and the loading
        // screen has gone.
        _game.StepUntil(() => !World.Overworld.Instance!.IsAnyWorldLoading() && !Display.Contains<LoadingGameScreen>(), "the parks", 30);
        return Display.Get<FrontScreen>()!;
    }

    private static World.Overworld Map => World.Overworld.Instance!;

    /// <summary>The badge's state a second after the change: the front screen looks once a second.</summary>
    private bool BadgeAfterASecond(SceneObject? badge)
    {
        // Slightly more than the one-second interval, so at least one look falls after the change.
        _game.StepSeconds(1.05f);
        return badge!.activeSelf;
    }

    [Fact]
    public void A_park_not_owned_shows_its_bone_price_instead_of_play_and_an_owned_park_swaps_them_back_at_once()
    {
        var front = Open();
        var owned = Map.currentWorld!;
        // The park of type None is left out, because the test needs a locked park with a real
        // price.
        var locked = Map.worlds.First(w => w.IsLocked && w.worldType != WorldType.None);
        Assert.True(front.PlayButton!.sceneObject.activeSelf);
        Assert.False(front.costButton!.sceneObject.activeSelf);

        Map.SetCurrentWorld(locked);
        // No step lies between the change of park and these checks, so the swap has to happen
        // within SetCurrentWorld itself.
        Assert.False(front.PlayButton.sceneObject.activeSelf);
        Assert.True(front.costButton.sceneObject.activeSelf);
        Assert.Equal("X" + locked.Cost, front.costText!.text);
        Assert.True(locked.Cost > 0);
        Assert.False(front.parkUpgrade!.interactable);

        Map.SetCurrentWorld(owned);
        Assert.True(front.PlayButton.sceneObject.activeSelf);
        Assert.False(front.costButton.sceneObject.activeSelf);
        Assert.True(front.parkUpgrade.interactable);
    }

    [Fact]
    public void The_challenge_shop_and_dog_badges_follow_their_state_within_a_second()
    {
        var front = Open();
        Assert.False(front.challengeCompleteNotification!.activeSelf);

        // The set is completed as a round would complete it, deeds counted while it plays.
        var manager = ChallengeManager.Instance!;
        var state = Treasury.Get!.gameState.m_variable!;
        state.SetValue((int)GameState.Playing);
        // Stored before AcceptChallenge, so that the accepted set is this known one and the four
        // events below complete it.
        Saver.Instance.SetString(Keys.ServedChallenge, "12(2-0),33(1-0),30(1-1)");
        manager.AcceptChallenge();
        // Two separate POO events, since a deed done twice is submitted twice; the numbers in the
        // arrays become the event's conditions.
        foreach (var (action, conditions) in new[] { (global::Challenges.Action.POO, Array.Empty<int>()), (global::Challenges.Action.POO, []), (global::Challenges.Action.HOLD_TERRITORY, [3]), (global::Challenges.Action.PLACEMENT, [1, 1]) })
        {
            var e = new ChallengeEvent(action);
            foreach (var c in conditions) e.AddCondition(c);
            ChallengeManager.SubmitEvent(e);
        }
        state.SetValue((int)GameState.WaitingForPlayers);
        Assert.Equal(State.Completed, manager.GetCurrentState());
        Assert.True(BadgeAfterASecond(front.challengeCompleteNotification));
        manager.ClearChallenges();
        Assert.False(BadgeAfterASecond(front.challengeCompleteNotification));

        var dog = DataLibrary.dogs.First(d => !d.IsOwned);
        Cosmetics.Stash.NewDogUnlocked(dog.ID);
        Assert.True(BadgeAfterASecond(front.doggyDexNotification));
        // The same new dog lights the shop badge. No further wait is needed, as the line before
        // has already let a second pass.
        Assert.True(front.shopNotification!.activeSelf);
        Cosmetics.Stash.data.newDogs.Clear();
        Assert.False(BadgeAfterASecond(front.doggyDexNotification));
    }

    /// <summary>
    /// Level 7 still shows the badge and level 8 does not, so 8 is the top level and the boundary
    /// lies between these rows.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void The_upgrade_badge_shows_only_below_the_top_level_of_an_owned_park(int level, bool shown)
    {
        var front = Open();
        var park = Map.currentWorld!;
        park.UpgradeLevel = level;
        // Plenty of coins, bones and experience rule out price and player level as reasons for a
        // hidden badge, which leaves the park's own level to decide.
        Saver.Instance.SetInt(Saver.TOTAL_COINS, 1_000_000);
        Saver.Instance.SetInt(Saver.TOTAL_BONES, 1_000_000);
        Saver.Instance.SetInt(Saver.TOTAL_EXP, ExpManager.FirstExpOfLvl(99));
        Assert.Equal(shown, BadgeAfterASecond(front.worldUpgradeNotification));

        // The resources are still there, so the badge can go out only because this park is locked.
        Map.SetCurrentWorld(Map.worlds.First(w => w.IsLocked && w.worldType != WorldType.None));
        Assert.False(BadgeAfterASecond(front.worldUpgradeNotification));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_returning_player_is_offered_the_advert_reward_over_the_front_screen_once_the_walkthroughs_are_done(bool walkthroughsDone, bool offered)
    {
        _game.StartToOverworld();
        // Set after the boot and before the title is passed, so it is in place when the front
        // screen appears. A chance of 1 takes luck out, and the row expecting no offer then
        // depends on the walkthroughs alone.
        DataLibrary.variables[VariableKeys.IncentivisedPopUpChance] = new global::Data.Variable(VariableKeys.IncentivisedPopUpChance, ["1"]);
        foreach (var key in new[] { Saver.PARK_UNLOCK_TUTORIAL, Saver.PARK_UPGRADE_TUTORIAL, Saver.HAT_EQUIP_TUTORIAL })
            Saver.Instance.SetBool(key, walkthroughsDone);

        _game.PastTheTitle();
        _game.StepUntil(() => !Display.Contains<LoadingGameScreen>(), "the parks", 30);
        _game.StepSeconds(0.3f);

        Assert.Equal(offered, Display.Contains<IncentivisedPopUpScreen>());
        Assert.True(Display.Contains<FrontScreen>());
    }

    [Fact]
    public void The_bonus_line_shows_the_parks_coin_and_experience_bonus_and_a_label_missing_is_an_error()
    {
        Open();
        int park = (int)Map.currentWorld!.worldType;
        // The keys begin with the park's number, as in "2-CoinBonus" for a park whose type is 2.
        // They are written first because the line is filled as soon as its component is added,
        // with no step in between.
        Saver.Instance.SetInt(park + "-CoinBonus", 15);
        Saver.Instance.SetInt(park + "-XPBonus", 5);

        var line = new SceneObject("Bonus");
        // The label has to be on the object before WorldBonusText, which writes into it; the
        // second object leaves it out to provoke the error.
        var text = line.AddComponent<Text>();
        line.AddComponent<Screen.Elements.WorldBonusText>();
        Assert.Equal("<sprite=0><color=#452614> +15%   <color=#EE716D>xp +5%", text.text);

        new SceneObject("NoLabel").AddComponent<Screen.Elements.WorldBonusText>();
        Assert.Contains(_game.Errors, e => e.Contains("Text component is missing on NoLabel for WorldBonusText", StringComparison.Ordinal));
    }

    [Fact]
    public void Enter_opens_the_mode_choice_over_a_still_map_and_its_back_builds_the_front_screen_again()
    {
        var front = Open();
        Input.Feed(new InputState().SetKey(KeyCode.Return, true));
        _game.Step();
        // The empty state releases the key, so the press lasts a single step and is not still held
        // when the next key is fed.
        Input.Feed(new InputState());
        // Waits until the menu accepts input, not just until it exists, or the keys that follow
        // could come too early.
        _game.StepUntil(() => Display.Get<ModeSelectScreen>() is { CanvasGroup.interactable: true }, "the mode choice", 5);
        // True although the variable is still set: the engine's equality reports the destroyed
        // front screen as null, which shows that a new one is built on the way back.
        Assert.True(front == null);
        // The map stays still under the menu: a letter key steps to no other park.
        var park = Map.currentWorld;
        Input.Feed(new InputState().SetKey(KeyCode.D, true));
        _game.Step();
        Input.Feed(new InputState());
        _game.Step();
        Assert.Same(park, Map.currentWorld);

        Input.Feed(new InputState().SetKey(KeyCode.Escape, true));
        _game.Step();
        Input.Feed(new InputState());
        _game.StepUntil(() => Display.Contains<FrontScreen>(), "the front screen again", 5);
        Assert.False(Display.Contains<ModeSelectScreen>());
        Assert.True(Display.Get<FrontScreen>()!.PlayButton!.sceneObject.activeSelf);
        // The controls lock is checked two frames after the return, which gives the closing menu
        // time to let go of the map.
        _game.StepFrames(2);
        Assert.False(Map.controlsLock.IsLocked);
    }
}
