using Engine;

namespace Advertisements;

/// <summary>
/// The desktop's advert service: house adverts for the game's own parks, put up by an <see cref="IAdvertDisplay"/>.
/// A placement is ready once the service is initialised and a display is there (and, for full-screen placements,
/// while no other advert is up). House adverts use no personal data, so the consent is only kept.
/// </summary>
public sealed class HouseAdvertService : IAdvertService
{
    private bool _advertUp;

    public HouseAdvertService(IAdvertDisplay? display = null) => Display = display;

    public IAdvertDisplay? Display { get; set; }
    public string GameId { get; private set; } = "";
    public bool TestMode { get; private set; }
    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCenter;
    public bool DataPrivacyConsent { get; set; }

    public bool IsSupported => true;
    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
        Log.Out("Adverts: house adverts ready for " + gameId);
    }

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public bool IsReady(string placementId)
    {
        if (!IsInitialized || Display == null) return false;
        return placementId switch
        {
            Ads.Banner.placementId => true,
            Ads.Interstitial.placementId or Ads.Rewarded.placementId => !_advertUp && Display.CanShowAdvert,
            _ => false,
        };
    }

    public void Show(string placementId, Action<ShowResult>? onResult = null)
    {
        var display = Display;
        if (placementId == Ads.Banner.placementId || !IsReady(placementId) || display == null)
        {
            Log.Warning($"Adverts: the placement \"{placementId}\" is not ready");
            Deliver(onResult, ShowResult.Failed);
            return;
        }
        _advertUp = true;
        try
        {
            display.ShowAdvert(placementId, result =>
            {
                _advertUp = false;
                onResult?.Invoke(result);
            });
        }
        catch (Exception e)
        {
            // The top of the advert flow: a screen that cannot be built is a failed advert, not a failed game.
            _advertUp = false;
            Log.Error($"Adverts: the placement \"{placementId}\" could not be shown: {e.Message}");
            Deliver(onResult, ShowResult.Failed);
        }
    }

    public void ShowBanner(string placementId)
    {
        if (placementId != Ads.Banner.placementId || !IsReady(placementId)) return;
        Display!.ShowBanner(BannerPosition);
    }

    public void HideBanner() => Display?.HideBanner();

    /// <summary>Results reach the caller between frames, never inside its own call to Show.</summary>
    private static void Deliver(Action<ShowResult>? onResult, ShowResult result)
    {
        if (onResult == null) return;
        if (MainThread.Context != null) MainThread.Post(() => onResult(result));
        else onResult(result);
    }
}
