/*
 * Raises the same event assets the game uses and samples overlay colours at chosen moments of each
 * animation. The constructor builds the HUD with the gameplay screen for LocalView, and the tests
 * find the effects among that screen's children. The expected values are tied to the elapsed time,
 * so changing a step length moves all later samples of that test. Alphas are mostly checked as
 * ranges, because frames do not land exactly on the animation's turning points.
 */
using Screen;

namespace Game.Tests.RoundUi.Screens;

/// <summary>The full-screen overlays of the HUD: the tree-reset flash and the parasite vignette.</summary>
[Collection("Engine")]
public sealed class OverlayTests : IDisposable
{
    private const int LocalView = 1001;
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly HudScene _hud;
    private readonly GameplayScreen _screen;

    public OverlayTests()
    {
        _hud = new HudScene(_game);
        _screen = _hud.ShowGameplayScreen(LocalView);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tree_reset_darkens_flashes_and_clears_in_a_second_and_a_half()
    {
        var flash = _screen.GetComponentInChildren<Screen.Elements.Flash>()!;
        Engine.Resources.Load<IntEvent>(TerritoryAssets.ResetTreePath)!.Raise(3);
        _game.StepSeconds(0.5f);
        // The samples follow one flash: at 0.5 s the dark overlay is at its height, at 0.55 s the
        // white is near its peak, at 1.05 s the white has all but gone while the dark remains, and
        // at 1.55 s both are over.
        Assert.InRange(flash.overlay!.color.a, 0.3f, 0.33f);
        _game.StepSeconds(0.05f);
        Assert.InRange(flash.flash!.color.a, 0.6f, 0.77f);
        _game.StepSeconds(0.5f);
        Assert.InRange(flash.flash.color.a, 0f, 0.05f);
        Assert.InRange(flash.overlay.color.a, 0.25f, 0.33f);
        _game.StepSeconds(0.5f);
        Assert.Equal(0f, flash.overlay.color.a, 3);
    }

    [Fact]
    public void A_reset_during_a_flash_flashes_again_beside_it_and_a_flash_after_them_plays_whole_again()
    {
        var flash = _screen.GetComponentInChildren<Screen.Elements.Flash>()!;
        var reset = Engine.Resources.Load<IntEvent>(TerritoryAssets.ResetTreePath)!;
        reset.Raise(3);
        _game.StepSeconds(0.8f);
        reset.Raise(4);
        // The first flash is now 1.35 s old and the second 0.55 s. The second is therefore at its
        // white peak while the first is nearly finished.
        _game.StepSeconds(0.55f);
        // The second flash's white, while the first lifts the dark they share.
        Assert.InRange(flash.flash!.color.a, 0.6f, 0.77f);
        Assert.InRange(flash.overlay!.color.a, 0f, 0.1f);
        _game.StepSeconds(1.0f);
        Assert.Equal(0f, flash.overlay.color.a, 3);
        Assert.Equal(0f, flash.flash.color.a, 3);
        // After another second the flashes are 2.35 s and 1.55 s old, past the length of one
        // flash, so none may still be counted as running.
        Assert.Equal(0, flash.Running);

        reset.Raise(5);
        _game.StepSeconds(0.25f);
        // A quarter of a second in, the dark is still rising and the white has not begun. A
        // remnant of the earlier flashes would show up here as a wrong alpha.
        Assert.InRange(flash.overlay.color.a, 0.2f, 0.3f);
        Assert.Equal(0f, flash.flash.color.a, 3);
        _game.StepSeconds(0.3f);
        Assert.InRange(flash.flash.color.a, 0.6f, 0.77f);
        _game.StepSeconds(1.0f);
        Assert.Equal(0f, flash.overlay.color.a, 3);
    }

    [Fact]
    public void The_vignette_shows_only_for_the_local_dog_and_goes_a_second_after_the_drain_stops()
    {
        var parasite = _screen.GetComponentInChildren<Screen.Elements.Parasite>()!;
        var start = Engine.Resources.Load<IntEvent>(PowerupAssetPaths.ParasiteStart)!;
        var end = Engine.Resources.Load<IntEvent>(PowerupAssetPaths.ParasiteEnd)!;
        Assert.False(parasite.content!.activeSelf);

        // The events carry a dog's view id. One that is not the local view must change nothing,
        // neither here at the start nor at the end below.
        start.Raise(LocalView + 1);
        Assert.False(parasite.content.activeSelf);
        start.Raise(LocalView);
        Assert.True(parasite.content.activeSelf);
        _game.StepSeconds(1f);
        // After a second the vignette has faded in to the full alpha of its configured colour.
        Assert.Equal(parasite.vignetteColor.a, parasite.vignette!.color.a, 2);
        Assert.Equal(System.Numerics.Vector2.One, parasite.topLeft!.rectTransform.pivot);

        end.Raise(LocalView + 1);
        _game.StepSeconds(0.1f);
        Assert.Equal(parasite.vignetteColor.a, parasite.vignette.color.a, 2);
        end.Raise(LocalView);
        // The two samples bracket the fade: 0.9 s after the end the content is still active, and
        // at 1.1 s it is off.
        _game.StepSeconds(0.9f);
        Assert.True(parasite.content.activeSelf);
        _game.StepSeconds(0.2f);
        Assert.False(parasite.content.activeSelf);
    }

    [Fact]
    public void A_second_drain_while_the_vignette_fades_shows_it_again_for_as_long_as_it_runs()
    {
        var parasite = _screen.GetComponentInChildren<Screen.Elements.Parasite>()!;
        var start = Engine.Resources.Load<IntEvent>(PowerupAssetPaths.ParasiteStart)!;
        var end = Engine.Resources.Load<IntEvent>(PowerupAssetPaths.ParasiteEnd)!;
        start.Raise(LocalView);
        _game.StepSeconds(1f);
        end.Raise(LocalView);
        _game.StepSeconds(0.5f);

        start.Raise(LocalView);
        // The first end would have hidden the content 1 s after it was raised. This sample is 2 s
        // after it, so the new start must have cancelled that fade and its switching off.
        _game.StepSeconds(1.5f);
        Assert.True(parasite.content!.activeSelf);
        Assert.Equal(parasite.vignetteColor.a, parasite.vignette!.color.a, 2);
    }
}
