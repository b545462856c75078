using System.Numerics;

namespace Gameplay;

/// <summary>
/// Which hazards a park's cup arena runs, and how often the spawned ones come (seconds between waves,
/// minimum and maximum). A row of <see cref="CupHazardTable"/>.
/// </summary>
public sealed record CupArenaHazards(WorldType Park, CupHazard Hazards)
{
    public Vector2 FireballEvery { get; init; } = new(5f, 8f);
    public Vector2 GeyserEvery { get; init; } = new(4f, 7f);
    public Vector2 BushEvery { get; init; } = new(5f, 9f);
    public Vector2 TrainEvery { get; init; } = new(12f, 20f);

    public bool Has(CupHazard hazard) => (Hazards & hazard) == hazard;
}
