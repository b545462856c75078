using System.Numerics;

namespace Engine;

/// <summary>
/// A square grid of nodes over the walkable ground, centred on <see cref="center"/>. A scan makes a node
/// walkable when a ray from above finds ground under it (the ground plane, or colliders on
/// <see cref="groundLayerMask"/>) and no obstacle comes within <see cref="clearance"/> of it up to
/// <see cref="obstacleHeight"/>. Obstacles are static colliders (no body: moving characters never block)
/// that are solid and on <see cref="obstacleLayerMask"/>, or triggers on
/// <see cref="triggerObstacleLayerMask"/> (a hazard that agents should walk around).
/// Changing the layout or moving obstacles takes effect at the next <see cref="Scan"/>.
/// </summary>
public sealed class GridGraph
{
    public string name { get; set; } = "Grid";
    public Vector3 center { get; set; }
    public int width { get; set; } = 40;
    public int depth { get; set; } = 40;
    public float nodeSize { get; set; } = 1f;
    /// <summary>Room kept free round obstacles: about half an agent's width, so paths do not graze obstacles.</summary>
    public float clearance { get; set; } = 0.5f;
    public float obstacleHeight { get; set; } = 2f;
    public int obstacleLayerMask { get; set; } = Physics.AllLayers;
    public int triggerObstacleLayerMask { get; set; }
    public int groundLayerMask { get; set; }
    /// <summary>The ground rays start this far above the centre and reach as far below it.</summary>
    public float scanHeight { get; set; } = 20f;

    /// <summary>Its place in its path finder: the bit of the graph masks that selects it.</summary>
    public int graphIndex { get; internal set; } = -1;
    public bool scanned { get; private set; }
    internal Pathfinder? _owner;

    private bool[] _walkable = Array.Empty<bool>();
    private float[] _height = Array.Empty<float>();
    private int _scannedWidth, _scannedDepth;
    private float _scannedNodeSize;
    private Vector3 _scannedCenter;
    private GridSearch? _search;

    public int nodeCount => _scannedWidth * _scannedDepth;

    /// <summary>The ground area the scanned grid covers.</summary>
    public Bounds bounds => new(_scannedCenter, new Vector3(_scannedWidth * _scannedNodeSize, 0f, _scannedDepth * _scannedNodeSize));

    public void Scan()
    {
        if (width <= 0 || depth <= 0) throw new InvalidOperationException($"Graph '{name}' needs a positive width and depth, not {width} x {depth}.");
        if (!(nodeSize > 0f)) throw new InvalidOperationException($"Graph '{name}' needs a positive node size, not {nodeSize}.");
        int n = width * depth;
        if (_walkable.Length != n)
        {
            _walkable = new bool[n];
            _height = new float[n];
        }
        _scannedWidth = width;
        _scannedDepth = depth;
        _scannedNodeSize = nodeSize;
        _scannedCenter = center;
        // The search's node arrays are made with the grid, while the round sets up, not at a bot's first path in play.
        (_search ??= new GridSearch(this)).Resize(n);

        PhysicsWorld.PrepareQuery();
        FindGround();
        MarkObstacles();
        scanned = true;
    }

    private void FindGround()
    {
        var down = -Vector3.UnitY;
        for (int z = 0; z < _scannedDepth; z++)
            for (int x = 0; x < _scannedWidth; x++)
            {
                int i = z * _scannedWidth + x;
                var top = NodeCentre(x, z) with { Y = _scannedCenter.Y + scanHeight };
                bool ground = Physics.RaycastPrepared(top, down, out var hit, scanHeight * 2f, groundLayerMask, false);
                _walkable[i] = ground;
                _height[i] = ground ? hit.point.Y : _scannedCenter.Y;
            }
    }

