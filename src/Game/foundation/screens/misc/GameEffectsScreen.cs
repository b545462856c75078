namespace Screen;

/// <summary>The round's layer for screen-space effects; it has nothing to set up.</summary>
public class GameEffectsScreen : BaseScreen
{
    public void Init() { }
}
