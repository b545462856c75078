using System.Numerics;

namespace Engine;

/// <summary>
/// A punch or a shake: offsets along a <see cref="VibrationPath"/> added to the value found at the start
/// (or turned onto the start rotation), ending where it began.
/// </summary>
internal sealed class VibrationTweener : Tween
{
    private readonly Vector3[] _points;
    private readonly Func<Vector3>? _getVector;
    private readonly Action<Vector3>? _setVector;
    private readonly Func<Quaternion>? _getRotation;
    private readonly Action<Quaternion>? _setRotation;
    private Vector3 _origin;
    private Quaternion _originRotation;

    public VibrationTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3[] points, float duration) : base(duration)
    {
        _getVector = getter;
        _setVector = setter;
        _points = points;
    }

    /// <summary>The offsets are Euler angles in degrees, applied on the start rotation's own axes.</summary>
    public VibrationTweener(Func<Quaternion> getter, Action<Quaternion> setter, Vector3[] points, float duration) : base(duration)
    {
        _getRotation = getter;
        _setRotation = setter;
        _points = points;
    }

    internal override void Startup()
    {
        if (_getVector != null) _origin = _getVector();
        else _originRotation = _getRotation!();
    }

    internal override void Render(int loop, double position, bool callbacks)
    {
        var offset = VibrationPath.Sample(_points, Progress(loop, position));
        if (_setVector != null)
        {
            var v = _origin + offset;
            if (_snapping) v = new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
            _setVector(v);
        }
        else _setRotation!(_originRotation * QuaternionX.Euler(offset));
    }
}
