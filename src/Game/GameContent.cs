using Engine;

namespace Pawmead;

/// <summary>Hands the game's scenes, templates, assets and text resources to the engine.</summary>
public static class GameContent
{
    public static void Register()
    {
        Resources.AddAssembly(typeof(GameContent).Assembly);
        // "<sprite=0>" in any label is the coin, "<sprite=1>" the bone.
        Text.defaultInlineSprites = Screen.MenuIcons.TextSprites;
        ItemIcons.Register();
        Screen.SettingsIcons.Register();
        Screen.WorldUpgradePictures.Register();
    }
}
