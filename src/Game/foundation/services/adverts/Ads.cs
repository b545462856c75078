using Engine;

namespace Advertisements;

/// <summary>
/// The adverts: the banner of menu screens, interstitials between rounds paced by rounds and time, and rewarded
/// videos the player chooses to watch. All of them go through <see cref="Service"/>.
/// </summary>
public static partial class Ads
{
    public const string DefaultGameId = "pawmead-party-desktop";

    /// <summary>Setting: the game's identifier at the advert service.</summary>
    public static string GameId { get; set; } = DefaultGameId;

    /// <summary>The advert service in force; tests hand in one with a display of their own.</summary>
    public static IAdvertService Service { get; set; } = new HouseAdvertService(new ScreenAdvertDisplay());

    static Ads() => EngineHost.RegisterReset(() =>
    {
        GameId = DefaultGameId;
        Service = new HouseAdvertService(new ScreenAdvertDisplay());
    });

    public static bool IsInitialized => Service.IsInitialized;

    /// <summary>Starts the service, live adverts (test mode off), with banners at the bottom centre; boot calls it once.</summary>
    public static void Init()
    {
        if (!Service.IsSupported) return;
        Service.Initialize(GameId, testMode: false);
        Service.SetBannerPosition(BannerPosition.BottomCenter);
    }
}
