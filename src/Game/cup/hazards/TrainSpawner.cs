using System.Collections;
using System.Numerics;
using Engine;
using Net;

namespace Gameplay;

/// <summary>Sends a steam train in from the arena's edge after each random interval (the first one interval after play begins).</summary>
public class TrainSpawner : HazardSpawner
{
    /// <summary>How far from the centre the random aim point lies; the zone's nearest point to it is where the train appears.</summary>
    public const float AimDistance = 50f;

    protected override IEnumerator Spawning()
    {
        while (true)
        {
            yield return Pause();
            CreateTrain();
        }
    }

    public Train? CreateTrain()
    {
        var at = SnapToGraph(GetRandomPosition(ZoneBounds));
        var made = CreateRoomObject(NetworkPaths.Train, at, Train.Draw());
        return made != null ? made.GetComponent<Train>() : null;
    }

    /// <summary>The point of the bounds nearest to a random point far out in a random horizontal direction.</summary>
    public static Vector3 GetRandomPosition(Bounds bounds) => bounds.ClosestPoint(AimDistance * HazardRandom.FlatDirection());
}
