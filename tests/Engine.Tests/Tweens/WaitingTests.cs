/*
 * Checks the ways code can wait for a tween: awaiting its completion task in a component's flow,
 * watching that task directly, and yielding the tween from a coroutine. Logged frame numbers show
 * that waiting code resumes on the frame after the tween completes.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class WaitingTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An empty component to run flows and routines on. Inside this class the name hides
    /// Engine.Screen.
    /// </summary>
    private sealed class Screen : Component { }

    private readonly List<string> _log = new();
    private float _alpha = 1f;

    private Tweener<float> Fade(float duration) => Tween.To(() => _alpha, a => _alpha = a, 0f, duration);

    [Fact]
    public void A_component_flow_awaits_the_tween_and_carries_on_after_it()
    {
        var screen = new SceneObject("screen").AddComponent<Screen>();
        screen.RunTask(async _ =>
        {
            await Fade(0.3f).AsyncWaitForCompletion();
            _log.Add($"faded {_alpha} frame {Time.frameCount}");
            // Made during frame 4, this fade starts counting in frame 5 and completes in frame 6,
            // so the flow resumes in frame 7.
            await Fade(0.2f).From(1f).AsyncWaitForCompletion();
            _log.Add($"again frame {Time.frameCount}");
        });
        _host.StepFrames(10, 0.1f);
        // Completed in frame 3; the continuation runs on the next frame's pump.
        Assert.Equal(new[] { "faded 0 frame 4", "again frame 7" }, _log);
    }

    [Fact]
    public void The_task_ends_when_the_tween_is_killed_and_at_once_when_it_is_already_over()
    {
        var t = Fade(1f);
        var task = t.AsyncWaitForCompletion();
        _host.Step(0.1f);
        Assert.False(task.IsCompleted);
        t.Kill();
        // Killing ends the task at once, with no further frame.
        Assert.True(task.IsCompleted);
        Assert.True(t.AsyncWaitForCompletion().IsCompleted);
    }

    [Fact]
    public void A_routine_yielding_a_tween_resumes_after_it_completes()
    {
        var screen = new SceneObject("screen").AddComponent<Screen>();
        IEnumerator Show()
        {
            yield return Fade(0.25f).SetEase(Ease.Linear);
            _log.Add($"shown {Time.frameCount}");
        }
        screen.StartCoroutine(Show());
        // The 0.25 s fade is passed in frame 3, at 0.3 s, and the routine resumes in frame 4.
        _host.StepFrames(6, 0.1f);
        Assert.Equal(new[] { "shown 4" }, _log);
    }
}
