using System.Collections;

namespace Engine;

/// <summary>
/// Runs component routines. A routine runs at once up to its first yield, then resumes in the frame
/// phase its yield asks for: after Update (null, seconds, frames, conditions, tasks, other routines),
/// after a physics step (WaitForFixedUpdate) or at the end of the frame (WaitForEndOfFrame).
/// </summary>
internal static class Coroutines
{
    private static readonly List<Coroutine> Running = new();
    private static readonly List<Coroutine> Buffer = new();
    private static readonly Stack<List<Coroutine>> FreeLists = new();

    // Lists ready for components' first routines, made with the host: dogs, trees and powerups start theirs well
    // into a round, when few components have been destroyed to free one.
    private const int SpareLists = 32;

    // Each spare has room for a few routines, or the first routine a component starts in play would grow it.
    private const int RoutinesPerList = 4;

    // Filled here as well as at every reset: the first host's reset has run before a routine first reaches this class.
    static Coroutines()
    {
        EngineHost.RegisterReset(Reset);
        Reset();
    }

    private static void Reset()
    {
        Running.Clear();
        while (FreeLists.Count < SpareLists) FreeLists.Push(new List<Coroutine>(RoutinesPerList));
    }

    public static Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner);
        Run(co, routine);
        return co;
    }

    /// <summary>
    /// Starts a kept routine object again on <paramref name="owner"/>, as a new one would start: at the end of the
    /// running list. It may still be listed from its last run (finished this frame, or left by a host that went).
    /// </summary>
    internal static void Restart(Coroutine co, Component owner, IEnumerator routine)
    {
        if (!co.IsFinished) Finish(co);
        if (co.Listed)
        {
            Running.Remove(co);
            co.Listed = false;
        }
        co.Owner = owner;
        co.IsFinished = false;
        co.Waiting = null;
        Run(co, routine);
    }

    private static void Run(Coroutine co, IEnumerator routine)
    {
        var owner = co.Owner;
        if (owner.IsDestroyed)
        {
            co.IsFinished = true;
            return;
        }
        if (!owner.isActiveAndEnabled && !(owner._owner?.activeInHierarchy ?? false))
        {
            EngineLog.Error($"Coroutine couldn't be started because '{owner._owner?.name}' is inactive.");
            co.IsFinished = true;
            return;
        }
        (owner._coroutines ??= FreeLists.Count > 0 ? FreeLists.Pop() : new List<Coroutine>()).Add(co);
        co.Push(routine);
        Running.Add(co);
        co.Listed = true;
        Advance(co);
    }

    public static void Stop(Component owner, Coroutine? co)
    {
        if (co == null || co.IsFinished || co.Owner != owner) return;
        Finish(co);
    }

    public static void StopAll(Component owner)
    {
        var list = owner._coroutines;
        if (list == null) return;
        // From the last: each finish takes its routine off the list.
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count) Finish(list[i]);
        // A destroyed component runs no routine again: its list goes to the next component's first routine, as
        // components come and go all round (dogs, trees, effects).
        if (owner.IsDestroyed && list.Count == 0)
        {
            owner._coroutines = null;
            FreeLists.Push(list);
        }
    }

    private static void Finish(Coroutine co)
    {
        co.IsFinished = true;
        co.Clear();
        co.Waiting = null;
        co.Owner._coroutines?.Remove(co);
    }

    /// <summary>Resumes every routine waiting on the given phase whose wait is over.</summary>
    public static void Resume(Coroutine.Phase phase)
    {
        if (Running.Count == 0) return;
        Buffer.Clear();
        Buffer.AddRange(Running);
        foreach (var co in Buffer)
        {
            if (co.IsFinished || co.WaitPhase != phase) continue;
            if (!Ready(co)) continue;
            Advance(co);
        }
        Running.RemoveAll(static c =>
        {
            if (!c.IsFinished) return false;
            c.Listed = false;
            return true;
        });
    }

    private static bool Ready(Coroutine co)
    {
        // A yield in the update phase always waits at least until the next frame.
        if (co.WaitPhase == Coroutine.Phase.Update && Time.frameCount <= co.ArmedFrame) return false;
        switch (co.Waiting)
        {
            case null: return Time.frameCount >= co.TargetFrame;
            case WaitForSeconds: return Time.timeAsDouble >= co.Deadline;
            case WaitForSecondsRealtime: return Time.realtimeSinceStartupAsDouble >= co.Deadline;
            case KeptWait k: return k.Polling || Time.timeAsDouble >= co.Deadline;
            case WaitForFrames: return Time.frameCount >= co.TargetFrame;
            case WaitForFixedUpdate: return true;
            case WaitForEndOfFrame: return true;
            case Task t: return t.IsCompleted;
            case IYieldInstruction y: return !y.KeepWaiting;
            default: return true;
        }
    }

    /// <summary>Steps the routine until it yields something to wait on, or ends.</summary>
    private static void Advance(Coroutine co)
    {
        while (!co.IsFinished && co.HasRoutine)
        {
            var top = co.Top;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Runtime.ReportException(co.Owner, "coroutine", e);
                Finish(co);
                return;
            }
            if (co.IsFinished) return; // the routine stopped itself
            if (!moved)
            {
                co.Pop();
                continue;
            }

            var y = top.Current;
            if (y is IEnumerator nested)
            {
                co.Push(nested);
                continue;
            }
            Arm(co, y);
            return;
        }
        if (!co.IsFinished) Finish(co);
    }

    private static void Arm(Coroutine co, object? y)
    {
        co.Waiting = y;
        co.ArmedFrame = Time.frameCount;
        co.WaitPhase = Coroutine.Phase.Update;
        switch (y)
        {
            case null: co.TargetFrame = Time.frameCount + 1; break;
            case WaitForSeconds w: co.Deadline = Time.timeAsDouble + w.Seconds; break;
            case WaitForSecondsRealtime r: co.Deadline = Time.realtimeSinceStartupAsDouble + r.Seconds; break;
            case KeptWait k: co.Deadline = Time.timeAsDouble + k.Seconds; break;
            case WaitForFrames f: co.TargetFrame = Time.frameCount + f.Frames; break;
            case WaitForFixedUpdate: co.WaitPhase = Coroutine.Phase.Fixed; break;
            case WaitForEndOfFrame: co.WaitPhase = Coroutine.Phase.EndOfFrame; break;
            case Task or IYieldInstruction: break;
            default: co.TargetFrame = Time.frameCount + 1; co.Waiting = null; break;
        }
    }
}
