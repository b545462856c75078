using System.Numerics;

namespace Engine;

/// <summary>A box in the object's local space, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public Vector3 size { get => _size; set { _size = value; ShapeChanged(); } }

    internal override ColliderShape ComputeShape()
    {
        var t = transform;
        return ColliderShape.Box(t.TransformPoint(center), t.rotation, size * t.lossyScale * 0.5f);
    }
}
