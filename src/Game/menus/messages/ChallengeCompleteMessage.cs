namespace Messages;

/// <summary>The challenge set is done: clicking the card claims its reward.</summary>
public class ChallengeCompleteMessage : BaseMessage
{
    public static new bool AppearCondition() => Challenges.ChallengeManager.GetCurrentState() == Challenges.State.Completed;

    public override void ClickAction()
    {
        MenuStores.TryRewardChallenge();
        MessageController.Instance?.Remove(this);
    }
}
