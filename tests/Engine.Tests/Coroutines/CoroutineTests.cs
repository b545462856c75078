/*
 * Checks when coroutines and async task flows start, resume and stop, counted in frames of a
 * headless host. Most routines come from Waits, which logs the frame number before and after a
 * single yield, so the log shows both the order and the frame of every resumption. The tests start
 * them on a bare Runner component, step the host by fixed frame times and compare the log or the
 * routine's IsFinished. Further tests stop, deactivate or destroy the owner and check that its
 * routines end with it.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Coroutines;

[Collection("Engine")]
public sealed class CoroutineTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Empty on purpose: a routine needs a component as its owner, and nothing else should happen
    /// on it.
    /// </summary>
    private sealed class Runner : Component { }

    private readonly List<string> _log = new();
    private readonly Runner _runner;

    /// <summary>
    /// Field initializers run before the constructor body, so the host already exists when the
    /// runner is made.
    /// </summary>
    public CoroutineTests() => _runner = new SceneObject("runner").AddComponent<Runner>();

    /// <summary>
    /// Yields whatever it is given; null means waiting for the next frame.
    /// </summary>
    private IEnumerator Waits(object wait, string tag)
    {
        _log.Add($"{tag} begin {Time.frameCount}");
        yield return wait;
        _log.Add($"{tag} end {Time.frameCount}");
    }

    [Fact]
    public void Routine_runs_at_once_until_its_first_yield_then_resumes_next_frame()
    {
        _runner.StartCoroutine(Waits(null!, "n"));
        // Frame 0, before any Step: StartCoroutine itself ran the first part.
        Assert.Equal(new[] { "n begin 0" }, _log);
        _host.Step(0.01f);
        Assert.Equal(new[] { "n begin 0", "n end 1" }, _log);
    }

    [Theory]
    [InlineData(0.5f, 1f, 30)]   // game seconds: 0.5 s at 60 fps is the 30th frame
    [InlineData(0.5f, 0.5f, 60)] // at half speed, twice the frames
    public void Wait_for_seconds_counts_game_time(float seconds, float timeScale, int expectedFrame)
    {
        Time.timeScale = timeScale;
        var co = _runner.StartCoroutine(Waits(new WaitForSeconds(seconds), "s"));
        // Stops at the frame in which the routine ends; the limit of 500 frames keeps a wait that
        // never ends from hanging the test.
        Assert.True(_host.StepUntil(() => co.IsFinished, 500, 1f / 60f));
        Assert.Equal($"s end {expectedFrame}", _log[^1]);
    }

    [Fact]
    public void Realtime_wait_ignores_time_scale()
    {
        Time.timeScale = 0f;
        var co = _runner.StartCoroutine(Waits(new WaitForSecondsRealtime(0.1f), "r"));
        _host.StepFrames(5, 0.02f);
        // Five frames of 0.02 s come to 0.1 s and the wait is still open; the sixth ends it. The
        // time counted is the frame time passed to Step, unscaled, since game time stands still
        // here.
        Assert.False(co.IsFinished);
        _host.Step(0.02f);
        Assert.True(co.IsFinished);
    }

    [Fact]
    public void Frames_until_and_nested_routines_resume_in_order()
    {
        bool flag = false;
        IEnumerator Outer()
        {
            yield return new WaitForFrames(3);
            _log.Add($"frames {Time.frameCount}");
            yield return new WaitUntil(() => flag);
            _log.Add($"until {Time.frameCount}");
            yield return _runner.StartCoroutine(Waits(null!, "inner"));
            _log.Add($"after inner {Time.frameCount}");
        }
        _runner.StartCoroutine(Outer());
        _host.StepFrames(5, 0.01f);
        // Set between frames 5 and 6, so WaitUntil first sees it in frame 6.
        flag = true;
        _host.StepFrames(3, 0.01f);
        // The inner routine begins in frame 6, as soon as it is started, and ends in frame 7. The
        // outer one resumes a frame after that, in 8.
        Assert.Equal(new[] { "frames 3", "until 6", "inner begin 6", "inner end 7", "after inner 8" }, _log);
    }

    [Fact]
    public void Routines_stop_with_their_component_and_when_the_object_deactivates()
    {
        var a = _runner.StartCoroutine(Waits(new WaitForSeconds(1f), "a"));
        _runner.sceneObject.SetActive(false);
        // Deactivating ends the routine at once, without a step, and activating the object again
        // does not bring it back.
        Assert.True(a.IsFinished);
        _runner.sceneObject.SetActive(true);
        var b = _runner.StartCoroutine(Waits(new WaitForSeconds(1f), "b"));
        EngineObject.Destroy(_runner.sceneObject);
        // Twice the length of either wait, so a routine that was still alive would have logged its
        // end.
        _host.RunFor(2f);
        Assert.True(b.IsFinished);
        Assert.DoesNotContain(_log, l => l.Contains("end"));
    }

    [Fact]
    public void The_routines_of_components_made_after_a_destroyed_one_are_theirs_alone()
    {
        var gone = _runner;
        gone.StartCoroutine(Waits(new WaitForSeconds(1f), "gone"));
        EngineObject.Destroy(gone.sceneObject);
        // The destroy takes effect at the end of this frame, so the components below are made
        // after the first one has gone.
        _host.Step(0.01f);

        var next = new SceneObject("next").AddComponent<Runner>();
        var other = new SceneObject("other").AddComponent<Runner>();
        var kept = next.StartCoroutine(Waits(new WaitForSeconds(0.1f), "next"));
        var stopped = other.StartCoroutine(Waits(new WaitForSeconds(0.1f), "other"));
        gone.StopAllCoroutines(); // late, on the destroyed one: nothing of the others stops
        other.StopAllCoroutines();
        Assert.False(kept.IsFinished);
        Assert.True(stopped.IsFinished);

        _host.RunFor(0.2f);
        // The routines start in frame 1, and 0.1 s is six frames at 60 a second: the kept one ends
        // in frame 7, while the stopped one logs no end.
        Assert.Equal(["gone begin 0", "next begin 1", "other begin 1", "next end 7"], _log);
    }

    [Fact]
    public void Components_on_a_new_host_each_have_routines_of_their_own()
    {
        // The first runner dates from the constructor and the others are made here, with no frame
        // between them; stopping the middle one must leave both neighbours running.
        var runners = new[] { _runner, new SceneObject("b").AddComponent<Runner>(), new SceneObject("c").AddComponent<Runner>() };
        var routines = runners.Select((r, i) => r.StartCoroutine(Waits(new WaitForSeconds(0.1f), $"r{i}"))).ToArray();

        runners[1].StopAllCoroutines();
        Assert.Equal([false, true, false], routines.Select(co => co.IsFinished));

        _host.RunFor(0.2f);
        Assert.Equal(["r0 begin 0", "r1 begin 0", "r2 begin 0", "r0 end 6", "r2 end 6"], _log);
    }

    [Fact]
    public void Task_flows_continue_on_the_frame_loop_and_cancel_with_their_component()
    {
        // Stays -1 until the first delay is over, which is what StepUntil waits for below.
        int continuedOnFrame = -1;
        bool cancelled = false;
        _runner.RunTask(async token =>
        {
            await MainThread.Delay(0.1f, token);
            continuedOnFrame = Time.frameCount;
            // Far longer than the test runs, so it can end just by cancellation. Rethrowing lets
            // the task itself finish as cancelled.
            try { await MainThread.Delay(10f, token); }
            catch (OperationCanceledException) { cancelled = true; throw; }
        });
        _host.StepUntil(() => continuedOnFrame > 0, 100, 0.02f);
        // 0.1 s is five frames of 0.02 s; the range leaves room for rounding and for the
        // continuation to run a frame later.
        Assert.InRange(continuedOnFrame, 5, 7);
        EngineObject.Destroy(_runner.sceneObject);
        _host.StepFrames(3, 0.02f);
        Assert.True(cancelled);
    }
}
