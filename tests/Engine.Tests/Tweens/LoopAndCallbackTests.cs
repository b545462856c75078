/*
 * Checks where looped tweens end up and when their callbacks run. Most tests use Float, a linear
 * tween on _value, so the expected numbers follow directly from the time played. The host is
 * stepped by fixed frames, some long enough to cross several loops at once. Callbacks write to
 * _log or a local list, which shows their order as well as their number.
 */
using Engine;

namespace Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class LoopAndCallbackTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private float _value;
    private readonly List<string> _log = new();

    /// <summary>
    /// Each test starts at 0 because xUnit makes a new instance for each case. Linear easing keeps
    /// value and time in proportion.
    /// </summary>
    private Tweener<float> Float(float end, float duration)
        => Tween.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Theory]
    // loop type, loops, seconds played, value then
    [InlineData(LoopType.Restart, 3, 1.2f, 0.4f)]
    [InlineData(LoopType.Restart, 3, 3.5f, 2f)]
    [InlineData(LoopType.Yoyo, 3, 1.2f, 1.6f)]
    [InlineData(LoopType.Yoyo, 2, 2.5f, 0f)]   // even yoyo ends back at the start
    [InlineData(LoopType.Yoyo, 3, 3.5f, 2f)]
    [InlineData(LoopType.Incremental, 3, 1.2f, 2.4f)]
    [InlineData(LoopType.Incremental, 3, 3.5f, 6f)]
    public void Loops_end_where_their_type_says(LoopType type, int loops, float seconds, float expected)
    {
        // From 0 to 2 over 1 s.
        Float(2f, 1f).SetLoops(loops, type);
        // After 1.2 s the second loop is 0.2 s in. Restart gives 0.4, Yoyo runs back from 2 to
        // 1.6, and Incremental goes on from 2 to 2.4. Played past the end, three Incremental loops
        // stop at 6.
        _host.RunFor(seconds, 0.1f);
        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void Endless_loops_run_until_killed()
    {
        var t = Float(1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        // 10.2 s holds 20 loops of 0.5 s with 0.2 s over. The 21st loop runs forwards, so the
        // value is 0.2 / 0.5 = 0.4.
        _host.RunFor(10.2f, 0.1f);
        Assert.True(t.IsPlaying());
        Assert.Equal(0.4f, _value, 3);
        Assert.Equal(20, t.CompletedLoops());
        Assert.Equal(float.PositiveInfinity, t.Duration());
        t.Complete(); // an endless tween has no end to jump to
        Assert.True(t.IsPlaying());
        t.Kill();
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Callbacks_run_in_order_with_OnStart_once_and_a_step_per_loop()
    {
        Float(1f, 0.2f).SetLoops(3).SetDelay(0.1f)
            .OnStart(() => _log.Add("start"))
            .OnStepComplete(() => _log.Add("step"))
            .OnComplete(() => _log.Add("complete"))
            .OnKill(() => _log.Add("kill"));
        // This frame only uses up the delay, which is enough for OnStart but completes no loop.
        _host.Step(0.1f);
        Assert.Equal(new[] { "start" }, _log);
        _host.RunFor(1f, 0.1f);
        Assert.Equal(new[] { "start", "step", "step", "step", "complete", "kill" }, _log);
    }

    [Fact]
    public void OnUpdate_runs_each_frame_after_the_value_is_written()
    {
        var seen = new List<float>();
        Float(1f, 0.4f).OnUpdate(() => seen.Add(_value));
        // The tween ends after four frames, so the last two of the 0.6 s must add nothing to the
        // list.
        _host.RunFor(0.6f, 0.1f);
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, seen.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_frame_longer_than_several_loops_finishes_each_of_them()
    {
        int steps = 0;
        var t = Float(1f, 0.05f).SetLoops(5).OnStepComplete(() => steps++);
        t.TimeScale = 2f; // one 0.15 s frame plays 0.3 s: all five loops
        _host.Step(0.15f);
        Assert.Equal(5, steps);
        Assert.True(t.IsComplete());
    }

    [Fact]
    public void OnStart_may_set_the_value_the_tween_starts_from()
    {
        // The pressable button: "when it starts, set the scale to the from scale".
        var button = new SceneObject("button").transform;
        // The start value is read after OnStart has run: halfway from 0.5 to 1.1 is 0.8.
        button.DOScale(1.1f, 0.2f).SetEase(Ease.Linear).OnStart(() => button.localScale = new(0.5f));
        _host.Step(0.1f);
        Assert.Equal(0.8f, button.localScale.X, 4);
    }

    [Fact]
    public void A_callback_that_kills_its_tween_stops_the_rest_of_that_frame()
    {
        // Declared first so that the callback can refer to the tween it belongs to.
        Tween? t = null;
        t = Float(1f, 0.3f).SetLoops(4)
            .OnStepComplete(() => { _log.Add("step"); t!.Kill(); })
            .OnUpdate(() => _log.Add("update"))
            .OnComplete(() => _log.Add("complete"))
            .OnKill(() => _log.Add("kill"));
        _host.Step(1f / 60f);
        _host.Step(0.3f); // crosses loops 1 and 2 in one frame
        // The only update comes from the short first frame. In the long one the kill inside the
        // step callback leaves out the later steps, the update and OnComplete, but OnKill still
        // runs.
        Assert.Equal(new[] { "update", "step", "kill" }, _log);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_only_its_tween_dies()
    {
        // The class's host is set to throw on exceptions, while this test needs them logged, so it
        // makes its own without that option.
        _host.Dispose();
        using var host = EngineHost.CreateHeadless();
        var errors = new List<string>();
        void Capture(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        // The event is static, so the handler must come off in the finally block or it would go on
        // collecting after this test.
        EngineLog.Logged += Capture;
        try
        {
            float other = 0f;
            var bad = Float(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
            // Writes to its own variable, because the failing tween already writes to _value.
            var good = Tween.To(() => other, v => other = v, 1f, 1f).SetEase(Ease.Linear);
            host.StepFrames(3, 0.1f);
            Assert.False(bad.IsActive());
            Assert.True(good.IsPlaying());
            Assert.Equal(0.3f, other, 4);
            Assert.Contains(errors, e => e.Contains("boom"));
        }
        finally { EngineLog.Logged -= Capture; }
    }
}
