namespace Engine;

/// <summary>
/// Something that changes over time on the frame clock: a value tween (<see cref="Tweener{T}"/>), a
/// rotation, a punch or shake, or a <see cref="Sequence"/> of them. A tween plays as soon as it is made.
///
/// Timeline: the delay, then one or more loops of <see cref="Duration"/> each (-1 loops: endless). Time
/// counts from the end of the frame that made the tween; in that frame it already shows its start.
///
/// Within one update, in this order: OnStart (once, when the delay is over, before the start value is
/// read, so it may set the value the tween starts from), the value is written, OnStepComplete for each
/// loop finished, OnUpdate, then OnComplete at the end. OnKill runs when the tween dies: killed, or
/// killed automatically after completing. A tween whose target or link is destroyed dies silently: it
/// writes nothing more and runs no callback (they would touch what is gone). Setting a callback replaces
/// the one set before. Awaiting (<see cref="AsyncWaitForCompletion"/>) or yielding a tween ends when it
/// completes or dies, whichever comes first.
///
/// A tween inside a sequence belongs to it: control the sequence, not the tween.
/// </summary>
public abstract partial class Tween : IYieldInstruction
{
    /// <summary>The ease of a value tween that sets none (a sequence plays linearly unless told otherwise).</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // Settings (written through TweenSettings).
    internal float _delay;
    internal float _duration;
    internal int _loops = 1;
    internal LoopType _loopType;
    internal Ease _ease = DefaultEase;
    internal Func<float, float>? _customEase;
    internal bool _independent;
    internal bool _autoKill = true;
    internal bool _relative;
    internal bool _snapping;
    internal object? _target;
    internal EngineObject? _link;
    internal Action? _onStart, _onUpdate, _onStepComplete, _onComplete, _onKill;

    /// <summary>
    /// Timeline points this close count as reached: frame times summed from floats land a hair short of
    /// a round time (six frames of 0.1 s fall below 0.6 s), and a callback must not slip a frame for it.
    /// </summary>
    internal const double TimeTolerance = 1e-5;

    // State.
    internal Sequence? _parent;
    internal readonly int _createdFrame;
    internal bool _started;
    internal double _position; // time since the tween was made (sequence time for a nested tween), delay included
    internal bool _complete;
    private bool _active = true;
    private bool _playing = true;
    private bool _startFired;
    private int _completedLoops;
    internal int _pass; // bumped by every outside jump, so a callback that restarts or kills stops the pass it ran in
    private float _timeScale = 1f;
    private TaskCompletionSource? _completion;

    private protected Tween(float duration)
    {
        if (duration < 0f || float.IsNaN(duration)) throw new ArgumentOutOfRangeException(nameof(duration), "A tween lasts zero seconds or more.");
        _duration = duration;
        _createdFrame = Time.frameCount;
        TweenSystem.Require().Add(this);
    }

    /// <summary>The object this tween changes (what <see cref="Kill(object, bool)"/> looks for).</summary>
    public object? Target => _target;

