namespace Screen;

/// <summary>
/// The in-round settings, opened from the HUD over the running round; the round removes it at the end of play.
/// Closing it hands back to whoever opened it, once. It opens the powerup guide.
/// </summary>
public class GameSettingsScreen : BaseScreen
{
    public const string ShowPowerupsEvent = "Settings:Gameplay:ShowPowerups";

    public Utility.JuicyButton? closeButton;
    public Utility.JuicyButton? powerupsButton;
    [NonSerialized] private Action? _onClose;

    public void Init(Action? onClose)
    {
        _onClose = onClose;
        closeButton?.OnRelease(Close);
        powerupsButton?.OnRelease(ShowPowerups);
    }

    /// <summary>The powerup guide over the round; it hides this panel and the HUD until it is closed.</summary>
    public void ShowPowerups()
    {
        Analytics.Tracker.NewDesignEvent(ShowPowerupsEvent);
        PowerupTutorial.PowerupTutorialScreen.Open(null);
    }

    public void Close()
    {
        var onClose = _onClose;
        _onClose = null;
        onClose?.Invoke();
        Display.Remove(this);
    }
}
