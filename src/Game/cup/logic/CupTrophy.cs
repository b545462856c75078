namespace CupMode;

/// <summary>The trophy of a finished cup; the icon finder names cup prize icons after these. The cup area completes the rest.</summary>
public enum CupTrophy
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
}
