using System.Globalization;
using System.Text.Json;
using Advertisements;

namespace Privacy;

/// <summary>
/// What the player allowed: personal data for adverts, and analytics. Kept in the save store under "PrivacyConsent"
/// as {"advertisingConsent":N,"analyticsConsent":N} with the status numbers; no record means nobody has asked yet.
/// </summary>
public sealed class PrivacyConsent
{
    public ConsentStatus advertisingConsent;
    public ConsentStatus analyticsConsent;

    /// <summary>Both granted: the choice of every player outside the consent region and on every desktop.</summary>
    public static PrivacyConsent MakeFullyConsent() => new()
    {
        advertisingConsent = ConsentStatus.Granted,
        analyticsConsent = ConsentStatus.Granted,
    };

    /// <summary>Tells the advert service whether it may use personal data: only an explicit grant allows it.</summary>
    public void Apply() => Ads.Service.DataPrivacyConsent = advertisingConsent == ConsentStatus.Granted;

    /// <summary>
    /// Stores the record in the save store (in memory; the store's next save writes it to the disk); analytics and
    /// adverts follow the new choice at once.
    /// </summary>
    public static void Save(PrivacyConsent? consent)
    {
        if (consent == null) return;
        Saver.Instance.SetString(Saver.PRIVACY_CONSENT, consent.ToJson());
        Analytics.Tracker.OnConsentStored(consent);
    }

    /// <summary>
    /// The stored record, or null when none is stored. A record that does not read back (a damaged save) is logged
    /// and counts as none, so the player is asked again instead of the game failing at every start.
    /// </summary>
    public static PrivacyConsent? Load()
    {
        var text = Saver.Instance.GetString(Saver.PRIVACY_CONSENT, "");
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return Parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Log.Warning("Consent: the stored consent cannot be read (" + e.Message + "); it counts as not given");
            return null;
        }
    }

    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"advertisingConsent\":{(int)advertisingConsent},\"analyticsConsent\":{(int)analyticsConsent}}}");

    /// <summary>Reads the record; a missing member is Unknown, and so is a number that names no status.</summary>
    public static PrivacyConsent Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the consent record is not a JSON object");
        return new PrivacyConsent
        {
            advertisingConsent = Status(doc.RootElement, "advertisingConsent"),
            analyticsConsent = Status(doc.RootElement, "analyticsConsent"),
        };
    }

    private static ConsentStatus Status(JsonElement record, string member)
    {
        if (!record.TryGetProperty(member, out var value)) return ConsentStatus.Unknown;
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            throw new FormatException($"{member} is not a status number");
        return Enum.IsDefined((ConsentStatus)number) ? (ConsentStatus)number : ConsentStatus.Unknown;
    }
}
