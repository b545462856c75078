using System.Numerics;
using Engine;

namespace DogModel;

/// <summary>
/// Puts a part together from primitives. Sizes are full extents along x, y and z before the rotation (Euler
/// degrees); every triangle gets its own face normal, for the faceted low-poly look. Parts are drawn in the rig's
/// frame: +X forward, +Y up, +Z to the dog's left.
/// </summary>
internal sealed class ShapeBuilder
{
    private static readonly Dictionary<(PrimitiveType, int), Mesh> Units = new();

    private readonly Vector3 _offset;
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<PaintSlot> _slots = new();

    /// <summary>A builder that moves every piece by <paramref name="offset"/>.</summary>
    public ShapeBuilder(Vector3 offset = default) => _offset = offset;

    public ShapeBuilder Ball(Vector3 center, Vector3 size, PaintSlot slot, Vector3 euler = default, int segments = 8)
        => Add(PrimitiveType.Sphere, segments, center, size, euler, slot);

    public ShapeBuilder Ball(Vector3 center, float size, PaintSlot slot, int segments = 8)
        => Add(PrimitiveType.Sphere, segments, center, new Vector3(size), default, slot);

    public ShapeBuilder Box(Vector3 center, Vector3 size, PaintSlot slot, Vector3 euler = default)
        => Add(PrimitiveType.Cube, 4, center, size, euler, slot);

    /// <summary>A cylinder standing on y before the rotation; <paramref name="sides"/> 3 or 4 makes a prism.</summary>
    public ShapeBuilder Rod(Vector3 center, Vector3 size, PaintSlot slot, Vector3 euler = default, int sides = 8)
        => Add(PrimitiveType.Cylinder, sides, center, new Vector3(size.X, size.Y * 0.5f, size.Z), euler, slot);

    public ShapeBuilder Pill(Vector3 center, Vector3 size, PaintSlot slot, Vector3 euler = default, int segments = 8)
        => Add(PrimitiveType.Capsule, segments, center, new Vector3(size.X, size.Y * 0.5f, size.Z), euler, slot);

    /// <summary>A cone, base down before the rotation.</summary>
    public ShapeBuilder Cone(Vector3 center, Vector3 size, PaintSlot slot, Vector3 euler = default, int segments = 8)
        => Add(PrimitiveType.Cone, segments, center, size, euler, slot);

    /// <summary>A cone from a base point towards a direction: ears, horns, spikes, claws.</summary>
    public ShapeBuilder Spike(Vector3 from, Vector3 direction, float length, float width, float thickness, PaintSlot slot, int segments = 6)
    {
        var d = Vector3.Normalize(direction);
        var turn = FromUp(d);
        var center = from + d * (length * 0.5f);
        return AddRotated(PrimitiveType.Cone, segments, center, new Vector3(thickness, length, width), turn, slot);
    }

    /// <summary>A capsule from one point to another, as thick as given: legs, tail pieces, straps.</summary>
    public ShapeBuilder Limb(Vector3 from, Vector3 to, float thickness, PaintSlot slot, int segments = 7)
    {
        var axis = to - from;
        float length = axis.Length();
        var turn = FromUp(axis / length);
        // A capsule's length includes its round ends.
        var size = new Vector3(thickness, (length + thickness) * 0.5f, thickness);
        return AddRotated(PrimitiveType.Capsule, segments, (from + to) * 0.5f, size, turn, slot);
    }

    /// <summary>A flat ring of <paramref name="count"/> balls round a centre in the plane at right angles to <paramref name="axis"/>.</summary>
    public ShapeBuilder BallRing(Vector3 center, Vector3 axis, float radiusA, float radiusB, int count, float size, PaintSlot slot, PaintSlot? every2nd = null)
    {
        var turn = FromUp(Vector3.Normalize(axis));
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            var local = new Vector3(MathF.Cos(a) * radiusA, 0f, MathF.Sin(a) * radiusB);
            Ball(center + Vector3.Transform(local, turn), size, every2nd != null && i % 2 == 1 ? every2nd.Value : slot, 6);
        }
        return this;
    }

    private int _core = -1;
    private Vector3? _fitCenter, _fitHalf;

    /// <summary>Everything added so far is the part's core; what follows hides under a costume.</summary>
    public ShapeBuilder EndCore()
    {
        _core = _positions.Count;
        return this;
    }

    /// <summary>The box a costume overlay is stretched to, in place of the core's bounds.</summary>
    public ShapeBuilder FitBox(Vector3 center, Vector3 half)
    {
        _fitCenter = center;
        _fitHalf = half;
        return this;
    }

    public ShapeGeometry Build() => new(_positions.ToArray(), _normals.ToArray(), _slots.ToArray(), _core < 0 ? _positions.Count : _core, _fitCenter, _fitHalf);

    private ShapeBuilder Add(PrimitiveType type, int segments, Vector3 center, Vector3 scale, Vector3 euler, PaintSlot slot)
        => AddRotated(type, segments, center, scale, QuaternionX.Euler(euler), slot);

    private ShapeBuilder AddRotated(PrimitiveType type, int segments, Vector3 center, Vector3 scale, Quaternion rotation, PaintSlot slot)
    {
        var unit = Unit(type, segments);
        center += _offset;
        var v = unit.vertices;
        var t = unit.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = center + Vector3.Transform(v[t[i]] * scale, rotation);
            var b = center + Vector3.Transform(v[t[i + 1]] * scale, rotation);
            var c = center + Vector3.Transform(v[t[i + 2]] * scale, rotation);
            var n = VectorMath.NormalizedOrZero(Vector3.Cross(b - a, c - a));
            if (n == Vector3.Zero) continue;
            _positions.Add(a); _positions.Add(b); _positions.Add(c);
            _normals.Add(n); _normals.Add(n); _normals.Add(n);
            _slots.Add(slot); _slots.Add(slot); _slots.Add(slot);
        }
        return this;
    }

    /// <summary>The rotation that turns +Y onto <paramref name="d"/> (a unit vector).</summary>
    private static Quaternion FromUp(Vector3 d)
    {
        float dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    private static Mesh Unit(PrimitiveType type, int segments)
    {
        if (!Units.TryGetValue((type, segments), out var m))
            Units[(type, segments)] = m = Mesh.CreatePrimitive(type, segments);
        return m;
    }
}
