using Engine;
using Localization;

namespace Privacy;

/// <summary>
/// The consent dialog: built from the stored choice, shown, and turned into a stored record when the player
/// answers. The consent scene sets <see cref="OnComplete"/> to go on to the overworld; from the settings screen
/// it is null and closing the dialog only stores the choice.
/// </summary>
public static class PrivacyDialog
{
    public const string AdsToggleId = "consent-toggle-ads";
    public const string AnalyticsToggleId = "consent-toggle-analytics";
    public const string AcceptButtonId = "consent-button-ok";

    /// <summary>The accept button's background: a friendly sky blue (66, 179, 255).</summary>
    public static readonly Color AcceptBackground = new(0.25882354f, 0.7019608f, 1f, 1f);

    public static ConsentDialog? consentDialog { get; private set; }

    /// <summary>Called once when the dialog completes or is dismissed.</summary>
    public static Action? OnComplete { get; set; }

    static PrivacyDialog() => EngineHost.RegisterReset(() =>
    {
        consentDialog = null;
        OnComplete = null;
    });

    /// <summary>Shows the dialog in the player's language, with the opt-out link when the address can be had.</summary>
    public static void Show(bool dismissible)
    {
        Persistence.Load();
        PrivacyConfig.FetchAnalyticsOptOutURL(_ => ShowConsentDialog(dismissible), _ => ShowConsentDialog(dismissible));
    }

    public static void ShowConsentDialog(bool dismissible)
    {
        if (consentDialog == null)
        {
            var dialog = new ConsentDialog();
            ConstructConsentDialog(dialog);
            SubscribeConsentDialogEvents(dialog);
            consentDialog = dialog;
        }
        consentDialog.Show(dismissible);
    }

    /// <summary>Fills the dialog: each toggle starts on unless the stored record revoked it.</summary>
    public static void ConstructConsentDialog(ConsentDialog dialog)
    {
        var stored = PrivacyConsent.Load();
        dialog.Title = Translator.GetWord(WordIds.Consent.Title);
        dialog.AddText(Translator.GetWord(WordIds.Consent.Body));

        dialog.AddToggle(new ConsentToggle(AdsToggleId,
            Translator.GetWord(WordIds.Consent.AdTitle),
            Translator.GetWord(WordIds.Consent.AdOn),
            Translator.GetWord(WordIds.Consent.AdOff),
            switchDescription: true,
            isOn: stored?.advertisingConsent != ConsentStatus.Revoked));

        var url = PrivacyConfig.AnalyticsOptOutURL;
        var link = string.IsNullOrEmpty(url)
            ? Translator.GetWord(WordIds.Consent.GaOff)
            : string.Format(Translator.GetWord(WordIds.Consent.UaOn), url);
        dialog.AddToggle(new ConsentToggle(AnalyticsToggleId,
            Translator.GetWord(WordIds.Consent.AnalyticsTitle),
            Translator.GetWord(WordIds.Consent.GaOn) + "\n\n" + link,
            Translator.GetWord(WordIds.Consent.GaOff) + "\n\n" + link,
            switchDescription: true,
            isOn: stored?.analyticsConsent != ConsentStatus.Revoked));

        dialog.AddText(Translator.GetWord(WordIds.Consent.Final));
        dialog.AddButton(new ConsentButton(AcceptButtonId, Translator.GetWord(WordIds.Consent.Accept), Color.white, AcceptBackground));
    }

    public static void SubscribeConsentDialogEvents(ConsentDialog dialog)
    {
        dialog.Dismissed += ConsentDialog_Dismissed;
        dialog.Completed += ConsentDialog_Completed;
        dialog.ToggleStateUpdated += ConsentDialog_ToggleStateUpdated;
    }

    /// <summary>Stores what the toggles say; a toggle this game does not know is ignored, a missing one stays Unknown.</summary>
    public static void ConsentDialog_Completed(string buttonId, IReadOnlyDictionary<string, bool>? toggleStates)
    {
        Log.Out("consent dialog completed with button ID: " + buttonId);
        var consent = new PrivacyConsent();
        if (toggleStates != null)
        {
            Log.Out("Consent toggles:");
            foreach (var (id, on) in toggleStates)
            {
                Log.Out("Toggle ID: " + id + "; Value: " + (on ? "True" : "False"));
                var status = on ? ConsentStatus.Granted : ConsentStatus.Revoked;
                if (id == AdsToggleId) consent.advertisingConsent = status;
                else if (id == AnalyticsToggleId) consent.analyticsConsent = status;
            }
        }
        consent.Apply();
        PrivacyConsent.Save(consent);
        OnComplete?.Invoke();
        // The next dialog is built afresh from the record just stored.
        consentDialog = null;
    }

    /// <summary>Closing without answering keeps whatever was stored before.</summary>
    public static void ConsentDialog_Dismissed()
    {
        Log.Out("consent dialog was dismissed.");
        OnComplete?.Invoke();
        consentDialog = null;
    }

    public static void ConsentDialog_ToggleStateUpdated(string id, bool on)
        => Log.Out("ToggleStateUpdated. ID: " + id + "; new value: " + (on ? "True" : "False"));
}
