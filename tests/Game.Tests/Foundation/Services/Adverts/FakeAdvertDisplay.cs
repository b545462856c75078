using Advertisements;

namespace Game.Tests.Foundation.Services.Adverts;

/// <summary>Stands in for the advert screens: keeps what went up and lets the test end an advert as the player would.</summary>
internal sealed class FakeAdvertDisplay : IAdvertDisplay
{
    private Action<ShowResult>? _pending;

    public bool CanShowAdvert { get; set; } = true;
    public List<string> Adverts { get; } = new();
    public bool BannerVisible { get; private set; }
    public int BannerShows { get; private set; }

    public void ShowAdvert(string placementId, Action<ShowResult> onResult)
    {
        Adverts.Add(placementId);
        _pending = onResult;
    }

    public void End(ShowResult result)
    {
        var pending = _pending ?? throw new InvalidOperationException("no advert is up");
        _pending = null;
        pending(result);
    }

    public void ShowBanner(BannerPosition position)
    {
        BannerVisible = true;
        BannerShows++;
    }

    public void HideBanner() => BannerVisible = false;
}
