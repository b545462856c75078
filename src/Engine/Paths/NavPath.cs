using System.Numerics;

namespace Engine;

/// <summary>
/// A found path: the points to walk through, from the start as asked to the end (the destination
/// itself when it is walkable, else the walkable point nearest to it). With <see cref="error"/> set
/// there is no way there and <see cref="vectorPath"/> is empty.
/// </summary>
public sealed class NavPath
{
    /// <summary>Room for the points of a path across an arena, so an agent's kept path doesn't grow while it plays.</summary>
    private const int PointRoom = 16;

    public List<Vector3> vectorPath { get; } = new(PointRoom);
    public Vector3 startPoint { get; internal set; }
    public Vector3 endPoint { get; internal set; }
    public GridGraph? graph { get; internal set; }
    public bool error { get; private set; }
    public string errorLog { get; private set; } = "";

    internal void Reset(Vector3 start, Vector3 end)
    {
        vectorPath.Clear();
        startPoint = start;
        endPoint = end;
        graph = null;
        error = false;
        errorLog = "";
    }

    internal void Fail(string why)
    {
        vectorPath.Clear();
        error = true;
        errorLog = why;
    }

    /// <summary>Length along the ground (heights ignored, as agents walk on the flat).</summary>
    public float GetTotalLength()
    {
        float sum = 0f;
        for (int i = 1; i < vectorPath.Count; i++) sum += PathMath.Flat(vectorPath[i] - vectorPath[i - 1]).Length();
        return sum;
    }
}
