using System.Globalization;
using Engine;
using Localization;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The overworld's main menu: play (or, on a park not owned, its price tag), the settings, the dog collection, the daily
/// rewards, the challenges, the currency store and the shop, the park's upgrade button and best cup, and the wallet.
/// Its badges are refreshed every second, so they follow the game within about a second.
/// </summary>
public class FrontScreen : BaseScreen
{
    public const string PlaySound = "menu_play";
    /// <summary>Seconds between two refreshes of the badges.</summary>
    public const float TickSeconds = 1f;

    public Text? costText;
    /// <summary>The price tag of a park not owned yet, in place of the play button.</summary>
    public JuicyButton? costButton;
    /// <summary>Flies the camera into the park's upgrade view; its pips show the park's level.</summary>
    public ParkWorldViewButton? parkUpgrade;
    public ShopViewButton? shopButton;
    public SceneObject? worldUpgradeNotification;
    public SceneObject? shopNotification;
    public SceneObject? doggyDexNotification;
    public SceneObject? dailyRewardsNotification;
    public SceneObject? challengeCompleteNotification;
    /// <summary>The park's best cup: its trophy and a star per match.</summary>
    public Cup.CupTrophyElement? trophyElement;
    public Cup.CupStarGroup? starGroup;
    [NonSerialized] public float nextTick;
    [NonSerialized] public float tick;

    [NonSerialized] private bool _leaving;

    public JuicyButton? PlayButton => Buttons.TryGetValue("play", out var play) ? play : null;

    /// <summary>The front screen, added unless one is already up (the park menus and the map both hand back to it).</summary>
    public static FrontScreen OpenOnce()
    {
        if (Display.Get<FrontScreen>() is { } shown) return shown;
        var front = Display.Add<FrontScreen>();
        front.Init();
        return front;
    }

    public void Init()
    {
        Bind("play", OpenModeSelectScreen)?.SetPressSound(PlaySound);
        Bind("settings", OpenSettingsScreen);
        Bind("doggydex", OpenDoggyDex);
        Bind("dailyrewards", OpenDailyRewards);
        Bind("challenges", OpenChallenges);
        Bind("iap", OpenIAP);
        if (shopButton != null) shopButton.onShopClosed = OnOpen;

        OnSelectedWorldChanged();
        OnOpen();
        PlayerStash.Add(transform);
        OnWorldSelected(MenuOverworld.CurrentSlot());
        Subscribe<World.WorldSlot>(Derud.Topics.WorldSelected, OnWorldSelected);
    }

    private JuicyButton? Bind(string key, Action handler)
    {
        if (!Buttons.TryGetValue(key, out var button)) return null;
        return button.OnRelease(handler);
    }

    /// <summary>The badges and the park's upgrade button; the map also calls it when the current park has loaded.</summary>
    public void OnSelectedWorldChanged()
    {
        UpdateNotifications();
        UpdateParkUpgradeIcon();
    }

    /// <summary>The badges and the park's music again: how the screens opened from here hand back when they close.</summary>
    public void OnOpen()
    {
        UpdateNotifications();
        World.Overworld.Instance.Ref()?.ProcessSongChange();
    }

    /// <summary>A park not owned shows its price instead of play; a coming-soon slot shows neither.</summary>
    public void OnWorldSelected(World.WorldSlot? slot)
    {
        if (slot == null) return;
        ShowCup(slot.worldType);
        var play = PlayButton;
        bool locked = slot.IsLocked;
        if (locked && slot.worldType != WorldType.None)
        {
            if (costText != null) costText.text = string.Format(CultureInfo.InvariantCulture, "X{0}", slot.Cost);
            costButton.Ref()?.sceneObject.SetActive(true);
            play.Ref()?.sceneObject.SetActive(false);
        }
        else
        {
            costButton.Ref()?.sceneObject.SetActive(false);
            play.Ref()?.sceneObject.SetActive(!locked);
        }
        // a park not owned keeps its upgrade button, greyed: it answers once the park is bought
        parkUpgrade.Ref()?.sceneObject.SetActive(slot.worldType != WorldType.None);
        UpdateParkUpgradeIcon();
        UpdateNotifications();
    }

