using Engine;

namespace Screen.Utility;

/// <summary>A pressable button with a badge that shows when something new waits behind it.</summary>
public class NotificationButton : JuicyButton
{
    public Image? notification;

    public void ShowNotification() => SetBadge(true);

    public void HideNotification() => SetBadge(false);

    public Image? GetNotification() => notification;

    private void SetBadge(bool shown)
    {
        if (notification != null) notification.sceneObject.SetActive(shown);
    }
}
