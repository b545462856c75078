using System.Numerics;

namespace Engine;

/// <summary>
/// Tweens of a transform: position (world and local, whole or one axis), scale, rotation, punches and
/// shakes. Each targets the transform, so <c>transform.DOKill()</c> stops them and they end with the object.
/// With snapping, positions land on whole units.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration, bool snapping = false)
        => Tween.To(() => t.position, v => t.position = v, end, duration).SetTarget(t).SetSnapping(snapping);

    public static Tweener<float> DOMoveX(this Transform t, float end, float duration, bool snapping = false)
        => Axis(t, 0, false, end, duration, snapping);

    public static Tweener<float> DOMoveY(this Transform t, float end, float duration, bool snapping = false)
        => Axis(t, 1, false, end, duration, snapping);

    public static Tweener<float> DOMoveZ(this Transform t, float end, float duration, bool snapping = false)
        => Axis(t, 2, false, end, duration, snapping);

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration, bool snapping = false)
        => Tween.To(() => t.localPosition, v => t.localPosition = v, end, duration).SetTarget(t).SetSnapping(snapping);

    public static Tweener<float> DOLocalMoveX(this Transform t, float end, float duration, bool snapping = false)
        => Axis(t, 0, true, end, duration, snapping);

    public static Tweener<float> DOLocalMoveY(this Transform t, float end, float duration, bool snapping = false)
        => Axis(t, 1, true, end, duration, snapping);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float end, float duration, bool snapping = false)
        => Axis(t, 2, true, end, duration, snapping);

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.localScale, v => t.localScale = v, end, duration).SetTarget(t);

    /// <summary>Uniform scale: all three axes to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration)
        => t.DOScale(new Vector3(end), duration);

    /// <summary>World rotation to Euler angles (degrees).</summary>
    public static Tween DORotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
        => new RotationTweener(() => t.rotation, q => t.rotation = q, endEuler, duration, mode).SetTarget(t);

    public static Tween DOLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
        => new RotationTweener(() => t.localRotation, q => t.localRotation = q, endEuler, duration, mode).SetTarget(t);

    public static Tween DORotateQuaternion(this Transform t, Quaternion end, float duration)
        => new RotationTweener(() => t.rotation, q => t.rotation = q, end, duration).SetTarget(t);

    public static Tween DOLocalRotateQuaternion(this Transform t, Quaternion end, float duration)
        => new RotationTweener(() => t.localRotation, q => t.localRotation = q, end, duration).SetTarget(t);

    /// <summary>
    /// Bumps the local scale by <paramref name="punch"/> and springs back to where it was:
    /// <paramref name="vibrato"/> legs per second, each swing back reaching <paramref name="elasticity"/> (0..1) as far.
    /// </summary>
    public static Tween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => new VibrationTweener(() => t.localScale, v => t.localScale = v,
            VibrationPath.Punch(punch, duration, vibrato, elasticity), duration).SetTarget(t);

    /// <summary>Swings the local rotation by <paramref name="punch"/> (Euler degrees) and back, as <see cref="DOPunchScale"/>.</summary>
    public static Tween DOPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => new VibrationTweener(() => t.localRotation, q => t.localRotation = q,
            VibrationPath.Punch(punch, duration, vibrato, elasticity), duration).SetTarget(t);

    /// <summary>
    /// Shakes the local position within <paramref name="strength"/> and returns it to where it was;
    /// <paramref name="randomness"/> (degrees) turns each leg, and <paramref name="fadeOut"/> weakens the shake towards the end.
    /// </summary>
    public static Tween DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
        => new VibrationTweener(() => t.localPosition, v => t.localPosition = v,
            VibrationPath.Shake(strength, duration, vibrato, randomness, fadeOut), duration).SetTarget(t).SetSnapping(snapping);

    private static Tweener<float> Axis(Transform t, int axis, bool local, float end, float duration, bool snapping)
    {
        Func<float> get = local ? () => Get(t.localPosition, axis) : () => Get(t.position, axis);
        Action<float> set = local
            ? v => t.localPosition = With(t.localPosition, axis, v)
            : v => t.position = With(t.position, axis, v);
        return Tween.To(get, set, end, duration).SetTarget(t).SetSnapping(snapping);
    }

    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 With(Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
        return v;
    }
}
