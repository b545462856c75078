/*
 * Checks countdowns at three levels: the NetworkCountdown widget alone, the CountdownScreen that
 * runs to the round's start, and the step sounds of GameplayScreen. Start times are given as
 * offsets from the HUD scene's clock, and stepping the headless game moves that clock on. Sounds
 * are gathered with NoteSounds and read with TakeSounds, so leftovers must be taken before a test
 * begins counting. The last test feeds the seconds to OnStepSound by hand and does not wait for a
 * timer.
 */
using Engine;
using Screen;
using Screen.Utility;

namespace Game.Tests.RoundUi.Screens;

/// <summary>The countdown widget on the synchronised clock, the spawn countdown screen and the round timer's sounds.</summary>
[Collection("Engine")]
public sealed class CountdownTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly HudScene _hud;

    public CountdownTests() => _hud = new HudScene(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Fractions of a second are dropped, so 75.9 gives 1:15 and 59.5 gives 0:59. A value a hair
    /// under a whole second counts as that second: 119.9996 is 0.4 ms short of 120 and shows 2:00.
    /// </summary>
    [Theory]
    [InlineData(75.9, "1:15")]
    [InlineData(59.5, "0:59")]
    [InlineData(119.9996, "2:00")]
    [InlineData(0.5, "0:00")]
    public void The_round_timer_shows_minutes_and_seconds(double remaining, string shown) =>
        Assert.Equal(shown, NetworkCountdown.FormatTimer(remaining));

    private NetworkCountdown Widget()
    {
        var o = SceneObject.CreateUI("Count");
        var widget = o.AddComponent<NetworkCountdown>();
        widget.text = o.AddComponent<Text>();
        return widget;
    }

    [Fact]
    public void Each_whole_second_is_reported_once_down_to_go_and_the_end_hides_the_text()
    {
        var widget = Widget();
        var steps = new List<int>();
        var texts = new List<string>();
        int completed = 0;
        // With 3.99 s to go the first whole second is 3, so the steps run 3, 2, 1, 0 and the count
        // completes about one second after reporting 0.
        widget.StartCountDown(_hud.Now + 3.99, steps.Add, () => completed++);
        // A second start while counting changes nothing.
        widget.StartCountDown(_hud.Now + 100, _ => steps.Add(-99), null);
        while (completed == 0)
        {
            _game.Step();
            // A text is kept only when it differs from the last one kept, since the same text
            // stays up for many frames.
            if (widget.text!.enabled && (texts.Count == 0 || texts[^1] != widget.text.text)) texts.Add(widget.text.text);
        }

        Assert.Equal([3, 2, 1, 0], steps);
        Assert.Equal(["3", "2", "1", "GO!"], texts);
        Assert.False(widget.text!.enabled);
        Assert.False(widget.isActive);
        _game.StepSeconds(0.5f);
        Assert.Equal(1, completed);

        // The next count starts normally, but a first second equal to the last one reported is not reported again.
        widget.StartCountDown(_hud.Now + 0.4, steps.Add, () => completed++);
        // 0.2 s into a 0.4 s count the whole second is 0, so GO! shows although step 0 is not
        // reported again. The further 0.4 s runs past the end and brings the second completion.
        _game.StepSeconds(0.2f);
        Assert.True(widget.text.enabled);
        Assert.Equal("GO!", widget.text.text);
        _game.StepSeconds(0.4f);
        Assert.Equal([3, 2, 1, 0], steps);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void The_spawn_countdown_ticks_each_second_says_go_and_closes_at_the_start()
    {
        Audio.Speaker.Play("ambient_loop", Audio.Channel.SFX);
        _hud.NoteSounds();
        // Empties the record, so the loop started above does not appear among the countdown's own
        // sounds.
        _hud.TakeSounds();
        var screen = Display.Add<CountdownScreen>();
        // Spawning is seen in the first frame at or past 4 s before the start.
        double start = _hud.Now + 3.99;
        screen.Init(start);
        Assert.False(HudScene.IsPlaying("ambient_loop"));

        // The variable is never reassigned, so this turns true only because a destroyed engine
        // object compares equal to null.
        _game.StepUntil(() => screen == null, "the countdown screen closes", 6);
        Assert.True(_hud.Now >= start && _hud.Now < start + 0.1, $"closed at {start - _hud.Now:0.000} s from the start");
        Assert.Equal(["countdown_step", "countdown_step", "countdown_step", "countdown_go"], _hud.TakeSounds());
        Assert.Null(Display.Get<CountdownScreen>());
    }

    [Fact]
    public void The_round_timer_speeds_up_its_ticking_and_the_drums_come_over_the_last_seconds()
    {
        var screen = Display.Add<GameplayScreen>();
        screen.Init();
        var started = new Dictionary<int, List<string>>();
        for (int second = 25; second >= 0; second--)
        {
            screen.OnStepSound(second);
            _hud.NoteSounds();
            var sounds = _hud.TakeSounds();
            // Only seconds that started a sound get an entry. The comparison below therefore also
            // proves that the others, such as 25 to 21 and 9 to 6, started nothing.
            if (sounds.Count > 0) started[second] = sounds;
            if (second == 10) Assert.False(HudScene.IsPlaying("countdown_20_to_10"));
            if (second == 2) Assert.True(HudScene.IsPlaying("countdown_5_to_0"));
            // Half a second between steps, so the short ticks are over before the next one.
            _game.StepSeconds(0.25f);
        }

        Assert.Equal(new Dictionary<int, List<string>>
        {
            [20] = ["countdown_20_to_10"],
            [10] = ["countdown_10_to_5"],
            [5] = ["countdown_5_to_0", "countdown_step"],
            [4] = ["countdown_step"],
            [3] = ["countdown_step"],
            [2] = ["countdown_drums", "countdown_step"],
            [1] = ["countdown_step"],
            [0] = ["countdown_go"],
        }, started);
        // At zero only the drums stop; the five-to-zero ticking plays out.
        Assert.False(HudScene.IsPlaying("countdown_drums"));
        Assert.True(HudScene.IsPlaying("countdown_5_to_0"));
    }
}
