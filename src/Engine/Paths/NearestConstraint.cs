namespace Engine;

/// <summary>Which nodes a nearest-node query may return.</summary>
public sealed class NearestConstraint
{
    /// <summary>Bit i lets graph i answer.</summary>
    public int graphMask { get; init; } = -1;
    public bool walkableOnly { get; init; } = true;
    /// <summary>Nodes farther than this (measured across the ground) are not returned.</summary>
    public float maxDistance { get; init; } = float.PositiveInfinity;

    /// <summary>The nearest walkable node of any graph: what snapping a point to the walkable ground means.</summary>
    public static readonly NearestConstraint Walkable = new();
    public static readonly NearestConstraint Any = new() { walkableOnly = false };
}
