using Engine;

namespace Tutorial.Game;

/// <summary>
/// The tutorial round's driver: it puts up the tutorial screen, whose tap starts the round.
/// </summary>
public class TutorialManager : Component
{
    protected override void Start()
    {
        Screen.Display.Get<Screen.GameplayScreen>()?.Hide();
        Screen.Display.Get<Screen.PrepareGameScreen>()?.Hide();
        Screen.Display.Add<Screen.GameTutorialScreen>().Init();
    }
}
