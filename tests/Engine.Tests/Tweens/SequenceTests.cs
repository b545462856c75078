/*
 * Checks how a sequence lays tweens, gaps, callbacks and nested sequences on one timeline and
 * plays them back. Tests build a sequence, advance the headless host in fixed steps, then compare
 * the tweened fields and the callback log with times worked out by hand. xUnit makes a new
 * instance for each test, so host, fields and log start fresh. The host must exist before a tween
 * is made.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweens;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, which matters because tweens and
/// time are reached through static members.
/// </summary>
[Collection("Engine")]
public sealed class SequenceTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private readonly List<string> _log = new();
    private float _a, _b;

    private Tweener<float> A(float end, float d) => Tween.To(() => _a, v => _a = v, end, d).SetEase(Ease.Linear);
    private Tweener<float> B(float end, float d) => Tween.To(() => _b, v => _b = v, end, d).SetEase(Ease.Linear);

    /// <summary>
    /// One decimal hides the rounding error that builds up as 0.1 s steps are added.
    /// </summary>
    private void Note(string what) => _log.Add($"{what}@{Time.time:0.0}");

    [Fact]
    public void Append_join_interval_and_callbacks_run_in_timeline_order()
    {
        // A covers 0 to 0.5 s and B, joined to it, 0 to 1.0 s. The gap follows the longer one and
        // ends at 1.5 s; the callback inserted at 0.3 s adds no length.
        var s = Tween.Sequence()
            .AppendCallback(() => Note("begin"))
            .Append(A(1f, 0.5f).OnStart(() => Note("a start")).OnComplete(() => Note("a end")))
            .Join(B(1f, 1f).OnComplete(() => Note("b end")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("after gap"))
            .InsertCallback(0.3f, () => Note("inserted"))
            .OnComplete(() => Note("done"));
        Assert.Equal(1.5f, s.Duration());

        _host.StepFrames(3, 0.1f);
        Assert.Equal(0.6f, _a, 4);
        Assert.Equal(0.3f, _b, 4);
        _host.StepFrames(17, 0.1f);
        // Items at time zero run in the first step, when the clock already reads 0.1.
        Assert.Equal(new[] { "begin@0.1", "a start@0.1", "inserted@0.3", "a end@0.5", "b end@1.0", "after gap@1.5", "done@1.5" }, _log);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void An_appended_tween_starts_from_where_the_previous_one_left_the_value()
    {
        var o = new SceneObject("label").transform;
        o.localScale = Vector3.Zero;
        Tween.Sequence()
            .Append(o.DOScale(1f, 0.3f).SetEase(Ease.Linear))
            .AppendInterval(0.1f)
            .Append(o.DOScale(2f, 0.5f).SetEase(Ease.Linear));
        _host.StepFrames(4, 0.1f);
        Assert.Equal(1f, o.localScale.X, 4);
        _host.StepFrames(3, 0.1f);
        Assert.Equal(1.6f, o.localScale.X, 4); // 0.3 s into the move from 1 to 2, not from 0
        _host.StepFrames(2, 0.1f);
        Assert.Equal(Vector3.One * 2f, o.localScale);
    }

    [Fact]
    public void Insert_and_PrependInterval_place_items_on_the_timeline()
    {
        // The prepended gap shifts the inserted tween from 0.5 to 0.7 s, so at 0.9 s it is 0.2 /
        // 0.5 = 0.4 done.
        var s = Tween.Sequence()
            .Insert(0.5f, A(1f, 0.5f))
            .PrependInterval(0.2f);
        Assert.Equal(1.2f, s.Duration(), 4);
        _host.StepFrames(9, 0.1f);
        Assert.Equal(0.4f, _a, 4); // started at 0.7
    }

    [Fact]
    public void Nested_loops_fire_their_step_callbacks_inside_the_sequence()
    {
        // The slot machine: 12 quick loops, then a slower settle, then the punch.
        int steps = 0;
        var s = Tween.Sequence()
            .Append(A(1f, 0.125f).SetLoops(12).OnStepComplete(() => steps++))
            .Append(B(1f, 0.75f).OnStart(() => Note("settle")));
        Assert.Equal(2.25f, s.Duration(), 4);
        // The eleventh loop ends at 11 * 0.125 = 1.375 s and the twelfth at 1.5 s, so 1.45 s falls
        // between them.
        _host.RunFor(1.45f, 0.05f);
        Assert.Equal(11, steps);
        Assert.Empty(_log);
        _host.RunFor(0.1f, 0.05f);
        Assert.Equal(12, steps);
        Assert.Single(_log);
    }

    [Fact]
    public void Nested_sequences_play_one_after_the_other()
    {
        Sequence Star(string name) => Tween.Sequence()
            .AppendCallback(() => Note(name))
            .AppendInterval(0.6f);
        var all = Tween.Sequence().Append(Star("1")).Append(Star("2")).Append(Star("3"));
        Assert.Equal(1.8f, all.Duration(), 4);
        _host.StepFrames(20, 0.1f);
        Assert.Equal(new[] { "1@0.1", "2@0.6", "3@1.2" }, _log);
    }

    [Fact]
    public void Restart_loops_replay_the_items_and_their_callbacks()
    {
        var s = Tween.Sequence()
            .AppendCallback(() => Note("go"))
            .Append(A(1f, 0.5f))
            .Append(A(3f, 0.5f))
            .SetLoops(2);
        // One loop lasts 1 s. The restart has to put the field back to 0, or the first tween would
        // set out from 3.
        _host.StepFrames(12, 0.1f);
        Assert.Equal(0.4f, _a, 4); // second loop, first tween again from 0
        _host.StepFrames(10, 0.1f);
        Assert.Equal(3f, _a);
        Assert.Equal(new[] { "go@0.1", "go@1.0" }, _log);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void Yoyo_sequence_comes_back_without_callbacks()
    {
        var s = Tween.Sequence()
            .Append(A(1f, 0.5f).OnComplete(() => Note("a")))
            .Append(B(1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);
        // The way back runs from 1 to 2 s. At 1.3 s the timeline stands at 0.7 s, so B is 0.2 /
        // 0.5 = 0.4; at 1.8 s it stands at 0.2 s, so A is 0.4.
        _host.StepFrames(13, 0.1f);
        Assert.Equal(0.4f, _b, 4);
        Assert.Equal(1f, _a);
        _host.StepFrames(5, 0.1f);
        Assert.Equal(0f, _b);
        Assert.Equal(0.4f, _a, 4);
        _host.StepFrames(5, 0.1f);
        Assert.Equal(0f, _a);
        Assert.Equal(new[] { "a@0.5" }, _log);
        Assert.True(s.IsComplete());
    }

    [Fact]
    public void Sequence_ease_warps_its_timeline()
    {
        Tween.Sequence().Append(A(1f, 1f)).SetEase(Ease.InQuad);
        // Half the time gives 0.5 * 0.5 = 0.25 of the timeline, which the linear tween inside
        // shows directly.
        _host.StepFrames(5, 0.1f);
        Assert.Equal(0.25f, _a, 4);
    }

    [Fact]
    public void A_sequence_is_built_before_it_starts_and_takes_only_fresh_finite_tweens()
    {
        var s = Tween.Sequence().Append(A(1f, 1f));
        var endless = B(1f, 1f).SetLoops(-1);
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(endless));
        var inner = A(2f, 1f);
        // From here the sequence owns the tween: it can't join another, nor be killed or delayed
        // on its own.
        Tween.Sequence().Append(inner);
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(inner));
        Assert.Throws<InvalidOperationException>(() => inner.Kill());
        Assert.Throws<InvalidOperationException>(() => inner.SetDelay(1f));
        _host.Step(0.1f);
        Assert.Throws<InvalidOperationException>(() => s.AppendInterval(1f));
        Assert.Throws<ArgumentException>(() => Tween.Sequence().SetLoops(2, LoopType.Incremental));
    }

    [Fact]
    public void Completing_a_sequence_runs_what_is_left_of_it()
    {
        var s = Tween.Sequence()
            .Append(A(1f, 1f))
            .AppendCallback(() => Note("cb"))
            .Append(B(5f, 1f));
        _host.Step(0.1f);
        // Jumps to the end without moving the clock, so the skipped callback runs now and is
        // stamped 0.1.
        s.Complete();
        Assert.Equal(1f, _a);
        Assert.Equal(5f, _b);
        Assert.Equal(new[] { "cb@0.1" }, _log);
        Assert.False(s.IsActive());
    }
}