    public void ShowCup(WorldType world) => Elements.CupRecordDisplay.Show(starGroup, trophyElement, Elements.CupRecordDisplay.BestOf(world));

    protected override void Update()
    {
        if (Time.time >= nextTick)
        {
            nextTick = Time.time + TickSeconds;
            UpdateNotifications();
        }
        ReadEnter();
    }

    public void UpdateNotifications()
    {
        SetBadge(worldUpgradeNotification, IsUpgradeAffordable());
        SetBadge(dailyRewardsNotification, AreDailyRewardsReady());
        SetBadge(challengeCompleteNotification, IsChallengeSetCompleted());
        SetBadge(shopNotification, Cosmetics.Stash.AreNewItemsAvailable());
        SetBadge(doggyDexNotification, HasNewDogsToCollect());
    }

    private static void SetBadge(SceneObject? badge, bool shown)
    {
        if (badge != null && badge.activeSelf != shown) badge.SetActive(shown);
    }

    /// <summary>The current park is owned, below its top level, and the player meets its next row's level and price.</summary>
    public static bool IsUpgradeAffordable()
    {
        var slot = MenuOverworld.CurrentSlot();
        if (slot == null || slot.IsLocked || slot.UpgradeLevel > World.WorldSlot.MaxLevel - 1) return false;
        var next = slot.NextUpgrade;
        int level = ExpManager.Instance.Ref()?.GetCurrentLevel() ?? 0;
        return level >= next.playerLevel && ResourceStash.GetCoins() >= next.coinCost && ResourceStash.GetBones() >= next.boneCost;
    }

    /// <summary>Whether a daily reward waits to be claimed (by the stored moment; the claim itself asks the world clock).</summary>
    public static bool AreDailyRewardsReady() => DailyRewardsScreen.IsRewardClaimable();

    public static bool IsChallengeSetCompleted() => Challenges.ChallengeManager.Instance.Ref()?.GetCurrentState() == Challenges.State.Completed;

    /// <summary>Dogs that became available for the collection since the player last looked.</summary>
    public static bool HasNewDogsToCollect() => Cosmetics.Stash.data.newDogs.Count > 0;

    public void OpenModeSelectScreen()
    {
        if (!Finger.IsSingle() || _leaving) return;
        _leaving = true;
        Display.RemoveAll();
        Display.Add<ModeSelectScreen>().Init(null);
    }

    /// <summary>The settings take the whole screen; their back builds a new front screen.</summary>
    public void OpenSettingsScreen()
    {
        if (!Finger.IsSingle() || _leaving) return;
        _leaving = true;
        Display.RemoveAll();
        SettingsScreen.Open();
    }

    public void OpenDoggyDex()
    {
        if (!CanOpenSubScreen()) return;
        Display.Add<DoggyDexScreen>(-1).Init(OnOpen);
    }

    public void OpenDailyRewards()
    {
        if (!CanOpenSubScreen()) return;
        DailyRewardsScreen.Open(OnOpen);
    }

    public void OpenChallenges()
    {
        if (!CanOpenSubScreen()) return;
        MenuScreens.OpenChallenges(OnOpen);
    }

    public void OpenIAP()
    {
        if (!CanOpenSubScreen()) return;
        Display.Add<IAPScreen>(-1).Init(OnOpen);
    }

    /// <summary>The park's upgrade icon, its pips, and whether it answers (an owned park only).</summary>
    public void UpdateParkUpgradeIcon() => parkUpgrade.Ref()?.UpdateIcon();

    private static bool CanOpenSubScreen() => Finger.IsSingle() && !MenuOverworld.IsAnyWorldLoading();

    /// <summary>Enter presses play while the front screen is the top screen.</summary>
    private void ReadEnter()
    {
        if (!Input.GetKeyDown(KeyCode.Return) || BackKey.TopScreen(Display.Root) != this) return;
        PlayButton.Ref()?.Tap();
    }
}
