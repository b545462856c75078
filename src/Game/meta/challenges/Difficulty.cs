namespace Challenges;

/// <summary>A challenge's difficulty; it picks the reward variable.</summary>
public enum Difficulty
{
    EASY = 0,
    MEDIUM = 1,
    HARD = 2,
    SUPER_HARD = 3,
}
