namespace Advertisements;

/// <summary>
/// What puts the game's own adverts in front of the player: a full-screen advert that ends finished, skipped or
/// failed, and the banner strip.
/// </summary>
public interface IAdvertDisplay
{
    /// <summary>Whether a full-screen advert could go up now.</summary>
    bool CanShowAdvert { get; }
    /// <summary>Puts up the advert of the placement; <paramref name="onResult"/> is called once, when it closes.</summary>
    void ShowAdvert(string placementId, Action<ShowResult> onResult);
    void ShowBanner(BannerPosition position);
    void HideBanner();
}
