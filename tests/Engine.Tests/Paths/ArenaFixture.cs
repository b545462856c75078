using System.Numerics;
using Engine;

namespace Engine.Tests.Paths;

/// <summary>A headless host with a path finder over a 20 x 20 arena of 1-unit nodes centred on the origin.</summary>
public abstract class ArenaFixture : IDisposable
{
    protected readonly EngineHost Host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    protected readonly Pathfinder Finder;

    protected ArenaFixture() => Finder = new SceneObject("Paths").AddComponent<Pathfinder>();

    public void Dispose() => Host.Dispose();

    protected GridGraph Graph(float clearance = 0.3f, int size = 20)
        => Finder.AddGraph(new GridGraph { width = size, depth = size, nodeSize = 1f, clearance = clearance });

    protected static BoxCollider Wall(Vector3 center, Vector3 size, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject("wall") { layer = layer };
        o.transform.position = center;
        var c = o.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>True when a ball of the given radius swept along the path meets a solid collider.</summary>
    protected static bool PathTouchesObstacles(NavPath path, float radius)
    {
        var pts = path.vectorPath;
        for (int i = 1; i < pts.Count; i++)
            for (float t = 0f; t <= 1f; t += 0.05f)
            {
                var p = Vector3.Lerp(pts[i - 1], pts[i], t) with { Y = 0.5f };
                if (Engine.Physics.OverlapSphere(p, radius, Engine.Physics.AllLayers, QueryTriggerInteraction.Ignore).Length > 0) return true;
            }
        return false;
    }
}
