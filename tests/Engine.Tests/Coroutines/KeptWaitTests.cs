/*
 * Holds KeptWait, a wait object that can be started again and again, to the timing of the
 * coroutine it stands for. The comparison tests play the same scenario twice through Play, once
 * with a coroutine and once with a KeptWait, and demand identical logs. This works because Logged
 * and Polled write the same text as Routine and EachFrame, so a change to one wording needs the
 * same change in its partner. The other tests restart, stop and move a single wait, even into a
 * new host, and check the exact frames.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Coroutines;

[Collection("Engine")]
public sealed class KeptWaitTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces the host; Dispose then ends whichever is current.
    /// </summary>
    private EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private sealed class Runner : Component { }

    private readonly List<string> _log = new();
    private Runner _runner;
    // Frames are logged from the start of the play that logs them.
    private static int _start;
    /// <summary>
    /// Static, like the start it subtracts, so that the nested wait classes can use it. Two plays
    /// on one host both count from 0.
    /// </summary>
    private static int Frame => Time.frameCount - _start;

    public KeptWaitTests()
    {
        _start = 0;
        _runner = new SceneObject("runner").AddComponent<Runner>();
    }

    /// <summary>Logs its end; may start itself again from there, as a powerup used again at its own end would.</summary>
    private sealed class Logged(List<string> log, string tag) : KeptWait
    {
        /// <summary>
        /// Seconds to wait when it starts itself again; a negative value means it does not.
        /// </summary>
        public float Again = -1f;

        protected override void Began() => log.Add($"{tag} began {Frame}");

        protected override void Done()
        {
            log.Add($"{tag} {Frame}");
            if (Again >= 0f)
            {
                float seconds = Again;
                // Cleared before the start, so the next Done does not start it once more; the
                // seconds are saved first because this overwrites them.
                Again = -1f;
                Start(Owner!, seconds);
            }
        }
    }

    private sealed class Polled(List<string> log, Func<bool> keepOn) : KeptWait
    {
        /// <summary>
        /// True keeps the polling going and false ends it, as the yield break does in EachFrame.
        /// </summary>
        protected override bool Poll()
        {
            bool on = keepOn();
            log.Add($"poll {Frame} {on}");
            return on;
        }
    }

    private IEnumerator Routine(float seconds, string tag)
    {
        _log.Add($"{tag} began {Frame}");
        yield return new WaitForSeconds(seconds);
        _log.Add($"{tag} {Frame}");
    }

    private IEnumerator EachFrame(Func<bool> keepOn)
    {
        while (true)
        {
            bool on = keepOn();
            _log.Add($"poll {Frame} {on}");
            if (!on) yield break;
            yield return null;
        }
    }

    private List<string> Play(Action start, float dt, int frames = 120)
    {
        _log.Clear();
        _start = Time.frameCount;
        start();
        _host.StepFrames(frames, dt);
        // A copy, because the next Play clears the shared list that the waits go on writing to.
        return new List<string>(_log);
    }

    // Frame times that fall just short of, on and just past the wait's end.
    [Theory]
    [InlineData(0.5f, 1f / 60f)]
    [InlineData(0.3f, 0.1f)]
    [InlineData(0.25f, 1f / 30f)]
    [InlineData(0f, 1f / 60f)]
    public void A_kept_wait_ends_in_the_frame_and_order_of_the_routine_it_stands_for(float seconds, float dt)
    {
        var expected = Play(() =>
        {
            // Routine "a" is there in both plays as a neighbour, so the log also shows whether "b"
            // keeps its place within the frame.
            _runner.StartCoroutine(Routine(seconds, "a"));
            _runner.StartCoroutine(Routine(seconds, "b"));
        }, dt);

        var kept = new Logged(_log, "b");
        var actual = Play(() =>
        {
            _runner.StartCoroutine(Routine(seconds, "a"));
            kept.Start(_runner, seconds);
        }, dt);

        // Two beginnings and two ends; without this, two logs that both lacked their ends would
        // pass as equal.
        Assert.Equal(4, expected.Count);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Polling_looks_at_once_and_then_once_a_frame_as_a_routine_of_yield_null_does()
    {
        int looks = 0;
        // True for the first three looks and false at the fourth, which falls in frame 3 because
        // the first look comes at once in frame 0. The count is reset before the second play.
        bool KeepOn() => ++looks < 4;
        var expected = Play(() => _runner.StartCoroutine(EachFrame(KeepOn)), 0.01f, 10);
        looks = 0;
        var actual = Play(() => new Polled(_log, KeepOn).StartPolling(_runner), 0.01f, 10);
        Assert.Equal(["poll 0 True", "poll 1 True", "poll 2 True", "poll 3 False"], expected);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Started_again_it_waits_anew_whether_it_ran_had_ended_or_started_itself_from_its_end()
    {
        var kept = new Logged(_log, "k");
        kept.Start(_runner, 1f);
        _host.StepFrames(30, 1f / 60f);
        kept.Start(_runner, 1f); // over again, at frame 30: ends at 90, not 60
        _host.StepFrames(90, 1f / 60f);
        // Now at frame 120. The first wait would have ended at 60, and no entry for it shows that
        // the restart replaced it.
        Assert.Equal(["k began 0", "k began 30", "k 90"], _log);
        Assert.False(kept.Running);

        kept.Again = 0.5f; // ended, it starts itself for half a second: at 120 + 30
        kept.Start(_runner, 0.5f);
        _host.StepFrames(70, 1f / 60f);
        // The end at 150 is logged before the new beginning in the same frame, and the wait
        // started from Done runs its full 30 frames to 180.
        Assert.Equal(["k began 0", "k began 30", "k 90", "k began 120", "k 150", "k began 150", "k 180"], _log);
        Assert.False(kept.Running);
    }

    [Fact]
    public void It_stops_with_its_owners_routines_and_can_be_started_on_another_owner()
    {
        var kept = new Logged(_log, "k");
        kept.Start(_runner, 0.1f);
        _runner.StopAllCoroutines();
        // StopAllCoroutines covers kept waits as well as routines, and so does deactivating the
        // owner below.
        Assert.False(kept.Running);

        kept.Start(_runner, 0.1f);
        _runner.sceneObject.SetActive(false);
        Assert.False(kept.Running);

        var other = new SceneObject("other").AddComponent<Runner>();
        kept.Start(other, 0.5f);
        kept.Stop();
        kept.Start(other, 0.5f);
        // Drops the beginnings logged so far; what remains must be a single end, so none of the
        // stopped starts may still fire.
        _log.Clear();
        _host.StepFrames(40, 1f / 60f);
        Assert.Equal(["k 30"], _log);
        Assert.Same(other, kept.Owner);
    }

    [Fact]
    public void One_left_running_when_the_host_goes_runs_again_in_the_next_host()
    {
        var kept = new Logged(_log, "k");
        kept.Start(_runner, 1f);
        _host.StepFrames(10, 1f / 60f);
        // The wait is 10 frames into its 60 and is not stopped by hand, so it still carries its
        // state from this host.
        _host.Dispose();

        _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
        _runner = new SceneObject("runner").AddComponent<Runner>();
        kept.Start(_runner, 0.5f);
        _host.StepFrames(40, 1f / 60f);
        // The second beginning is at 0 because the new host counts its frames afresh. The end
        // comes at 30, half a second on, with nothing left over from the first wait.
        Assert.Equal(["k began 0", "k began 0", "k 30"], _log);
    }
}
