/*
 * Builds the dog book's scene objects and the two patterns its list is made from. Build lays out
 * the header, the masked scroll view and the wallet's group, then gives DoggyDexScreen an inactive
 * row and the inactive card from Card. DoggyDexScreen.InitialiseCards copies, places and switches
 * on both, so sizes here and the spacing there must agree. Card wires both sides of a card to the
 * fields that DoggyDexCard and DexStats fill in later.
 */
using System.Numerics;
using Engine;
using Localization;
using Screen.Elements;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The dog book: a cream page under a green header with the collected count, and a scrolling list of rows of three
/// cards. A card's front shows the portrait in a sky-blue frame, its number and name, and its icon or prices; its back
/// the dog's statistics.
/// </summary>
internal static class DoggyDexScreenTemplate
{
    /// <summary>
    /// Centre to centre: the three cards of a row stand at -290, 0 and 290. With cards 270 wide
    /// that leaves gaps of 20 and takes 850 of the view's 900.
    /// </summary>
    public const float CardStep = 290f;
    /// <summary>
    /// The height must stay below DoggyDexScreen.RowHeight; 390 in a row of 410 leaves 20 between
    /// one row of cards and the next.
    /// </summary>
    private static readonly Vector2 CardSize = new(270f, 390f);
    private static readonly Vector2 ViewSize = new(900f, 590f);

    [Template(Display.Path + nameof(DoggyDexScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<DoggyDexScreen>(nameof(DoggyDexScreen));
        var root = screen.transform;
        Fill(Stretched("Backdrop", root), Palette.SkyLight, raycast: true);

        var header = Panel("Header", root, new Vector2(-250f, 310f), new Vector2(480f, 70f), Palette.Grass, 35f);
        Icon(Centered("Book", header, new Vector2(-195f, 0f), new Vector2(48f, 48f)), ShopIcons.Book, Palette.White);
        Word(Centered("Title", header, new Vector2(-30f, 0f), new Vector2(260f, 56f)), WordIds.DoggyDex.Title, 36, Palette.White, bold: true);
        // The "0/0" stands only until UpdateUnlockedCount writes the owned and total numbers.
        screen.dogsUnlockedText = Label(Centered("Count", header, new Vector2(165f, 0f), new Vector2(120f, 50f)), "0/0", 32, Palette.Sun, bold: true);

        var view = Centered("Scroll", root, new Vector2(0f, -44f), ViewSize);
        // Taking raycasts lets a drag that starts in a gap between cards scroll the list as well.
        Fill(view, Palette.Paper, ImageShape.RoundedRectangle, 30f, raycast: true);
        view.sceneObject.AddComponent<Mask>();
        // Anchored and pivoted at the top, so the list grows downwards and its first row stays
        // put. The height is only a start: InitialiseCards sets it from the rows, for example 4 *
        // 410 + 10 = 1650 for four.
        var content = Element("Content", view, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ViewSize.X, ViewSize.Y));
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.vertical = true;
        scroll.scrollSensitivity = 90f;
        screen.scroll = scroll;
        screen.contentRoot = content;

        // The wallet sits in its own group, which fades away while the book is scrolled down.
        var group = Stretched("Group", root);
        screen.group = group.sceneObject.AddComponent<CanvasGroup>();

        // Hangs from its top edge, which is what NewRow counts on when it places the rows at -10,
        // -420, -830 and so on.
        var row = Element("Row", null, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ViewSize.X, DoggyDexScreen.RowHeight));
        row.sceneObject.SetActive(false);
        screen.horizontalTemplate = row.sceneObject;
        screen.cardTemplate = Card();
        return screen.sceneObject;
    }

