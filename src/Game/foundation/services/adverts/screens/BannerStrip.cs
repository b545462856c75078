using Engine;

namespace Advertisements;

/// <summary>
/// The banner: a strip tagged "Advert" with one line about the game's own parks, on a canvas of its own above the
/// screens, kept across scene loads. Each time it comes up it carries the next house advert.
/// </summary>
public sealed class BannerStrip : Component
{
    public const string TemplatePath = "Screens/Adverts/BannerStrip";
    /// <summary>Above the screen canvas (10), so menu screens never cover it.</summary>
    public const int SortingOrder = 11;

    public RectTransform? strip;
    public Image? accent;
    public Text? message;

    public bool IsShowing => strip != null && strip.sceneObject.activeSelf;

    public void Show(BannerPosition position, HouseAdvert advert)
    {
        if (strip == null) return;
        float y = position == BannerPosition.TopCenter ? 1f : 0f;
        var anchor = new System.Numerics.Vector2(0.5f, y);
        strip.anchorMin = anchor;
        strip.anchorMax = anchor;
        strip.pivot = anchor;
        if (accent != null) accent.color = advert.Accent;
        if (message != null) message.text = advert.Banner;
        strip.sceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (strip != null) strip.sceneObject.SetActive(false);
    }
}
