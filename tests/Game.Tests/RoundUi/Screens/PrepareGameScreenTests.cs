/*
 * Follows PrepareGameScreen from a round that has just begun its wait. The constructor builds the
 * HUD scene with round: true, which opens the screen and sets the begin time on the hub, so tests
 * fetch the screen and do not add it. Time then moves only by stepping the game, up to the begin
 * time or to a tap on start.
 */
using Net;
using Screen;

namespace Game.Tests.RoundUi.Screens;

/// <summary>The pre-match screen of a casual round: the bar over the 30 s wait, and its ways to go.</summary>
[Collection("Engine")]
public sealed class PrepareGameScreenTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly HudScene _hud;

    public PrepareGameScreenTests() => _hud = new HudScene(_game, round: true);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The value is 1 - secondsAhead / 30, held between 0 and 1: 15 s ahead gives 0.5 and 3 s gives
    /// 0.9. Waits over 30 s stay at 0, and a begin time already past stays at 1.
    /// </summary>
    [Theory]
    [InlineData(40.0, 0f)]
    [InlineData(30.0, 0f)]
    [InlineData(15.0, 0.5f)]
    [InlineData(3.0, 0.9f)]
    [InlineData(0.0, 1f)]
    [InlineData(-2.0, 1f)]
    public void The_bar_fills_over_the_last_thirty_seconds(double secondsAhead, float value) =>
        Assert.Equal(value, PrepareGameScreen.BarValue(1000f, 1000.0 - secondsAhead), 3);

    [Fact]
    public void The_bar_follows_the_wait_and_the_screen_goes_at_the_begin_time()
    {
        var screen = Display.Get<PrepareGameScreen>()!;
        float begin = _game.Hub.roundBeginTime.Value;
        Assert.InRange(begin - _hud.Now, 29.9, 30.0);
        Assert.InRange(screen.progressSlider!.value, 0f, 0.01f);

        _game.StepUntil(() => _hud.Now >= begin - 15, "half the wait");
        Assert.Equal(0.5f, screen.progressSlider.value, 1);
        _game.StepUntil(() => _hud.Now >= begin - 0.05, "the end of the wait");
        Assert.InRange(screen.progressSlider.value, 0.99f, 1f);

        _game.StepUntil(() => _hud.Now >= begin, "the begin time");
        // One more frame lets the screen notice that the time has come and close.
        _game.Step();
        Assert.Null(Display.Get<PrepareGameScreen>());
    }

    [Fact]
    public void Start_now_begins_the_round_for_everybody_and_closes_the_screen()
    {
        var screen = Display.Get<PrepareGameScreen>()!;
        _game.StepSeconds(2f);
        screen.startButton!.Tap();

        // The tap moves the begin time to the present, and the screen closes at once, without a
        // frame being stepped.
        Assert.InRange(_game.Hub.roundBeginTime.Value, _hud.Now - 0.01, _hud.Now + 0.01);
        Assert.Null(Display.Get<PrepareGameScreen>());
        // The round goes on to spawning, which opens the countdown on the gameplay screen.
        _game.StepUntil(() => Display.Get<CountdownScreen>() != null, "the spawn countdown");
        Assert.Equal(GameState.Spawning, GameManager.GetGameState());
    }
}
