using Engine;

namespace Screen.Gameplay.Elements;

/// <summary>
/// The keyboard beside the HUD's buttons. Keys act only while the HUD itself takes input: not while another screen
/// hides it (the tutorial's intro, the cup's pages) and not under the in-round settings.
/// </summary>
internal static class HudKeys
{
    public static bool Live(GameplayScreen? hud) =>
        hud != null && hud.CanvasGroup.interactable && !Display.Contains<GameSettingsScreen>();

    public static bool Down(GameplayScreen? hud, KeyCode key) => Input.GetKeyDown(key) && Live(hud);

    public static bool Held(GameplayScreen? hud, KeyCode key) => Input.GetKey(key) && Live(hud);
}
