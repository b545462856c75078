using System.Numerics;

namespace Engine;

/// <summary>What a ray struck. <see cref="collider"/> is null when the ray hit the ground plane.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider? collider;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
    public readonly Transform? transform => collider?.transform;
}