    /// <summary>Each obstacle blocks the nodes under its extent (widened by the clearance) that its shape reaches.</summary>
    private void MarkObstacles()
    {
        float r = MathF.Max(clearance, 0f);
        foreach (var c in PhysicsWorld.Colliders)
        {
            if (c._body is not null) continue;
            int bit = 1 << (c.sceneObject.layer & 31);
            if ((groundLayerMask & bit) != 0) continue;
            int mask = c.isTrigger ? triggerObstacleLayerMask : obstacleLayerMask;
            if ((mask & bit) == 0) continue;

            ref readonly var s = ref c._shape;
            if (!CellRange(s.Min, s.Max, r, out int x0, out int z0, out int x1, out int z1)) continue;
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int i = z * _scannedWidth + x;
                    if (!_walkable[i]) continue;
                    var foot = NodeCentre(x, z) with { Y = _height[i] };
                    var probe = ColliderShape.Round(foot, foot + new Vector3(0f, obstacleHeight, 0f), r);
                    if (probe.AabbOverlaps(s, 0f) && ShapeTests.Overlap(probe, s)) _walkable[i] = false;
                }
        }
    }

    private bool CellRange(Vector3 min, Vector3 max, float pad, out int x0, out int z0, out int x1, out int z1)
    {
        ToCell(min - new Vector3(pad), out x0, out z0, clamp: false);
        ToCell(max + new Vector3(pad), out x1, out z1, clamp: false);
        x0 = Math.Max(x0, 0); z0 = Math.Max(z0, 0);
        x1 = Math.Min(x1, _scannedWidth - 1); z1 = Math.Min(z1, _scannedDepth - 1);
        return x0 <= x1 && z0 <= z1;
    }

    internal void EnsureScanned()
    {
        if (!scanned) Scan();
    }

    // ---- nodes ----

    public bool IsWalkable(int x, int z) => InGrid(x, z) && _walkable[z * _scannedWidth + x];

    internal bool IsWalkable(int index) => _walkable[index];

    internal bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < _scannedWidth && z < _scannedDepth;

    internal int Width => _scannedWidth;
    internal int Depth => _scannedDepth;
    internal float NodeSize => _scannedNodeSize;

    /// <summary>The centre of node (x, z) on the ground.</summary>
    public Vector3 NodePosition(int x, int z)
    {
        if (!InGrid(x, z)) throw new ArgumentOutOfRangeException(nameof(x), $"Node ({x}, {z}) is outside graph '{name}'.");
        return NodeCentre(x, z) with { Y = _height[z * _scannedWidth + x] };
    }

    internal Vector3 NodePosition(int index) => NodePosition(index % _scannedWidth, index / _scannedWidth);

    private Vector3 NodeCentre(int x, int z)
    {
        float ox = _scannedCenter.X - _scannedWidth * _scannedNodeSize * 0.5f;
        float oz = _scannedCenter.Z - _scannedDepth * _scannedNodeSize * 0.5f;
        return new Vector3(ox + (x + 0.5f) * _scannedNodeSize, _scannedCenter.Y, oz + (z + 0.5f) * _scannedNodeSize);
    }

    /// <summary>Grid coordinates of a point (fractional: node x spans [x, x + 1)).</summary>
    internal Vector2 ToGrid(Vector3 p)
    {
        float ox = _scannedCenter.X - _scannedWidth * _scannedNodeSize * 0.5f;
        float oz = _scannedCenter.Z - _scannedDepth * _scannedNodeSize * 0.5f;
        return new Vector2((p.X - ox) / _scannedNodeSize, (p.Z - oz) / _scannedNodeSize);
    }

    internal void ToCell(Vector3 p, out int x, out int z, bool clamp)
    {
        var g = ToGrid(p);
        x = (int)MathF.Floor(g.X);
        z = (int)MathF.Floor(g.Y);
        if (!clamp) return;
        x = Math.Clamp(x, 0, _scannedWidth - 1);
        z = Math.Clamp(z, 0, _scannedDepth - 1);
    }

    // ---- queries ----

    /// <summary>
    /// The node nearest to the point across the ground (a point off the grid gets the nearest edge node
    /// that qualifies). Rings of nodes are searched outwards until no nearer node can follow.
    /// </summary>
    public NearestNode GetNearest(Vector3 position, bool walkableOnly = true, float maxDistance = float.PositiveInfinity)
    {
        EnsureScanned();
        ToCell(position, out int cx, out int cz, clamp: true);
        float best = float.PositiveInfinity;
        int bx = -1, bz = -1;
        int rings = Math.Max(_scannedWidth, _scannedDepth);
        for (int r = 0; r <= rings; r++)
        {
            float nearestInRing = MathF.Max(0f, (r - 0.5f) * _scannedNodeSize);
            if (nearestInRing > maxDistance || (bx >= 0 && nearestInRing * nearestInRing >= best)) break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                bool edgeRow = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edgeRow || r == 0 ? 1 : 2 * r)
                {
                    if (!InGrid(x, z)) continue;
                    if (walkableOnly && !_walkable[z * _scannedWidth + x]) continue;
                    var c = NodeCentre(x, z);
                    float dx = c.X - position.X, dz = c.Z - position.Z;
                    float d2 = dx * dx + dz * dz;
                    if (d2 < best) { best = d2; bx = x; bz = z; }
                }
            }
        }
        if (bx < 0) return default;
        float d = MathF.Sqrt(best);
        return d > maxDistance ? default : new NearestNode(this, bx, bz, NodePosition(bx, bz), d);
    }

    /// <summary>Fills <paramref name="path"/> with a walk from start to end on this graph, or marks it failed.</summary>
    internal void FindPath(Vector3 start, Vector3 end, NavPath path)
    {
        EnsureScanned();
        path.graph = this;
        var from = GetNearest(start);
        var to = GetNearest(end);
        if (!from.found || !to.found)
        {
            path.Fail($"Graph '{name}' has no walkable node.");
            return;
        }
        _search ??= new GridSearch(this);
        _search.Resize(nodeCount);
        if (!_search.Run(from.z * _scannedWidth + from.x, to.z * _scannedWidth + to.x))
        {
            path.Fail($"No way from {start} to {end} on graph '{name}'.");
            return;
        }
        ToCell(end, out int ex, out int ez, clamp: false);
        bool endWalkable = IsWalkable(ex, ez);
        PathSmoother.Build(this, _search.Result, start, endWalkable ? end : to.position, path.vectorPath);
    }
}
