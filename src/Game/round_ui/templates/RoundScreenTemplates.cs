using System.Numerics;
using Engine;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>The round's screens as templates under "Screens/" + class name.</summary>
internal static class RoundScreenTemplates
{
    [Template(Display.Path + nameof(GameplayScreen))]
    private static SceneObject Gameplay()
    {
        var screen = ScreenRoot<GameplayScreen>(nameof(GameplayScreen));
        screen.Joystick = GameplayHud.Stick(screen.transform);
        return screen.sceneObject;
    }

    [Template(Display.Path + nameof(PrepareGameScreen))]
    private static SceneObject Prepare()
    {
        var screen = ScreenRoot<PrepareGameScreen>(nameof(PrepareGameScreen));
        var root = screen.transform;
        var panel = Panel("Panel", root, new Vector2(0f, -380f), new Vector2(640f, 200f), Palette.Paper);
        var track = Centered("Track", panel, new Vector2(0f, 40f), new Vector2(560f, 28f));
        Fill(track, Palette.Shadow, ImageShape.RoundedRectangle, 14f);
        var bar = Centered("Bar", track, Vector2.Zero, new Vector2(560f, 28f));
        screen.progressBar = Fill(bar, Palette.Sun, ImageShape.RoundedRectangle, 14f);
        screen.progressBar.fillAmount = 0f;

        var buttonRt = Centered("Start", panel, new Vector2(0f, -40f), new Vector2(300f, 90f));
        var face = Fill(buttonRt, Palette.Sun, ImageShape.RoundedRectangle, 24f, raycast: true);
        Label(Centered("Label", buttonRt, Vector2.Zero, new Vector2(280f, 80f)), "START", 40, Palette.Ink, bold: true);
        var button = buttonRt.sceneObject.AddComponent<JuicyButton>();
        button.UUID = "start";
        button.targetGraphic = face;
        screen.startButton = button;
        return screen.sceneObject;
    }

    [Template(Display.Path + nameof(CountdownScreen))]
    private static SceneObject Countdown()
    {
        var screen = ScreenRoot<CountdownScreen>(nameof(CountdownScreen));
        screen.label = Label(Centered("Count", screen.transform, new Vector2(0f, 120f), new Vector2(400f, 200f)), "", 140, Palette.Paper, bold: true);
        return PassThrough(screen);
    }

    [Template(Display.Path + nameof(EndGameRankScreen))]
    private static SceneObject EndGameRank()
    {
        var screen = ScreenRoot<EndGameRankScreen>(nameof(EndGameRankScreen));
        Label(Centered("Title", screen.transform, new Vector2(0f, 300f), new Vector2(800f, 120f)), "TIME'S UP!", 90, Palette.Paper, bold: true);
        return PassThrough(screen);
    }

    [Template(Display.Path + nameof(GameTutorialScreen))]
    private static SceneObject GameTutorial()
    {
        var screen = ScreenRoot<GameTutorialScreen>(nameof(GameTutorialScreen));
        var intro = Stretched("Intro", screen.transform);
        var shade = Fill(intro, Palette.Shadow, raycast: true);
        Label(Centered("Hint", intro, Vector2.Zero, new Vector2(900f, 200f)), "Tap to start", 64, Palette.Paper, bold: true);
        var button = intro.sceneObject.AddComponent<JuicyButton>();
        button.UUID = "intro";
        button.targetGraphic = shade;
        screen.introButton = button;
        return screen.sceneObject;
    }

    [Template(Display.Path + nameof(EndGameScreen))]
    private static SceneObject EndGame() => ScreenRoot<EndGameScreen>(nameof(EndGameScreen)).sceneObject;

    [Template(Display.Path + nameof(GameSettingsScreen))]
    private static SceneObject GameSettings() => ScreenRoot<GameSettingsScreen>(nameof(GameSettingsScreen)).sceneObject;

    [Template(Display.Path + nameof(BoneScreen.BoneScreen))]
    private static SceneObject Bone()
    {
        var screen = ScreenRoot<BoneScreen.BoneScreen>(nameof(BoneScreen.BoneScreen));
        screen.title = Label(Centered("Title", screen.transform, new Vector2(0f, 380f), new Vector2(800f, 120f)), "BONE!", 80, Palette.Sun, bold: true);
        screen.countdown = Label(Centered("Countdown", screen.transform, new Vector2(0f, 300f), new Vector2(400f, 80f)), "", 56, Palette.Paper, bold: true);
        return PassThrough(screen);
    }

    // Screens over the arena never take the pointer, so the dog stays steerable beneath them.
    private static SceneObject PassThrough(BaseScreen screen)
    {
        var group = screen.sceneObject.GetComponent<CanvasGroup>()!;
        group.blocksRaycasts = false;
        group.interactable = false;
        return screen.sceneObject;
    }
}
