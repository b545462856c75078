using System.Numerics;
using Engine;

namespace Engine.Tests.Behaviour;

/// <summary>
/// Tasks whose results the script spells out, and a trace of every call: a bool task writes its id, a
/// task that returns nothing writes its id with "+" on the first call of a run (isStarting).
/// </summary>
public sealed class Probe : Component
{
    public readonly List<string> Trace = new();
    private readonly Dictionary<string, int> _calls = new();
    private readonly Dictionary<string, int> _runCalls = new();

    /// <summary>The handle kept by <see cref="Keep"/>, to be used after its call.</summary>
    public BehaviourTask? Kept;

    [Task] public bool Ok(string id) { Trace.Add(id); return true; }

    [Task] public bool No(string id) { Trace.Add(id); return false; }

    /// <summary>True or false by call, e.g. "TTF": true twice, then false for ever (the last letter holds).</summary>
    [Task]
    public bool Is(string id, string pattern)
    {
        Trace.Add(id);
        return At(pattern, Count(_calls, id)) == 'T';
    }

    /// <summary>By call of the run, e.g. "RRS": running twice, then success (R running, S success, F failure).</summary>
    [Task]
    public void Act(string id, string pattern)
    {
        var task = BehaviourTask.Current;
        if (task.isStarting) _runCalls[id] = 0;
        Trace.Add(task.isStarting ? id + "+" : id);
        switch (At(pattern, Count(_runCalls, id)))
        {
            case 'S': task.Succeed(); break;
            case 'F': task.Complete(false); break;
        }
    }

    [Task]
    public bool Boom(string id)
    {
        Trace.Add(id);
        throw new InvalidOperationException("kaboom");
    }

    /// <summary>Resets its own tree from inside the tick, as a round ending under a bot would.</summary>
    [Task]
    public bool ResetTree(string id)
    {
        Trace.Add(id);
        GetComponent<BehaviourTree>()!.Reset();
        return true;
    }

    [Task]
    public void Keep(string id)
    {
        Trace.Add(id);
        Kept = BehaviourTask.Current;
    }

    [Task]
    public bool Args(int count, float range, string text, PowerKind kind)
    {
        Trace.Add($"{count}|{range}|{text}|{kind}");
        return true;
    }

    [Task] public bool Pick(PowerKind kind) => true;

    [Task] public bool Bad(Vector3 where) => true;

    [Task] public int Score() => 1;

    /// <summary>Not a task: scripts cannot name it.</summary>
    public bool Plain() => true;

    private static int Count(Dictionary<string, int> calls, string id)
    {
        int n = calls.GetValueOrDefault(id);
        calls[id] = n + 1;
        return n;
    }

    private static char At(string pattern, int call) => pattern[Math.Min(call, pattern.Length - 1)];
}
