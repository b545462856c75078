/*
 * Checks the halo flash and the loading screen by adding each to the display of a headless game
 * and reading its public widgets. Fade tests step one 10 ms frame past the stated duration, then
 * look at the alpha, the callback and whether the screen has gone. The loading test needs no
 * stepping, as its text and card change within the calls.
 */
using Engine;
using Screen;

namespace Game.Tests.Foundation.Screens;

[Collection("Engine")]
public sealed class ScreenKindsTests : IDisposable
{
    private readonly HeadlessGame _game = new(ScreenScene.Options);
    private readonly ScreenScene _screens;

    public ScreenKindsTests() => _screens = new ScreenScene(_game);

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_halo_flash_up_and_down_calls_back_at_its_peak_then_goes()
    {
        var halo = Display.Add<HaloScreen>();
        // Starts outside the alpha range, so a callback that never ran cannot pass for one.
        float alphaAtCallback = -1f;
        halo.FadeInOut(0.3f, () => alphaAtCallback = halo.haloImg!.color.a);
        Assert.Equal(0f, halo.haloImg!.color.a);
        // The 0.3 s covers each half: the peak comes after 0.3 s and the screen leaves after about
        // 0.6 s.
        _game.StepSeconds(0.31f);
        Assert.Equal(1f, alphaAtCallback);
        Assert.Same(halo, Display.Get<HaloScreen>());
        _game.StepSeconds(0.31f);
        Assert.Null(Display.Get<HaloScreen>());
    }

    [Fact]
    public void A_halo_fading_in_starts_bright_and_goes_when_faded()
    {
        var halo = Display.Add<HaloScreen>();
        bool done = false;
        halo.FadeIn(0.2f, () => done = true);
        Assert.Equal(1f, halo.haloImg!.color.a);
        _game.StepSeconds(0.21f);
        Assert.True(done);
        Assert.Null(Display.Get<HaloScreen>());
    }

    [Fact]
    public void The_loading_screen_gathers_one_line_per_progress_report()
    {
        var lines = new List<string>();
        void Record(LogLevel level, string text) => lines.Add(text);
        EngineLog.Logged += Record;
        try
        {
            var loading = Display.Add<LoadingGameScreen>();
            loading.Init();
            Assert.False(loading.detailsCard!.activeSelf, "an empty card for the progress lines shows");
            loading.SetDetailsText("Connecting...");
            Assert.True(loading.detailsCard.activeSelf);
            loading.SetDetailsText("Joined a room");
            Assert.Equal("Connecting...\nJoined a room\n", loading.detailsText!.text);
            // Logged is a static event, so the handler is taken off in the finally block even when
            // an assertion throws.
            Assert.Contains("LoadingGameScreen", lines);
        }
        finally { EngineLog.Logged -= Record; }
    }
}
