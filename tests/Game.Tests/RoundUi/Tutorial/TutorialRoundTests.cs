/*
 * Runs the guided first round offline and checks which hints appear, when they go and which steps
 * are reported to analytics. Enter starts the round and stops at the intro, and Playing also taps
 * through it into play. From there the tests raise the hub's events or publish topics in place of
 * a player's actions, step the clock, and read the popups and pointers on the overlay. Tests of a
 * single hint often stay at the intro, where the timed hints of play have not begun. The last test
 * lets the auto player run a whole round instead.
 */
using System.Numerics;
using Derud;
using Engine;
using Gameplay;
using Screen;
using Screen.GameTutorial;
using Tutorial.Game;

namespace Game.Tests.RoundUi.Tutorial;

/// <summary>The guided first round, played offline as the tutorial route makes it, with the player's steps raised by hand.</summary>
[Collection("Engine")]
public sealed class TutorialRoundTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly AnalyticsRecorder _analytics;

    /// <summary>
    /// Recording starts before a round is entered, so that the first step's event is caught too.
    /// </summary>
    public TutorialRoundTests() => _analytics = _game.RecordAnalytics();

    public void Dispose() => _game.Dispose();

    private TutorialManager Enter()
    {
        _game.EnterOfflineRound(_game.ModeData(GameModeData.GameMode.Tutorial));
        TutorialManager? manager = null;
        // The manager can exist before its overlay does, so the wait ends only when both are
        // there; callers may then use tutorialScreen at once.
        _game.StepUntil(() => (manager = EngineObject.FindFirstObjectByType<TutorialManager>()) is { tutorialScreen: not null }, "the tutorial's overlay");
        return manager!;
    }

    private void TapToStart()
    {
        // The half second gives the intro's overlay time to be ready for the tap, and the longer
        // wait after it covers whatever runs between the tap and play.
        _game.StepSeconds(0.5f);
        Display.Get<OverlayScreen>()!.overlayButton!.onClick.Invoke();
        _game.StepUntil(() => GameManager.GetGameState() == GameState.Playing, "play", maxSeconds: 20);
    }

    private TutorialManager Playing()
    {
        var manager = Enter();
        TapToStart();
        return manager;
    }

    /// <summary>
    /// The event carries the local player's network id, which marks it as that player's own action.
    /// </summary>
    private void Raise(MetaDataEvent? e) => e!.Raise(new EventInt(_game.Hub.localPlayerNetworkViewID.Value));

    /// <summary>
    /// The result is a copy, so a test can destroy popups while it loops over them without
    /// disturbing the loop.
    /// </summary>
    private static List<Popup> Popups(TutorialManager m) => m.tutorialScreen!.popups.ToList();

    /// <summary>
    /// The template is a Pointer under the same overlay, so it is left out by identity to count
    /// only the markers made from it.
    /// </summary>
    private static List<Pointer> Pointers(TutorialManager m) =>
        m.tutorialScreen!.GetComponentsInChildren<Pointer>().Where(p => p != m.tutorialScreen.pointerTemplate).ToList();

    /// <summary>
    /// Other design events are recorded as well; only those with the step prefix are kept, and the
    /// prefix is cut off so that the tests compare bare step names.
    /// </summary>
    private List<string> Steps() => _analytics.Design.Select(d => d.name)
        .Where(n => n.StartsWith(TutorialManager.StepEventPrefix, StringComparison.Ordinal))
        .Select(n => n[TutorialManager.StepEventPrefix.Length..]).ToList();

    private static string Word(string id) => Localization.Translator.GetWord(id);

    [Fact]
    public void The_intro_holds_the_round_until_the_tap_and_play_brings_back_the_hud_with_a_pulsing_stick()
    {
        var manager = Enter();
        // Three seconds without input show that the round waits for the tap and does not start by
        // itself.
        _game.StepSeconds(3f);
        Assert.Equal(GameState.WaitingForPlayers, GameManager.GetGameState());
        Assert.Equal(0f, Display.Get<GameplayScreen>()!.CanvasGroup.alpha);
        Assert.Equal(0f, Display.Get<PrepareGameScreen>()!.CanvasGroup.alpha);
        Assert.False(manager.fountain!.sceneObject.activeSelf);
        Assert.True(manager.tutorialScreen!.IntroShown);

        TapToStart();
        var hud = Display.Get<GameplayScreen>()!;
        Assert.False(manager.tutorialScreen.IntroShown);
        Assert.Equal(1f, hud.CanvasGroup.alpha);
        // A running tween on the stick's background is the pulse. The first published direction
        // must end it, as checked at the end of this test.
        Assert.NotNull(hud.Joystick!.backgroundVisual!.tween);
        // The fountain is hidden during the intro and appears about a second into play, hence a
        // step of slightly more than one second.
        _game.StepSeconds(1.1f);
        Assert.True(manager.fountain.sceneObject.activeSelf);
        Assert.False(Display.Contains<OverlayScreen>());

        Publisher.Publish(Topics.PlayerDirection, Vector2.UnitX);
        Assert.Null(hud.Joystick.backgroundVisual.tween);
    }

    [Fact]
    public void Enter_starts_the_round_as_the_tap_does()
    {
        var manager = Enter();
        _game.StepSeconds(0.5f);
        // The key is held for two frames and then released, so it does not stay down while the
        // round starts.
        Input.Feed(new InputState().SetKey(KeyCode.Return, true));
        _game.StepFrames(2);
        Input.Feed(new InputState());

        _game.StepUntil(() => GameManager.GetGameState() == GameState.Playing, "play", maxSeconds: 20);
        Assert.False(manager.tutorialScreen!.IntroShown);
    }

    [Fact]
    public void The_hints_follow_the_dog_move_drink_pee_and_bark_on_a_stepped_clock()
    {
        var manager = Playing();
        var dog = manager.playerControl!;
        _game.StepSeconds(1.1f);
        var move = Assert.Single(Popups(manager));
        Assert.Equal(Word("tutorial.move"), move.text!.text);

        // Moving clears the first hint, and the drink hint follows about three seconds later:
        // nothing at 2.7 seconds, one popup at 3.2.
        Publisher.Publish(Topics.PlayerDirection, Vector2.UnitX);
        _game.StepFrames(2);
        Assert.Empty(Popups(manager));
        _game.StepSeconds(2.7f);
        Assert.Empty(Popups(manager));
        _game.StepSeconds(0.5f);
        var drink = Assert.Single(Popups(manager));
        Assert.Equal(Word("tutorial.tap_on_fountain"), drink.text!.text);
        Assert.Equal(manager.fountain!.transform.position, Assert.Single(Pointers(manager)).followPosition);

        Raise(_game.Hub.startedDrinkingEvent);
        _game.StepFrames(2);
        Assert.Empty(Popups(manager));
        Assert.Empty(Pointers(manager));

        // The water is filled before the stop event is raised, because the pee hint is decided at
        // that moment from the amount the dog then has.
        dog.waterAmount = _game.Hub.maxWater.Value;
        Raise(_game.Hub.stoppedDrinkingEvent);
        var pee = Assert.Single(Popups(manager));
        Assert.Equal(Word("tutorial.pee_on_tree"), pee.text!.text);
        Raise(_game.Hub.startedPeeingEvent);
        _game.StepFrames(2);
        Assert.Empty(Popups(manager));

        // The first bark-or-powerup step comes 30 s after the drink hint.
        _game.StepSeconds(26f);
        Assert.Empty(Popups(manager));
        _game.StepUntil(() => Popups(manager).Count > 0, "the bark hint", maxSeconds: 5);
        var bark = Assert.Single(Popups(manager));
        Assert.Equal(Word("tutorial.bark_at_dogs"), bark.text!.text);
        dog.powerupControl!.UseQuickBark();
        _game.StepFrames(2);
        Assert.Empty(Popups(manager));

        // The analytics steps carry the same names as the hints' words and come in the order in
        // which the hints were shown.
        Assert.Equal(["move", "tap_on_fountain", "pee_on_tree", "bark_at_dogs"], Steps());
    }

    [Fact]
    public void The_pee_hint_shows_once_and_only_when_the_drink_ended_at_exactly_full_water()
    {
        // The round stays at the intro, so the move and drink hints cannot mix with the popup
        // under test.
        var manager = Enter();
        var dog = manager.playerControl!;
        float full = _game.Hub.maxWater.Value;

        // Being 0.01 short is enough to withhold the hint, and this failed try must not use up its
        // single showing.
        dog.waterAmount = full - 0.01f;
        Raise(_game.Hub.stoppedDrinkingEvent);
        Assert.Empty(Popups(manager));

        dog.waterAmount = full;
        Raise(_game.Hub.stoppedDrinkingEvent);
        var pee = Assert.Single(Popups(manager));
        var tree = manager.ClosestTree()!;
        // The nearest tree is worked out here apart from the manager, measured from the dog's
        // model, to check the manager's own choice.
        var nearest = _game.Hub.territorySet!.Items.MinBy(t => Vector3.Distance(t.transform.position, dog.model!.transform.position))!;
        Assert.Same(nearest, tree);
        Assert.Equal(tree.transform.position, pee.followPosition);

        _game.StepSeconds(TutorialManager.PeeHintSeconds + 0.5f);
        Assert.Empty(Popups(manager));
        // The water is still full, so only the earlier showing can hold the hint back this time.
        Raise(_game.Hub.stoppedDrinkingEvent);
        Assert.Empty(Popups(manager));
        Assert.Equal(["pee_on_tree"], Steps());
    }

    [Fact]
    public void The_powerup_button_pointer_shows_on_the_first_powerup_only_and_goes_once_one_is_used()
    {
        var manager = Enter();
        // A use reported before a powerup was picked up must not count, or the pointer would never
        // be shown for the first real one.
        Raise(_game.Hub.usedPowerupEvent);
        Assert.False(manager.hasUsedPowerup);

        Raise(_game.Hub.gotPowerupEvent);
        Raise(_game.Hub.gotPowerupEvent);
        Assert.Single(Pointers(manager));

        Raise(_game.Hub.usedPowerupEvent);
        _game.StepFrames(2);
        Assert.True(manager.hasUsedPowerup);
        Assert.Empty(Pointers(manager));
    }

    [Fact]
    public void A_bark_or_powerup_step_waits_for_a_bubble_then_asks_for_the_bark_then_for_the_nearest_box()
    {
        var manager = Playing();
        // The last step points at a box that is visible, so the test waits until the round has one
        // on show.
        _game.StepUntil(() => _game.Hub.powerupSpawnersSet!.Items.Any(b => b.IsVisible()), "a box on show");
        var screen = manager.tutorialScreen!;
        // The hints that play itself brought up are cleared first, since the step holds back while
        // a bubble is on the overlay; the frame after lets them go.
        foreach (var p in Popups(manager)) EngineObject.Destroy(p.sceneObject);
        foreach (var p in Pointers(manager)) EngineObject.Destroy(p.sceneObject);
        _game.Step();

        // An unrelated popup stands in the way, so the step must add nothing and leave that popup
        // alone.
        var other = screen.MakePopup();
        manager.BarkOrPowerupStep();
        Assert.Same(other, Assert.Single(Popups(manager)));
        EngineObject.Destroy(other.sceneObject);
        _game.Step();

        manager.BarkOrPowerupStep();
        Assert.Equal(Word("tutorial.bark_at_dogs"), Assert.Single(Popups(manager)).text!.text);
        // Marking the bark as done both takes the bark hint down and moves the next call on to the
        // powerup box.
        manager.hasBarked = true;
        _game.StepFrames(2);

        manager.BarkOrPowerupStep();
        var dogAt = manager.playerControl!.model!.transform.position;
        var nearest = _game.Hub.powerupSpawnersSet!.Items.Where(b => b.IsVisible()).MinBy(b => Vector3.Distance(b.transform.position, dogAt))!;
        Assert.Equal(nearest.transform.position, Assert.Single(Pointers(manager)).followPosition);
        Assert.Equal(Word("tutorial.get_powerups"), Assert.Single(Popups(manager)).text!.text);
        _game.StepSeconds(TutorialManager.PowerupBoxHintSeconds + 0.5f);
        Assert.Empty(Popups(manager));
        Assert.Empty(Pointers(manager));

        // With a bark and a used powerup both behind the player, the step has nothing left to
        // teach and stays silent.
        manager.hasUsedPowerup = true;
        manager.BarkOrPowerupStep();
        Assert.Empty(Popups(manager));
        Assert.Empty(Pointers(manager));
    }

    [Fact]
    public void A_whole_tutorial_round_played_by_the_auto_player_shows_its_hints_in_order_and_ends_on_results_that_lead_only_home()
    {
        // The auto player goes in before the round is entered, so that it controls the dog from
        // the start of play.
        AutoPlayer.Install();
        Playing();
        _game.StepUntil(() => GameManager.GetGameState() == GameState.EndOfRound, "the end of the round", maxSeconds: 200);

        var steps = Steps();
        // The first three steps have a fixed order; what comes after depends on what the auto
        // player has already done, so only the names are checked.
        Assert.Equal(["move", "tap_on_fountain", "pee_on_tree"], steps.Take(3));
        // The auto player barks and uses its powerups by itself, so the later steps may find nothing left to ask.
        Assert.All(steps.Skip(3), s => Assert.Contains(s, new[] { "bark_at_dogs", "get_powerups" }));
        Assert.False(Display.Contains<GameTutorialScreen>());

        // Continue on the tally opens the results, which after the tutorial round leave only the way home open.
        Display.Get<EndGameRankScreen>()!.OnContinue();
        _game.StepUntil(() => Display.Contains<EndGameScreen>(), "the results of the tutorial round", maxSeconds: 30);
        var results = Display.Get<EndGameScreen>()!;
        Assert.True(results.homeButton!.interactable);
        Assert.False(results.newGameButton!.interactable);
        Assert.Empty(_game.Errors);
    }
}
