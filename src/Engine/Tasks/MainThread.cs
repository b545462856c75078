using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Posts asynchronous continuations back to the frame loop: the host installs this context on its
/// thread and pumps it once per frame, so game code that awaits a download or a file read carries on
/// on the main thread, between frames, like everything else.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback cb, object? state)> _queue = new();
    private readonly int _threadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _threadId;
    public int PendingCount => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread) { d(state); return; }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error != null) throw new AggregateException(error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next pump.</summary>
    public int Pump()
    {
        int n = _queue.Count, ran = 0;
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            while (ran < n && _queue.TryDequeue(out var item))
            {
                ran++;
                try { item.cb(item.state); }
                catch (Exception e) { EngineLog.Exception(e, "main-thread task"); }
            }
        }
        finally { SetSynchronizationContext(previous); }
        return ran;
    }
}

/// <summary>The main-thread task runner: flows bound to components, cancelled with them.</summary>
public static class MainThread
{
    private static readonly Dictionary<Component, List<Task>> Bound = new();

    static MainThread() => EngineHost.RegisterReset(() => Bound.Clear());

    public static MainThreadContext? Context { get; internal set; }

    /// <summary>Queues an action for the next frame's pump (safe from any thread).</summary>
    public static void Post(Action action)
    {
        var ctx = Context ?? throw new InvalidOperationException("No engine host is running.");
        ctx.Post(static s => ((Action)s!)(), action);
    }

    /// <summary>
    /// Starts <paramref name="flow"/> on the main thread with the component's destroy token. A failure is
    /// logged (this is the top of the flow); a cancellation because the component went away is not.
    /// </summary>
    public static Task Run(Component owner, Func<CancellationToken, Task> flow, string? what = null)
    {
        var token = owner.DestroyCancellationToken;
        var task = Wrap(flow, token, what ?? $"{owner.GetType().Name} task");
        if (!task.IsCompleted)
        {
            if (!Bound.TryGetValue(owner, out var list)) Bound[owner] = list = new List<Task>();
            list.Add(task);
            _ = task.ContinueWith(t => { if (Bound.TryGetValue(owner, out var l)) l.Remove(t); },
                CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
        return task;
    }

    private static async Task Wrap(Func<CancellationToken, Task> flow, CancellationToken token, string what)
    {
        try { await flow(token); }
        catch (OperationCanceledException) when (token.IsCancellationRequested) { }
        catch (Exception e) { EngineLog.Exception(e, what); }
    }

    /// <summary>Waits the given game seconds on the frame loop (a task-style WaitForSeconds).</summary>
    public static Task Delay(float seconds, CancellationToken token = default) => Waiters.Delay(seconds, token);

    /// <summary>Completes at the next frame.</summary>
    public static Task NextFrame(CancellationToken token = default) => Waiters.Frames(1, token);

    internal static void ForgetOwner(Component c) => Bound.Remove(c);
    internal static int BoundCount(Component c) => Bound.TryGetValue(c, out var l) ? l.Count : 0;
}
