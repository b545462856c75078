using Screen;

namespace Game.Tests.RoundUi.Bone;

/// <summary>The bone event's overlay: the title, then the bone timer, whose end acts once.</summary>
[Collection("Engine")]
public sealed class BoneScreenTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly HudScene _hud;

    public BoneScreenTests() => _hud = new HudScene(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_timer_waits_for_the_bone_counts_hundredths_and_ends_once_even_if_the_screen_stays()
    {
        var screen = Display.Add<Screen.BoneScreen.BoneScreen>();
        screen.Init();
        _game.Step();
        Assert.False(screen.timer!.sceneObject.activeSelf);
        Assert.Contains("bone_spawn", _hud.TakeSounds());
        Assert.Equal("Bone time!", screen.title!.text!.text);

        int ended = 0;
        screen.StartTimer(_hud.Now + 20, () => ended++);
        _game.Step();
        Assert.True(screen.timer.sceneObject.activeSelf);
        Assert.Equal("19.98", screen.timer.text!.text);

        _game.StepSeconds(20.1f);
        _game.StepSeconds(0.5f);
        Assert.Equal(1, ended);
        Assert.Equal("0.00", screen.timer.text.text);
        // The title has shrunk away by now.
        Assert.False(screen.title.sceneObject.activeSelf);
    }

    [Fact]
    public void The_title_runs_its_palette_along_the_letters()
    {
        var screen = Display.Add<Screen.BoneScreen.BoneScreen>();
        screen.Init();
        _game.StepSeconds(1f);
        var title = screen.title!;
        var colours = title.text!.characterColors!;
        string shown = title.text.GetShownText(out _);
        Assert.Equal(shown.Length, colours.Length);
        int space = shown.IndexOf(' ');
        Assert.Null(colours[space]);
        // Letter c shows colour (c + offset) of the palette, the offset one behind on letters not yet repainted.
        var palette = new HashSet<Engine.Color>(title.colors);
        for (int c = 0; c < shown.Length; c++)
            if (c != space) Assert.Contains(colours[c]!.Value, palette);
        Assert.True(title.offset >= 3, $"a pass every {shown.Length} letters: offset {title.offset}");
    }

    [Fact]
    public void A_bone_screen_removed_mid_event_comes_back_for_the_next_bone_as_a_new_one()
    {
        var first = Display.Add<Screen.BoneScreen.BoneScreen>();
        first.Init();
        int firstEnded = 0;
        first.StartTimer(_hud.Now + 3, () => firstEnded++);
        _game.StepSeconds(2f);
        Display.Remove<Screen.BoneScreen.BoneScreen>();
        _game.Step();
        _hud.TakeSounds();

        // Shown as a new one before its Init: the template's hidden title and full timer.
        var screen = Display.Add<Screen.BoneScreen.BoneScreen>();
        Assert.Same(first, screen);
        var title = screen.title!;
        Assert.False(title.sceneObject.activeSelf);
        Assert.Equal((true, "20.00"), (screen.timer!.sceneObject.activeSelf, screen.timer.text!.text));

        screen.Init();
        _game.Step();
        Assert.Contains("bone_spawn", _hud.TakeSounds());
        Assert.Equal(0, title.offset);
        Assert.True(title.transform.localScale.X < 0.2f);
        Assert.All(title.text!.characterColors ?? [], c => Assert.True(c == null || c == title.colors[0]));

        // The first event's end and its title's shrinking are gone with it; this one's come at their own time.
        int ended = 0;
        screen.StartTimer(_hud.Now + 5, () => ended++);
        _game.StepSeconds(4.5f);
        Assert.Equal(0, firstEnded);
        Assert.True(title.sceneObject.activeSelf);
        Assert.Equal(1f, title.transform.localScale.X, 3);
        _game.StepSeconds(1f);
        Assert.Equal(1, ended);
        _game.StepSeconds(1f);
        Assert.False(title.sceneObject.activeSelf);
        Assert.Equal(0, firstEnded);
    }
}
