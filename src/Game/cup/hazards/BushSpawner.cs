using System.Collections;
using Net;

namespace Gameplay;

/// <summary>Grows waves of slowing bushes at random walkable points of its zone, the first wave as play begins.</summary>
public class BushSpawner : HazardSpawner
{
    [NonSerialized] public Numbers.WeightRandomizer<int> countRandomizer = HazardWaves.NewCounts();

    protected override IEnumerator Spawning()
    {
        while (true)
        {
            int count = countRandomizer.Roll();
            for (int i = 0; i < count; i++) CreateBush();
            yield return Pause();
        }
    }

    public Bush? CreateBush()
    {
        var at = SnapToGraph(HazardRandom.InBounds(ZoneBounds));
        var made = CreateRoomObject(NetworkPaths.Bush, at, Bush.Draw());
        return made != null ? made.GetComponent<Bush>() : null;
    }
}
