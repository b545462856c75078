using System.Collections;

namespace Engine;

/// <summary>A running routine of a component. Yield it from another routine to wait for its end.</summary>
public sealed class Coroutine : IYieldInstruction
{
    internal enum Phase { Update, Fixed, EndOfFrame }

    internal readonly Component Owner;
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal double Deadline;
    internal int TargetFrame;
    internal int ArmedFrame;
    internal Phase WaitPhase;

    internal Coroutine(Component owner) => Owner = owner;

    public bool IsFinished { get; internal set; }
    bool IYieldInstruction.KeepWaiting => !IsFinished;
}
