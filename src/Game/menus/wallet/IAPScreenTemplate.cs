/*
 * Builds the object tree behind IAPScreen and stores on that screen the references it works with.
 * Build lays out the dimming, the banner and the content area, then has Card make a single offer
 * card there as a pattern. IAPScreen.Populate clones the pattern for each advert row, fills in its
 * texts and picture and hooks up the watch button, so the layout here knows nothing of the actual
 * offers.
 */
using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The currency store: a dimmed screen with a sunny banner "Get coins" and a row of tall offer cards, each with its
/// picture on a spotlight, its name, what it gives and a red watch button with a play sign. The back arrow and the
/// wallet take the top corners.
/// </summary>
internal static class IAPScreenTemplate
{
    /// <summary>
    /// IAPScreen.LayOut adds this width and the gap to get its step, 300 + 40 = 340. Three cards
    /// then stand at -340, 0 and 340 and span 980 of the content's 1000.
    /// </summary>
    public const float CardWidth = 300f;
    public const float CardGap = 40f;
    private static readonly Vector2 CardSize = new(CardWidth, 420f);
    private static readonly Color Watch = Color.FromBytes(0xF0, 0x4A, 0x3C);
    private static readonly Color WatchShade = Color.FromBytes(0xB8, 0x2E, 0x24);

    [Template(Display.Path + nameof(IAPScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<IAPScreen>(nameof(IAPScreen));
        var root = screen.transform;
        Fill(Stretched("Dim", root), Palette.Dim.WithAlpha(0.7f), raycast: true);

        var banner = Element("Banner", root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(460f, 92f));
        Fill(Centered("BannerShadow", banner, new Vector2(0f, -8f), new Vector2(460f, 92f)), Palette.Shadow, ImageShape.RoundedRectangle, 46f);
        Fill(banner, Palette.Sun, ImageShape.RoundedRectangle, 46f);
        Icon(Element("Coin", banner, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(56f, 0f), new Vector2(58f, 58f)), MenuIcons.Coin, Palette.White);
        // The words begin right of the coin and keep clear of the rounded end.
        var title = Word(Element("Title", banner, Vector2.Zero, Vector2.One, Center, new Vector2(36f, 0f), new Vector2(-122f, 0f)), WordIds.Wallet.StoreTitle, 44, Palette.Ink, bold: true);
        // The title's width is the banner's less 122, so 460 - 122 = 338. Shifted by 36 it runs
        // from 97 to 435, clear of the coin, which ends at 85.
        Localization.FitTextToWidth.On(title, title.rectTransform.rect.Width, 30);

        var content = Centered("Content", root, new Vector2(0f, -40f), new Vector2(1000f, CardSize.Y));
        screen.content = content;
        screen.cardTemplate = Card(content).sceneObject;
        // The pattern stays inactive so that no blank card shows among the offers; Populate
        // switches each clone on itself.
        screen.cardTemplate.SetActive(false);
        return screen.sceneObject;
    }

    private static IAPCard Card(RectTransform content)
    {
        var holder = Centered("Card", content, Vector2.Zero, CardSize);
        var card = holder.sceneObject.AddComponent<IAPCard>();
        var panel = Panel("Panel", holder, Vector2.Zero, CardSize, Palette.Paper, 30f);
        card.itemName = Label(Element("Name", panel, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(-30f, 50f)),
            "", 30, Palette.Ink, bold: true);
        Fill(Centered("Spotlight", panel, new Vector2(0f, 62f), new Vector2(190f, 190f)), Palette.SkyLight, ImageShape.Circle);
        card.image = Icon(Centered("Picture", panel, new Vector2(0f, 62f), new Vector2(170f, 170f)), MenuIcons.Coin, Palette.White);
        card.image.preserveAspect = true;

        // Each amount owns a fixed half, 135 wide. When Populate hides an amount of zero, the
        // other stays in its half and does not move to the middle.
        var amounts = Centered("Amounts", panel, new Vector2(0f, -64f), new Vector2(270f, 50f));
        card.coinAmount = Label(Element("Coins", amounts, Vector2.Zero, new Vector2(0.5f, 1f), Center, Vector2.Zero, Vector2.Zero),
            "", 34, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        card.boneAmount = Label(Element("Bones", amounts, new Vector2(0.5f, 0f), Vector2.One, Center, Vector2.Zero, Vector2.Zero),
            "", 34, Palette.Ink, TextAnchor.MiddleCenter, bold: true);

        // The button gets a parent of its own because Populate activates the watch button's parent
        // along with the offer.
        var watchHolder = Element("WatchHolder", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(230f, 80f));
        card.watch = PillButton<JuicyButton>("Watch", watchHolder, "", Vector2.Zero, new Vector2(230f, 80f), Watch, WatchShade, out var label, "", 32);
        label.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Wallet.StoreWatch;
        ((RectTransform)label.transform).anchoredPosition = new Vector2(20f, 0f);
        // Hung on the button's first child, so it relies on the order in which PillButton creates
        // its children.
        Icon(Element("Play", (RectTransform)card.watch.transform.GetChild(0), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(38f, 0f), new Vector2(40f, 40f)),
            MenuIcons.Video, Palette.White);
        return card;
    }
}
