namespace Engine;

/// <summary>
/// A* over one grid graph: 8 neighbours, diagonals only where both side nodes are walkable (no
/// cutting round an obstacle's corner), octile distance as the heuristic. The scratch arrays belong to the
/// graph and are reused; a search stamp marks which entries the current search wrote.
/// </summary>
internal sealed class GridSearch
{
    private const float Diagonal = 1.41421356f;
    private static readonly int[] Dx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] Dz = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private readonly GridGraph _graph;
    private readonly NodeHeap _open = new();
    private float[] _g = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>();
    private int[] _seen = Array.Empty<int>();
    private int[] _closed = Array.Empty<int>();
    private int _stamp;

    /// <summary>The nodes of the last successful search, start first.</summary>
    public readonly List<int> Result = new();

    public GridSearch(GridGraph graph) => _graph = graph;

    public void Resize(int nodes)
    {
        if (_g.Length == nodes) return;
        _g = new float[nodes];
        _parent = new int[nodes];
        _seen = new int[nodes];
        _closed = new int[nodes];
        _stamp = 0;
        // Room for the longest search the grid allows, so a search in play never grows them: a path visits each
        // node once, and the open list seldom holds a node more than twice.
        Result.EnsureCapacity(nodes);
        _open.Reserve(2 * nodes);
    }

    public bool Run(int start, int goal)
    {
        Result.Clear();
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        int w = _graph.Width, d = _graph.Depth;
        int gx = goal % w, gz = goal / w;
        _open.Clear();
        Open(start, -1, 0f, Heuristic(start % w, start / w, gx, gz));

        while (_open.Count > 0)
        {
            int node = _open.Pop();
            if (_closed[node] == _stamp) continue;
            _closed[node] = _stamp;
            if (node == goal)
            {
                for (int n = goal; n >= 0; n = _parent[n]) Result.Add(n);
                Result.Reverse();
                return true;
            }
            int x = node % w, z = node / w;
            for (int k = 0; k < 8; k++)
            {
                int nx = x + Dx[k], nz = z + Dz[k];
                if (nx < 0 || nz < 0 || nx >= w || nz >= d) continue;
                int next = nz * w + nx;
                if (!_graph.IsWalkable(next) || _closed[next] == _stamp) continue;
                bool diagonal = k >= 4;
                if (diagonal && (!_graph.IsWalkable(z * w + nx) || !_graph.IsWalkable(nz * w + x))) continue;
                float g = _g[node] + (diagonal ? Diagonal : 1f);
                if (_seen[next] == _stamp && g >= _g[next]) continue;
                Open(next, node, g, Heuristic(nx, nz, gx, gz));
            }
        }
        return false;
    }

    private void Open(int node, int parent, float g, float h)
    {
        _seen[node] = _stamp;
        _g[node] = g;
        _parent[node] = parent;
        _open.Push(node, g + h, h);
    }

    /// <summary>Octile distance in node steps: exact on an empty 8-connected grid, so never too high.</summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return hi - lo + Diagonal * lo;
    }
}
