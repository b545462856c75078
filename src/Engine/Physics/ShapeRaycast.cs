/*
 * Finds where a ray first enters a collider's shape and the surface normal there, for the ray
 * queries in Physics. The caller normalizes the direction, discards most misses with HitsAabb,
 * then calls Raycast, which sends boxes to a slab test and other shapes to a test of a segment
 * with a radius. Ray parameters serve directly as distances, which holds only while the direction
 * has unit length. No state is kept, but shapes must be refreshed before the call.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Ray tests against world shapes. The direction is a unit vector. A ray that starts inside a shape
/// does not hit it, so a probe from inside a character's own body finds the ground beneath it.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Raycast(in ColliderShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
        => s.IsBox ? Box(s, origin, dir, maxDistance, out distance, out normal) : Round(s, origin, dir, maxDistance, out distance, out normal);

    /// <summary>Cheap rejection against the shape's axis-aligned extent.</summary>
    public static bool HitsAabb(Vector3 min, Vector3 max, Vector3 origin, Vector3 dir, float maxDistance)
    {
        // Starting at zero clips away the part behind the origin, so a box around the origin still
        // passes here; the exact test rejects inside starts.
        float t0 = 0f, t1 = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = dir[i], lo = min[i], hi = max[i];
            // A ray parallel to the slab never crosses its planes, and dividing by zero could give
            // NaN, so only the origin's position counts.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float inv = 1f / d;
            float a = (lo - o) * inv, b = (hi - o) * inv;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }

    private static bool Box(in ColliderShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        var o = s.ToBoxLocal(origin);
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        var h = s.HalfExtents;
        // Entry may go negative here, which is how a start inside the box, or a box behind the
        // ray, is recognised and refused after the loop.
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = h[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            // With hi = 1, oi = 3 and di = -1, a = 4 and b = 2; the swap makes entry 2 through the
            // + face, so the normal points back at the ray.
            float a = (-hi - oi) * inv, b = (hi - oi) * inv;
            float sign = -1f; // entering through the -face when moving along +axis
            if (a > b) { (a, b) = (b, a); sign = 1f; }
            if (a > tEnter) { tEnter = a; enterAxis = i; enterSign = sign; }
            tExit = MathF.Min(tExit, b);
            if (tEnter > tExit) return false;
        }
        if (enterAxis < 0 || tEnter < 0f || tEnter > maxDistance) return false;
        distance = tEnter;
        normal = (enterAxis == 0 ? s.AxisX : enterAxis == 1 ? s.AxisY : s.AxisZ) * enterSign;
        return true;
    }

    /// <summary>A swept sphere: the nearest of the cylinder side and the two end spheres.</summary>
    private static bool Round(in ColliderShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        float r = s.Radius;
        // The end spheres alone can't tell this: from the middle of a capsule of segment length 4
        // and radius 1, a ray along the axis would hit an end sphere at distance 1.
        if ((origin - ShapeTests.ClosestPointOnSegment(s.A, s.B, origin)).LengthSquared() <= r * r) return false;

        float best = float.PositiveInfinity;
        Vector3 bestNormal = default;
        if (Sphere(s.A, r, origin, dir, out float ta) && ta < best) { best = ta; bestNormal = Vector3.Normalize(origin + dir * ta - s.A); }
        if (s.B != s.A && Sphere(s.B, r, origin, dir, out float tb) && tb < best) { best = tb; bestNormal = Vector3.Normalize(origin + dir * tb - s.B); }
        // Cylinder divides by the segment's length, so equal ends must skip it.
        if (s.B != s.A && Cylinder(s.A, s.B, r, origin, dir, out float tc, out var nc) && tc < best) { best = tc; bestNormal = nc; }
        if (best > maxDistance) return false;
        distance = best;
        normal = bestNormal;
        return true;
    }

    private static bool Sphere(Vector3 c, float r, Vector3 origin, Vector3 dir, out float t)
    {
        t = 0;
        var m = origin - c;
        float b = Vector3.Dot(m, dir);
        float cc = m.LengthSquared() - r * r;
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        // The smaller root is the entry; it is negative when the origin is inside. A centre 5
        // ahead with radius 1 gives b = -5, cc = 24, t = 4.
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }

    private static bool Cylinder(Vector3 a, Vector3 b, float r, Vector3 origin, Vector3 dir, out float t, out Vector3 normal)
    {
        t = 0; normal = default;
        var axis = b - a;
        float len = axis.Length();
        var u = axis / len;
        var m = origin - a;
        // Work in the plane across the axis.
        var dPerp = dir - u * Vector3.Dot(dir, u);
        var mPerp = m - u * Vector3.Dot(m, u);
        float qa = dPerp.LengthSquared();
        if (qa < 1e-12f) return false; // along the axis: the end spheres are met first
        float qb = Vector3.Dot(mPerp, dPerp);
        float qc = mPerp.LengthSquared() - r * r;
        float disc = qb * qb - qa * qc;
        if (disc < 0f) return false;
        t = (-qb - MathF.Sqrt(disc)) / qa;
        if (t < 0f) return false;
        var p = origin + dir * t;
        float along = Vector3.Dot(p - a, u);
        // Beyond either end the infinite cylinder isn't part of the shape; the end spheres cover
        // that region.
        if (along < 0f || along > len) return false;
        normal = Vector3.Normalize(p - (a + u * along));
        return true;
    }
}
