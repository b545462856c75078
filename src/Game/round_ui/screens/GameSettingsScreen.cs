namespace Screen;

/// <summary>
/// The in-round settings, opened from the HUD over the running round; the round removes it at the end of play.
/// Closing it hands back to whoever opened it, once.
/// </summary>
public class GameSettingsScreen : BaseScreen
{
    public Utility.JuicyButton? closeButton;
    [NonSerialized] private Action? _onClose;

    public void Init(Action? onClose)
    {
        _onClose = onClose;
        closeButton?.OnRelease(Close);
    }

    public void Close()
    {
        var onClose = _onClose;
        _onClose = null;
        onClose?.Invoke();
        Display.Remove(this);
    }
}
