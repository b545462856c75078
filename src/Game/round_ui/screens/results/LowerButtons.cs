/*
 * Wires the shop and challenges buttons and keeps the shop's badge in step with the stash. Init
 * attaches the handlers and sets the badge once; OnShop then passes UpdateNotifications to the
 * shop screen as a callback, so the badge can be worked out again. Each press is also reported to
 * analytics.
 */
using Engine;
using Screen.Utility;

namespace Screen.EndGame.Elements;

/// <summary>The way to the shop (with a badge while new items wait there) and to the challenges.</summary>
public class LowerButtons : Component
{
    public NotificationButton? shopButton;
    public JuicyButton? challengesButton;

    public void Init()
    {
        shopButton.Ref()?.OnRelease(OnShop);
        challengesButton.Ref()?.OnRelease(OnChallenges);
        UpdateNotifications();
    }

    public void UpdateNotifications()
    {
        if (shopButton == null) return;
        var pulse = shopButton.GetComponent<PulsateElement>();
        if (Cosmetics.Stash.AreNewItemsAvailable())
        {
            shopButton.ShowNotification();
            // Added only when missing, so repeated updates don't stack a second pulse on the
            // button.
            if (pulse == null) shopButton.sceneObject.AddComponent<PulsateElement>();
        }
        else
        {
            shopButton.HideNotification();
            if (pulse != null) Destroy(pulse);
        }
    }

    public void OnShop()
    {
        MenuScreens.OpenShop(WorldType.Pawmead, UpdateNotifications);
        Analytics.Tracker.NewDesignEvent("EndGame:Press:Shop");
    }

    public void OnChallenges()
    {
        MenuScreens.OpenChallenges();
        Analytics.Tracker.NewDesignEvent("EndGame:Press:Challenges");
    }
}
