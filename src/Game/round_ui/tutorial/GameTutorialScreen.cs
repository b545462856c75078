using Derud;
using Engine;

namespace Screen.GameTutorial;

/// <summary>
/// The tutorial round's overlay: the intro card over a dimmed park until the first tap (or Enter) starts the round, the
/// stick pulsing until the dog first moves, and the hint markers the tutorial makes from its templates.
/// </summary>
public class GameTutorialScreen : BaseScreen
{
    public SceneObject? intro;
    public Pointer? pointerTemplate;
    public Popup? popupTemplate;
    [NonSerialized] public readonly List<Popup> popups = new();

    [NonSerialized] private DoubleEvent? _roundBegin;
    [NonSerialized] private DoubleEvent.EventRaisedCB? _onRoundBegin;
    [NonSerialized] private PawJoystick? _pulsing;

    public void Init()
    {
        int index = transform.GetSiblingIndex();
        OverlayScreen.FadeIn(OnTap, index);
    }

    /// <summary>The tap on the dimmed park: the intro goes and the round starts now.</summary>
    public void OnTap()
    {
        if (intro != null) intro.SetActive(false);
        GameManager.Instance.Ref()?.StartGame(0f);
    }

    public bool IntroShown => intro != null && intro.activeSelf;

    public Pointer MakePointer() => Make(pointerTemplate, "pointer");

    public Popup MakePopup()
    {
        var popup = Make(popupTemplate, "popup");
        popups.Add(popup);
        return popup;
    }

    public void RemovePopup(Popup popup) => popups.Remove(popup);

    public int PopupCount() => popups.Count;

    private T Make<T>(T? template, string what) where T : Floater
    {
        if (template == null) throw new InvalidOperationException($"The tutorial screen has no {what} template.");
        var copy = EngineObject.Instantiate(template.sceneObject, transform, false);
        copy.SetActive(true);
        return copy.GetComponent<T>()!;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _onRoundBegin ??= OnRoundBegin;
        _roundBegin = Treasury.Get?.roundBeginEvent;
        _roundBegin?.RegisterListener(_onRoundBegin);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_onRoundBegin != null) _roundBegin?.UnregisterListener(_onRoundBegin);
    }

    protected override void OnDestroy()
    {
        _pulsing.Ref()?.StopPulsate();
        base.OnDestroy();
    }

    /// <summary>Enter and space start the round as the tap does, while the intro waits.</summary>
    protected override void Update()
    {
        if (!IntroShown) return;
        if (!Input.GetKeyDown(KeyCode.Return) && !Input.GetKeyDown(KeyCode.Space)) return;
        if (Display.TryGet<OverlayScreen>(out var overlay) && overlay.overlayButton != null && !overlay.isFadingOut)
            overlay.overlayButton.onClick.Invoke();
    }

    /// <summary>Play begins: the HUD comes back with its stick pulsing until the player steers.</summary>
    private void OnRoundBegin(double endTime)
    {
        if (!Display.TryGet<GameplayScreen>(out var hud)) return;
        hud.Show();
        var stick = hud.Joystick;
        if (stick == null) return;
        stick.StartPulsate();
        _pulsing = stick;
        this.Subscribe(Topics.PlayerDirection, () => _pulsing.Ref()?.StopPulsate());
    }
}
