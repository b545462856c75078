using System.Numerics;

namespace Engine;

/// <summary>
/// A rotation tween (world or local, through the getter and setter it is given). The end is Euler
/// angles in degrees, or a quaternion for the fast mode; see <see cref="RotateMode"/> for the path.
/// </summary>
internal sealed class RotationTweener : Tween
{
    private readonly Func<Quaternion> _getter;
    private readonly Action<Quaternion> _setter;
    private readonly RotateMode _mode;
    private readonly Vector3 _endEuler;
    private readonly Quaternion? _endRotation;
    private Quaternion _start;
    private Quaternion _turn;       // Fast: the shortest turn from start to end
    private Vector3 _startEuler;
    private Vector3 _changeEuler;   // FastBeyond360 and the axis-add modes

    public RotationTweener(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 endEuler, float duration, RotateMode mode)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _endEuler = endEuler;
        _mode = mode;
    }

    public RotationTweener(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _endRotation = Quaternion.Normalize(end);
        _mode = RotateMode.Fast;
    }

    internal override void Startup()
    {
        _start = Quaternion.Normalize(_getter());
        _startEuler = QuaternionX.ToEuler(_start);
        switch (_mode)
        {
            case RotateMode.Fast:
                var end = _endRotation ?? QuaternionX.Euler(_relative ? _startEuler + _endEuler : _endEuler);
                _turn = Quaternion.Normalize(end * Quaternion.Inverse(_start));
                if (_turn.W < 0f) _turn = Quaternion.Negate(_turn); // the short way round
                break;
            case RotateMode.FastBeyond360:
                _changeEuler = _relative ? _endEuler : _endEuler - _startEuler;
                break;
            default:
                _changeEuler = _endEuler;
                break;
        }
    }

    internal override void Render(int loop, double position, bool callbacks)
    {
        float s = Progress(loop, position) + (_loopType == LoopType.Incremental ? loop : 0);
        var q = _mode switch
        {
            RotateMode.Fast => Power(_turn, s) * _start,
            RotateMode.FastBeyond360 => QuaternionX.Euler(_startEuler + _changeEuler * s),
            RotateMode.WorldAxisAdd => QuaternionX.Euler(_changeEuler * s) * _start,
            _ => _start * QuaternionX.Euler(_changeEuler * s),
        };
        _setter(q);
    }

    /// <summary>The turn <paramref name="q"/> taken <paramref name="k"/> times (a fraction for part of it).</summary>
    private static Quaternion Power(Quaternion q, float k)
    {
        float w = Math.Clamp(q.W, -1f, 1f);
        float half = MathF.Acos(w);
        float sin = MathF.Sin(half);
        if (sin < 1e-6f) return Quaternion.Identity;
        var axis = new Vector3(q.X, q.Y, q.Z) / sin;
        return Quaternion.CreateFromAxisAngle(axis, 2f * half * k);
    }
}
