namespace Screen.Utility;

/// <summary>Which screens report their opening, closing and time on screen to analytics.</summary>
public static class AnalyticsUtility
{
    /// <summary>Every screen but the dimming overlay and the round's effects layer, which come and go too often to tell.</summary>
    public static bool ShouldTrack(BaseScreen? screen) => screen is not (OverlayScreen or GameEffectsScreen);
}
