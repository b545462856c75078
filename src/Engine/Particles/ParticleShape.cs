using System.Numerics;

namespace Engine;

/// <summary>
/// The emitter's shape in the system's local space. <see cref="radiusThickness"/> 0 emits from the surface (rim),
/// 1 from anywhere inside. The cone and circle lie across <see cref="axis"/> (up unless set).
/// </summary>
public struct ParticleShape
{
    public ParticleShapeKind kind;
    public float radius;
    /// <summary>Cone half-angle in degrees.</summary>
    public float angle;
    public float radiusThickness;
    private Vector3 _axis;

    public ParticleShape(ParticleShapeKind kind, float radius, float angle = 25f, float radiusThickness = 1f)
    {
        this.kind = kind;
        this.radius = radius;
        this.angle = angle;
        this.radiusThickness = radiusThickness;
        _axis = Vector3.UnitY;
    }

    public Vector3 axis
    {
        readonly get => _axis == Vector3.Zero ? Vector3.UnitY : _axis;
        set => _axis = VectorMath.NormalizedOrZero(value);
    }

    /// <summary>A birth point and a unit direction, drawn from the shared random source.</summary>
    public readonly void Sample(out Vector3 position, out Vector3 direction)
    {
        var up = axis;
        Basis(up, out var u, out var v);
        switch (kind)
        {
            case ParticleShapeKind.Sphere:
            case ParticleShapeKind.Hemisphere:
            {
                direction = RandomSource.onUnitSphere;
                if (kind == ParticleShapeKind.Hemisphere && Vector3.Dot(direction, up) < 0f)
                    direction -= 2f * Vector3.Dot(direction, up) * up;
                position = direction * Depth();
                return;
            }
            case ParticleShapeKind.Cone:
            {
                var disc = RandomSource.insideUnitCircle;
                if (radiusThickness <= 0f) disc = VectorMath.NormalizedOrZero(disc);
                var across = u * disc.X + v * disc.Y;
                position = across * radius;
                float spread = MathF.Tan(Math.Clamp(angle, 0f, 89f) * Mathf.Deg2Rad);
                direction = Vector3.Normalize(up + across * spread);
                return;
            }
            default:
            {
                float a = RandomSource.value * MathF.Tau;
                var outward = u * MathF.Cos(a) + v * MathF.Sin(a);
                position = outward * Depth();
                direction = outward;
                return;
            }
        }
    }

    /// <summary>How far out from the centre: the radius itself on the surface, anywhere up to it through the volume.</summary>
    private readonly float Depth() => radius * (1f - radiusThickness * RandomSource.value);

    /// <summary>Two unit vectors across the axis, at right angles to each other.</summary>
    private static void Basis(Vector3 axis, out Vector3 u, out Vector3 v)
    {
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        u = Vector3.Normalize(Vector3.Cross(helper, axis));
        v = Vector3.Cross(axis, u);
    }
}
