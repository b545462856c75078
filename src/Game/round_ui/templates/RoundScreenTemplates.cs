using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>The round's screens as templates under "Screens/" + class name.</summary>
internal static class RoundScreenTemplates
{
    /// <summary>
    /// The HUD, back to front: the stick over the whole screen, the off-screen markers, the reset flash and the parasite
    /// vignette, then the elements at the edges (timer, ranking and log, settings, mini-game, powerup and bark).
    /// </summary>
    [Template(Display.Path + nameof(GameplayScreen))]
    private static SceneObject Gameplay()
    {
        var screen = ScreenRoot<GameplayScreen>(nameof(GameplayScreen));
        var root = screen.transform;
        screen.joystick = GameplayHud.Stick(root);
        Stretched("Markers", root).sceneObject.AddComponent<Elements.TerritoryOffScreenIndicatorManager>();
        GameplayHud.Flash(root);
        GameplayHud.Parasite(root);
        screen.water = GameplayHud.Water(root);
        screen.ranking = GameplayHud.Ranking(root);
        screen.logging = GameplayHud.EventLog(root);
        screen.netCountdown = GameplayHud.Timer(root);
        screen.settingsButton = GameplayHud.SettingsButton(root);
        screen.miniGame = GameplayHud.MiniGame(root);
        screen.power = GameplayHud.Power(root);
        return screen.sceneObject;
    }

    /// <summary>The wait before the round: a paper card at the bottom with the filling bar and the start-now button.</summary>
    [Template(Display.Path + nameof(PrepareGameScreen))]
    private static SceneObject Prepare()
    {
        var screen = ScreenRoot<PrepareGameScreen>(nameof(PrepareGameScreen));
        var root = screen.transform;
        var anchor = Element("Card", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(560f, 190f));
        var panel = Panel("Panel", anchor, Vector2.Zero, new Vector2(560f, 190f), Palette.Paper);
        Word(Centered("Waiting", panel, new Vector2(0f, 58f), new Vector2(520f, 44f)), "prepare_game.waiting_for_players.label", 32, Palette.Ink, bold: true);
        var track = Centered("Track", panel, new Vector2(0f, 12f), new Vector2(480f, 30f));
        Fill(track, Palette.PaperEdge, ImageShape.RoundedRectangle, 15f);
        var bar = Stretched("Bar", track);
        var fill = Fill(bar, Palette.Grass, ImageShape.RoundedRectangle, 15f);
        var slider = track.sceneObject.AddComponent<Slider>();
        slider.fillImage = fill;
        Icon(Element("Paw", track, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(-2f, 0f), new Vector2(46f, 46f)), Icons.Paw, Palette.GrassShade);
        screen.progressSlider = slider;

        screen.startButton = PillButton<JuicyButton>("Start", panel, "start", new Vector2(0f, -50f), new Vector2(300f, 78f),
            Palette.Sun, Palette.SunShade, out var label, "", 34, Palette.Ink);
        label.sceneObject.AddComponent<Localization.LocalizedTextField>().wordID = "prepare_game.start_now_btn";
        return screen.sceneObject;
    }

    /// <summary>The spawn countdown: a big number in the middle of the arena.</summary>
    [Template(Display.Path + nameof(CountdownScreen))]
    private static SceneObject Countdown()
    {
        var screen = ScreenRoot<CountdownScreen>(nameof(CountdownScreen));
        var disc = Centered("Backing", screen.transform, new Vector2(0f, 90f), new Vector2(330f, 230f));
        Fill(disc, GameplayHud.Glass, ImageShape.RoundedRectangle, 115f);
        var rt = Centered("Count", screen.transform, new Vector2(0f, 90f), new Vector2(600f, 240f));
        var text = Label(rt, "", 160, Palette.Sun, bold: true);
        var countdown = rt.sceneObject.AddComponent<NetworkCountdown>();
        countdown.text = text;
        countdown.panel = disc.sceneObject;
        screen.netCountdown = countdown;
        return PassThrough(screen);
    }

