using Advertisements;
using Engine;
using Game.Tests.Foundation.Services.Adverts;

namespace Game.Tests.Menus;

/// <summary>The menus' stories on the headless game: the built-in data, house adverts the test ends as the player would, 10 ms frames.</summary>
internal static class MenuScenes
{
    public const float Frame = 0.01f;

    public static HeadlessGame NewGame(out FakeAdvertDisplay adverts, bool throwOnComponentException = true)
    {
        var game = new HeadlessGame(new HeadlessGameOptions { Frame = Frame, ThrowOnComponentException = throwOnComponentException });
        DataLibrary.Load();
        adverts = new FakeAdvertDisplay();
        Ads.Service = new HouseAdvertService(adverts);
        Ads.Init();
        // The menus read the level from the experience store that the persistent object carries in the game.
        new SceneObject("Progress").AddComponent<ExpManager>();
        return game;
    }

    /// <summary>A bare full-screen layer on the screen canvas, for a wallet to sit on as it does on a menu screen.</summary>
    public static Transform Backdrop(string name) => Screen.ScreenKit.Stretched(name, Screen.Display.Root);
}
