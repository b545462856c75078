namespace Challenges;

/// <summary>A challenge's difficulty; it picks the reward variable. The challenge service completes this area.</summary>
public enum Difficulty
{
    EASY = 0,
    MEDIUM = 1,
    HARD = 2,
    SUPER_HARD = 3,
}
