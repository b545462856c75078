namespace Messages;

/// <summary>
/// The daily reward reminder as a card: it carries the reminder's words, and a click opens the daily rewards, where the
/// reward waits.
/// </summary>
public class DailyRewardMessage : BaseMessage
{
    public void Show(Notifications.ScheduledNotification notification)
    {
        if (text != null) text.text = notification.title;
    }

    public override void ClickAction()
    {
        MessageController.Instance?.Remove(this);
        if (!Screen.Display.Contains<Screen.DailyRewardsScreen>()) Screen.DailyRewardsScreen.Open(null);
    }
}