    /// <summary>
    /// The in-round settings: a paper card hanging from the top over a dimmed arena, with the music and sound switches,
    /// the tutorial and the powerup guide, quit and resume; the quit question takes the place of the card's buttons when asked.
    /// </summary>
    [Template(Display.Path + nameof(GameSettingsScreen))]
    private static SceneObject GameSettings()
    {
        var screen = ScreenRoot<GameSettingsScreen>(nameof(GameSettingsScreen));
        var root = screen.transform;
        Fill(Stretched("Dim", root), Palette.Dim.WithAlpha(0.55f), raycast: true);
        var top = new Vector2(0.5f, 1f);
        var panel = Element("Panel", root, top, top, top, new Vector2(0f, -30f), new Vector2(600f, 500f));
        Fill(Centered("Shadow", panel, new Vector2(0f, -8f), new Vector2(600f, 500f)), Palette.Shadow, ImageShape.RoundedRectangle, 34f);
        Fill(Centered("Card", panel, Vector2.Zero, new Vector2(600f, 500f)), Palette.Paper, ImageShape.RoundedRectangle, 34f, raycast: true);
        screen.panel = panel;
        screen.titleText = Word(Centered("Title", panel, new Vector2(0f, 200f), new Vector2(540f, 60f)), WordIds.GameSettings.Title, 44, Palette.Ink, bold: true);
        var note = Centered("OnlineNote", panel, new Vector2(0f, 158f), new Vector2(540f, 34f));
        FitTextToWidth.On(Word(note, WordIds.GameSettings.OnlineNote, 22, Palette.Ink.WithAlpha(0.75f)), 540f, 16);
        screen.onlineNote = note.sceneObject;

        screen.musicButton = SettingsKit.Switch("Music", panel, "music", new Vector2(-90f, 78f), 112f, SettingsIcons.MusicOff, SettingsIcons.MusicOn, WordIds.Settings.Music);
        screen.sfxButton = SettingsKit.Switch("Sound", panel, "sfx", new Vector2(90f, 78f), 112f, SettingsIcons.SoundOff, SettingsIcons.SoundOn, WordIds.Settings.Sound);

        var buttons = Stretched("Buttons", panel);
        screen.menuContent = buttons.sceneObject;
        screen.tutorialButton = SettingsKit.WordButton("Tutorial", buttons, "tutorial", new Vector2(-135f, -62f), new Vector2(250f, 76f),
            Palette.Sky, Palette.SkyShade, WordIds.Settings.Tutorial, Icons.Paw, 26);
        screen.powerupsButton = SettingsKit.WordButton("Powerups", buttons, "powerups", new Vector2(135f, -62f), new Vector2(250f, 76f),
            Palette.Sky, Palette.SkyShade, WordIds.Settings.Powerups, SettingsIcons.Star, 26);
        screen.quitButton = SettingsKit.WordButton("Quit", buttons, "quit", new Vector2(-135f, -170f), new Vector2(250f, 84f),
            SettingsKit.Alert, SettingsKit.AlertShade, WordIds.GameSettings.Quit);
        screen.exitSettings = SettingsKit.WordButton("Resume", buttons, "resume", new Vector2(135f, -170f), new Vector2(250f, 84f),
            Palette.Grass, Palette.GrassShade, WordIds.GameSettings.Resume);

        var confirm = Centered("ConfirmQuit", panel, new Vector2(0f, -134f), new Vector2(560f, 200f));
        Fill(confirm, Palette.PaperEdge, ImageShape.RoundedRectangle, 26f, raycast: true);
        Word(Centered("Question", confirm, new Vector2(0f, 52f), new Vector2(520f, 60f)), WordIds.GameSettings.QuitQuestion, 32, Palette.Ink, bold: true);
        screen.quitYesButton = SettingsKit.WordButton("Yes", confirm, "quit-yes", new Vector2(-125f, -38f), new Vector2(220f, 80f),
            SettingsKit.Alert, SettingsKit.AlertShade, WordIds.Generic.Yes);
        screen.quitNoButton = SettingsKit.WordButton("No", confirm, "quit-no", new Vector2(125f, -38f), new Vector2(220f, 80f),
            Palette.Grass, Palette.GrassShade, WordIds.Generic.No);
        screen.confirmQuitContent = confirm.sceneObject;
        return screen.sceneObject;
    }

    /// <summary>The bone event: the title under the round timer, and the bone timer below it once the bone is held.</summary>
    [Template(Display.Path + nameof(BoneScreen.BoneScreen))]
    private static SceneObject Bone()
    {
        var screen = ScreenRoot<BoneScreen.BoneScreen>(nameof(BoneScreen.BoneScreen));
        var root = screen.transform;
        var titleRt = Element("Title", root, GameplayHud.Top, GameplayHud.Top, GameplayHud.Top, new Vector2(0f, -104f), new Vector2(760f, 100f));
        var title = titleRt.sceneObject.AddComponent<BoneScreen.Elements.Title>();
        // Dark glass under the letters, so every colour of the palette reads over grass, sand and sky.
        var glass = Centered("Glass", titleRt, Vector2.Zero, new Vector2(560f, 104f));
        Fill(glass, GameplayHud.Glass, ImageShape.RoundedRectangle, 52f);
        title.text = Label(Stretched("Words", titleRt), "", 76, Palette.White, bold: true);
        // "C'est l'heure de l'os !" runs wider than the screen's middle at full size: the words shrink to it, the glass follows them.
        title.text.wordWrap = false;
        var fitText = title.text.sceneObject.AddComponent<FitTextToWidth>();
        fitText.width = 700f;
        fitText.minSize = 40;
        var fitGlass = glass.sceneObject.AddComponent<FitBackingToText>();
        fitGlass.label = title.text;
        fitGlass.padding = 90f;
        screen.title = title;
        titleRt.sceneObject.SetActive(false);
        title.colors = [Palette.Sun, Color.FromBytes(0xFF, 0x8A, 0x3D), Color.FromBytes(0xFF, 0x5E, 0x8A), Color.FromBytes(0xB3, 0x7B, 0xFF), Palette.Sky, Palette.Meadow];

        var timerRt = Element("BoneTimer", root, GameplayHud.Top, GameplayHud.Top, GameplayHud.Top, new Vector2(0f, -206f), new Vector2(230f, 70f));
        Fill(timerRt, GameplayHud.Glass, ImageShape.RoundedRectangle, 35f);
        Icon(Element("Bone", timerRt, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(40f, 0f), new Vector2(52f, 52f)), HudIcons.Bone, Palette.Paper);
        var timer = timerRt.sceneObject.AddComponent<BoneScreen.Elements.Timer>();
        screen.timer = timer;
        timer.text = Label(Element("Time", timerRt, Vector2.Zero, Vector2.One, Center, new Vector2(26f, 0f), new Vector2(-60f, 0f)), "20.00", 42, Palette.Sun, bold: true);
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
