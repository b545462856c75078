using Engine;
using Screen.Utility;

namespace Screen.Gameplay.Elements;

/// <summary>
/// The powerup button: it appears with the slot-machine reveal when the local dog picks up a powerup, is pressable
/// while the dog may use one, and goes when the powerup is used. E on the keyboard presses it.
/// </summary>
public class PowerElement : Component
{
    [NonSerialized] private GameplayScreen? _hud;

    public const KeyCode Key = KeyCode.E;

    public QuickBarkElement? quickBarkElement;
    public JuicyButton? powerupButton;
    public SlotMachine? slotMachine;
    /// <summary>The button's picture of the held powerup.</summary>
    public Image? powerupIcon;

    [NonSerialized] private MetaDataEvent? _got, _used;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onGot, _onUsed;

    public void Init()
    {
        _hud = GetComponentInParent<GameplayScreen>();
        slotMachine?.Hide();
        SetButtonShown(false);
        quickBarkElement?.Init();
        powerupButton?.OnRelease(OnUsePower);
    }

    protected override void OnEnable()
    {
        _onGot ??= OnGotPowerup;
        _onUsed ??= OnUsedPowerup;
        var hub = Treasury.Get;
        _got = hub?.gotPowerupEvent;
        _used = hub?.usedPowerupEvent;
        _got?.RegisterListener(_onGot);
        _used?.RegisterListener(_onUsed);
    }

    protected override void OnDisable()
    {
        if (_onGot != null) _got?.UnregisterListener(_onGot);
        if (_onUsed != null) _used?.UnregisterListener(_onUsed);
    }

    protected override void Update()
    {
        var hub = Treasury.Get;
        var button = powerupButton;
        if (hub == null || button == null) return;
        bool canUse = hub.localPlayerCanUsePowerup.Value;
        button.interactable = canUse;
        if (!canUse && button.sceneObject.activeSelf && hub.localPlayerPowerup.Value == null) SetButtonShown(false);
        if (HudKeys.Down(_hud, Key)) button.Tap();
    }

    private void OnGotPowerup(EventMetaData data)
    {
        if (!LocalDog.Is(data)) return;
        var powerup = Treasury.Get?.localPlayerPowerup.Value;
        if (powerup == null) return;
        if (powerupIcon != null) powerupIcon.sprite = PowerupIcons.For(powerup);
        SetButtonShown(true);
        slotMachine?.Spin(powerup);
    }

    private void OnUsedPowerup(EventMetaData data)
    {
        if (!LocalDog.Is(data)) return;
        SetButtonShown(false);
        slotMachine?.Stop();
    }

    /// <summary>The local dog's slot decides whether the powerup may go now.</summary>
    public void OnUsePower()
    {
        var dog = LocalDog.Find();
        if (dog != null && dog.powerupControl != null) dog.powerupControl.TryUsePowerup();
    }

    private void SetButtonShown(bool shown)
    {
        if (powerupButton != null) powerupButton.sceneObject.SetActive(shown);
    }
}
