using System.Collections;
using Net;

namespace Gameplay;

/// <summary>Opens waves of geysers at random walkable points of its zone, the first wave as play begins.</summary>
public class GeyserSpawner : HazardSpawner
{
    [NonSerialized] public Numbers.WeightRandomizer<int> countRandomizer = HazardWaves.NewCounts();

    protected override IEnumerator Spawning()
    {
        while (true)
        {
            int count = countRandomizer.Roll();
            for (int i = 0; i < count; i++) CreateGeyser();
            yield return Pause();
        }
    }

    public Geyser? CreateGeyser()
    {
        var at = SnapToGraph(HazardRandom.InBounds(ZoneBounds));
        var made = CreateRoomObject(NetworkPaths.Geyser, at, Geyser.Draw());
        return made != null ? made.GetComponent<Geyser>() : null;
    }
}
