using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the world's collision shapes. An enabled collider on an active object takes part in the
/// physics steps: solid colliders keep dynamic bodies out, triggers report contacts to every
/// component of both objects (OnTriggerEnter, OnTriggerStay on later steps, OnTriggerExit). Disabling,
/// deactivating or destroying a collider ends its contacts; the exits arrive at the next physics step.
/// A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its object or above it;
/// without one it is static (it may still be moved by its transform).
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and never blocks.</summary>
    public bool isTrigger { get; set; }

    [NonSerialized] internal int _worldIndex = -1;
    [NonSerialized] internal ColliderShape _shape;
    [NonSerialized] internal Rigidbody? _body;
    /// <summary>Partners of <see cref="Physics.IgnoreCollision"/>, so a destroyed collider can forget them.</summary>
    [NonSerialized] internal List<Collider>? _ignored;

    internal bool IsRegistered => _worldIndex >= 0;

    /// <summary>The body that moves this collider, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => PhysicsWorld.FindBody(this);

    /// <summary>The world-space box around the collider, from its transform now.</summary>
    public Bounds bounds => ComputeShape().Bounds;

    /// <summary>The point of the collider nearest to <paramref name="position"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        var s = ComputeShape();
        if (s.IsBox) return s.ClosestPointOnBox(position);
        var c = ShapeTests.ClosestPointOnSegment(s.A, s.B, position);
        var d = position - c;
        float len = d.Length();
        return len <= s.Radius ? position : c + d / len * s.Radius;
    }

    internal abstract ColliderShape ComputeShape();

    internal void RefreshShape()
    {
        _shape = ComputeShape();
        _shapeStamp = transform._changeStamp;
    }

    /// <summary>Recomputes the shape only when the transform (or an ancestor) moved or a size changed since the last time.</summary>
    internal void RefreshShapeIfMoved()
    {
        if (_shapeStamp != transform._changeStamp) RefreshShape();
    }

    /// <summary>The transform stamp the shape was computed at; a change of the collider's own size clears it.</summary>
    private long _shapeStamp = -1;

    /// <summary>A size, centre or radius changed: the next step recomputes the shape.</summary>
    protected void ShapeChanged() => _shapeStamp = -1;

    protected internal override void OnEnable() => PhysicsWorld.Add(this);
    protected internal override void OnDisable() => PhysicsWorld.Remove(this);
    protected internal override void OnDestroy() => PhysicsWorld.ForgetIgnores(this);

    /// <summary>The largest absolute component of the world scale, for radii.</summary>
    internal static float MaxAbs(float a, float b, float c) => MathF.Max(MathF.Abs(a), MathF.Max(MathF.Abs(b), MathF.Abs(c)));
}
