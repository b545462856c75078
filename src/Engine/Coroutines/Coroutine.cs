using System.Collections;

namespace Engine;

/// <summary>A running routine of a component. Yield it from another routine to wait for its end.</summary>
public sealed class Coroutine : IYieldInstruction
{
    internal enum Phase { Update, Fixed, EndOfFrame }

    // Set again when a kept wait starts over on another component.
    internal Component Owner;
    // The routines, the outermost first. Most never yield another routine, so the outermost has a field of its own
    // and only a nested one makes a stack: routines are started many times a second in a round.
    private IEnumerator? _outer;
    private Stack<IEnumerator>? _nested;
    internal object? Waiting;
    internal double Deadline;
    internal int TargetFrame;
    internal int ArmedFrame;
    internal Phase WaitPhase;
    // In the running list: a kept wait started again before the list let go of its last run must not go in twice.
    internal bool Listed;

    internal Coroutine(Component owner) => Owner = owner;

    /// <summary>A kept wait's, finished until its first start gives it an owner.</summary>
    internal Coroutine()
    {
        Owner = null!;
        IsFinished = true;
    }

    internal bool HasRoutine => _outer != null;

    /// <summary>The routine being stepped: the innermost.</summary>
    internal IEnumerator Top => _nested is { Count: > 0 } nested ? nested.Peek() : _outer!;

    internal void Push(IEnumerator routine)
    {
        if (_outer == null) _outer = routine;
        else (_nested ??= new Stack<IEnumerator>()).Push(routine);
    }

    internal void Pop()
    {
        if (_nested is { Count: > 0 } nested) nested.Pop();
        else _outer = null;
    }

    internal void Clear()
    {
        _outer = null;
        _nested?.Clear();
    }

    public bool IsFinished { get; internal set; }
    bool IYieldInstruction.KeepWaiting => !IsFinished;
}
