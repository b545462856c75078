/*
 * Tests the scene that settles consent before the game moves on to the Overworld scene.
 * RunConsentScene starts PrivacyConsentSystem and steps a few frames, so the region and any stored
 * record must be set before it. Outside the region full consent is stored unasked; inside it a
 * stored record is kept, and without one the dialog opens and the scene waits for the player.
 */
using Advertisements;
using Engine;
using Privacy;

namespace Game.Tests.Foundation.Services.Privacy;

[Collection("Engine")]
public sealed class ConsentSceneTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { RecordSceneRequests = true });
    private readonly RecordingPresenter _presenter = new();

    public ConsentSceneTests() => ConsentDialog.Presenter = _presenter;

    public void Dispose() => _game.Dispose();

    private void RunConsentScene()
    {
        new SceneObject("PrivacyConsent").AddComponent<PrivacyConsentSystem>();
        // The region answer arrives between frames, so the scene cannot finish in the frame that
        // starts it.
        _game.StepFrames(3);
    }

    /// <summary>
    /// An unknown region is handled like one outside the EEA, down to the same log line.
    /// </summary>
    [Theory]
    [InlineData(RegionAnswer.NotInEEA)]
    [InlineData(RegionAnswer.Unknown)]
    public void Outside_the_region_full_consent_is_stored_without_asking(RegionAnswer region)
    {
        PrivacyConfig.Region = region;

        RunConsentScene();

        Assert.Equal("{\"advertisingConsent\":1,\"analyticsConsent\":1}", Saver.Instance.GetString(Saver.PRIVACY_CONSENT, ""));
        Assert.True(_game.Logged("Consent: EEA result: " + region));
        Assert.True(_game.Logged("Consent: Not in EEA region"));
        Assert.Empty(_presenter.Shown);
        Assert.Equal(new[] { "Overworld" }, _game.ScenesAsked);
    }

    [Fact]
    public void Inside_the_region_a_stored_choice_goes_straight_on()
    {
        PrivacyConfig.Region = RegionAnswer.InEEA;
        // A record with both choices revoked is still an answer, so the player is not asked again
        // and the refusal is not replaced.
        Saver.Instance.SetString(Saver.PRIVACY_CONSENT, "{\"advertisingConsent\":2,\"analyticsConsent\":2}");

        RunConsentScene();

        Assert.True(_game.Logged("Consent: Already consented"));
        Assert.Empty(_presenter.Shown);
        Assert.Equal("{\"advertisingConsent\":2,\"analyticsConsent\":2}", Saver.Instance.GetString(Saver.PRIVACY_CONSENT, ""));
        Assert.Equal(new[] { "Overworld" }, _game.ScenesAsked);
    }

    [Fact]
    public void Inside_the_region_on_first_launch_the_player_is_asked_and_the_answer_leads_on()
    {
        PrivacyConfig.Region = RegionAnswer.InEEA;

        RunConsentScene();

        var dialog = Assert.Single(_presenter.Shown);
        Assert.False(dialog.Dismissible);
        // With no record to open on, both toggles start switched on.
        Assert.True(dialog.GetToggle(PrivacyDialog.AdsToggleId)!.IsOn);
        Assert.True(dialog.GetToggle(PrivacyDialog.AnalyticsToggleId)!.IsOn);
        Assert.Empty(_game.ScenesAsked); // waiting for the player

        dialog.SetToggle(PrivacyDialog.AnalyticsToggleId, false);
        dialog.Press(PrivacyDialog.AcceptButtonId);

        Assert.Equal("{\"advertisingConsent\":1,\"analyticsConsent\":2}", Saver.Instance.GetString(Saver.PRIVACY_CONSENT, ""));
        Assert.True(Ads.Service.DataPrivacyConsent);
        // The scene request follows from the button press itself; no frame is stepped in between.
        Assert.Equal(new[] { "Overworld" }, _game.ScenesAsked);
        // The scene's callback is cleared once used, so a later dialog cannot trigger the scene
        // change again.
        Assert.Null(PrivacyDialog.OnComplete);
    }

    [Fact]
    public void The_splash_s_region_check_is_not_repeated_by_the_scene()
    {
        PrivacyConfig.Region = RegionAnswer.NotInEEA;
        // Fetches the region ahead of the scene, as the splash would, and the step below delivers
        // the answer.
        PrivacyConfig.FetchEEARegion();
        Assert.False(PrivacyConfig.FetchedEEARegion); // the answer comes between frames
        _game.Step();
        Assert.True(PrivacyConfig.FetchedEEARegion);

        RunConsentScene();

        // The count covers the early check and the scene together, so a single line means the
        // scene reused the answer.
        Assert.Equal(1, _game.Lines.Count(l => l.text.StartsWith("Consent: EEA result: ", StringComparison.Ordinal)));
        Assert.Equal(new[] { "Overworld" }, _game.ScenesAsked);
    }
}
