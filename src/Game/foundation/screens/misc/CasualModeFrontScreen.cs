namespace Screen;

/// <summary>The casual mode's front card; nothing in the game opens it at present.</summary>
public class CasualModeFrontScreen : BaseScreen
{
    public void Init() { }
}
