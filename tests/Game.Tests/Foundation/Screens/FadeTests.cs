/*
 * Checks how a screen's canvas group is faded over 0.175 seconds, frame by frame. One frame is
 * 0.01 seconds here, so a fade is still running after 17 frames and ends on the 18th. The tests
 * step the game by hand and look at both sides of that point.
 */
using Engine;
using Screen;

namespace Game.Tests.Foundation.Screens;

[Collection("Engine")]
public sealed class FadeTests : IDisposable
{
    private readonly HeadlessGame _game = new(ScreenScene.Options);
    private readonly ScreenScene _screens;

    public FadeTests() => _screens = new ScreenScene(_game);

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Fading_in_takes_the_group_from_hidden_to_shown_and_only_then_takes_clicks()
    {
        var screen = Display.Add<OtherScreen>();
        int done = 0;
        screen.FadeIn(() => done++);
        // The group is hidden by the call itself, before any frame has passed.
        Assert.Equal(0f, screen.CanvasGroup.alpha);

        _game.StepFrames(9); // 0.09 s of 0.175
        Assert.InRange(screen.CanvasGroup.alpha, 0.3f, 0.95f);
        Assert.False(screen.CanvasGroup.interactable);
        Assert.True(screen.isFading);

        _game.StepFrames(9);
        Assert.Equal(1f, screen.CanvasGroup.alpha);
        Assert.True(screen.CanvasGroup.interactable);
        Assert.False(screen.isFading);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Fading_out_runs_its_callback_then_removes_the_screen()
    {
        var screen = Display.Add<OtherScreen>();
        _screens.Log.Clear();
        screen.FadeOut(() => _screens.Log.Add("faded"));
        _game.StepFrames(17);
        Assert.Empty(_screens.Log);
        Assert.True(screen.CanvasGroup.alpha > 0f);

        // The 18th frame reaches 0.18 seconds and ends the fade; callback, removal and reports all
        // happen within it, in this order.
        _game.Step();
        Assert.Equal(["faded", "Screen:Remove:OtherScreen", "Screen:Time:OtherScreen", $"removed {ScreenScene.Describe(screen)}"], _screens.Log);
        _game.Step();
        Assert.True(screen == null);
    }

    [Fact]
    public void A_fade_asked_for_while_another_runs_is_dropped()
    {
        var screen = Display.Add<OtherScreen>();
        screen.FadeIn();
        bool outDone = false;
        _game.StepFrames(5);
        screen.FadeOut(() => outDone = true);
        _game.StepSeconds(1f);

        // The fade-out is neither queued nor run later: a second on, its callback has not run and
        // the screen is still up and fully shown.
        Assert.False(outDone);
        Assert.Same(screen, Display.Get<OtherScreen>());
        Assert.Equal(1f, screen.CanvasGroup.alpha);
    }
}
