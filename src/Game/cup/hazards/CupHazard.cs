namespace Gameplay;

/// <summary>The arena mechanics a park's cup can run.</summary>
[Flags]
public enum CupHazard
{
    None = 0,
    Fireballs = 1 << 0,
    Geysers = 1 << 1,
    Bushes = 1 << 2,
    Trains = 1 << 3,
    Zoomies = 1 << 4,
    TreeRing = 1 << 5,
}
