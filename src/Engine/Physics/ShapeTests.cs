using System.Numerics;

namespace Engine;

/// <summary>
/// Overlap and penetration between two world shapes. <c>normal</c> is the direction that pushes the
/// first shape out of the second, <c>depth</c> how far it must go. Touching shapes do not overlap.
/// </summary>
internal static class ShapeTests
{
    private const float Tiny = 1e-6f;

    public static bool Overlap(in ColliderShape a, in ColliderShape b) => Penetration(a, b, out _, out _);

    public static bool Penetration(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth)
    {
        if (!a.IsBox && !b.IsBox) return RoundRound(a, b, out normal, out depth);
        if (!a.IsBox) return RoundBox(a, b, out normal, out depth);
        if (!b.IsBox)
        {
            bool hit = RoundBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, out normal, out depth);
    }

    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Tiny * Tiny) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2.</summary>
    public static void ClosestPointsSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny) { c1 = p1; c2 = p2; return; }
        if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > Tiny ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    private static bool RoundRound(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth)
    {
        ClosestPointsSegmentSegment(a.A, a.B, b.A, b.B, out var ca, out var cb);
        float r = a.Radius + b.Radius;
        var d = ca - cb;
        float len2 = d.LengthSquared();
        if (len2 >= r * r) { normal = default; depth = 0; return false; }
        float len = MathF.Sqrt(len2);
        normal = len > Tiny ? d / len : Fallback(a.Center - b.Center);
        depth = r - len;
        return true;
    }

    /// <summary>A round shape against a box: the segment point nearest the box decides.</summary>
    private static bool RoundBox(in ColliderShape round, in ColliderShape box, out Vector3 normal, out float depth)
    {
        var p = NearestSegmentPointToBox(round.A, round.B, box);
        var q = box.ClosestPointOnBox(p);
        var d = p - q;
        float len2 = d.LengthSquared();
        float r = round.Radius;
        // A segment reaching inside the box overlaps it even with no radius (a graph's bare probe).
        if (len2 >= r * r && len2 > 0f) { normal = default; depth = 0; return false; }
        float len = MathF.Sqrt(len2);
        if (len > Tiny)
        {
            normal = d / len;
            depth = r - len;
            return true;
        }
        // The segment reaches inside the box: leave through the nearest face.
        var l = box.ToBoxLocal(p);
        var h = box.HalfExtents;
        float px = h.X - MathF.Abs(l.X), py = h.Y - MathF.Abs(l.Y), pz = h.Z - MathF.Abs(l.Z);
        if (px <= py && px <= pz) { normal = box.AxisX * Sign(l.X); depth = px + r; }
        else if (py <= pz) { normal = box.AxisY * Sign(l.Y); depth = py + r; }
        else { normal = box.AxisZ * Sign(l.Z); depth = pz + r; }
        return true;
    }

    /// <summary>
    /// The point of segment a-b nearest to the box. Distance to a convex set is convex along a line,
    /// so a golden-section search finds the minimum.
    /// </summary>
    private static Vector3 NearestSegmentPointToBox(Vector3 a, Vector3 b, in ColliderShape box)
    {
        if ((b - a).LengthSquared() < Tiny * Tiny) return a;
        const float phi = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - phi * (hi - lo), x2 = lo + phi * (hi - lo);
        float f1 = DistanceSquaredToBox(Vector3.Lerp(a, b, x1), box);
        float f2 = DistanceSquaredToBox(Vector3.Lerp(a, b, x2), box);
        for (int i = 0; i < 28; i++)
        {
            if (f1 <= f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - phi * (hi - lo);
                f1 = DistanceSquaredToBox(Vector3.Lerp(a, b, x1), box);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + phi * (hi - lo);
                f2 = DistanceSquaredToBox(Vector3.Lerp(a, b, x2), box);
            }
        }
        float t = (lo + hi) * 0.5f;
        // The ends are not sampled by the search; prefer one when it is at least as near.
        float ft = DistanceSquaredToBox(Vector3.Lerp(a, b, t), box);
        float fa = DistanceSquaredToBox(a, box), fb = DistanceSquaredToBox(b, box);
        if (fa <= ft && fa <= fb) return a;
        if (fb <= ft) return b;
        return Vector3.Lerp(a, b, t);
    }

    private static float DistanceSquaredToBox(Vector3 p, in ColliderShape box) => (p - box.ClosestPointOnBox(p)).LengthSquared();

    /// <summary>Separating axes of two oriented boxes; the axis of least overlap gives the push.</summary>
    private static bool BoxBox(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = float.MaxValue;
        var t = b.Center - a.Center;
        Span<Vector3> axesA = stackalloc Vector3[3] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> axesB = stackalloc Vector3[3] { b.AxisX, b.AxisY, b.AxisZ };
        for (int i = 0; i < 3; i++)
        {
            if (!TestAxis(axesA[i], a, b, t, 0f, ref normal, ref depth)) return false;
            if (!TestAxis(axesB[i], a, b, t, 0f, ref normal, ref depth)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                float len2 = axis.LengthSquared();
                if (len2 < 1e-8f) continue; // parallel edges: the face axes already decide
                // Edge axes win only when clearly shallower, so resting boxes push along faces.
                if (!TestAxis(axis / MathF.Sqrt(len2), a, b, t, 1e-4f, ref normal, ref depth)) return false;
            }
        return true;
    }

    private static bool TestAxis(Vector3 axis, in ColliderShape a, in ColliderShape b, Vector3 t, float bias, ref Vector3 normal, ref float depth)
    {
        float ra = Project(a, axis), rb = Project(b, axis);
        float dist = Vector3.Dot(t, axis);
        float overlap = ra + rb - MathF.Abs(dist);
        if (overlap <= 0f) return false;
        if (overlap + bias < depth)
        {
            depth = overlap;
            // b lies along +axis from a when dist > 0, so a leaves along -axis.
            normal = dist > 0f ? -axis : axis;
        }
        return true;
    }

    private static float Project(in ColliderShape box, Vector3 axis)
        => MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X
         + MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y
         + MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;

    private static float Sign(float v) => v < 0f ? -1f : 1f;

    /// <summary>Concentric shapes: push sideways (never up through the ground) along their offset, or +X.</summary>
    private static Vector3 Fallback(Vector3 offset)
    {
        offset.Y = 0f;
        float len = offset.Length();
        return len > Tiny ? offset / len : Vector3.UnitX;
    }
}
