using Engine;

/// <summary>
/// Starts the asynchronous flows of the platform services (downloads, posts, cloud files) so that every step after
/// an await comes back on the engine's main thread between frames, whichever thread or context started them.
/// </summary>
internal static class MainThreadFlow
{
    public static void Start(Func<Task> flow)
    {
        var context = MainThread.Context;
        var previous = SynchronizationContext.Current;
        // The flow runs here up to its first await, which then resumes through the engine's context.
        if (context != null) SynchronizationContext.SetSynchronizationContext(context);
        try { _ = flow(); }
        finally { if (context != null) SynchronizationContext.SetSynchronizationContext(previous); }
    }
}
