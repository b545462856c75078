using System.Numerics;

namespace Engine;

/// <summary>
/// One live particle. Position and velocity are in the system's simulation space (its local space or the world);
/// colour and size are the values it was born with, before the over-lifetime changes.
/// </summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    /// <summary>Axis a cube or chip tumbles about (unit length).</summary>
    public Vector3 axis;
    public Color color;
    public float size;
    /// <summary>Degrees about the view direction (billboards) or about <see cref="axis"/> (cubes and chips).</summary>
    public float rotation;
    /// <summary>Degrees per second.</summary>
    public float spin;
    public float age;
    public float lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float normalizedAge => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
