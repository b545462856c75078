using System.Numerics;

namespace Engine;

/// <summary>
/// A body moved by the physics steps. Each step a dynamic body gains gravity and the forces added
/// since the last step, loses speed to <see cref="drag"/>, moves by its velocity, and is then pushed
/// out of solid colliders, other bodies and the ground. A kinematic body moves only where
/// <see cref="MovePosition"/> (or its transform) puts it; it pushes dynamic bodies but is never pushed.
/// The world never turns a body, so characters stay upright.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;

    public Vector3 velocity { get; set; }

    /// <summary>Linear damping per second: each step the velocity is divided by (1 + drag x step).</summary>
    public float drag
    {
        get => _drag;
        set => _drag = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Drag cannot be negative.");
    }

    /// <summary>Only ratios matter in pushes between bodies; impulses divide by it.</summary>
    public float mass
    {
        get => _mass;
        set => _mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Mass must be above zero.");
    }

    public bool isKinematic { get; set; }
    public bool useGravity { get; set; } = true;
    public RigidbodyConstraints constraints { get; set; }

    [NonSerialized] internal int _worldIndex = -1;
    [NonSerialized] internal Vector3 _force;
    [NonSerialized] internal Vector3 _movePosition;
    [NonSerialized] internal bool _hasMovePosition;
    [NonSerialized] internal readonly List<Collider> _colliders = new(2);

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    /// <summary>A dynamic, enabled body is pushed by contacts; kinematic and static ones are not.</summary>
    internal bool IsDynamic => !isKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Impulse: velocity = Constrain(velocity + force / _mass); break;
            case ForceMode.VelocityChange: velocity = Constrain(velocity + force); break;
            default: throw new ArgumentOutOfRangeException(nameof(mode));
        }
    }

    /// <summary>Moves the body to <paramref name="target"/> at the next physics step (then contacts apply).</summary>
    public void MovePosition(Vector3 target)
    {
        _movePosition = target;
        _hasMovePosition = true;
    }

    /// <summary>Zeroes the velocity along frozen axes.</summary>
    internal Vector3 Constrain(Vector3 v)
    {
        var c = constraints;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    protected internal override void OnEnable() => PhysicsWorld.Add(this);
    protected internal override void OnDisable() => PhysicsWorld.Remove(this);
}