    private static SceneObject Card()
    {
        // Anchored to the middle of its parent, since InitialiseCards gives each card's x as a
        // distance from the row's middle.
        var rt = Centered("Card", null, Vector2.Zero, CardSize);
        var card = rt.sceneObject.AddComponent<DoggyDexCard>();
        card.canvasGroup = rt.sceneObject.AddComponent<CanvasGroup>();

        // Each side holds its own panel and shadow, so a hidden side leaves nothing behind.
        var frontSide = Centered("Front", rt, Vector2.Zero, CardSize);
        card.front = frontSide.sceneObject;
        var front = Panel("FrontPanel", frontSide, Vector2.Zero, CardSize, Palette.White, 24f);
        var frame = Centered("Frame", front, new Vector2(0f, 48f), new Vector2(220f, 230f));
        Fill(frame, Palette.SkyLight, ImageShape.RoundedRectangle, 20f);
        frame.sceneObject.AddComponent<Mask>();
        // Much taller than its frame, so the mask shows only a part: raised by 28, the portrait
        // loses 57 at the bottom and 113 at the top, and 230 of its 400 remain.
        var picture = Centered("Portrait", frame, new Vector2(0f, 28f), DoggyDexCard.PortraitSize);
        card.dogImage = picture.sceneObject.AddComponent<RawImage>();
        card.dogImage.raycastTarget = false;
        card.id = Label(Element("Number", front, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(16f, -10f), new Vector2(120f, 30f)),
            "", 20, Palette.Ink.WithAlpha(0.6f), TextAnchor.MiddleLeft, bold: true);
        card.dogName = Label(Centered("Name", front, new Vector2(0f, -90f), new Vector2(250f, 40f)), "", 26, Palette.Ink, bold: true);

        card.infoButton = PillButton<JuicyButton>("InfoButton", front, "", new Vector2(104f, 164f), new Vector2(48f, 48f), Palette.Sky, Palette.SkyShade, out _, "i", 26);
        // The info object is the button itself, so DoggyDexCard.Init hides the whole button for a
        // dog not yet owned.
        card.info = card.infoButton.sceneObject;
        // Shares its place with the buy buttons below, as a card shows one or the other. The gift
        // is only a first picture, replaced when an icon is chosen.
        card.acquisitionIcon = Icon(Centered("AcquisitionIcon", front, new Vector2(0f, -140f), new Vector2(72f, 72f)), ItemIcons.Gift, Palette.White);

        var buy = Centered("Buy", front, new Vector2(0f, -140f), new Vector2(250f, 70f));
        card.buyRoot = buy.sceneObject;
        card.purchaseGroup = buy.sceneObject.AddComponent<CanvasGroup>();
        // Two buttons 120 wide at -62 and 62 leave 4 between them and fit the group's 250. The
        // group's alpha dims both together when the player's level is too low.
        card.buyButton = PillButton<JuicyButton>("BuyButton", buy, "", new Vector2(-62f, 0f), new Vector2(120f, 60f), Palette.Grass, Palette.GrassShade, out var priceText, "", 24);
        card.price = priceText;
        CoinBeside(priceText);
        card.watchAdButton = PillButton<JuicyButton>("WatchAdButton", buy, "", new Vector2(62f, 0f), new Vector2(120f, 60f), Palette.Sky, Palette.SkyShade, out var discountText, "", 24);
        card.discountPrice = discountText;
        Icon(Element("Video", discountText.transform.parent, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(24f, 0f), new Vector2(30f, 30f)),
            MenuIcons.Video, Palette.White);
        discountText.rectTransform.anchoredPosition = new Vector2(14f, 0f);

        var backSide = Centered("Back", rt, Vector2.Zero, CardSize);
        card.back = backSide.sceneObject;
        var back = Panel("BackPanel", backSide, Vector2.Zero, CardSize, Palette.Paper, 24f);
        var stats = back.sceneObject.AddComponent<DexStats>();
        card.stats = stats;
        // Sits exactly where the front's info button is, so repeated presses on one spot turn the
        // card back and forth.
        card.backButton = PillButton<JuicyButton>("FlipBack", back, "", new Vector2(104f, 164f), new Vector2(48f, 48f), Palette.Sky, Palette.SkyShade, out _, "i", 26);
        // The order counts: the values are handed to the DexStats fields by index below, so a word
        // added, removed or moved here needs the same change there, or numbers appear beside the
        // wrong words.
        string[] words =
        [
            WordIds.DoggyDex.Wins, WordIds.DoggyDex.Losses, WordIds.DoggyDex.Plays, WordIds.DoggyDex.Firsts, WordIds.DoggyDex.Seconds, WordIds.DoggyDex.Thirds,
            WordIds.DoggyDex.Fourths, WordIds.DoggyDex.Captures, WordIds.DoggyDex.Poops, WordIds.DoggyDex.Pees, WordIds.DoggyDex.Barks,
        ];
        var values = new Text[words.Length];
        for (int i = 0; i < words.Length; i++)
        {
            // Eleven lines run from 112 down to 112 - 10 * 26 = -148. The first stays below the
            // flip button, whose lower edge is at 140, and the last ends 33 above the card's edge.
            float y = 112f - i * 26f;
            Word(Centered("Stat" + i, back, new Vector2(-30f, y), new Vector2(190f, 28f)), words[i], 20, Palette.Ink, TextAnchor.MiddleLeft);
            // The words end at -30 + 95 = 65, just where the value column begins, so the two don't
            // overlap.
            values[i] = Label(Centered("Value" + i, back, new Vector2(95f, y), new Vector2(60f, 28f)), "0", 20, Palette.GrassShade, TextAnchor.MiddleRight, bold: true);
        }
        (stats.wins, stats.losses, stats.plays, stats.firsts, stats.seconds, stats.thirds) = (values[0], values[1], values[2], values[3], values[4], values[5]);
        (stats.fourths, stats.captures, stats.poops, stats.pees, stats.barks) = (values[6], values[7], values[8], values[9], values[10]);
        rt.sceneObject.SetActive(false);
        return rt.sceneObject;
    }

    private static void CoinBeside(Text label)
    {
        Icon(Element("Coin", label.transform.parent, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(24f, 0f), new Vector2(30f, 30f)),
            MenuIcons.Coin, Palette.White);
        // The coin covers 9 to 39 from the left edge, so the price moves 14 right to keep its
        // distance. The video icon and discount use the same numbers, which keeps the two buttons
        // alike.
        label.rectTransform.anchoredPosition = new Vector2(14f, 0f);
    }
}
