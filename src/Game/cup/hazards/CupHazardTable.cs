using System.Numerics;
using static Gameplay.CupHazard;

namespace Gameplay;

/// <summary>
/// The cups' hazards, one row per park: every park's cup plays its own mix, chosen to suit the park (the
/// dinosaur park's bushes and vents, the steam park's trains, the monster park's fireballs), and the
/// later parks of the map mix more of them.
/// </summary>
public static class CupHazardTable
{
    public static readonly CupArenaHazards[] All =
    [
        new(WorldType.Pawmead, Bushes) { BushEvery = new(6f, 10f) },
        new(WorldType.Candy, Bushes | TreeRing),
        new(WorldType.Dino, Bushes | Geysers),
        new(WorldType.Egypt, Fireballs | TreeRing) { FireballEvery = new(6f, 9f) },
        new(WorldType.Fabulous, TreeRing | Zoomies),
        new(WorldType.Fareast, Trains) { TrainEvery = new(8f, 14f) },
        new(WorldType.FFR, Trains | Zoomies),
        new(WorldType.Medieval, Geysers | Fireballs),
        new(WorldType.Military, Fireballs | Bushes),
        new(WorldType.Monster, Fireballs) { FireballEvery = new(4f, 6f) },
        new(WorldType.Olympus, Geysers | TreeRing),
        new(WorldType.Pirate, Fireballs | Trains),
        new(WorldType.Rich, Zoomies),
        new(WorldType.Robo, Trains | Geysers),
        new(WorldType.Safari, Bushes | Trains),
        new(WorldType.Steampunk, Trains | Geysers | Fireballs) { TrainEvery = new(10f, 16f) },
        new(WorldType.Swamp, Bushes | Geysers | TreeRing) { BushEvery = new(4f, 7f) },
        new(WorldType.Vegas, Zoomies | TreeRing | Fireballs),
        new(WorldType.Wizard, Geysers | Fireballs | TreeRing),
        new(WorldType.Zombie, Bushes | Fireballs | Geysers) { GeyserEvery = new(3f, 6f) },
    ];

    /// <summary>The park's row; a value that is no park runs no hazards.</summary>
    public static CupArenaHazards For(WorldType park)
    {
        foreach (var row in All)
        {
            if (row.Park == park) return row;
        }
        return new CupArenaHazards(park, None);
    }

}
