using Engine;

namespace Privacy;

/// <summary>
/// Where the player is for consent purposes, and the address of the analytics opt-out page the dialog links to.
/// A desktop has no platform region check or opt-out service: both answers come from settings that the launcher
/// may set, and answer on the next frame as the platform services would.
/// </summary>
public static class PrivacyConfig
{
    /// <summary>Setting: the answer of the region check. Outside the consent region unless set otherwise.</summary>
    public static RegionAnswer Region { get; set; } = RegionAnswer.NotInEEA;

    /// <summary>Setting: the analytics opt-out page; empty means this game has none, and the dialog shows no link.</summary>
    public static string OptOutPageAddress { get; set; } = "";

    public static bool FetchedEEARegion { get; private set; }
    public static bool IsInEEARegion { get; private set; }
    public static string? AnalyticsOptOutURL { get; private set; }

    static PrivacyConfig() => EngineHost.RegisterReset(() =>
    {
        Region = RegionAnswer.NotInEEA;
        OptOutPageAddress = "";
        FetchedEEARegion = false;
        IsInEEARegion = false;
        AnalyticsOptOutURL = null;
    });

    /// <summary>Starts the region check; <see cref="FetchedEEARegion"/> turns true when it answers. An unknown answer counts as outside.</summary>
    public static void FetchEEARegion()
    {
        FetchedEEARegion = false;
        var answer = Region;
        Answer(() =>
        {
            IsInEEARegion = answer == RegionAnswer.InEEA;
            FetchedEEARegion = true;
            Log.Out("Consent: EEA result: " + answer);
        });
    }

    /// <summary>Hands the opt-out address to <paramref name="success"/>, fetching it the first time; a failure hands over the reason.</summary>
    public static void FetchAnalyticsOptOutURL(Action<string>? success, Action<string>? failure)
    {
        if (!string.IsNullOrEmpty(AnalyticsOptOutURL))
        {
            success?.Invoke(AnalyticsOptOutURL);
            return;
        }
        var address = OptOutPageAddress;
        Answer(() =>
        {
            if (string.IsNullOrEmpty(address)) OnFetchAnalyticsURLFailure("this game has no analytics opt-out page", failure);
            else OnFetchAnalyticsURLSuccess(address, success);
        });
    }

    public static void OnFetchAnalyticsURLSuccess(string url, Action<string>? success)
    {
        AnalyticsOptOutURL = url;
        success?.Invoke(url);
        Log.Out("Consent: analytics opt-out address fetched");
    }

    public static void OnFetchAnalyticsURLFailure(string error, Action<string>? failure)
    {
        AnalyticsOptOutURL = "";
        failure?.Invoke(error);
        Log.Warning("Consent: the analytics opt-out address could not be fetched: " + error);
    }

    /// <summary>Platform answers come between frames, never inside the caller's own call.</summary>
    private static void Answer(Action answer)
    {
        if (MainThread.Context != null) MainThread.Post(answer);
        else answer();
    }
}
