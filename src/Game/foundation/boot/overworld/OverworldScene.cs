using System.Numerics;
using Engine;
using Localization;
using Screen;
using Screen.Utility;
using static Screen.ScreenKit;

/// <summary>
/// "Overworld": the map of parks the player comes back to between rounds, with the boot component that starts the
/// game's services on the first visit. Its menus are screens: the front screen opens once the map has welcomed the player.
/// </summary>
internal static class OverworldScene
{
    public const string SceneName = "Overworld";

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        // The map first, so that boot finds it and tells it whether to play its intro.
        var map = new SceneObject("Overworld").AddComponent<World.Overworld>();
        new SceneObject("Roaming Dogs").AddComponent<World.DogsRoaming>();
        new SceneObject("Boot").AddComponent<Boot.Main>();
        if (!DataLibrary.IsLoaded) DataLibrary.Load();
        var canvas = Canvas();
        World.OverworldMap.Build(map, canvas.rectTransform);
        // The menus picture dogs and items through the booths, and put their message cards up through the controller.
        Resources.Instantiate(BoothTemplates.PhotoBoothPath);
        Resources.Instantiate(BoothTemplates.PreviewBoothPath);
        new SceneObject("Messages").AddComponent<Messages.MessageController>();
        AddTutorials(canvas.transform);
    }

    /// <summary>The walkthroughs sit on a UI object of the map's canvas: the upgrade walkthrough shows a wallet in it.</summary>
    private static void AddTutorials(Transform canvas)
    {
        var tutorials = Stretched("OverworldTutorials", canvas).sceneObject;
        tutorials.AddComponent<Tutorial.Game.ParkUnlockTutorialSequence>();
        tutorials.AddComponent<Tutorial.Game.ParkUpgradeTutorialSequence>();
        tutorials.AddComponent<Tutorial.Game.HatEquipTutorialSequence>();
        tutorials.AddComponent<Tutorial.Game.OverworldTutorialManager>();
    }

    private static Canvas Canvas()
    {
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
        canvas.matchWidthOrHeight = 1f;
        return canvas;
    }
}
