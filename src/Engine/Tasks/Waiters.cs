/*
 * Turns waits on game time or frame count into tasks: each wait joins a shared list, and Tick
 * completes those whose time and frame thresholds have both been reached. A cancelled wait ends
 * its task at once but stays listed until the next Tick.
 */
namespace Engine;

/// <summary>Task-style waits on game time and frames, resolved by the frame loop.</summary>
internal static class Waiters
{
    private sealed class Waiter
    {
        public double Until;
        public int Frame;
        public TaskCompletionSource Tcs = null!;
        public CancellationTokenRegistration Reg;
    }

    private static readonly List<Waiter> Active = new();
    private static readonly List<Waiter> Buffer = new();

    static Waiters() => EngineHost.RegisterReset(() => Active.Clear());

    public static Task Delay(float seconds, CancellationToken token) => Add(Time.timeAsDouble + seconds, 0, token);
    /// <summary>
    /// Minus infinity passes any time test, so only the frame counts: one frame asked for at frame
    /// 10 ends in the Tick of frame 11.
    /// </summary>
    public static Task Frames(int frames, CancellationToken token) => Add(double.NegativeInfinity, Time.frameCount + Math.Max(1, frames), token);

    private static Task Add(double until, int frame, CancellationToken token)
    {
        var w = new Waiter { Until = until, Frame = frame, Tcs = new TaskCompletionSource() };
        if (token.CanBeCanceled)
            w.Reg = token.Register(() => w.Tcs.TrySetCanceled(token));
        Active.Add(w);
        return w.Tcs.Task;
    }

    /// <summary>Called once per frame after Update.</summary>
    public static void Tick()
    {
        if (Active.Count == 0) return;
        Buffer.Clear();
        // Completing a task can run its continuation inline, which may add to Active; looping over
        // a copy allows that and leaves new waits for the next Tick.
        Buffer.AddRange(Active);
        foreach (var w in Buffer)
        {
            if (w.Tcs.Task.IsCompleted) { Active.Remove(w); continue; }
            if (Time.frameCount >= w.Frame && Time.timeAsDouble >= w.Until)
            {
                Active.Remove(w);
                w.Reg.Dispose();
                w.Tcs.TrySetResult();
            }
        }
    }
}
