namespace Engine;

/// <summary>
/// A tween of one value reached through a getter and a setter. The start is read when the tween starts
/// (after its delay, after OnStart), unless <see cref="From()"/> fixed it; a relative tween ends at
/// start + the given value. Incremental loops move start and end on by the change every loop.
/// </summary>
public abstract class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private T _endInput;
    private T _start;
    private T _change;
    private bool _fromSet;

    private protected Tweener(Func<T> getter, Action<T> setter, T end, float duration) : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endInput = end;
    }

    /// <summary>Plays backwards: jumps now to the given end value and tweens to the current value.</summary>
    public Tweener<T> From()
    {
        ThrowIfStarted();
        var current = _getter();
        return FromValue(_endInput, current);
    }

    /// <summary>Jumps now to <paramref name="from"/> and tweens from there to the end value (start + end when relative).</summary>
    public Tweener<T> From(T from)
    {
        ThrowIfStarted();
        return FromValue(from, _endInput);
    }

    private Tweener<T> FromValue(T from, T end)
    {
        _fromSet = true;
        _start = from;
        _endInput = end;
        _setter(_snapping ? Snap(from) : from);
        return this;
    }

    internal override void Startup()
    {
        if (!_fromSet) _start = _getter();
        var end = _relative ? Add(_start, _endInput) : _endInput;
        _change = Subtract(end, _start);
    }

    internal override void Render(int loop, double position, bool callbacks)
    {
        float p = Progress(loop, position);
        int carried = _loopType == LoopType.Incremental ? loop : 0;
        var v = Evaluate(_start, _change, carried + p);
        _setter(_snapping ? Snap(v) : v);
    }

    private void ThrowIfStarted()
    {
        if (_started) throw new InvalidOperationException("A tween's start is set before it starts.");
    }

    private protected abstract T Add(T a, T b);
    private protected abstract T Subtract(T a, T b);
    /// <summary>start + change × t, unclamped (an overshooting ease goes past the end).</summary>
    private protected abstract T Evaluate(T start, T change, float t);
    /// <summary>Rounds to whole units (for tweens with snapping).</summary>
    private protected abstract T Snap(T v);
}
