using System.Numerics;

namespace Engine;

/// <summary>
/// Turns a chain of grid nodes into the few points an agent walks through: from each corner it keeps only
/// the farthest node it can see in a straight line over walkable nodes (no grazing a blocked corner).
/// </summary>
internal static class PathSmoother
{
    public static void Build(GridGraph graph, List<int> nodes, Vector3 start, Vector3 end, List<Vector3> points)
    {
        points.Clear();
        points.Add(start);
        var anchor = start;
        int last = nodes.Count - 1;
        for (int k = 1; k <= last; k++)
        {
            if (LineOfSight(graph, anchor, graph.NodePosition(nodes[k]))) continue;
            var corner = graph.NodePosition(nodes[k - 1]);
            points.Add(corner);
            anchor = corner;
        }
        var lastNode = graph.NodePosition(nodes[last]);
        if (!LineOfSight(graph, anchor, end) && points[^1] != lastNode) points.Add(lastNode);
        points.Add(end);
    }

    /// <summary>Walks the cells the segment crosses (a grid traversal); every one must be walkable.</summary>
    public static bool LineOfSight(GridGraph graph, Vector3 a, Vector3 b)
    {
        var ga = graph.ToGrid(a);
        var gb = graph.ToGrid(b);
        int x = (int)MathF.Floor(ga.X), z = (int)MathF.Floor(ga.Y);
        int ex = (int)MathF.Floor(gb.X), ez = (int)MathF.Floor(gb.Y);
        if (!graph.IsWalkable(x, z)) return false;

        float dx = gb.X - ga.X, dz = gb.Y - ga.Y;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        float tdx = sx != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tdz = sz != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tx = sx > 0 ? (x + 1 - ga.X) * tdx : sx < 0 ? (ga.X - x) * tdx : float.PositiveInfinity;
        float tz = sz > 0 ? (z + 1 - ga.Y) * tdz : sz < 0 ? (ga.Y - z) * tdz : float.PositiveInfinity;

        int guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            if (MathF.Abs(tx - tz) < 1e-5f)
            {
                // Through a node corner: both side nodes must be open, as for a diagonal step.
                if (!graph.IsWalkable(x + sx, z) || !graph.IsWalkable(x, z + sz)) return false;
                x += sx; z += sz;
                tx += tdx; tz += tdz;
            }
            else if (tx < tz) { x += sx; tx += tdx; }
            else { z += sz; tz += tdz; }
            if (!graph.IsWalkable(x, z)) return false;
        }
        return true;
    }
}
