namespace CupMode;

/// <summary>How a cup match went for the player: stored as its number.</summary>
public enum CupMatchStatus
{
    Due = 0,
    Loss = 1,
    Win = 2,
}
