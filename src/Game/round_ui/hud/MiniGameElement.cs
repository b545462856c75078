using Engine;
using Screen.Utility;

namespace Screen.Gameplay.Elements;

/// <summary>
/// The hold button of the drink and pee mini-game: shown while the local dog drinks or pees, and held down it tells
/// the mini-game so through the shared pressed flag. On the desktop the space bar holds it too.
/// </summary>
public class MiniGameElement : Component
{
    [NonSerialized] private GameplayScreen? _hud;

    public const KeyCode Key = KeyCode.Space;

    public JuicyButton? miniGameButton;

    [NonSerialized] private bool _holding;
    [NonSerialized] private MetaDataEvent? _startedDrinking, _stoppedDrinking, _startedPeeing, _stoppedPeeing;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onStarted, _onStopped;

    public void Init()
    {
        _hud = GetComponentInParent<GameplayScreen>();
        miniGameButton?.OnPress(Press).OnRelease(Release);
        if (miniGameButton != null) miniGameButton.sceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        _onStarted ??= OnStarted;
        _onStopped ??= OnStopped;
        var hub = Treasury.Get;
        _startedDrinking = hub?.startedDrinkingEvent;
        _stoppedDrinking = hub?.stoppedDrinkingEvent;
        _startedPeeing = hub?.startedPeeingEvent;
        _stoppedPeeing = hub?.stoppedPeeingEvent;
        _startedDrinking?.RegisterListener(_onStarted);
        _startedPeeing?.RegisterListener(_onStarted);
        _stoppedDrinking?.RegisterListener(_onStopped);
        _stoppedPeeing?.RegisterListener(_onStopped);
    }

    protected override void OnDisable()
    {
        if (_onStarted != null)
        {
            _startedDrinking?.UnregisterListener(_onStarted);
            _startedPeeing?.UnregisterListener(_onStarted);
        }
        if (_onStopped != null)
        {
            _stoppedDrinking?.UnregisterListener(_onStopped);
            _stoppedPeeing?.UnregisterListener(_onStopped);
        }
    }

    protected override void Update()
    {
        var button = miniGameButton;
        if (button == null) return;
        if (button.sceneObject.activeInHierarchy && HudKeys.Down(_hud, Key)) Press();
        // A finger let go off the button, or the key let go, ends the hold as a release over it does.
        if (_holding && !button.isPointerDown && !HudKeys.Held(_hud, Key)) Release();
    }

    private void Press()
    {
        _holding = true;
        SetPressed(true);
    }

    private void Release()
    {
        _holding = false;
        SetPressed(false);
    }

    internal static void SetPressed(bool pressed)
    {
        var flag = Treasury.Get?.miniGameButtonPressed;
        if (flag?.m_variable != null) flag.m_variable.SetValue(pressed);
    }

    private void OnStarted(EventMetaData data)
    {
        if (LocalDog.Is(data) && miniGameButton != null) miniGameButton.sceneObject.SetActive(true);
    }

    private void OnStopped(EventMetaData data)
    {
        if (!LocalDog.Is(data) || miniGameButton == null) return;
        _holding = false;
        miniGameButton.sceneObject.SetActive(false);
    }
}
