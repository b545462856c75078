using System.Numerics;

namespace Engine;

// Making tweens and acting on every tween of a target.
public abstract partial class Tween
{
    /// <summary>Tweens any float from its current value (read when the tween starts) to <paramref name="end"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration)
        => new FloatTweener(getter, setter, end, duration);

    /// <summary>Tweens an int; the value is the rounded eased value, so a count-up shows every step.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration)
        => new IntTweener(getter, setter, end, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => new Vector2Tweener(getter, setter, end, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => new Vector3Tweener(getter, setter, end, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => new ColorTweener(getter, setter, end, duration);

    /// <summary>
    /// Tweens only the alpha of a colour. The other channels are read afresh each frame, so a colour
    /// change made meanwhile is kept.
    /// </summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
        => new FloatTweener(() => getter().a, a =>
        {
            var c = getter();
            c.a = a;
            setter(c);
        }, endAlpha, duration);

    /// <summary>An empty sequence, to fill with Append, Join, Insert, intervals and callbacks before it starts.</summary>
    public static Sequence Sequence() => new();

    /// <summary>
    /// Kills every tween of <paramref name="target"/>, and every sequence holding one; with
    /// <paramref name="complete"/> each first jumps to its end and runs OnComplete. Returns how many died.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenSystem.Current?.KillTarget(target, complete) ?? 0;
    }

    /// <summary>Completes every tween of <paramref name="target"/> (and sequences holding one). Returns how many.</summary>
    public static int Complete(object target, bool withCallbacks = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenSystem.Current?.CompleteTarget(target, withCallbacks) ?? 0;
    }
}
