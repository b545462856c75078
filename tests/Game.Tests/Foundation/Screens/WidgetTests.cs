/*
 * Checks small interface components one at a time: a toggle, a controls lock, a text that swaps
 * while shrunk, a press flag and a fill bar. Each test builds its widget in code under a screen or
 * the display root, acts on it through the driver or its own methods, steps frames where the
 * effect takes time, and reads the result. Game and scene are new for each test case, so templates
 * and screens start afresh.
 */
using System.Numerics;
using Engine;
using Screen;
using Screen.Utility;

namespace Game.Tests.Foundation.Screens;

[Collection("Engine")]
public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessGame _game = new(ScreenScene.Options);
    private readonly ScreenScene _screens;

    public WidgetTests() => _screens = new ScreenScene(_game);

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_toggle_flips_on_every_click_and_shows_its_state()
    {
        var screen = Display.Add<PlainScreen>();
        var button = ScreenKit.PillButton<JuicyButton>("Music", screen.transform, "music", Vector2.Zero, new(120, 120), Palette.Sun, Palette.SunShade, out _);
        var toggle = button.sceneObject.AddComponent<ToggleButton>();
        toggle.onSprite = Icons.Paw;
        toggle.offSprite = Icons.Cloud;
        var heard = new List<bool>();
        Assert.Same(button, toggle.Init(heard.Add, isOn: true));
        Assert.Same(Icons.Paw, button.image!.sprite);

        _screens.Driver.Click(button);
        Assert.Same(Icons.Cloud, button.image.sprite);
        _screens.Driver.Click(button);
        // The list holds exactly the two clicks, so Init sets the starting state without calling
        // the listener.
        Assert.Equal([false, true], heard);
        Assert.Same(Icons.Paw, button.image.sprite);
    }

    [Fact]
    public void The_overworld_stays_locked_until_every_screen_holding_it_is_gone()
    {
        var map = new SceneObject("Overworld").AddComponent<World.Overworld>();
        // Replaces the bare templates that ScreenScene registered under the same paths, and so has
        // to come before the screens are added.
        Resources.RegisterTemplate(Display.Path + nameof(PlainScreen), () => LockingRoot<PlainScreen>());
        Resources.RegisterTemplate(Display.Path + nameof(OtherScreen), () => LockingRoot<OtherScreen>());

        Display.Add<PlainScreen>();
        Display.Add<OtherScreen>();
        // The lock counts its holders: two screens give 2, and removing one leaves it locked until
        // the other goes too.
        Assert.Equal(2, map.controlsLock.Count);
        Display.Remove<PlainScreen>();
        _game.Step();
        Assert.True(map.controlsLock.IsLocked);
        Display.Remove<OtherScreen>();
        _game.Step();
        Assert.False(map.controlsLock.IsLocked);
    }

    /// <summary>
    /// Builds a screen root that carries the lock component, so that adding the screen takes a hold
    /// on the overworld and removing it gives the hold back.
    /// </summary>
    private static SceneObject LockingRoot<T>() where T : BaseScreen, new()
    {
        var screen = ScreenKit.ScreenRoot<T>(typeof(T).Name);
        screen.sceneObject.AddComponent<OverworldControlsLock>();
        return screen.sceneObject;
    }

    [Fact]
    public void A_ScalableText_shrinks_away_swaps_and_grows_back()
    {
        var label = ScreenKit.Label(ScreenKit.Centered("Count", Display.Root, Vector2.Zero, new(200, 60)), "3", 40, Palette.Ink);
        var pop = label.sceneObject.AddComponent<ScalableText>();
        _game.Step();

        pop.ChangeText("2", -1f);
        // The swap is pinned between 0.17 s and 0.19 s, when the label is below a fifth of its
        // size and the change hardly shows. By 0.37 s it is back to full scale.
        _game.StepSeconds(0.17f);
        Assert.Equal("3", label.text);
        _game.StepSeconds(0.02f);
        Assert.Equal("2", label.text);
        Assert.True(label.transform.localScale.X < 0.2f);
        _game.StepSeconds(0.18f);
        Assert.Equal(Vector3.One, label.transform.localScale);

        // Changed again half way: it still comes back to its full size.
        pop.ChangeText("1", -1f);
        _game.StepSeconds(0.09f);
        // The second change lands while the first is still shrinking the label. A component that
        // took the current scale as its full size would end up too small.
        pop.ChangeText("Go!", -1f);
        _game.StepSeconds(0.4f);
        Assert.Equal("Go!", label.text);
        Assert.Equal(Vector3.One, label.transform.localScale);
    }

    [Fact]
    public void A_PointerListener_holds_its_flag_while_pressed()
    {
        var flag = DataAsset.Create<BoolVariable>("pressed");
        var pad = ScreenKit.Centered("Pad", Display.Root, Vector2.Zero, new(200, 200));
        ScreenKit.Fill(pad, Palette.Sky, raycast: true);
        pad.sceneObject.AddComponent<PointerListener>().m_pressed = flag;

        _screens.Driver.MoveTo(new(640, 360));
        _screens.Driver.Press();
        Assert.True(flag.m_runtimeValue);
        _screens.Driver.Release();
        Assert.False(flag.m_runtimeValue);
        _screens.Driver.Press();
        // The object is switched off with the pointer still down and no release sent, so the flag
        // must be cleared by the deactivation itself.
        pad.sceneObject.SetActive(false);
        Assert.False(flag.m_runtimeValue);
    }

    /// <summary>
    /// 30 of 120 fills a quarter; 150 of 120 would be 1.25 and is held at 1; a maximum of 0 gives
    /// an empty bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(30, 120, 0.25f)]
    [InlineData(150, 120, 1f)]
    [InlineData(10, 0, 0f)]
    public void A_bar_shows_its_value_against_its_maximum(int value, int max, float fill)
    {
        var bar = ScreenKit.Fill(ScreenKit.Centered("Bar", Display.Root, Vector2.Zero, new(300, 30)), Palette.Sky);
        bar.fillMethod = FillMethod.Horizontal;
        var drawer = bar.sceneObject.AddComponent<FloatBarDrawer>();
        drawer.m_barImage = bar;
        drawer.m_floatVal = new FloatReference(value);
        drawer.m_maxVal = new FloatReference(max);
        _game.StepFrames(2);
        Assert.Equal(fill, bar.fillAmount, 4);
    }
}
