namespace Engine;

/// <summary>
/// The handle of the task being called, for tasks that return nothing: during its call a task reads
/// <see cref="isStarting"/> to set itself up on the first call of a run, and finishes with
/// <see cref="Succeed"/>, <see cref="Fail"/> or <see cref="Complete"/>. A task that returns without
/// finishing stays running and is called again on the next tick. The handle is only valid inside the call.
/// </summary>
public sealed class BehaviourTask
{
    [ThreadStatic] private static BehaviourTask? _current;

    private bool _inCall;
    private BehaviourStatus _result;

    internal BehaviourTask(string name) => Name = name;

    /// <summary>The handle of the task being called right now.</summary>
    public static BehaviourTask Current
        => _current ?? throw new InvalidOperationException("BehaviourTask.Current is only valid inside a behaviour task's call.");

    /// <summary>The task's name, as the script wrote it.</summary>
    internal string Name { get; }

    /// <summary>True on the first call of this run: after the task last finished, or after it was interrupted.</summary>
    public bool isStarting { get; private set; }

    public void Succeed() => Complete(true);

    public void Fail() => Complete(false);

    public void Complete(bool success)
    {
        if (!_inCall)
            throw new InvalidOperationException($"Behaviour task '{Name}' was completed outside its call; a task finishes only while it is being called.");
        _result = success ? BehaviourStatus.Success : BehaviourStatus.Failure;
    }

    /// <summary>Makes this the current handle for one call; returns the handle it replaces (a tree ticked from inside a task).</summary>
    internal BehaviourTask? Enter(bool starting)
    {
        var previous = _current;
        _current = this;
        _inCall = true;
        isStarting = starting;
        _result = BehaviourStatus.Running;
        return previous;
    }

    /// <summary>What the task reported during this call: Running when it reported nothing.</summary>
    internal BehaviourStatus Result => _result;

    internal void Leave(BehaviourTask? previous)
    {
        _inCall = false;
        _current = previous;
    }
}
