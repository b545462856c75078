/*
 * Checks how GameplayScreen sets itself up and reacts to the round's begin event and its settings
 * button. Each test adds the screen itself and calls Init, so anything Init depends on, such as
 * the current game mode, must be set on the hub beforehand.
 */
using Screen;

namespace Game.Tests.RoundUi.Screens;

/// <summary>The in-round root screen's own parts: the timer's first showing, the settings, the tutorial's HUD.</summary>
[Collection("Engine")]
public sealed class GameplayScreenTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly HudScene _hud;

    public GameplayScreenTests() => _hud = new HudScene(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_timer_first_shows_at_play_and_the_settings_hide_their_button_until_resumed()
    {
        var screen = Display.Add<GameplayScreen>();
        screen.Init();
        Assert.False(screen.netCountdown!.text!.enabled);
        // The event carries the time the round ends. One frame later slightly less than 120 s
        // remain, and as fractions are dropped the timer reads 1:59.
        _game.Hub.roundBeginEvent!.Raise(_hud.Now + 120);
        _game.Step();
        Assert.True(screen.netCountdown.text.enabled);
        Assert.Equal("1:59", screen.netCountdown.text.text);

        screen.settingsButton!.Tap();
        var settings = Display.Get<GameSettingsScreen>()!;
        Assert.False(screen.settingsButton.sceneObject.activeSelf);
        settings.exitSettings!.Tap();
        // The panel is removed when its slide ends, so the wait is the slide's length plus a small
        // margin.
        _game.StepSeconds(GameSettingsScreen.SlideSeconds + 0.1f);
        Assert.Null(Display.Get<GameSettingsScreen>());
        Assert.True(screen.settingsButton.sceneObject.activeSelf);
        Assert.True(screen.logging!.sceneObject.activeSelf);
    }

    [Fact]
    public void The_tutorial_round_has_no_event_log()
    {
        _game.Hub.currentGameMode!.Value = _game.Hub.tutorialGameMode;
        var screen = Display.Add<GameplayScreen>();
        screen.Init();
        Assert.False(screen.logging!.sceneObject.activeSelf);
    }
}
