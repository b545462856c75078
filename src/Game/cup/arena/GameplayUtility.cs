namespace Gameplay;

/// <summary>The one switch of the cup's arena mechanics: they run in a cup match and nowhere else.</summary>
public static class GameplayUtility
{
    public static bool ShouldGameplayMechanicsBeActive()
    {
        var hub = Treasury.Get;
        var mode = hub != null && hub.currentGameMode != null ? hub.currentGameMode.Value : null;
        return mode != null && mode.m_mode == GameModeData.GameMode.Cup;
    }
}
