namespace Messages;

/// <summary>The challenge card of the challenge screen, which stays while the screen is open.</summary>
public class ChallengeMessageBig : ChallengeMessage
{
    public override void ClickAction()
    {
    }
}
