/*
 * Covers the back button that screens share: its place and sounds, and which screen's button the
 * Escape key reaches. Tests stack screens through Display, give them buttons with AddTo and send
 * clicks or keys through the driver of ScreenScene. That scene is built on the headless game, so
 * it is made after the game and disposed before it.
 */
using Engine;
using Screen;
using Screen.Utility;

namespace Game.Tests.Foundation.Screens;

[Collection("Engine")]
public sealed class BackButtonTests : IDisposable
{
    private readonly HeadlessGame _game = new(ScreenScene.Options);
    private readonly ScreenScene _screens;
    private int _backs;

    public BackButtonTests() => _screens = new ScreenScene(_game);

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// All buttons raise the same counter, so a count that stays put proves that no button on any
    /// screen ran.
    /// </summary>
    private BackButton AddTo(BaseScreen screen) => BackButton.Add(screen, () => _backs++);

    [Fact]
    public void The_BackButton_sits_on_its_screen_and_runs_the_back_action_with_its_own_sound()
    {
        var screen = Display.Add<PlainScreen>();
        var back = AddTo(screen);
        Assert.Same(screen.transform, back.transform.parent);
        Assert.Equal(BackButton.PressSound, back.Button.pressSound);
        Assert.Equal(JuicyButton.DefaultReleaseSound, back.Button.releaseSound);
        Assert.NotNull(back.canvasGroup);

        _screens.Driver.Click(back.Button);
        Assert.Equal(1, _backs);
    }

    [Fact]
    public void Escape_presses_the_BackButton_of_the_top_screen_only()
    {
        var under = Display.Add<PlainScreen>();
        AddTo(under);
        _screens.Driver.PressKey(KeyCode.Escape);
        Assert.Equal(1, _backs);

        // A screen without a back button on top: Escape reaches nothing beneath it.
        Display.Add<OtherScreen>();
        _screens.Driver.PressKey(KeyCode.Escape);
        Assert.Equal(1, _backs);

        // Once that screen is hidden, the one beneath is the top screen again; the effects layer never counts.
        Display.Get<OtherScreen>()!.Hide();
        Display.Add<GameEffectsScreen>();
        _screens.Driver.PressKey(KeyCode.Escape);
        Assert.Equal(2, _backs);
    }

    [Fact]
    public void Escape_does_nothing_while_the_top_screen_fades()
    {
        var screen = Display.Add<OtherScreen>();
        AddTo(screen);
        // FadeIn sets the screen fading at once, so the key press that follows meets it in
        // mid-fade.
        screen.FadeIn();
        _screens.Driver.PressKey(KeyCode.Escape);
        Assert.Equal(0, _backs);
        // Longer than the 0.175 seconds a fade takes, so the same key now works.
        _game.StepSeconds(0.3f);
        _screens.Driver.PressKey(KeyCode.Escape);
        Assert.Equal(1, _backs);
    }
}
