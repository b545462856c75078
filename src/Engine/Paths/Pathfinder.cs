using System.Numerics;

namespace Engine;

/// <summary>
/// The scene's path finder: its grid graphs (bit i of a graph mask is <c>graphs[i]</c>), their scans,
/// nearest-node queries and path searches. The last enabled path finder is <see cref="active"/>, the
/// one that seekers and agents use. Graphs are added in code (a copied path finder starts with none);
/// a graph that was never scanned scans itself at its first query, so a scene builder may add the
/// obstacles after the graphs. Searches run at once, on the main thread.
/// </summary>
public sealed class Pathfinder : Component
{
    private static readonly List<Pathfinder> Enabled = new();

    static Pathfinder() => EngineHost.RegisterReset(() => Enabled.Clear());

    [NonSerialized] private readonly List<GridGraph> _graphs = new();

    public static Pathfinder? active
    {
        get
        {
            for (int i = Enabled.Count - 1; i >= 0; i--)
                if (Enabled[i]) return Enabled[i];
            return null;
        }
    }

    public IReadOnlyList<GridGraph> graphs => _graphs;

    public GridGraph AddGraph(GridGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        if (graph._owner != null) throw new InvalidOperationException($"Graph '{graph.name}' already belongs to a path finder.");
        if (_graphs.Count == 32) throw new InvalidOperationException("A path finder holds at most 32 graphs (one per mask bit).");
        graph._owner = this;
        graph.graphIndex = _graphs.Count;
        _graphs.Add(graph);
        return graph;
    }

    /// <summary>Rescans every graph (after the level has changed: obstacles moved, a hazard dropped).</summary>
    public void Scan()
    {
        foreach (var g in _graphs) g.Scan();
    }

    public void Scan(GridGraph graph)
    {
        if (graph._owner != this) throw new ArgumentException($"Graph '{graph.name}' does not belong to this path finder.", nameof(graph));
        graph.Scan();
    }

    /// <summary>The nearest node over the graphs the constraint allows (walkable ones by default).</summary>
    public NearestNode GetNearest(Vector3 position, NearestConstraint? constraint = null)
    {
        constraint ??= NearestConstraint.Walkable;
        return GetNearest(position, constraint.graphMask, constraint.walkableOnly, constraint.maxDistance);
    }

    private NearestNode GetNearest(Vector3 position, int graphMask, bool walkableOnly, float maxDistance)
    {
        NearestNode best = default;
        for (int i = 0; i < _graphs.Count; i++)
        {
            if ((graphMask & (1 << i)) == 0) continue;
            var n = _graphs[i].GetNearest(position, walkableOnly, maxDistance);
            if (n.found && (!best.found || n.distance < best.distance)) best = n;
        }
        return best;
    }

    /// <summary>Finds a path on the graph of the mask that lies nearest to the start.</summary>
    public NavPath FindPath(Vector3 start, Vector3 end, int graphMask = -1)
    {
        var path = new NavPath();
        FindPath(start, end, graphMask, path);
        return path;
    }

    internal void FindPath(Vector3 start, Vector3 end, int graphMask, NavPath path)
    {
        path.Reset(start, end);
        var from = GetNearest(start, graphMask, true, float.PositiveInfinity);
        if (from.graph == null)
        {
            path.Fail(_graphs.Count == 0 ? "The path finder has no graph." : $"No walkable node in graph mask {graphMask}.");
            return;
        }
        from.graph.FindPath(start, end, path);
    }

    protected internal override void OnEnable()
    {
        Enabled.Remove(this);
        Enabled.Add(this);
    }

    protected internal override void OnDisable() => Enabled.Remove(this);
}
