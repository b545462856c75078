namespace CupMode;

/// <summary>The trophy of a cup, by the player's place in its summed placement points; the icon finder names cup prize icons after these.</summary>
public enum CupTrophy
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
}
