namespace Advertisements;

/// <summary>The video-advertising service as the game uses it: placements by id, a banner, and the result of each advert.</summary>
public interface IAdvertService
{
    bool IsSupported { get; }
    bool IsInitialized { get; }
    void Initialize(string gameId, bool testMode);
    void SetBannerPosition(BannerPosition position);
    bool IsReady(string placementId);
    /// <summary>Shows a full-screen placement; the result comes later on the main thread (failed at once when it cannot show).</summary>
    void Show(string placementId, Action<ShowResult>? onResult = null);
    void ShowBanner(string placementId);
    /// <summary>Hides the banner without throwing it away.</summary>
    void HideBanner();
    /// <summary>Whether adverts may use the player's personal data (the advertising consent).</summary>
    bool DataPrivacyConsent { get; set; }
}
