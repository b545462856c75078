using System.Collections;

namespace Engine;

/// <summary>
/// A routine its owner keeps and starts again and again, for the waits that come many times a round. Started
/// for some seconds it plays as <c>Began(); yield return new WaitForSeconds(s); Done();</c> would; started
/// polling, as <c>while (Poll()) yield return null;</c>. It runs among the component's routines, so it resumes
/// where and when they do (after Update, in the order started) and stops with them (StopAllCoroutines,
/// deactivation, destruction), but a start makes no routine, wait or handle. Starting it while it runs starts
/// it over.
/// </summary>
public abstract class KeptWait
{
    // Made with the wait, so that no start makes anything.
    private readonly Coroutine _co = new();
    private readonly Steps _steps;
    private int _step;
    private int _starts;

    protected KeptWait() => _steps = new Steps(this);

    /// <summary>The component it was last started on, or none before its first start.</summary>
    public Component? Owner => _starts > 0 ? _co.Owner : null;

    /// <summary>Started and not yet done or stopped.</summary>
    public bool Running => !_co.IsFinished;

    /// <summary>The seconds of game time it waits (when not polling).</summary>
    public float Seconds { get; private set; }

    internal bool Polling { get; private set; }

    /// <summary>Calls <see cref="Began"/>, waits <paramref name="seconds"/> of game time on <paramref name="owner"/>, then calls <see cref="Done"/>.</summary>
    public void Start(Component owner, float seconds)
    {
        Seconds = seconds;
        Polling = false;
        Begin(owner);
    }

    /// <summary>Calls <see cref="Poll"/> now and then once a frame on <paramref name="owner"/>, until it returns false.</summary>
    public void StartPolling(Component owner)
    {
        Seconds = 0f;
        Polling = true;
        Begin(owner);
    }

    /// <summary>Ends it without calling <see cref="Done"/>; nothing when it is not running.</summary>
    public void Stop()
    {
        if (!_co.IsFinished) Coroutines.Stop(_co.Owner, _co);
    }

    /// <summary>The routine's first step, at the start (before the wait).</summary>
    protected virtual void Began()
    {
    }

    /// <summary>The wait is over.</summary>
    protected virtual void Done()
    {
    }

    /// <summary>One look of a polling start: true to look again next frame.</summary>
    protected virtual bool Poll() => false;

    private void Begin(Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _starts++;
        _step = 0;
        Coroutines.Restart(_co, owner, _steps);
    }

    private bool MoveNext()
    {
        int starts = _starts;
        bool more;
        if (Polling) more = Poll();
        else if (_step++ == 0)
        {
            Began();
            more = true;
        }
        else
        {
            Done();
            more = false;
        }
        // Started over from inside its own call: the new run has taken its first step and waits.
        return more || starts != _starts;
    }

    /// <summary>What the routine runner steps; it yields the kept wait itself, which the runner reads as a wait.</summary>
    private sealed class Steps(KeptWait wait) : IEnumerator
    {
        public object Current => wait;

        public bool MoveNext() => wait.MoveNext();

        public void Reset() => wait._step = 0;
    }
}
