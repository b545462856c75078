namespace Messages;

/// <summary>The card that shows the round's challenge set.</summary>
public class ChallengeMessage : BaseMessage
{
}
