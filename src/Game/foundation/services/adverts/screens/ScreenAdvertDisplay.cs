using Engine;
using Screen;

namespace Advertisements;

/// <summary>
/// Shows the house adverts on the game's screens: the advert screen on top of every screen, and the banner strip
/// on its own canvas, which steps aside while a full-screen advert is up.
/// </summary>
public sealed class ScreenAdvertDisplay : IAdvertDisplay
{
    private BannerStrip? _banner;
    private bool _bannerWanted;
    private BannerPosition _bannerPosition;

    public bool CanShowAdvert => !Display.Contains<AdvertScreen>();

    public BannerStrip? Banner => _banner;

    public void ShowAdvert(string placementId, Action<ShowResult> onResult)
    {
        var screen = Display.Add<AdvertScreen>();
        if (_banner != null) _banner.Hide();
        screen.Init(placementId, HouseAdverts.Next(), result =>
        {
            // Back as the advert starts fading out.
            if (_bannerWanted) BannerObject().Show(_bannerPosition, HouseAdverts.Next());
            onResult(result);
        });
    }

    public void ShowBanner(BannerPosition position)
    {
        _bannerWanted = true;
        _bannerPosition = position;
        if (Display.Contains<AdvertScreen>()) return;
        var banner = BannerObject();
        if (!banner.IsShowing) banner.Show(position, HouseAdverts.Next());
    }

    public void HideBanner()
    {
        _bannerWanted = false;
        if (_banner != null) _banner.Hide();
    }

    /// <summary>Made from its template on first use, and again should a scene change have taken it.</summary>
    private BannerStrip BannerObject()
    {
        if (_banner != null) return _banner;
        var template = Resources.Load<SceneObject>(BannerStrip.TemplatePath)
            ?? throw new InvalidOperationException($"The banner template \"{BannerStrip.TemplatePath}\" is missing.");
        var instance = EngineObject.Instantiate(template);
        EngineObject.DontDestroyOnLoad(instance);
        _banner = instance.GetComponent<BannerStrip>()
            ?? throw new InvalidOperationException($"The template \"{BannerStrip.TemplatePath}\" carries no banner.");
        return _banner;
    }
}
