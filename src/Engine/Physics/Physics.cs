using System.Numerics;

namespace Engine;

/// <summary>
/// Physics settings and queries for a flat world. The ground is a plane at <see cref="groundHeight"/>
/// that bodies rest on and rays hit (it has no collider and no layer, so every ray can hit it).
/// Queries read the colliders' current transforms, so they work between steps and before the first
/// one (a graph scan right after the scene is built). The step itself runs in
/// <see cref="PhysicsSystem"/>, which every host carries.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = AllLayers;

    /// <summary>Earth's pull; thrown pickups fall back to the ground with it.</summary>
    public static Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);
    public static bool groundPlane { get; set; } = true;
    public static float groundHeight { get; set; }
    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    static Physics() => EngineHost.RegisterReset(Reset);

    private static void Reset()
    {
        gravity = new Vector3(0f, -9.81f, 0f);
        groundPlane = true;
        groundHeight = 0f;
        queriesHitTriggers = true;
    }

    // ---- contact rules ----

    /// <summary>The two colliders neither block nor trigger each other (or do again with ignore false).</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        CollisionFilter.SetIgnore(a, b, ignore);
    }

    public static bool GetIgnoreCollision(Collider a, Collider b) => CollisionFilter.IsIgnored(a, b);

    /// <summary>Colliders on these two layers neither block nor trigger each other.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => CollisionFilter.SetLayerIgnore(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => CollisionFilter.IsLayerIgnored(layer1, layer2);

    // ---- queries ----

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The nearest collider (on the mask's layers) or ground along the ray within maxDistance.
    /// Colliders that contain the origin are not hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        PhysicsWorld.PrepareQuery();
        return RaycastPrepared(origin, direction, out hitInfo, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction));
    }

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>A raycast against shapes already brought up to date (a graph scan casts thousands at once).</summary>
    internal static bool RaycastPrepared(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance, int layerMask, bool triggers)
    {
        hitInfo = default;
        float len = direction.Length();
        if (len < 1e-9f || maxDistance < 0f || float.IsNaN(maxDistance)) return false;
        var dir = direction / len;

        float best = maxDistance;
        bool found = false;
        foreach (var c in PhysicsWorld.Colliders)
        {
            if (!Passes(c, layerMask, triggers)) continue;
            ref readonly var s = ref c._shape;
            if (!ShapeRaycast.HitsAabb(s.Min, s.Max, origin, dir, best)) continue;
            if (!ShapeRaycast.Raycast(s, origin, dir, best, out float t, out var n)) continue;
            if (found && t >= best) continue;
            best = t;
            found = true;
            hitInfo = new RaycastHit { point = origin + dir * t, normal = n, distance = t, collider = c };
        }

        // A body standing on the ground finds it at its feet, at distance zero.
        if (groundPlane && origin.Y >= groundHeight && dir.Y < 0f)
        {
            float t = (origin.Y - groundHeight) / -dir.Y;
            if (t <= best && (!found || t < best))
            {
                found = true;
                var p = origin + dir * t;
                hitInfo = new RaycastHit { point = p with { Y = groundHeight }, normal = Vector3.UnitY, distance = t, collider = null };
            }
        }
        return found;
    }

    /// <summary>Every collider (on the mask's layers) that overlaps the ball. Allocates the array: use the NonAlloc form per frame.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        ForEachOverlap(ColliderShape.Round(position, position, radius), layerMask, HitsTriggers(queryTriggerInteraction), found, null);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with overlapping colliders and returns how many (at most its length).</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        return ForEachOverlap(ColliderShape.Round(position, position, radius), layerMask, HitsTriggers(queryTriggerInteraction), null, results);
    }

    private static int ForEachOverlap(in ColliderShape probe, int layerMask, bool triggers, List<Collider>? list, Collider[]? array)
    {
        PhysicsWorld.PrepareQuery();
        int count = 0;
        foreach (var c in PhysicsWorld.Colliders)
        {
            if (!Passes(c, layerMask, triggers)) continue;
            if (!probe.AabbOverlaps(c._shape, 0f) || !ShapeTests.Overlap(probe, c._shape)) continue;
            if (array != null)
            {
                if (count == array.Length) break;
                array[count] = c;
            }
            list?.Add(c);
            count++;
        }
        return count;
    }

    internal static bool Passes(Collider c, int layerMask, bool triggers)
        => (layerMask & (1 << (c.sceneObject.layer & 31))) != 0 && (triggers || !c.isTrigger);

    internal static bool HitsTriggers(QueryTriggerInteraction q) => q switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => queriesHitTriggers,
    };
}
