using System.Numerics;

namespace Engine;

/// <summary>A ball in the object's local space; the largest axis of the world scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set; }
    public float radius { get; set; } = 0.5f;

    internal override ColliderShape ComputeShape()
    {
        var t = transform;
        var s = t.lossyScale;
        var c = t.TransformPoint(center);
        return ColliderShape.Round(c, c, radius * MaxAbs(s.X, s.Y, s.Z));
    }
}
