using System.Numerics;

namespace Engine;

/// <summary>
/// A capsule: a cylinder with half-sphere ends, <see cref="height"/> long end to end along the local
/// axis <see cref="direction"/> (0 = X, 1 = Y, 2 = Z). A height below twice the radius is a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = value; ShapeChanged(); } }
    public float height { get => _height; set { _height = value; ShapeChanged(); } }
    public int direction { get => _direction; set { _direction = value; ShapeChanged(); } }

    internal override ColliderShape ComputeShape()
    {
        if (direction is < 0 or > 2) throw new InvalidOperationException($"Capsule direction {direction} on '{name}' must be 0, 1 or 2.");
        var t = transform;
        var s = t.lossyScale;
        var localAxis = direction == 0 ? Vector3.UnitX : direction == 1 ? Vector3.UnitY : Vector3.UnitZ;
        float axisScale = MathF.Abs(direction == 0 ? s.X : direction == 1 ? s.Y : s.Z);
        float radialScale = direction == 0 ? MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z))
                          : direction == 1 ? MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z))
                          : MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        float r = MathF.Abs(radius) * radialScale;
        float half = MathF.Max(MathF.Abs(height) * axisScale * 0.5f - r, 0f);
        var c = t.TransformPoint(center);
        var axis = Vector3.Transform(localAxis, t.rotation) * half;
        return ColliderShape.Round(c - axis, c + axis, r);
    }
}
