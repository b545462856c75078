/*
 * Steps a headless game from the menu scene and works the powerup guide as a player would, by
 * tapping buttons and then stepping frames. Closing animations need time, so a test taps, steps
 * about half a second and only then asks whether the screen or panel is gone. The first test opens
 * the guide from the round settings, the second through its static Open, and the third adds it by
 * hand to control its list. The game belongs to the test instance and is disposed after it.
 */
using Engine;
using Game.Tests.Menus;
using Screen;
using Screen.PowerupTutorial;
using Screen.Utility;

namespace Game.Tests.RoundUi.PowerupGuide;

[Collection("Engine")]
public sealed class PowerupTutorialScreenTests : IDisposable
{
    private readonly HeadlessGame _game;

    public PowerupTutorialScreenTests()
    {
        _game = MenuScenes.NewGame(out _);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private static BackButton Back(PowerupTutorialScreen guide) => guide.GetComponentInChildren<BackButton>()!;

    /// <summary>
    /// The tuple compares by value, so a snapshot taken before the guide opens can be compared with
    /// a later one in a single assertion.
    /// </summary>
    private static (float alpha, bool interactable, bool blocks) State(BaseScreen screen) =>
        (screen.CanvasGroup.alpha, screen.CanvasGroup.interactable, screen.CanvasGroup.blocksRaycasts);

    [Fact]
    public void The_guide_from_the_round_settings_hides_the_round_and_gives_back_exactly_what_was_showing()
    {
        var analytics = _game.RecordAnalytics();
        var settings = Display.Add<GameSettingsScreen>();
        settings.Init(null);
        // The tutorial round keeps its pre-match screen hidden, and the countdown lets the pointer through.
        var waiting = Display.Add<PopupScreen>();
        waiting.Hide();
        var countdown = Display.Add<CountdownScreen>();
        // Taken before the guide opens, while the three screens differ. Restoring them all to one
        // visible, interactable state would therefore fail the final comparison.
        var before = new[] { State(settings), State(waiting), State(countdown) };

        settings.powerupsButton!.Tap();
        var guide = Display.Get<PowerupTutorialScreen>()!;
        Assert.Contains(analytics.Design, d => d.name == GameSettingsScreen.ShowPowerupsEvent);
        Assert.All(new BaseScreen[] { settings, waiting, countdown }, s => Assert.Equal(0f, s.CanvasGroup.alpha));
        Assert.Equal(1f, guide.CanvasGroup.alpha);

        Back(guide).Button.Tap();
        _game.StepSeconds(0.5f);

        Assert.False(Display.Contains<PowerupTutorialScreen>());
        Assert.Equal(before, new[] { State(settings), State(waiting), State(countdown) });
    }

    [Fact]
    public void An_icon_opens_its_powerup_playing_and_the_backdrop_or_back_closes_the_panel_before_the_guide()
    {
        var guide = PowerupTutorialScreen.Open(null);
        _game.StepSeconds(0.5f);
        Assert.Equal(guide.powerups.Count, guide.Elements.Count);
        Assert.True(guide.powerups.Count >= 10);

        var bark = guide.Elements.First(e => e.powerup!.m_ID == "bark");
        bark.button!.Tap();
        var video = guide.videoElement!;
        Assert.True(video.IsShown);
        Assert.Equal(Localization.Translator.GetWord("powerup.bark.name"), video.infoElement!.titleLabel!.text);
        Assert.Equal(Localization.Translator.GetWord("powerup.bark.description"), video.infoElement.descLabel!.text);
        Assert.Equal(bark.powerup!.m_videoClip, video.videoPlayer!.Clip);

        // The clip moves: the rival is somewhere else a second later, and the loop comes round again.
        _game.StepSeconds(0.3f);
        var rival = video.videoPlayer.rival!.rectTransform;
        var early = rival.anchoredPosition;
        _game.StepSeconds(1f);
        Assert.NotEqual(early, rival.anchoredPosition);
        // One second of the clip has passed since the early position was noted, so stepping
        // LoopSeconds - 1 completes exactly one loop. The X position is compared rounded to whole
        // units, which absorbs frame-sized drift.
        _game.StepSeconds(PowerupClipPlayer.LoopSeconds - 1f);
        Assert.Equal(early.X, rival.anchoredPosition.X, 0);

        video.overlayButton!.Tap();
        _game.StepSeconds(0.5f);
        Assert.False(video.sceneObject.activeSelf);

        guide.Elements[1].button!.Tap();
        // With a panel open, the first Back closes only that panel and the guide stays.
        Back(guide).Button.Tap();
        _game.StepSeconds(0.5f);
        Assert.False(video.sceneObject.activeSelf);
        Assert.True(Display.Contains<PowerupTutorialScreen>());
    }

    [Fact]
    public void A_guide_without_powerups_shows_no_icons_and_its_back_button_still_closes_it_once()
    {
        int closed = 0;
        var guide = Display.Add<PowerupTutorialScreen>(-1);
        // The list is emptied before Init, so the guide is set up with nothing to show.
        guide.powerups.Clear();
        guide.Init(() => closed++);
        Assert.Empty(guide.Elements);

        Back(guide).Button.Tap();
        // The second tap comes before any frame is stepped, while the guide is still closing, and
        // must not run the callback again.
        Back(guide).Button.Tap();
        _game.StepSeconds(0.5f);

        Assert.False(Display.Contains<PowerupTutorialScreen>());
        Assert.Equal(1, closed);
    }
}
