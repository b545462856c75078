namespace Screen;

/// <summary>The in-round HUD root; the round adds it when its scene starts in a room and removes it at the end of play.</summary>
public class GameplayScreen : BaseScreen
{
    public bool initialised;

    public void Init() => initialised = true;
}
