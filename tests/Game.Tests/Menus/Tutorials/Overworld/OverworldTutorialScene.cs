using Engine;
using Game.Tests.Meta.Overworld;
using Screen;
using Tutorial.Game;

namespace Game.Tests.Menus.Tutorials.Overworld;

/// <summary>
/// The overworld of a player back from a first round: Pawmead owned at level 0, the booths, the front screen up, and
/// the walkthroughs' object on the screen canvas, added when the test says (that is the visit starting).
/// </summary>
internal sealed class OverworldTutorialScene : IDisposable
{
    public OverworldTutorialScene()
    {
        Game = MenuScenes.NewGame(out _);
        Resources.Instantiate(PhotoBooth.TemplatePath);
        Resources.Instantiate(PreviewBooth.TemplatePath);
        Map = Game.Map((3, 3, WorldType.Pawmead), (3, 4, WorldType.Robo));
        Game.Settle(Map);
        Keys = new UiTestDriver(Game.Host, MenuScenes.Frame);
    }

    public HeadlessGame Game { get; }
    public World.Overworld Map { get; }
    public UiTestDriver Keys { get; }
    public OverworldTutorialManager? Manager { get; private set; }

    public static void Player(int level, int coins, int bones)
    {
        var saver = Saver.Instance;
        saver.SetInt(Saver.TOTAL_EXP, ExpManager.ExpForLvl(level));
        saver.SetInt(Saver.TOTAL_COINS, coins);
        saver.SetInt(Saver.TOTAL_BONES, bones);
    }

    public static void Done(params string[] keys)
    {
        foreach (var key in keys) Saver.Instance.SetBool(key, true);
    }

    /// <summary>The front screen and the walkthroughs, as the map's first frames after a round bring them.</summary>
    public OverworldTutorialManager Visit(bool withFront = true)
    {
        if (withFront) FrontScreen.OpenOnce();
        var tutorials = Screen.ScreenKit.Stretched("OverworldTutorials", Display.Root).sceneObject;
        tutorials.AddComponent<ParkUnlockTutorialSequence>();
        tutorials.AddComponent<ParkUpgradeTutorialSequence>();
        tutorials.AddComponent<HatEquipTutorialSequence>();
        Manager = tutorials.AddComponent<OverworldTutorialManager>();
        Game.StepSeconds(0.5f);
        return Manager;
    }

    /// <summary>A copy the walkthrough put under its arrow, found by the button class it carries.</summary>
    public static T Copy<T>() where T : Screen.Utility.JuicyButton
        => Display.Get<GenericTutorialScreen>()!.GetComponentsInChildren<T>().Last();

    public void Dispose() => Game.Dispose();
}
