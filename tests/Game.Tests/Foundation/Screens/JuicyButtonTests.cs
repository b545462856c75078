/*
 * Plays pointer input on a button and checks what comes of it: the press and release callbacks,
 * the sounds, the press effect and the eased scale. The constructor builds an effects canvas, a
 * screen and one button whose callbacks write to a list, then steps once before any input. Time
 * moves only when a test steps the game, so each scale check depends on the seconds stepped before
 * it.
 */
using Engine;
using Screen;
using Screen.Utility;

namespace Game.Tests.Foundation.Screens;

[Collection("Engine")]
public sealed class JuicyButtonTests : IDisposable
{
    private readonly HeadlessGame _game = new(ScreenScene.Options);
    private readonly ScreenScene _screens;
    private readonly JuicyButton _button;
    private readonly List<string> _actions = new();
    private readonly Canvas _effects;

    public JuicyButtonTests()
    {
        _screens = new ScreenScene(_game);
        // Press effects become children of this canvas, found by its name, which lets a test count
        // them.
        _effects = SceneObject.CreateUI(global::Effects.Display.OBJECT_NAME).AddComponent<Canvas>();
        var screen = Display.Add<PlainScreen>();
        _button = ScreenKit.PillButton<JuicyButton>("Play", screen.transform, "play", new(0, 0), new(240, 90), Palette.Grass, Palette.GrassShade, out _);
        _button.OnPress(() => _actions.Add("press")).OnRelease(() => _actions.Add("release"));
        _game.Step();
    }

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    private float Scale => _button.transform.localScale.X;

    /// <summary>Sources that last played the sound (a source is handed out again once quiet, so ask right after).</summary>
    private static int Played(string sound)
    {
        int n = 0;
        foreach (var s in global::Audio.Speaker.Sources) if (s.Id == sound) n++;
        return n;
    }

    [Fact]
    public void Pressing_grows_the_button_and_releasing_shrinks_it_with_one_click()
    {
        _screens.Driver.MoveTo(UiTestDriver.CenterOf(_button));
        _screens.Driver.Press();
        // The press callback runs on pointer down, before any release.
        Assert.Equal(["press"], _actions);
        Assert.Equal(1, Played(JuicyButton.DefaultPressSound));
        // The press effect pops up where the pointer pressed.
        Assert.Equal(1, _effects.transform.childCount);
        _game.StepSeconds(0.1f);
        // The out-back ease overshoots its target on the way.
        Assert.True(Scale > 1.05f, $"scale {Scale}");
        // A quarter of a second after the press the ease has settled on the default target of 1.1.
        _game.StepSeconds(0.15f);
        Assert.Equal(1.1f, Scale, 4);

        _screens.Driver.Release();
        Assert.Equal(["press", "release"], _actions);
        Assert.Equal(1, Played(JuicyButton.DefaultReleaseSound));
        _game.StepSeconds(0.25f);
        Assert.Equal(1f, Scale, 4);
    }

    [Fact]
    public void Dragging_off_shrinks_it_back_and_releasing_outside_is_no_click()
    {
        _screens.Driver.MoveTo(UiTestDriver.CenterOf(_button));
        _screens.Driver.Press();
        Assert.Equal(1, Played(JuicyButton.DefaultPressSound));
        _game.StepSeconds(0.25f);
        // The pointer is still held down while it leaves, so this is a drag and not a release.
        _screens.Driver.MoveTo(new(50, 50));
        _game.StepSeconds(0.25f);
        Assert.Equal(1f, Scale, 4);
        // Coming back with the pointer still down grows the button again, without a second press
        // callback.
        _screens.Driver.MoveTo(UiTestDriver.CenterOf(_button));
        _game.StepSeconds(0.25f);
        Assert.Equal(1.1f, Scale, 4);
        _screens.Driver.MoveTo(new(50, 50));
        _screens.Driver.Release();

        Assert.Equal(["press"], _actions);
        Assert.Equal(0, Played(JuicyButton.DefaultReleaseSound));
    }

    [Fact]
    public void Without_its_ease_it_never_scales_but_still_acts_and_sounds()
    {
        _button.RemoveEase();
        _screens.Driver.Click(_button);
        Assert.Equal(1, Played(JuicyButton.DefaultReleaseSound));
        _game.StepSeconds(0.3f);
        // Compared exactly, with no tolerance, because without an ease the scale is never touched.
        Assert.Equal(1f, Scale);
        Assert.Equal(["press", "release"], _actions);
    }

    [Fact]
    public void Without_sounds_it_is_silent()
    {
        _button.RemoveSounds();
        _screens.Driver.Click(_button);
        // Neither count can be negative, so a sum of zero means that both are zero.
        Assert.Equal(0, Played(JuicyButton.DefaultPressSound) + Played(JuicyButton.DefaultReleaseSound));
        Assert.Equal(["press", "release"], _actions);
    }

    [Fact]
    public void Ease_settings_chain_and_each_button_keeps_its_own()
    {
        var again = _button.SetDuration(0.1f).SetTargetScale(1.3f).SetEaseIn(Ease.Linear);
        Assert.Same(_button, again);
        var other = Display.Get<PlainScreen>()!;
        var second = ScreenKit.PillButton<JuicyButton>("Shop", other.transform, "shop", new(0, 200), new(240, 90), Palette.Sky, Palette.SkyShade, out _);
        _game.Step();
        // Made after the first button was set to 1.3, yet still at the default of 1.1: the
        // settings are not shared between buttons.
        Assert.Equal(1.1f, second.ease!.targetScale);

        _screens.Driver.MoveTo(UiTestDriver.CenterOf(_button));
        _screens.Driver.Press();
        // Just past the shortened duration of 0.1 seconds, so the scale already rests at its new
        // target.
        _game.StepSeconds(0.12f);
        Assert.Equal(1.3f, Scale, 4);
    }

    [Fact]
    public void A_not_interactable_button_still_feels_the_press_but_takes_no_click()
    {
        _button.interactable = false;
        _screens.Driver.Click(_button);
        // The press callback still runs; the release callback and its sound are what a button that
        // is not interactable holds back.
        Assert.Equal(["press"], _actions);
        Assert.Equal(0, Played(JuicyButton.DefaultReleaseSound));
    }
}
