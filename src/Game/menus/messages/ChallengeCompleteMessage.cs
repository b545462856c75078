namespace Messages;

/// <summary>The challenge set is done: clicking the card claims its reward.</summary>
public class ChallengeCompleteMessage : BaseMessage
{
    public static new bool AppearCondition() => Challenges.ChallengeManager.Instance.Ref()?.GetCurrentState() == Challenges.State.Completed;

    public override void ClickAction()
    {
        Challenges.ChallengeManager.Instance.Ref()?.TryReward(null);
        MessageController.Instance?.Remove(this);
    }
}
