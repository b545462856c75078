using System.Numerics;

/// <summary>
/// Where a round's props stand: the trees on a ring round the fountain, the powerup box spots between
/// them, and one spawn point per seat facing the fountain. A park's layout is a table, not a class.
/// </summary>
public sealed record ArenaLayout(Vector3[] Trees, Vector3[] BoxLocations, Vector3[] SpawnPoints)
{
    /// <summary>The walkable grid spans this many units each way; the fence stands at its edge.</summary>
    public const int GridSize = 32;

    /// <summary>The arena of every round scene: eight trees, eight box spots and eight seats.</summary>
    public static readonly ArenaLayout Park = new(
        Trees: Ring(8, 9f, 0f),
        BoxLocations: Ring(8, 6.5f, 22.5f),
        SpawnPoints: Ring(8, 12f, 11.25f))
    {
        // Two trees across the fountain from each other carry a reward, so the markers pull dogs both ways.
        TreeRewards = [null, null, PowerupAssetPaths.DrinkPlus, null, null, null, PowerupAssetPaths.PeePlus, null],
    };

    /// <summary>Per tree, the resource path of the reward powerup it shows, or none.</summary>
    public string?[] TreeRewards { get; init; } = [];

    /// <summary>Points evenly spread on a circle round the centre, starting at the given angle in degrees.</summary>
    public static Vector3[] Ring(int count, float radius, float startDegrees)
    {
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float a = (startDegrees + 360f * i / count) * MathF.PI / 180f;
            points[i] = new Vector3(radius * MathF.Sin(a), 0f, radius * MathF.Cos(a));
        }
        return points;
    }
}
