using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The mode choice that "play" opens: a quick casual round, the park's cup, or a named room with friends. Casual and
/// cup go straight into the round; custom opens the lobby on top. Back rebuilds the front screen.
/// </summary>
public class ModeSelectScreen : FadeableScreen
{
    public const string PlaySound = "menu_play";

    public JuicyButton? casualModeBtn;
    public JuicyButton? cupModeBtn;
    public JuicyButton? customModeBtn;
    /// <summary>The cup's stars and trophy of the park; plain images until the cup's own elements take their place.</summary>
    public Cup.CupStarGroup? starGroup;
    public Cup.CupTrophyElement? trophyElement;
    [NonSerialized] public Action? onClose;

    [NonSerialized] private bool _leaving;

    public void Init(Action? onClose)
    {
        this.onClose = onClose;
        FadeIn();
        Elements.CupRecordDisplay.Show(starGroup, trophyElement, CupMode.CupManager.Instance.Ref()?.BestData.Active());
        PlayerStash.Add(transform);
        BackButton.Add(this, OnClose);
        casualModeBtn.Ref()?.OnRelease(OnCasualMode).SetPressSound(PlaySound);
        cupModeBtn.Ref()?.OnRelease(OnCupMode);
        customModeBtn.Ref()?.OnRelease(OnCustomMode);
    }

    public void OnCasualMode() => Go(Router.Route.Casual, "ModeSelect:Casual");

    public void OnCupMode() => Go(Router.Route.Cup, "ModeSelect:Cup");

    private void Go(Router.Route route, string designEvent)
    {
        if (!Finger.IsSingle() || _leaving) return;
        _leaving = true;
        StartRound(route, "");
        Analytics.Tracker.NewDesignEvent(designEvent);
    }

    public void OnCustomMode()
    {
        if (!Finger.IsSingle() || _leaving) return;
        Display.Add<CustomLobbyScreen>(-1).Init(null);
        Analytics.Tracker.NewDesignEvent("ModeSelect:Custom");
    }

    /// <summary>
    /// Every way into a round from the menus: the room name ("" for a public or an offline room) into the hub, the
    /// current park remembered as the round's park (the router saves it; a park not owned is never one), then the route.
    /// </summary>
    public static void StartRound(Router.Route route, string roomName)
    {
        var hub = Treasury.Get.Ref();
        if (hub?.customRoomName.m_variable is { } name) name.m_runtimeValue = roomName;
        var park = MenuOverworld.CurrentPark();
        if (WorldTypeX.IsPark(park) && World.Stash.IsWorldUnlocked(park)) Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)park);
        Router.Go(route);
    }

    public void OnClose()
    {
        if (_leaving) return;
        FadeOut(() =>
        {
            Display.Add<FrontScreen>().Init();
            onClose?.Invoke();
        });
    }

    /// <summary>Enter starts a casual round (the default) while the mode choice is the top screen.</summary>
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Return) || _leaving || isFading) return;
        if (BackKey.TopScreen(Display.Root) != this) return;
        casualModeBtn.Ref()?.Tap();
    }
}
