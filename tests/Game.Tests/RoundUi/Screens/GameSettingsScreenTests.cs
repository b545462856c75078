/*
 * Opens GameSettingsScreen over an offline round and checks what it does to time, routing, sound
 * and the HUD. OpenPanel adds and initialises the panel directly, while the keyboard test reaches
 * it through the gameplay screen. An open panel holds an offline round through RoundPause, so
 * tests compare room time, game time and time scale before, during and after. Leaving by the exit
 * button, by quitting or by removal must release that hold. The panel's own movement runs on while
 * game time stands still, so stepping still finishes its slide.
 */
using System.Numerics;
using Engine;
using Localization;
using Net;
using Screen;

namespace Game.Tests.RoundUi.Screens;

/// <summary>The in-round panel over the HUD: the stop of an offline round, quitting, the tutorial, the switches and the keys.</summary>
[Collection("Engine")]
public sealed class GameSettingsScreenTests : IDisposable
{
    private const int LocalView = 1001;
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public void Dispose() => _game.Dispose();

    private static GameSettingsScreen OpenPanel()
    {
        var panel = Display.Add<GameSettingsScreen>();
        panel.Init(null);
        return panel;
    }

    private void Press(KeyCode key)
    {
        // The key is down for one frame and up for the next. Without the empty state, a second
        // Press of the same key would look like one key held down.
        Input.Feed(new InputState().SetKey(key, true));
        _game.Step();
        Input.Feed(new InputState());
        _game.Step();
    }

    [Fact]
    public void An_offline_round_stands_still_behind_the_panel_and_goes_on_at_its_own_speed_where_it_stood()
    {
        var hud = new HudScene(_game);
        // A speed other than 1 shows whether closing the panel restores the earlier speed or
        // merely resets it to normal.
        Time.timeScale = 2f;
        var panel = OpenPanel();
        // Both clocks are read after the panel opened, when the hold is already in force, so they
        // must not move at all during the 3 s below.
        double roomTime = Network.Time;
        float gameTime = Time.time;

        _game.StepSeconds(3f);

        Assert.True(panel.HoldsRound);
        Assert.Equal(roomTime, Network.Time, 6);
        Assert.Equal(gameTime, Time.time);
        Assert.Equal(Translator.GetWord(WordIds.GameSettings.Title), panel.titleText!.text);
        Assert.False(panel.onlineNote!.activeSelf);
        // The slide runs on real time: it has ended although game time stood still.
        Assert.Equal(new Vector2(0f, -30f), panel.panel!.anchoredPosition);

        panel.exitSettings!.Tap();
        _game.StepSeconds(1f);

        Assert.False(Display.Contains<GameSettingsScreen>());
        Assert.Equal(2f, Time.timeScale);
        // Room time gains about 1 s, not 2, so the doubled time scale does not touch it. It also
        // shows that the 3 s behind the panel were not made up afterwards.
        Assert.InRange(Network.Time - roomTime, 0.9, 1.1);
        Assert.True(hud.Now > roomTime);
    }

