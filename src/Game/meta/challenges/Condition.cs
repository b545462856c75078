namespace Challenges;

/// <summary>How a challenge's progress is kept: in a row of wins, within one round, or all at once.</summary>
public enum Condition
{
    None = 0,
    CONSECUTIVE = 1,
    ONE_ROUND = 2,
    CONCURRENT = 3,
}
