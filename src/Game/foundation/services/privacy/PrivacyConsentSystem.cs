using System.Collections;
using Engine;

namespace Privacy;

/// <summary>
/// The component of the scene "PrivacyConsent": waits for the region check, then stores full consent outside the
/// consent region, goes straight on when a choice is already stored, or asks with the dialog (which cannot be
/// dismissed here) and goes on to "Overworld" once the player answers.
/// </summary>
public sealed class PrivacyConsentSystem : Component
{
    public const string NextScene = "Overworld";

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        if (!PrivacyConfig.FetchedEEARegion) PrivacyConfig.FetchEEARegion();
        // No time-out: a region check that never answers keeps the player here, as on the phone.
        while (!PrivacyConfig.FetchedEEARegion) yield return null;

        if (!PrivacyConfig.IsInEEARegion)
        {
            Log.Out("Consent: Not in EEA region");
            PrivacyConsent.Save(PrivacyConsent.MakeFullyConsent());
            Continue();
        }
        else if (PrivacyConsent.Load() != null)
        {
            Log.Out("Consent: Already consented");
            Continue();
        }
        else
        {
            PrivacyDialog.OnComplete = Continue;
            PrivacyDialog.Show(dismissible: false);
        }
    }

    public void Continue()
    {
        PrivacyDialog.OnComplete = null;
        ServiceScenes.Load(NextScene, "Consent");
    }
}
