using System.Numerics;

namespace Engine;

/// <summary>
/// A collider's world-space geometry, computed once per physics step (and before each query).
/// Spheres and capsules are both "round": a segment A-B swept by a radius (a sphere has A == B).
/// </summary>
internal struct ColliderShape
{
    public bool IsBox;

    // Box: centre, unit axes and half extents along them.
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;

    // Round: segment and radius.
    public Vector3 A, B;
    public float Radius;

    // World-space axis-aligned extent.
    public Vector3 Min, Max;

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new ColliderShape
        {
            IsBox = true,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.Abs(halfExtents),
        };
        var h = s.HalfExtents;
        var e = Vector3.Abs(s.AxisX) * h.X + Vector3.Abs(s.AxisY) * h.Y + Vector3.Abs(s.AxisZ) * h.Z;
        s.Min = center - e;
        s.Max = center + e;
        return s;
    }

    public static ColliderShape Round(Vector3 a, Vector3 b, float radius)
    {
        radius = MathF.Abs(radius);
        var r = new Vector3(radius);
        return new ColliderShape
        {
            A = a,
            B = b,
            Center = (a + b) * 0.5f,
            Radius = radius,
            Min = Vector3.Min(a, b) - r,
            Max = Vector3.Max(a, b) + r,
        };
    }

    public readonly Bounds Bounds => Bounds.FromMinMax(Min, Max);

    /// <summary>The point in a box's local frame (coordinates along its axes, from its centre).</summary>
    public readonly Vector3 ToBoxLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxLocal(Vector3 l) => Center + AxisX * l.X + AxisY * l.Y + AxisZ * l.Z;

    public readonly Vector3 ClosestPointOnBox(Vector3 p)
    {
        var l = Vector3.Clamp(ToBoxLocal(p), -HalfExtents, HalfExtents);
        return FromBoxLocal(l);
    }

    public readonly bool AabbOverlaps(in ColliderShape o, float margin)
        => Min.X <= o.Max.X + margin && Max.X >= o.Min.X - margin
        && Min.Y <= o.Max.Y + margin && Max.Y >= o.Min.Y - margin
        && Min.Z <= o.Max.Z + margin && Max.Z >= o.Min.Z - margin;
}
