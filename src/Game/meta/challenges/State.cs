namespace Challenges;

/// <summary>Where the player's challenge set stands.</summary>
public enum State
{
    None = 0,
    Running = 1,
    Completed = 2,
    Timeout = 3,
}
