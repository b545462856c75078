using System.Collections;
using System.Globalization;
using Derud;
using Engine;
using Localization;

namespace Screen;

/// <summary>
/// Claiming a day: the server check in front of it, the reward, the doubled coin day after an advert, and the
/// reminder of the next reward the player may allow.
/// </summary>
public partial class DailyRewardsScreen
{
    public const float ClaimNovaScale = 5f;
    /// <summary>The wait between the reminder service starting and the first reminder, as a phone's service needs.</summary>
    public const float NotificationSettleSeconds = 3f;
    public const string ReminderId = "daily_reward";

    /// <summary>
    /// Fetches the server time and runs <paramref name="callback"/> only when it came and the stored next-reward moment
    /// is not ahead of it; otherwise an alert says why, and the buttons stay off until the calendar opens again.
    /// </summary>
    public void CompareWithServerTime(Action callback)
    {
        DisableClaimButton();
        DisableAdvertButton();
        Web.ServerTime.Fetch(state =>
        {
            if (this == null || removed) return;
            if (state != Web.ServerTime.State.Success)
            {
                Alert(WordIds.DailyRewards.NoConnection);
                Log.Out("No connection!");
                return;
            }
            if ((GetClaimedTime() - GetServerTime()).Ticks > 0)
            {
                Alert(WordIds.DailyRewards.TimeMismatch);
                Log.Warning("local/server time mismatch!");
                return;
            }
            callback();
        });
    }

    private static void Alert(string messageWord) => Display.Add<PopupScreen>(-1).Init(Translator.GetWord(WordIds.DailyRewards.AlertTitle),
        Translator.GetWord(messageWord), Translator.GetWord(WordIds.Generic.Ok), null);

    /// <summary>Grants the first day's reward, moves the calendar on a day and stores the next-reward moment.</summary>
    public void Claim()
    {
        if (!Web.ServerTime.IsSuccessful) return;
        if (currentDayElement == null || !elementToDailyReward.TryGetValue(currentDayElement, out var reward)) return;
        int a = MoveCalendarOn();
        Grant(reward, dayItems.GetValueOrDefault(reward.day));

        DisableClaimButton();
        DisableAdvertButton();
        TryLockCurrentElement();
        SetAlpha(currentDayElement, 1f);
        Effects.Factory.MakeNova(GameTutorial.ScreenPlacement.PositionOf(currentDayElement.transform), ClaimNovaScale);
        Audio.Speaker.Play(ClaimSound, Audio.Channel.SFX);
        Analytics.Tracker.NewDesignEvent(string.Format(CultureInfo.InvariantCulture, "DailyReward:Day:{0:D2}", a + 1));

        if (Saver.Instance.GetBool(Saver.ALLOW_NOTIFICATIONS, false))
        {
            ScheduleLocalNotification();
            return;
        }
        int interval = Math.Max(1, DataLibrary.GetVariableInt(VariableKeys.AllowNotificationsAskAgainDayInterval, 0, 1));
        if (a % interval == 0) AskForNotifications();
    }

    /// <summary>What a day gives: its pick (a dog, costume or hat, marked new), coins instead when nothing was left to pick, or its coins or bones.</summary>
    public static void Grant(Data.DailyReward reward, Data.Item? pick)
    {
        switch (reward.rewardType)
        {
            case Data.DailyReward.RewardType.Dog or Data.DailyReward.RewardType.Item when pick != null:
                Cosmetics.Stash.AddItem(pick, true);
                Saver.Instance.SetString(Saver.LAST_ITEM_REWARDED, pick.ID);
                Log.Out("Daily rewards: " + pick.DisplayName + " (" + pick.ID + ") given");
                return;
            case Data.DailyReward.RewardType.Dog or Data.DailyReward.RewardType.Item:
                ResourceStash.AddCoins(ExhaustCoins, "DailyReward", "Exhaust");
                break;
            case Data.DailyReward.RewardType.Coins:
                ResourceStash.AddCoins(AmountOf(reward), "DailyReward", "Reward");
                break;
            case Data.DailyReward.RewardType.Bones:
                ResourceStash.AddBones(AmountOf(reward), "DailyReward", "Reward");
                break;
        }
        Publisher.Publish(Topics.PlayerStashUpdate);
    }

