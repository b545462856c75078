namespace Screen;

/// <summary>
/// The in-round HUD root; the round adds it when its scene starts in a room and removes it at the end of
/// play. It holds the stick, which the tutorial screen reaches through <see cref="Joystick"/>.
/// </summary>
public class GameplayScreen : BaseScreen
{
    public bool initialised;
    public PawJoystick? Joystick;

    public void Init() => initialised = true;
}
