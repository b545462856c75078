using System.Numerics;

namespace Engine;

/// <summary>A box in the object's local space, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }
    public Vector3 size { get; set; } = Vector3.One;

    internal override ColliderShape ComputeShape()
    {
        var t = transform;
        return ColliderShape.Box(t.TransformPoint(center), t.rotation, size * t.lossyScale * 0.5f);
    }
}