    /// <summary>
    /// A coin day watched to the end gives its coins twice: once for the advert, once by the claim. The result may come
    /// after the calendar has gone; the coins and the claim's bookkeeping are paid all the same.
    /// </summary>
    public void Advert()
    {
        var reward = currentDayElement != null ? elementToDailyReward.GetValueOrDefault(currentDayElement) : null;
        Advertisements.Ads.Rewarded.Show(this, AdvertLocation, () =>
        {
            if (reward != null) ResourceStash.AddCoins(AmountOf(reward), "DailyReward", "AD");
            Publisher.Publish(Topics.PlayerStashUpdate);
            if (this != null && !removed) Claim();
            else if (reward != null) ClaimWithoutScreen(reward);
        });
        Analytics.Tracker.NewDesignEvent("DailyReward:DoubleReward");
    }

    /// <summary>The claim of a coin day whose calendar closed while its advert played, saved at once since no screen closes after it.</summary>
    private static void ClaimWithoutScreen(Data.DailyReward reward)
    {
        if (!Web.ServerTime.IsSuccessful || !Has24HoursPassed()) return;
        MoveCalendarOn();
        Grant(reward, null);
        Saver.Instance.Save();
    }

    /// <summary>The next day becomes the one to claim, from the next daily hour after the server time; gives the day claimed.</summary>
    private static int MoveCalendarOn()
    {
        int count = DataLibrary.dailyRewards.Count;
        // A stored day past the calendar (a sheet that got shorter) counts round it, as the calendar shows it.
        int a = (Saver.Instance.GetInt(Saver.DAILY_REWARD_CLAIMED_DAY, 0) % count + count) % count;
        Saver.Instance.SetInt(Saver.DAILY_REWARD_CLAIMED_DAY, (a + 1) % count);
        Saver.Instance.SetString(Saver.DAILY_REWARD_CLAIMED_TIME, GetNextRewardTime().Ticks.ToString(CultureInfo.InvariantCulture));
        return a;
    }

    private void AskForNotifications()
    {
        Display.Add<PopupScreen>(-1).Init(Translator.GetWord(WordIds.Notifications.AllowTitle), Translator.GetWord(WordIds.Notifications.AllowDescription),
            Translator.GetWord(WordIds.Notifications.AllowConfirm), Translator.GetWord(WordIds.Notifications.AllowCancel),
            AllowNotifications, () => Saver.Instance.SetBool(Saver.ALLOW_NOTIFICATIONS, false));
    }

    /// <summary>The reminders start on something that outlives the calendar: the overworld, or without one the service's own object.</summary>
    private static void AllowNotifications()
    {
        Component? host = EngineObject.FindFirstObjectByType<World.Overworld>();
        if (host == null)
        {
            Notifications.LocalNotifications.Initialize();
            host = Notifications.LocalNotifications.Host;
        }
        host?.StartCoroutine(WaitForNotificationsToInitializeThenSchedule());
    }

    /// <summary>
    /// Starts the reminder service and schedules the first reminder once it is up. The player's yes is to reminders
    /// only: the service's use of personal data follows the privacy consent already stored.
    /// </summary>
    public static IEnumerator WaitForNotificationsToInitializeThenSchedule()
    {
        Notifications.LocalNotifications.Initialize();
        Saver.Instance.SetBool(Saver.ALLOW_NOTIFICATIONS, true);
        Log.Out("Notifications: WaitForNotificationsToInitializeThenSchedule");
        while (!Notifications.LocalNotifications.IsInitialized) yield return null;
        yield return new WaitForSeconds(NotificationSettleSeconds);
        ScheduleLocalNotification();
    }

    /// <summary>One reminder at the next-reward moment, in place of any earlier one.</summary>
    public static void ScheduleLocalNotification()
    {
        if (!Notifications.LocalNotifications.IsInitialized) return;
        Notifications.LocalNotifications.SetBadgeNumber(0);
        Notifications.LocalNotifications.ClearDelivered();
        var at = GetNextRewardTime();
        Notifications.LocalNotifications.Schedule(new Notifications.ScheduledNotification(ReminderId, at.Ticks,
            Translator.GetWord(WordIds.Notifications.DailyTitle), Translator.GetWord(WordIds.Notifications.DailyBody), 1));
        Log.Out(string.Format(CultureInfo.InvariantCulture, "Notifications: Scheduled For: {0}", at));
        Web.ServerTime.SetDirty();
    }
}
