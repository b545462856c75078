using System.Globalization;
using Engine;
using Localization;
using Screen.Elements;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The daily rewards calendar: five days from the one to claim (or the one just claimed), with the reward of each, one
/// claim a day. A claim opens at the next-reward moment stored at the last claim, and every claim (and every advert
/// that doubles a coin day) is checked against a freshly fetched server time first, so a changed device clock cannot
/// open it early. While the day's reward is claimed the screen counts down to the next and rebuilds itself at zero.
/// Opened with <see cref="Open"/> (<see cref="Display.Add{T}"/> and <see cref="Init"/>).
/// </summary>
public partial class DailyRewardsScreen : FadeableScreen
{
    public const int TileCount = 5;
    public const string CloseButtonId = "close";
    public const string WatchButtonId = "watch";
    public const string AdvertLocation = "DailyRewards";
    public const string ClaimSound = "daily_reward";
    public const float DisabledAlpha = 0.45f;

    public SceneObject? itemTemplate;
    public RectTransform? content;
    public Text? dayText;
    public Text? timeText;
    public SceneObject? claimButton;
    public SceneObject? claimButtonTemplate;
    public SceneObject? claimButtonGreyed;
    public Sprite? coinSprite;
    public Sprite? boneSprite;
    /// <summary>The distance from one day card to the next along the row.</summary>
    public float tileStep = 222f;
    [NonSerialized] public Dictionary<DailyRewardElement, Data.DailyReward> elementToDailyReward = new();
    [NonSerialized] public DailyRewardElement? currentDayElement;
    [NonSerialized] public Dictionary<int, Data.Item> dayItems = new();
    [NonSerialized] public Action? onClose;
    [NonSerialized] public bool canInitScreen;

    private long _shownSeconds = -1;

    /// <summary>Opens the calendar on top of the other screens; <paramref name="onClose"/> runs once it has closed.</summary>
    public static DailyRewardsScreen Open(Action? onClose)
    {
        var screen = Display.Add<DailyRewardsScreen>(-1);
        screen.Init(onClose);
        return screen;
    }

    /// <summary>Whether a reward can be claimed now (the front screen's badge): the next-reward moment has come on the device's clock.</summary>
    public static bool IsRewardClaimable() => Has24HoursPassed();

    public void Init(Action? onClose)
    {
        this.onClose = onClose;
        Web.ServerTime.SetDirty();
        Notifications.LocalNotifications.SetBadgeNumber(0);
        Notifications.LocalNotifications.ClearDelivered();

        if (Buttons.TryGetValue(CloseButtonId, out var close)) close.OnRelease(OnClose).SetPressSound(BackButton.PressSound);
        if (Buttons.TryGetValue(WatchButtonId, out var watch)) watch.OnRelease(() => CompareWithServerTime(Advert));

        Populate();
        if (currentDayElement != null) SelectElement(currentDayElement);
        TryLockCurrentElement();

        FadeIn(() =>
        {
            PlayerStash.Add(transform);
            MenuOverworld.UnloadOtherWorlds();
        });
        HandleTutorial();
    }

    /// <summary>Shows the claim button of a day that can be claimed, the greyed one otherwise; the advert doubles only a coin day.</summary>
    public void SelectElement(DailyRewardElement element)
    {
        claimButton?.SetActive(false);
        claimButtonGreyed?.SetActive(false);
        DisableAdvertButton();
        if (!elementToDailyReward.TryGetValue(element, out var reward)) return;
        if (dayText != null) dayText.text = Translator.GetWord(WordIds.DailyRewards.Day) + " " + FormatDay(reward);
        if (GetTimeRemaining().Ticks > 0)
        {
            claimButtonGreyed?.SetActive(true);
        }
        else
        {
            claimButton?.SetActive(true);
            EnableAdvertButton();
        }
        if (reward.rewardType != Data.DailyReward.RewardType.Coins) DisableAdvertButton();
    }

    /// <summary>A day already claimed: its tick, and the countdown to the next in place of the day's label.</summary>
    public void TryLockCurrentElement()
    {
        if (GetTimeRemaining().Ticks <= 0) return;
        canInitScreen = true;
        if (dayText != null) dayText.text = "";
        if (timeText != null)
        {
            timeText.enabled = true;
            timeText.sceneObject.SetActive(true);
        }
        _shownSeconds = -1;
        RefreshCountdown();
        currentDayElement.Ref()?.SetCheck();
    }

    public void DisableClaimButton()
    {
        claimButton?.SetActive(false);
        claimButtonGreyed?.SetActive(true);
    }

    public void DisableAdvertButton() => SetAdvertInteractable(false);

    public void EnableAdvertButton() => SetAdvertInteractable(true);

    private void SetAdvertInteractable(bool on)
    {
        if (!Buttons.TryGetValue(WatchButtonId, out var watch)) return;
        watch.interactable = on;
        // A doubler that cannot be pressed fades back, so the claim is the one thing to press.
        var group = watch.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = on ? 1f : DisabledAlpha;
    }

    public static string FormatDay(Data.DailyReward r) => (r.day + 1).ToString(CultureInfo.InvariantCulture);

    public void OnClose()
    {
        if (isFading) return;
        MenuOverworld.LoadVisibleWorldsWithAnimations(() => FadeOut(() =>
        {
            PhotoBooth.Instance.Ref()?.ReturnAllTextures();
            onClose?.Invoke();
            Saver.Instance.Save();
        }));
    }

    /// <summary>The countdown while the day is claimed; at zero the screen makes way for a fresh, claimable one.</summary>
    protected override void Update()
    {
        var remaining = GetTimeRemaining();
        if (remaining.Ticks > 0)
        {
            RefreshCountdown(remaining);
        }
        else if (canInitScreen)
        {
            canInitScreen = false;
            Display.Add<DailyRewardsScreen>(transform.GetSiblingIndex()).Init(onClose);
            return;
        }
        AcceptKeys();
    }

    /// <summary>Enter claims a day that can be claimed while the calendar is the top screen (Escape goes back through the close button).</summary>
    private void AcceptKeys()
    {
        if (!Input.GetKeyDown(KeyCode.Return) || isFading || !CanvasGroup.interactable) return;
        if (claimButton == null || !claimButton.activeInHierarchy) return;
        if (BackKey.TopScreen(Display.Root) != this) return;
        claimButton.GetComponent<JuicyButton>().Ref()?.Tap();
    }

    private void RefreshCountdown() => RefreshCountdown(GetTimeRemaining());

    private void RefreshCountdown(TimeSpan remaining)
    {
        if (timeText == null) return;
        long seconds = remaining.Ticks / TimeSpan.TicksPerSecond;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        timeText.text = FormatCountdown(remaining);
    }

    /// <summary>Whole hours (past a day too), minutes and seconds: "07:05:09".</summary>
    public static string FormatCountdown(TimeSpan remaining) => string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}",
        (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds);
}
