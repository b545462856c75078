/*
 * Drives the splash on the platform that asks for consent, down both ways it can take: through the
 * consent scene, or straight to the overworld when a choice is stored. Outside the region that
 * scene passes without a tap from the test; inside it, the test works the dialog's own controls.
 * The stored JSON, the log lines and the active scene together show which way was taken.
 */
using Engine;
using Privacy;
using Screen;

namespace Game.Tests.Foundation.Boot;

/// <summary>The start on the platform that asks for consent: the splash, the consent scene and its dialog on screen.</summary>
[Collection("Engine")]
public sealed class ConsentSceneTests : IDisposable
{
    private readonly HeadlessGame _game = new(BootSteps.Options(SplashController.AskingPlatform));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_first_start_asks_and_a_stored_choice_goes_straight_to_the_overworld()
    {
        SceneManager.LoadScene("Splash");
        _game.StepUntil(() => _game.ActiveScene == "Overworld", "the overworld", 10);
        Assert.True(_game.Logged("Consent: Splash: PrivacyConsent"));
        Assert.True(_game.Logged("Consent: Not in EEA region"));

        PrivacyConsent.Save(new PrivacyConsent { advertisingConsent = ConsentStatus.Revoked, analyticsConsent = ConsentStatus.Granted });
        SceneManager.LoadScene("Splash");
        // The first start logged PrivacyConsent as the splash's destination, so the first
        // Overworld line belongs to this second splash. The active scene would not do as a signal,
        // since it was already the overworld.
        _game.StepUntil(() => _game.TimesLogged("Consent: Splash: Overworld") == 1, "the splash again", 10);
        // Still one line, so the consent scene did not run a second time.
        Assert.Equal(1, _game.TimesLogged("Consent: Not in EEA region"));
        Assert.Equal("{\"advertisingConsent\":2,\"analyticsConsent\":1}", Saver.Instance.GetString(Saver.PRIVACY_CONSENT, ""));
    }

    [Fact]
    public void In_the_region_the_first_start_shows_the_dialog_and_the_players_answer_is_stored_before_the_overworld()
    {
        PrivacyConfig.Region = RegionAnswer.InEEA;
        SceneManager.LoadScene("Splash");
        _game.StepUntil(() => Display.Get<ConsentDialogScreen>() != null, "the consent dialog", 10);
        _game.StepFrames(10);

        var screen = Display.Get<ConsentDialogScreen>()!;
        Assert.Equal("PrivacyConsent", _game.ActiveScene);
        Assert.False(screen.closeButton!.sceneObject.activeSelf);
        var toggles = screen.Dialog!.Content.OfType<ConsentToggle>().ToList();
        Assert.Equal(new[] { PrivacyDialog.AdsToggleId, PrivacyDialog.AnalyticsToggleId }, toggles.Select(t => t.Id));
        Assert.All(toggles, t => Assert.True(t.IsOn));

        // Both switches start on, so one tap turns analytics off: the answer is stored as 1 for
        // adverts and 2 for analytics.
        Control(screen, PrivacyDialog.AnalyticsToggleId).Tap();
        Control(screen, PrivacyDialog.AcceptButtonId).Tap();
        _game.StepUntil(() => _game.ActiveScene == "Overworld", "the overworld", 5);

        Assert.Equal("{\"advertisingConsent\":1,\"analyticsConsent\":2}", Saver.Instance.GetString(Saver.PRIVACY_CONSENT, ""));
        Assert.True(Advertisements.Ads.Service.DataPrivacyConsent);
        Assert.Null(Display.Get<ConsentDialogScreen>());
        // Without analytics consent the game keeps its do-nothing analytics.
        Assert.IsNotType<Analytics.SdkTracker>(Analytics.Tracker.tracker);
    }

    /// <summary>The switch or button the dialog knows by this id.</summary>
    private static Screen.Utility.JuicyButton Control(ConsentDialogScreen screen, string id)
        => screen.GetComponentsInChildren<Screen.Utility.JuicyButton>().Single(b => b.UUID == id);
}
