/*
 * Checks the ways a tween can end before its time: killed directly, by target, through a destroyed
 * target or link, or with its host. Tests start tweens on scene objects, step the host by fixed
 * frames, then end them and look at the value, IsActive and the callbacks that ran. Logged writes
 * those callbacks to _log in order. An empty log after a target is destroyed is part of the rule:
 * such a death runs neither OnComplete nor OnKill.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class KillTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private readonly List<string> _log = new();

    private Tween Logged(Tween t, string name)
        => t.OnComplete(() => _log.Add(name + " complete")).OnKill(() => _log.Add(name + " kill"));

    [Fact]
    public void Kill_leaves_the_value_where_it_is_and_runs_only_OnKill()
    {
        var o = new SceneObject("card").transform;
        var t = Logged(o.DOMoveX(10f, 1f).SetEase(Ease.Linear), "move");
        // Linear from 0 to 10 over 1 s, so three frames of 0.1 s reach 3; the three frames after
        // the kill must not move it.
        _host.StepFrames(3, 0.1f);
        t.Kill();
        _host.StepFrames(3, 0.1f);
        Assert.Equal(3f, o.position.X, 4);
        Assert.Equal(new[] { "move kill" }, _log);
    }

    [Fact]
    public void Kill_with_complete_writes_the_end_then_OnComplete_then_OnKill()
    {
        var o = new SceneObject("card").transform;
        var t = Logged(o.DOMoveX(10f, 1f), "move");
        _host.Step(0.1f);
        t.Kill(complete: true);
        Assert.Equal(10f, o.position.X);
        Assert.Equal(new[] { "move complete", "move kill" }, _log);
        // The tween is already dead, so a second kill must not run the callbacks again.
        t.Kill(complete: true);
        Assert.Equal(2, _log.Count);
    }

    [Fact]
    public void Kill_by_target_counts_and_reaches_sequences_holding_the_target()
    {
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b").transform;
        var scale = a.DOScale(2f, 1f);
        var move = a.DOMoveY(1f, 1f);
        // The sequence is found through its second tween, which moves a, though its first one
        // scales b.
        var seq = Tween.Sequence().Append(b.DOScale(2f, 1f)).Append(a.DOLocalMoveX(3f, 1f));
        var other = b.DOMoveY(1f, 1f);
        _host.Step(0.1f);

        // Counts scale, move and the sequence as a whole; the tween inside it isn't counted
        // separately.
        Assert.Equal(3, a.DOKill());
        Assert.False(scale.IsActive() || move.IsActive() || seq.IsActive());
        Assert.True(other.IsActive());
        Assert.Equal(0, a.DOKill());
        // Only the separate move on b is left, because b's scale tween died with the sequence.
        Assert.Equal(1, Tween.Kill(b, complete: true));
        Assert.Equal(1f, b.position.Y);
    }

    [Fact]
    public void Complete_by_target_without_callbacks_jumps_silently()
    {
        // The fading screen: "complete, without their callbacks, any other tween on the canvas group".
        var group = new SceneObject("group").transform;
        Logged(group.DOScale(0f, 1f), "fade");
        _host.Step(0.1f);
        Assert.Equal(1, group.DOComplete(withCallbacks: false));
        Assert.Equal(Vector3.Zero, group.localScale);
        Assert.Empty(_log);
        // Completing also ended the tween, so a second call finds nothing.
        Assert.Equal(0, group.DOComplete());
    }

    [Fact]
    public void A_tween_dies_with_its_target_without_touching_it_again()
    {
        var o = new SceneObject("dog");
        int writes = 0;
        var scale = Tween.To(() => o.transform.localScale.X, v => { writes++; o.transform.localScale = new(v); }, 3f, 1f)
            .SetTarget(o.transform);
        Logged(scale, "scale");
        // The interval is over after 0.2 s, so the move is already running when the object is
        // destroyed at 0.3 s.
        var seq = Tween.Sequence().AppendInterval(0.2f).Append(o.transform.DOMoveX(5f, 1f));
        Logged(seq, "seq");
        _host.StepFrames(3, 0.1f);
        int before = writes;

        EngineObject.Destroy(o); // at the end of this frame
        _host.Step(0.1f);
        var after = writes;
        _host.StepFrames(5, 0.1f);

        Assert.Equal(before + 1, after); // the frame of the destroy still wrote, before the object went
        Assert.Equal(after, writes);
        Assert.False(scale.IsActive());
        Assert.False(seq.IsActive());
        Assert.Empty(_log);
    }

    [Fact]
    public void Completing_or_killing_with_complete_after_the_target_went_writes_nothing()
    {
        var o = new SceneObject("card").transform;
        var a = Logged(o.DOMoveX(10f, 1f), "a");
        var b = Logged(o.DOScale(3f, 1f), "b");
        _host.Step(0.1f);
        var x = o.position.X;
        EngineObject.DestroyImmediate(o.sceneObject);
        // No frame is stepped after the destroy, so Complete and Kill must notice the missing
        // target themselves.
        a.Complete();
        b.Kill(complete: true);
        Assert.Equal(x, o.position.X);
        Assert.NotEqual(3f, o.localScale.X);
        Assert.False(a.IsActive() || b.IsActive());
        Assert.Empty(_log);
    }

    [Fact]
    public void A_sequence_dies_when_one_of_its_callbacks_destroys_a_later_target()
    {
        // The label's last step destroys the label; nothing may write to it afterwards.
        var label = new SceneObject("label");
        int writes = 0;
        var fly = Tween.To(() => 0f, _ => writes++, 1f, 0.5f).SetTarget(label.transform);
        // The callback falls at 0.2 s, just where fly would begin. Writes must stay at 0 even if
        // the same frame would carry on into fly.
        var seq = Tween.Sequence()
            .AppendInterval(0.2f)
            .AppendCallback(() => EngineObject.DestroyImmediate(label))
            .Append(fly);
        _host.StepFrames(5, 0.1f);
        Assert.Equal(0, writes);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void A_linked_tween_dies_with_its_link_even_without_a_target()
    {
        var screen = new SceneObject("screen");
        bool fired = false;
        // With no target to watch, the link alone ties the sequence to the screen. The later
        // frames run well past 0.5 s, when the callback would have fired.
        var timeline = Tween.Sequence().AppendInterval(0.5f).AppendCallback(() => fired = true).SetLink(screen);
        _host.Step(0.1f);
        EngineObject.DestroyImmediate(screen);
        _host.StepFrames(10, 0.1f);
        Assert.False(fired);
        Assert.False(timeline.IsActive());
    }

    [Fact]
    public void Disposing_the_host_ends_its_tweens()
    {
        float v = 0f;
        var t = Tween.To(() => v, x => v = x, 1f, 1f);
        // Taken while the tween runs, so that disposing the host must also release whoever is
        // waiting on it.
        var waiting = t.AsyncWaitForCompletion();
        // The class's own Dispose calls this again after the test, so the host must accept being
        // disposed twice.
        _host.Dispose();
        Assert.False(t.IsActive());
        Assert.True(waiting.IsCompleted);
        Assert.Null(TweenSystem.Current);
    }
}
