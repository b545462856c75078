namespace Messages;

/// <summary>The corner badge of a message card.</summary>
public enum BadgeType
{
    None = 0,
    Tic = 1,
    Exclamation = 2,
}
