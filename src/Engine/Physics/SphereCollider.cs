using System.Numerics;

namespace Engine;

/// <summary>A ball in the object's local space; the largest axis of the world scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    internal override ColliderShape ComputeShape()
    {
        var t = transform;
        var s = t.lossyScale;
        var c = t.TransformPoint(center);
        return ColliderShape.Round(c, c, radius * MaxAbs(s.X, s.Y, s.Z));
    }
}
