/*
 * Runs many endless tweens and one endless sequence over many loops, and checks that none of them
 * drops out or multiplies.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class SteadyStateTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Looping_tweens_and_a_looping_sequence_keep_running()
    {
        int updates = 0;
        for (int i = 0; i < 20; i++)
        {
            var t = new SceneObject("prop " + i).transform;
            t.DOLocalMoveY(1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => updates++);
            t.DORotate(new Vector3(0f, 0f, 360f), 1f, RotateMode.WorldAxisAdd).SetLoops(-1);
            t.DOPunchScale(new Vector3(0.2f), 0.4f).SetLoops(-1);
        }
        var seq = Tween.Sequence()
            .Append(new SceneObject("row").transform.DOScale(1.25f, 0.25f))
            .AppendCallback(() => updates++)
            .AppendInterval(0.2f)
            .SetLoops(-1, LoopType.Restart);
        _host.StepFrames(30, 1f / 60f); // warm up: every tween has started and looped

        var system = TweenSystem.Current!;
        // Drives the tween system directly, without whole host frames. 200 updates are about 3.3
        // s, more than three loops of the longest tween, the 1 s rotation.
        for (int i = 0; i < 200; i++) system.Update(1f / 60f);

        Assert.True(seq.IsPlaying());
        // 20 objects with 3 tweens each, plus the sequence. The scale tween inside the sequence is
        // not counted separately.
        Assert.Equal(61, system.ActiveCount);
    }
}
