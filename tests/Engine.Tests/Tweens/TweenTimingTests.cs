/*
 * Checks the clock and life cycle of a single tween: easing, delay, time scale, From and relative
 * values, pause, rewind, restart and completion. Most tests tween one shared field through a small
 * helper, step the headless host, and compare the field with start + (end - start) * eased
 * progress. A tween is removed when it completes unless auto-kill is turned off, so tests that use
 * one afterwards must turn it off first.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class TweenTimingTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private float _value;
    private Tweener<float> Float(float end, float duration) => Tween.To(() => _value, v => _value = v, end, duration);

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    public void Halfway_the_value_follows_the_ease(Ease ease, float expected)
    {
        // Progress is 0.5 after five steps, so InQuad gives 0.5 * 0.5 = 0.25, OutQuad 1 - 0.25 =
        // 0.75 and InCubic 0.125.
        Float(1f, 1f).SetEase(ease);
        _host.StepFrames(5, 0.1f);
        Assert.Equal(expected, _value, 4);
    }

    [Fact]
    public void End_value_is_exact_and_the_tween_dies_when_it_ends()
    {
        _value = 3f;
        var t = Float(7.3f, 0.5f).SetEase(Ease.OutBounce);
        _host.StepFrames(4, 0.1f);
        Assert.NotEqual(7.3f, _value);
        Assert.True(t.IsPlaying());
        // 0.4 + 0.15 = 0.55 s overshoots the 0.5 s duration. The value must still be exactly 7.3,
        // with no tolerance for rounding.
        _host.Step(0.15f); // past the end in one frame
        Assert.Equal(7.3f, _value);
        Assert.True(t.IsComplete());
        Assert.False(t.IsActive());
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_exactly_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        float mid = Easing.Evaluate(ease, 0.5f);
        // The range is wider than 0 to 1 because some eases overshoot.
        Assert.InRange(mid, -0.5f, 1.5f);
    }

    /// <summary>
    /// Takes its cases from the enum itself, so a newly added ease is tested without a change here.
    /// xUnit needs the member to be public and static.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Fact]
    public void Back_overshoots_and_bounce_stays_inside()
    {
        float maxBack = 0f, minBounce = 1f, maxBounce = 0f;
        for (int i = 1; i < 100; i++)
        {
            float t = i / 100f;
            maxBack = MathF.Max(maxBack, Easing.Evaluate(Ease.OutBack, t));
            float b = Easing.Evaluate(Ease.OutBounce, t);
            minBounce = MathF.Min(minBounce, b);
            maxBounce = MathF.Max(maxBounce, b);
        }
        Assert.True(maxBack > 1.05f);
        Assert.InRange(minBounce, 0f, 1f);
        Assert.InRange(maxBounce, 0f, 1f);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_when_the_delay_ends()
    {
        Float(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _host.StepFrames(4, 0.1f);
        _value = 2f; // changed during the delay: the tween starts from here
        // The fifth step uses up the delay exactly, so the tween starts with no time elapsed and
        // shows 2. Half a second later it is at 2 + 8 * 0.5 = 6; a start value read at creation
        // would give 5.
        _host.Step(0.1f);
        Assert.Equal(2f, _value, 4);
        _host.StepFrames(5, 0.1f);
        Assert.Equal(6f, _value, 3);
    }

    [Fact]
    public void Custom_curve_shapes_the_progress()
    {
        Float(1f, 1f).SetEase(p => p * p * p * p);
        _host.StepFrames(5, 0.1f);
        Assert.Equal(0.0625f, _value, 4);
    }

    [Fact]
    public void A_tween_made_during_a_frame_shows_its_start_then_counts_from_the_next_frame()
    {
        var o = new SceneObject("maker");
        var maker = o.AddComponent<Maker>();
        // OnStart runs before the start value is read, so the tween goes from 0.25 to 1.
        maker.Make = () => Float(1f, 1f).SetEase(Ease.Linear).OnStart(() => _value = 0.25f);
        _host.Step(0.1f); // Start, then Update makes the tween
        Assert.Equal(0.25f, _value, 4);
        // The creating frame's 0.1 s is not counted, so progress is 0.25 and not 0.35.
        _host.Step(0.5f - 0.25f);
        Assert.Equal(0.25f + 0.75f * 0.25f, _value, 4);
    }

    private sealed class Maker : Component
    {
        public Action? Make;
        protected override void Update()
        {
            Make?.Invoke();
            // Cleared after the first call, or each later frame would make another tween.
            Make = null;
        }
    }

    [Fact]
    public void Game_TimeScale_freezes_ordinary_tweens_but_not_independent_ones()
    {
        float scaled = 0f, real = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time, so it still advances at time scale 0.
        Tween.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.timeScale = 0f;
        _host.StepFrames(5, 0.1f);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real, 4);
    }

    [Fact]
    public void Per_tween_TimeScale_multiplies_time()
    {
        var t = Float(1f, 1f).SetEase(Ease.Linear);
        t.TimeScale = 2f;
        _host.StepFrames(2, 0.1f);
        // Two 0.1 s steps at double speed count as 0.4 s, and Elapsed reports that scaled time.
        Assert.Equal(0.4f, _value, 4);
        Assert.Equal(0.4f, t.Elapsed(), 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => t.TimeScale = -1f);
    }

    [Fact]
    public void From_jumps_at_once_and_relative_adds_to_the_start()
    {
        _value = 5f;
        Float(1f, 1f).From(9f).SetEase(Ease.Linear);
        Assert.Equal(9f, _value);
        _host.StepFrames(5, 0.1f);
        // Halfway from 9 to 1 is 5. Had From been ignored, the move from 5 to 1 would stand at 3.
        Assert.Equal(5f, _value, 4);

        float pos = 10f;
        Tween.To(() => pos, v => pos = v, -4f, 1f).SetRelative().SetEase(Ease.Linear);
        _host.StepFrames(11, 0.1f);
        Assert.Equal(6f, pos);
    }

    [Fact]
    public void From_without_a_value_swaps_start_and_end()
    {
        var o = new SceneObject("row");
        o.transform.localScale = Vector3.One;
        // The given scale 0 becomes the start and the current scale 1 the end, and the start is
        // applied at once.
        o.transform.DOScale(0f, 0.5f).From();
        Assert.Equal(Vector3.Zero, o.transform.localScale);
        _host.StepFrames(6, 0.1f);
        Assert.Equal(Vector3.One, o.transform.localScale);
    }

    [Fact]
    public void Paused_tweens_hold_and_play_resumes()
    {
        var t = Float(1f, 1f).SetEase(Ease.Linear);
        _host.StepFrames(2, 0.1f);
        t.Pause();
        _host.StepFrames(5, 0.1f);
        Assert.Equal(0.2f, _value, 4);
        Assert.False(t.IsPlaying());
        t.Play();
        // The 0.5 s spent paused doesn't count: 0.2 + 0.3 = 0.5.
        _host.StepFrames(3, 0.1f);
        Assert.Equal(0.5f, _value, 4);
        Assert.Equal(0.5f, t.ElapsedPercentage(), 4);
        Assert.Equal(1f, t.Duration());
    }

    [Fact]
    public void Restart_and_rewind_go_back_to_the_start()
    {
        _value = 0f;
        // Without this the tween would be gone once complete and could not be rewound or
        // restarted.
        var t = Float(1f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        _host.StepFrames(12, 0.1f);
        Assert.True(t.IsComplete());
        Assert.True(t.IsActive());
        t.Rewind();
        Assert.Equal(0f, _value);
        // Rewind leaves the tween paused, so these frames don't move it; Restart plays it again.
        _host.StepFrames(3, 0.1f);
        Assert.Equal(0f, _value);
        t.Restart();
        _host.StepFrames(3, 0.1f);
        Assert.Equal(0.3f, _value, 4);
    }

    [Fact]
    public void Int_tweens_round_and_snapped_moves_land_on_whole_units()
    {
        int coins = 0;
        var seen = new List<int>();
        Tween.To(() => coins, v => coins = v, 10, 1f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(coins));
        var row = new SceneObject("row").transform;
        row.DOMove(new Vector3(10f, 3f, 0f), 1f, snapping: true).SetEase(Ease.Linear);
        _host.StepFrames(3, 0.1f);
        // Each axis is rounded by itself: x is 10 * 0.3 = 3 and y is 3 * 0.3 = 0.9, which becomes
        // 1.
        Assert.Equal(new Vector3(3f, 1f, 0f), row.position);
        _host.StepFrames(8, 0.1f);
        // OnUpdate stops with the tween, so the eleventh frame adds no entry.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, seen);
    }

    [Fact]
    public void Making_a_tween_without_a_host_is_a_fault()
    {
        // The host is disposed again when the test ends, so Dispose has to accept a second call.
        _host.Dispose();
        Assert.Throws<InvalidOperationException>(() => Float(1f, 1f));
    }
}
