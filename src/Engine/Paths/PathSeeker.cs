using System.Numerics;

namespace Engine;

/// <summary>
/// Asks the active path finder for paths, restricted to the graphs of <see cref="graphMask"/> (bit i
/// = graph i). Paths are found at once: the callbacks run before <see cref="StartPath"/> returns. A
/// path agent on the same object follows every path this seeker finds and plans on its mask.
/// </summary>
public sealed class PathSeeker : Component
{
    public int graphMask { get; set; } = -1;

    /// <summary>Called with every path this seeker finds (a train draws its track from it).</summary>
    public event Action<NavPath>? pathCallback;

    /// <summary>The agent on the object hears paths before the other listeners.</summary>
    internal event Action<NavPath>? PathFound;

    public NavPath? lastPath { get; private set; }

    public NavPath StartPath(Vector3 start, Vector3 end, Action<NavPath>? callback = null)
    {
        var path = new NavPath();
        var finder = Pathfinder.active;
        if (finder == null)
        {
            path.Reset(start, end);
            path.Fail("No path finder is active.");
        }
        else finder.FindPath(start, end, graphMask, path);
        lastPath = path;
        PathFound?.Invoke(path);
        callback?.Invoke(path);
        pathCallback?.Invoke(path);
        return path;
    }
}