    /// <summary>Speed of this tween on top of the game's time scale (or real time for an independent tween).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "A tween's time scale is zero or more.");
            _timeScale = value;
        }
    }

    /// <summary>False once the tween is dead (killed, completed and auto-killed, or its target destroyed).</summary>
    public bool IsActive() => _active;

    /// <summary>Alive, not paused and not yet complete.</summary>
    public bool IsPlaying() => _active && _playing && !_complete;

    public bool IsComplete() => _complete;

    public int CompletedLoops() => _completedLoops;

    /// <summary>Seconds played after the delay (within the current loop when <paramref name="includeLoops"/> is false).</summary>
    public float Elapsed(bool includeLoops = true)
    {
        double t = Math.Max(0, _position - _delay);
        if (!includeLoops)
        {
            // A finished tween reports the whole of its last loop, not zero.
            int done = _loops >= 0 ? Math.Min(_completedLoops, _loops - 1) : _completedLoops;
            t -= done * (double)_duration;
        }
        return (float)t;
    }

    /// <summary>Length without the delay: all loops (endless: infinity), or one loop.</summary>
    public float Duration(bool includeLoops = true)
    {
        if (!includeLoops) return _duration;
        return _loops < 0 ? float.PositiveInfinity : _duration * _loops;
    }

    /// <summary>How far the tween is, from 0 to 1, in time (not eased).</summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        float d = Duration(includeLoops);
        if (float.IsPositiveInfinity(d)) return 0f;
        if (d <= 0f) return _complete ? 1f : 0f;
        return Math.Clamp(Elapsed(includeLoops) / d, 0f, 1f);
    }

    public void Play()
    {
        if (!_active) return;
        ThrowIfNested();
        _playing = true;
    }

    public void Pause()
    {
        if (!_active) return;
        ThrowIfNested();
        _playing = false;
    }

    /// <summary>Back to the start (delay included) and playing. OnStart does not run again.</summary>
    public void Restart()
    {
        if (!_active) return;
        ThrowIfNested();
        if (DiedWithTarget()) return;
        _pass++;
        GoBack(0);
        _playing = true;
    }

    /// <summary>Back to the start values and paused.</summary>
    public void Rewind()
    {
        if (!_active) return;
        ThrowIfNested();
        if (DiedWithTarget()) return;
        _pass++;
        GoBack(0);
        _playing = false;
    }

    /// <summary>
    /// Jumps to the end state. With callbacks, what the rest of the tween would have run runs now (a
    /// sequence's callbacks, OnComplete, then OnKill when it auto-kills); without, none of them runs.
    /// An endless tween has no end: it is left as it is.
    /// </summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!_active || _complete || _loops < 0) return;
        ThrowIfNested();
        if (DiedWithTarget()) return;
        _pass++;
        Goto(FullDuration, withCallbacks);
        if (_active && _complete && _autoKill)
        {
            if (withCallbacks) Kill();
            else Die();
        }
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end state
    /// and runs OnComplete. OnKill runs last.</summary>
    public void Kill(bool complete = false)
    {
        if (!_active) return;
        ThrowIfNested();
        if (complete && !_complete && _loops >= 0)
        {
            if (DiedWithTarget()) return;
            Complete();
            if (!_active) return;
        }
        _active = false;
        _pass++;
        ResolveCompletion();
        _onKill?.Invoke();
    }

    /// <summary>A task that ends when the tween completes or dies (at once when it already has).</summary>
    public Task AsyncWaitForCompletion()
    {
        if (!_active || _complete) return Task.CompletedTask;
        // Continuations run on a later pump of the frame loop, never inside the tween update.
        _completion ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _completion.Task;
    }

    bool IYieldInstruction.KeepWaiting => _active && !_complete;

    // ---- driven by the tween system and by sequences ----

    internal double FullDuration => _loops < 0 ? double.PositiveInfinity : _delay + (double)_duration * _loops;

    internal Tween Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    /// <summary>One frame of a root tween.</summary>
    internal void Advance(float dt)
    {
        if (DiedWithTarget() || !_playing || _complete) return;
        _pass++;
        Goto(_position + (double)dt * _timeScale, true);
        if (_active && _complete && _autoKill) Kill();
    }

    /// <summary>Before writing values from outside the update: a destroyed target is never touched.</summary>
    private bool DiedWithTarget()
    {
        if (!HasDeadTarget()) return false;
        Die();
        return true;
    }

    /// <summary>Dies without a callback: the host went away or the target was destroyed.</summary>
    internal void Die()
    {
        if (!_active) return;
        _active = false;
        _pass++;
        ResolveCompletion();
    }

    /// <summary>Plays forward to <paramref name="to"/> (time since the tween was made); a smaller time goes back silently.</summary>
    internal void Goto(double to, bool callbacks)
    {
        if (to < _position)
        {
            GoBack(to);
            return;
        }
        var root = Root;
        int pass = root._pass;
        _position = to;
        double t = to - _delay;
        if (t < -TimeTolerance || _complete) return;
        if (t < 0) t = 0;

        if (callbacks && !_startFired)
        {
            _startFired = true;
            _onStart?.Invoke();
            if (Interrupted(root, pass)) return;
        }
        if (!_started)
        {
            _started = true;
            Startup();
        }

        bool atEnd;
        int loop, loopsToFinish;
        double pos;
        if (_duration <= 0f) atEnd = true; // an instant tween ends at once, endless or not
        else atEnd = _loops >= 0 && t >= (double)_duration * _loops - TimeTolerance;
        if (atEnd)
        {
            loopsToFinish = Math.Max(1, _loops);
            loop = loopsToFinish - 1;
            pos = _duration;
        }
        else
        {
            loop = (int)Math.Floor((t + TimeTolerance) / _duration);
            pos = Math.Max(0, t - loop * (double)_duration);
            loopsToFinish = loop;
        }

        while (_completedLoops < loopsToFinish)
        {
            Render(_completedLoops, _duration, callbacks);
            if (Interrupted(root, pass)) return;
            _completedLoops++;
            if (callbacks && _onStepComplete != null)
            {
                _onStepComplete();
                if (Interrupted(root, pass)) return;
            }
        }
        if (!atEnd)
        {
            Render(loop, pos, callbacks);
            if (Interrupted(root, pass)) return;
        }
        if (callbacks && _onUpdate != null)
        {
            _onUpdate();
            if (Interrupted(root, pass)) return;
        }
        if (atEnd)
        {
            _complete = true;
            ResolveCompletion();
            if (callbacks) _onComplete?.Invoke();
        }
    }

    /// <summary>Goes back to an earlier time without callbacks, writing the values of that time.</summary>
    internal void GoBack(double to)
    {
        _position = Math.Max(0, to);
        _complete = false;
        if (!_started) return;
        OnRewind();
        double t = Math.Max(0, _position - _delay);
        int loop;
        double pos;
        if (_duration <= 0f)
        {
            loop = 0;
            pos = -1; // before the instant: the start values
        }
        else
        {
            loop = (int)Math.Floor(t / _duration);
            if (_loops >= 0 && loop >= _loops)
            {
                loop = _loops - 1;
                pos = _duration;
            }
            else pos = t - loop * (double)_duration;
        }
        _completedLoops = loop;
        Render(loop, pos, false);
    }

    /// <summary>Reads the start values (called once, when the delay is first over, after OnStart).</summary>
    internal abstract void Startup();

    /// <summary>Writes the state at <paramref name="position"/> seconds into loop <paramref name="loop"/>.</summary>
    internal abstract void Render(int loop, double position, bool callbacks);

    /// <summary>Called before a jump back in time.</summary>
    internal virtual void OnRewind() { }

    internal virtual bool HasDeadTarget()
        => _target is EngineObject { IsDestroyed: true } || _link is { IsDestroyed: true };

    internal virtual bool Targets(object target) => ReferenceEquals(_target, target);

    /// <summary>The eased progress in [0, 1] of a loop (backwards on the odd loops of a yoyo).</summary>
    internal float Progress(int loop, double position)
    {
        double raw = _duration > 0f ? position / _duration : position >= 0 ? 1 : 0;
        if (_loopType == LoopType.Yoyo && (loop & 1) == 1) raw = 1 - raw;
        return EaseProgress((float)raw);
    }

    internal float EaseProgress(float raw)
    {
        if (_customEase != null) return _customEase(raw);
        return Easing.Evaluate(_ease, raw);
    }

    /// <summary>True when a callback killed the root or jumped it elsewhere: the pass it ran in must stop.</summary>
    internal static bool Interrupted(Tween root, int pass) => !root._active || root._pass != pass;

    private void ResolveCompletion()
    {
        var c = _completion;
        _completion = null;
        c?.TrySetResult();
    }

    internal void ThrowIfNested()
    {
        if (_parent != null) throw new InvalidOperationException("This tween plays inside a sequence: control the sequence instead.");
    }
}
