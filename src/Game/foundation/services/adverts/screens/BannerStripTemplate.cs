using System.Numerics;
using Engine;
using Localization;
using Screen;
using static Screen.ScreenKit;

namespace Advertisements;

/// <summary>
/// The banner's canvas and strip: a rounded cream strip with a coloured "Advert" tag on its left and the
/// advert's line beside it. It starts hidden. The strip takes pointer hits so taps on it never reach the screen
/// beneath.
/// </summary>
internal static class BannerStripTemplate
{
    private static readonly Vector2 StripSize = new(720f, 76f);

    [Template(BannerStrip.TemplatePath)]
    private static SceneObject Build()
    {
        var o = SceneObject.CreateUI("Adverts");
        var canvas = o.AddComponent<Canvas>();
        canvas.sortingOrder = BannerStrip.SortingOrder;
        canvas.matchWidthOrHeight = 1f;
        var banner = o.AddComponent<BannerStrip>();

        var bottom = new Vector2(0.5f, 0f);
        var strip = Element("Strip", o.transform, bottom, bottom, bottom, Vector2.Zero, StripSize);
        Fill(strip, Palette.Paper, ImageShape.RoundedRectangle, 18f, raycast: true);

        var tag = Element("AdvertTag", strip, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(130f, 46f));
        banner.accent = Fill(tag, Palette.Sky, ImageShape.RoundedRectangle, 23f);
        Word(Stretched("AdvertTagText", tag), WordIds.Adverts.Tag, 24, Palette.White, TextAnchor.MiddleCenter, bold: true);

        var message = Element("Message", strip, Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(-180f, 0f));
        banner.message = Label(message, "", 26, Palette.Ink, TextAnchor.MiddleLeft, bold: true);

        banner.strip = strip;
        strip.sceneObject.SetActive(false);
        return o;
    }
}
