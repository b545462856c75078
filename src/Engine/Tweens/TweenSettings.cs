namespace Engine;

/// <summary>
/// The chainable settings of a tween: <c>t.DOScale(1.1f, 0.2f).SetEase(Ease.OutBack).OnComplete(...)</c>.
/// Timing settings (delay, loops) go on a tween before it is put in a sequence.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t._ease = ease;
        t._customEase = null;
        return t;
    }

    /// <summary>A custom curve (such as a designer's curve's Evaluate): progress in [0, 1] to eased progress.</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween
    {
        t._customEase = curve ?? throw new ArgumentNullException(nameof(curve));
        return t;
    }

    /// <summary>Waits this many seconds before starting (OnStart runs when the wait is over).</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        CheckTiming(t);
        if (seconds < 0f || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "A delay is zero seconds or more.");
        t._delay = seconds;
        return t;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: without end; 0 counts as once).</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        CheckTiming(t);
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), "Loops are -1 (endless) or a count.");
        if (loopType == LoopType.Incremental && t is Sequence)
            throw new ArgumentException("A sequence loops by restarting or going back and forth.", nameof(loopType));
        t._loops = loops == 0 ? 1 : loops;
        t._loopType = loopType;
        return t;
    }

    /// <summary>The end value is added to the start value (read when the tween starts).</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        t._relative = relative;
        return t;
    }

    /// <summary>An independent tween runs on real (unscaled) frame time, so it plays while the game is paused.</summary>
    public static T SetUpdate<T>(this T t, bool independentUpdate) where T : Tween
    {
        t._independent = independentUpdate;
        return t;
    }

    /// <summary>Whether the tween dies once complete (the default); a kept tween can be restarted or rewound.</summary>
    public static T SetAutoKill<T>(this T t, bool autoKill = true) where T : Tween
    {
        t._autoKill = autoKill;
        return t;
    }

    /// <summary>The object killed-by-target calls look for; an engine object also ends the tween when destroyed.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t._target = target;
        return t;
    }

    /// <summary>Ties the tween to an object's life (a screen, a level's model): it dies silently with it.</summary>
    public static T SetLink<T>(this T t, EngineObject? link) where T : Tween
    {
        t._link = link;
        return t;
    }

    public static T OnStart<T>(this T t, Action? callback) where T : Tween
    {
        t._onStart = callback;
        return t;
    }

    public static T OnUpdate<T>(this T t, Action? callback) where T : Tween
    {
        t._onUpdate = callback;
        return t;
    }

    public static T OnStepComplete<T>(this T t, Action? callback) where T : Tween
    {
        t._onStepComplete = callback;
        return t;
    }

    public static T OnComplete<T>(this T t, Action? callback) where T : Tween
    {
        t._onComplete = callback;
        return t;
    }

    public static T OnKill<T>(this T t, Action? callback) where T : Tween
    {
        t._onKill = callback;
        return t;
    }

    internal static T SetSnapping<T>(this T t, bool snapping) where T : Tween
    {
        t._snapping = snapping;
        return t;
    }

    private static void CheckTiming(Tween t)
    {
        // The sequence measured the tween when it went in.
        if (t._parent != null) throw new InvalidOperationException("Set a tween's delay and loops before putting it in a sequence.");
    }
}
