namespace Messages;

/// <summary>The screen edge a message card comes in from.</summary>
public enum MessageDirection
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
    None = 4,
}