    [Fact]
    public void Outside_a_room_of_its_own_the_panel_stops_nothing_and_says_the_round_goes_on()
    {
        DataLibrary.Load();
        // Must come before the panel opens, so that the panel meets a game that is not offline and
        // leaves the time scale at 1.
        Network.OfflineMode = false;
        var panel = OpenPanel();
        double roomTime = Network.Client.Clock.Now;

        _game.StepSeconds(1f);

        Assert.False(panel.HoldsRound);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Network.Client.Clock.Now > roomTime);
        Assert.True(panel.onlineNote!.activeSelf);
        Assert.Equal(Translator.GetWord(WordIds.GameSettings.TitleOnline), panel.titleText!.text);
    }

    [Fact]
    public void Quit_asks_first_no_keeps_playing_and_yes_goes_home_without_the_rounds_cards()
    {
        new HudScene(_game);
        var analytics = _game.RecordAnalytics();
        var messages = new SceneObject("Messages").AddComponent<Messages.MessageController>();
        _game.SetState(GameState.Playing);
        // Puts one card on screen, so the later check that every kind of message is empty has
        // something to clear.
        messages.Add<Messages.ChallengeMessage>(Messages.MessageDirection.Top, -1);
        var panel = OpenPanel();
        _game.StepSeconds(0.3f);

        panel.quitButton!.Tap();
        Assert.True(panel.IsQuitConfirmShown);
        Assert.False(panel.quitButton.isActiveAndEnabled);
        // While the question is up, Escape answers it with no: the quit button returns and the
        // panel stays open. The tap below has to ask again before yes can be given.
        Press(KeyCode.Escape);
        Assert.False(panel.IsQuitConfirmShown);
        Assert.True(panel.quitButton.isActiveAndEnabled);
        Assert.True(Display.Contains<GameSettingsScreen>());
        Assert.Contains(analytics.Design, d => d.name == GameSettingsScreen.QuitNoEvent);

        panel.quitButton.Tap();
        panel.quitYesButton!.Tap();

        Assert.Equal(Router.Route.Overworld, Router.ActiveRoute);
        Assert.True(Display.Contains<LoadingGameScreen>());
        Assert.All(messages.messages.Values, kind => Assert.Empty(kind));
        // The event name ends with the game state at the time of quitting, which was set to
        // Playing above.
        Assert.Contains(analytics.Design, d => d.name == "Settings:Gameplay:Quit:Yes:Playing");
        // Leaving for the overworld must undo the hold as well, or the next scene would start with
        // time standing still.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(RoundPause.IsHeld);
    }

    [Theory]
    [InlineData(GameModeData.GameMode.Tutorial, false)]
    [InlineData(GameModeData.GameMode.Cup, true)]
    public void The_tutorial_button_works_everywhere_but_in_the_tutorial(GameModeData.GameMode mode, bool works)
    {
        new HudScene(_game);
        _game.UseMode(mode);
        var panel = OpenPanel();

        Assert.Equal(works, panel.tutorialButton!.interactable);
        // The button is tapped in both cases. In the tutorial it is not interactable, so the tap
        // must leave the route alone.
        panel.tutorialButton.Tap();
        Assert.Equal(works, Router.ActiveRoute == Router.Route.Tutorial);
    }

    [Fact]
    public void Muting_sound_in_a_round_mutes_the_ambience_too_and_keeps_both_for_the_overworld()
    {
        new HudScene(_game);
        var analytics = _game.RecordAnalytics();
        var panel = OpenPanel();

        panel.sfxButton!.button!.Tap();

        Assert.True(global::Audio.Speaker.IsMuted(global::Audio.Channel.SFX));
        Assert.True(global::Audio.Speaker.IsMuted(global::Audio.Channel.Ambience));
        Assert.False(global::Audio.Speaker.IsMuted(global::Audio.Channel.Music));
        // Each default passed here is the opposite of the expected value, so a missing key fails
        // the check. That proves the music channel was saved as not muted, too.
        Assert.True(Saver.Instance.GetBool("ChannelMuted_Ambience", false));
        Assert.False(Saver.Instance.GetBool("ChannelMuted_Music", true));
        // The last part of the name is whether the channel is on after the tap, so muting reports
        // False.
        Assert.Contains(analytics.Design, d => d.name == "Settings:Gameplay:SFX:False");

        panel.musicButton!.button!.Tap();
        Assert.True(Saver.Instance.GetBool("ChannelMuted_Music", false));
        Assert.Contains(analytics.Design, d => d.name == "Settings:Gameplay:Music:False");
    }

    [Fact]
    public void Escape_opens_the_panel_from_the_hud_and_closes_it_again_and_enter_resumes()
    {
        var hud = new HudScene(_game);
        var screen = hud.ShowGameplayScreen(LocalView);

        Press(KeyCode.Escape);
        Assert.True(Display.Contains<GameSettingsScreen>());
        // The HUD hides its settings button for as long as the panel is open and shows it again
        // once the panel has gone.
        Assert.False(screen.settingsButton!.sceneObject.activeSelf);
        Assert.True(RoundPause.IsHeld);

        Press(KeyCode.Escape);
        // Gives the closing slide time to end, as the panel is removed only after it.
        _game.StepSeconds(0.3f);
        Assert.False(Display.Contains<GameSettingsScreen>());
        Assert.True(screen.settingsButton.sceneObject.activeSelf);
        Assert.False(RoundPause.IsHeld);

        screen.settingsButton.Tap();
        Press(KeyCode.Return);
        _game.StepSeconds(0.3f);
        Assert.False(Display.Contains<GameSettingsScreen>());
    }

    [Fact]
    public void The_powerup_guide_opens_and_closes_over_a_round_that_stands_still()
    {
        new HudScene(_game);
        var panel = OpenPanel();
        panel.powerupsButton!.Tap();
        var guide = Display.Get<Screen.PowerupTutorial.PowerupTutorialScreen>()!;
        _game.StepSeconds(0.5f);
        // The guide reaches full scale although the round is held, so its opening does not depend
        // on game time.
        Assert.Equal(Vector3.One, guide.root!.localScale);

        guide.GetComponentInChildren<Screen.Utility.BackButton>()!.Button.Tap();
        _game.StepSeconds(0.5f);

        Assert.False(Display.Contains<Screen.PowerupTutorial.PowerupTutorialScreen>());
        Assert.Equal(1f, panel.CanvasGroup.alpha);
        // Closing the guide brings the panel back but must not resume the round, since the panel
        // that holds it is still open.
        Assert.True(RoundPause.IsHeld);
    }

    [Fact]
    public void A_panel_removed_by_the_end_of_play_lets_the_round_go()
    {
        new HudScene(_game);
        OpenPanel();
        Assert.True(RoundPause.IsHeld);

        // Removal skips the exit button and its slide, so the hold has to be released by the panel
        // going away and not by the closing path.
        Display.Remove<GameSettingsScreen>();
        _game.Step();

        Assert.False(RoundPause.IsHeld);
        Assert.Equal(1f, Time.timeScale);
    }
}
