/*
 * Tests the stored privacy record and the dialog that edits it. The record is a JSON text under
 * Saver.PRIVACY_CONSENT, with 1 for granted, 2 for revoked and 0 for unknown. The dialog opens on
 * the stored choice; accepting it writes a new record and passes the advert choice to Ads.Service,
 * while dismissing it leaves the record alone. The tests work the dialog from code and read the
 * raw text through Stored.
 */
using Advertisements;
using Privacy;

namespace Game.Tests.Foundation.Services.Privacy;

[Collection("Engine")]
public sealed class ConsentRecordTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { RecordSceneRequests = true });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Null means the key is absent, which keeps it apart from a record stored as an empty text.
    /// </summary>
    private static string? Stored => Saver.Instance.HasKey(Saver.PRIVACY_CONSENT) ? Saver.Instance.GetString(Saver.PRIVACY_CONSENT, "") : null;

    /// <summary>The dialog as the player leaves it: the accept button after setting each toggle.</summary>
    private static void Answer(bool ads, bool analytics)
    {
        PrivacyDialog.ShowConsentDialog(dismissible: false);
        // Taken before the press, because completing the dialog sets PrivacyDialog.consentDialog
        // back to null.
        var dialog = PrivacyDialog.consentDialog!;
        dialog.SetToggle(PrivacyDialog.AdsToggleId, ads);
        dialog.SetToggle(PrivacyDialog.AnalyticsToggleId, analytics);
        dialog.Press(PrivacyDialog.AcceptButtonId);
    }

    [Fact]
    public void The_record_is_stored_as_compact_json_and_read_back()
    {
        Assert.Null(PrivacyConsent.Load());

        PrivacyConsent.Save(PrivacyConsent.MakeFullyConsent());
        Assert.Equal("{\"advertisingConsent\":1,\"analyticsConsent\":1}", Stored);

        PrivacyConsent.Save(null); // nothing to store: the record stays
        var back = PrivacyConsent.Load()!;
        Assert.Equal(ConsentStatus.Granted, back.advertisingConsent);
        Assert.Equal(ConsentStatus.Granted, back.analyticsConsent);

        // An empty text counts as no record, the same as a missing key.
        Saver.Instance.SetString(Saver.PRIVACY_CONSENT, "");
        Assert.Null(PrivacyConsent.Load());
    }

    /// <summary>
    /// JSON that is cut off, an array or a word in place of a number makes the whole record count
    /// as none. A missing field or an undefined number such as 7 spoils only itself: it reads as
    /// unknown and the other field keeps its value.
    /// </summary>
    [Theory]
    [InlineData("{\"advertisingConsent\":1,\"analyticsConsent\":", null, null)]
    [InlineData("[1,2]", null, null)]
    [InlineData("{\"advertisingConsent\":\"yes\"}", null, null)]
    [InlineData("{\"advertisingConsent\":2}", ConsentStatus.Revoked, ConsentStatus.Unknown)]
    [InlineData("{\"advertisingConsent\":7,\"analyticsConsent\":1}", ConsentStatus.Unknown, ConsentStatus.Granted)]
    public void A_damaged_record_counts_as_none_and_odd_numbers_as_unknown(string stored, ConsentStatus? ads, ConsentStatus? analytics)
    {
        Saver.Instance.SetString(Saver.PRIVACY_CONSENT, stored);

        var record = PrivacyConsent.Load();

        // When Load gives null both sides are null here, so the first three cases expect no record
        // rather than one full of unknowns.
        Assert.Equal(ads, record?.advertisingConsent);
        Assert.Equal(analytics, record?.analyticsConsent);
        if (record == null) Assert.Contains(_game.Warnings, w => w.StartsWith("Consent: the stored consent cannot be read", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, true, "{\"advertisingConsent\":1,\"analyticsConsent\":1}")]
    [InlineData(true, false, "{\"advertisingConsent\":1,\"analyticsConsent\":2}")]
    [InlineData(false, true, "{\"advertisingConsent\":2,\"analyticsConsent\":1}")]
    [InlineData(false, false, "{\"advertisingConsent\":2,\"analyticsConsent\":2}")]
    public void Accepting_the_dialog_stores_each_toggle_and_applies_the_advert_choice_at_once(bool ads, bool analytics, string expected)
    {
        ConsentDialog.Presenter = new RecordingPresenter();
        // Starts from the opposite of the player's choice, so the assert below passes only if
        // accepting really changed it.
        Ads.Service.DataPrivacyConsent = !ads;

        Answer(ads, analytics);

        Assert.Equal(expected, Stored);
        Assert.Equal(ads, Ads.Service.DataPrivacyConsent);
        Assert.Null(PrivacyDialog.consentDialog); // the next dialog is built from the new record
        Assert.True(_game.Logged("consent dialog completed with button ID: consent-button-ok"));
        Assert.True(_game.Logged("Toggle ID: consent-toggle-analytics; Value: " + (analytics ? "True" : "False")));
    }

    [Fact]
    public void Toggles_the_game_does_not_know_are_ignored_and_missing_ones_stay_unknown()
    {
        // Calls the completion handler directly with a hand-made set of toggles. Adverts on gives
        // 1, the newsletter entry leaves no trace, and the analytics toggle, being absent, gives 0
        // and not the 2 of a refusal.
        PrivacyDialog.ConsentDialog_Completed("consent-button-ok", new Dictionary<string, bool>
        {
            ["consent-toggle-ads"] = true,
            ["consent-toggle-newsletter"] = false,
        });

        Assert.Equal("{\"advertisingConsent\":1,\"analyticsConsent\":0}", Stored);
    }

    [Fact]
    public void The_dialog_opens_on_the_stored_choice_and_dismissing_it_keeps_that_choice()
    {
        var presenter = new RecordingPresenter();
        ConsentDialog.Presenter = presenter;
        Saver.Instance.SetString(Saver.PRIVACY_CONSENT, "{\"advertisingConsent\":2,\"analyticsConsent\":1}");
        var completions = 0;
        PrivacyDialog.OnComplete = () => completions++;

        PrivacyDialog.Show(dismissible: true);
        // Show first tries to fetch the opt-out address when it is not known, so the dialog needs
        // some frames to come up.
        _game.StepFrames(2);

        var dialog = Assert.Single(presenter.Shown);
        Assert.True(dialog.Dismissible);
        Assert.False(dialog.GetToggle(PrivacyDialog.AdsToggleId)!.IsOn);
        Assert.True(dialog.GetToggle(PrivacyDialog.AnalyticsToggleId)!.IsOn);
        // Changed on purpose before dismissing: the toggle moves, but the record must still say 2
        // for adverts afterwards.
        dialog.SetToggle(PrivacyDialog.AdsToggleId, true);
        Assert.True(_game.Logged("ToggleStateUpdated. ID: consent-toggle-ads; new value: True"));

        dialog.Dismiss();

        Assert.Equal("{\"advertisingConsent\":2,\"analyticsConsent\":1}", Stored);
        // Dismissing also runs OnComplete, so whoever waits for the dialog can go on without an
        // answer.
        Assert.Equal(1, completions);
        Assert.True(_game.Logged("consent dialog was dismissed."));
        Assert.Null(PrivacyDialog.consentDialog);
    }

    [Fact]
    public void A_dialog_that_must_be_answered_cannot_be_dismissed()
    {
        ConsentDialog.Presenter = new RecordingPresenter();
        PrivacyDialog.ShowConsentDialog(dismissible: false);
        var dialog = PrivacyDialog.consentDialog!;

        // The call does nothing to a dialog that is not dismissible: it stays up and no record is
        // written.
        dialog.Dismiss();

        Assert.True(dialog.IsShowing);
        Assert.Null(PrivacyConsent.Load());
    }

    [Fact]
    public void The_analytics_text_links_the_opt_out_page_once_its_address_is_known()
    {
        var presenter = new RecordingPresenter();
        ConsentDialog.Presenter = presenter;
        DataLibrary.Load();

        // No address is set yet, so the fetch fails with a warning, and the dialog still appears
        // with the plain texts and no link.
        PrivacyDialog.Show(dismissible: true);
        _game.StepFrames(2);
        var withoutPage = presenter.Shown[0].GetToggle(PrivacyDialog.AnalyticsToggleId)!;
        Assert.Equal("We collect anonymous play data to make the game better.\n\nNo play data is collected.", withoutPage.OnDescription);
        Assert.Contains(_game.Warnings, w => w.StartsWith("Consent: the analytics opt-out address could not be fetched: ", StringComparison.Ordinal));
        presenter.Shown[0].Dismiss();

        // The failed fetch is not remembered as final: the next Show tries again and now gets this
        // address.
        PrivacyConfig.OptOutPageAddress = "https://pawmead.example/privacy";
        PrivacyDialog.Show(dismissible: true);
        _game.StepFrames(2);
        PrivacyDialog.Show(dismissible: true); // the address is known now: shown at once, not fetched again
        _game.StepFrames(2);

        // One dialog without the link, one after the fetch and one with the address already known.
        Assert.Equal(3, presenter.Shown.Count);
        var linked = presenter.Shown[1].GetToggle(PrivacyDialog.AnalyticsToggleId)!;
        Assert.EndsWith("\n\nYou can opt out at any time here: https://pawmead.example/privacy", linked.OnDescription);
        // Both descriptions use the same two sentences in opposite order, so the off text opens
        // with what switching off does.
        Assert.StartsWith("No play data is collected.\n\n", linked.OffDescription);
        Assert.Equal("Your privacy", presenter.Shown[1].Title);
        var button = Assert.Single(presenter.Shown[1].Buttons);
        Assert.Equal(("consent-button-ok", "Save and play"), (button.Id, button.Title));
        Assert.Equal(Engine.Color.FromBytes(66, 179, 255), button.BackgroundColor);
        // Two dialogs were shown after the address was set, but it was fetched just once.
        Assert.Equal(1, _game.Lines.Count(l => l.text == "Consent: analytics opt-out address fetched"));
    }
}
