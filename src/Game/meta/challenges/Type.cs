namespace Challenges;

/// <summary>Whether a challenge counts up to a target or is done in one go.</summary>
public enum Type
{
    COUNT = 0,
    BOOL = 1,
}
