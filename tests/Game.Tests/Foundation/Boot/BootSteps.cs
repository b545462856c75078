using Engine;

namespace Game.Tests.Foundation.Boot;

/// <summary>The game started the way the executable starts it: scene "Splash" loaded at the first frame, no room server unless a test sets one.</summary>
internal static class BootSteps
{
    /// <summary>The game for a start: seeded, on a platform of the name.</summary>
    public static HeadlessGameOptions Options(string platformName = "Desktop") => new() { Seed = 11, PlatformName = platformName };

    /// <summary>Loads the splash and steps until the overworld is up, as a player's start does.</summary>
    public static void StartToOverworld(this HeadlessGame game)
    {
        SceneManager.LoadScene("Splash");
        game.StepUntil(() => game.ActiveScene == "Overworld" && Time.timeSinceLevelLoad > 0.1f, "the overworld", 10);
    }

    /// <summary>As a player who has played before, taps the title and waits for the front screen.</summary>
    public static void PastTheTitle(this HeadlessGame game)
    {
        Saver.Instance.SetBool(Saver.NAMED_DOG, true);
        World.Overworld.Instance!.IntroStart();
        game.StepUntil(() => Screen.Display.Contains<Screen.FrontScreen>(), "the front screen", 10);
    }
}
