using System.Numerics;

namespace Engine;

/// <summary>The answer of a nearest-node query; <see cref="found"/> is false when no node qualified.</summary>
public readonly struct NearestNode
{
    public NearestNode(GridGraph graph, int x, int z, Vector3 position, float distance)
    {
        this.graph = graph;
        this.x = x;
        this.z = z;
        this.position = position;
        this.distance = distance;
    }

    public GridGraph? graph { get; }
    public int x { get; }
    public int z { get; }
    /// <summary>The node's centre on the ground.</summary>
    public Vector3 position { get; }
    /// <summary>From the queried point to the node, across the ground.</summary>
    public float distance { get; }
    public bool found => graph != null;
}
