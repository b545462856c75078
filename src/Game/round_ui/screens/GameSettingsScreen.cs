namespace Screen;

/// <summary>The in-round settings, opened from the HUD; the round removes it at the end of play.</summary>
public class GameSettingsScreen : BaseScreen
{
}
