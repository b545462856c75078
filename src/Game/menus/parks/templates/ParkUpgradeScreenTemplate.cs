using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The park upgrade screen: a heading card at the top with the park's name and a row of eight level pips, the next
/// level's reward on a card in the lower left (its picture on a spotlight, a padlock over it while the level is out of
/// reach, its name and the level it needs), and the buy button in the lower right. The park in the middle stays free to
/// turn.
/// </summary>
internal static class ParkUpgradeScreenTemplate
{
    private static readonly Color Berry = Color.FromBytes(0xD0, 0x34, 0x2A);
    private static readonly Vector2 PipSize = new(44f, 18f);

    [Template(Display.Path + nameof(ParkUpgradeScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<ParkUpgradeScreen>(nameof(ParkUpgradeScreen));
        // Between the back button and the wallet, which share the top edge with it.
        var top = new Vector2(0f, 1f);
        var card = Element("Card", screen.transform, top, top, top, new Vector2(150f, -24f), new Vector2(520f, 160f));
        Fill(card, Palette.Paper.WithAlpha(0.95f), ImageShape.RoundedRectangle, 30f);
        Word(Centered("Heading", card, new Vector2(0f, 50f), new Vector2(480f, 36f)), WordIds.Parks.UpgradeTitle, 24, Palette.Ink.WithAlpha(0.7f), bold: true);
        screen.parkNameText = Label(Centered("ParkName", card, new Vector2(0f, 8f), new Vector2(480f, 52f)), "", 40, Palette.Ink, bold: true);

        var pips = Centered("Pips", card, new Vector2(0f, -46f), new Vector2(8 * (PipSize.X + 10f), PipSize.Y + 10f));
        Fill(pips, Palette.PaperEdge, ImageShape.RoundedRectangle, (PipSize.Y + 10f) / 2f);
        for (int i = 0; i < 8; i++)
        {
            var at = new Vector2((i - 3.5f) * (PipSize.X + 10f), 0f);
            Fill(Centered("Slot " + (i + 1), pips, at, PipSize), Palette.Ink.WithAlpha(0.15f), ImageShape.RoundedRectangle, PipSize.Y / 2f);
            screen.upgradeImages.Add(Fill(Centered("Pip " + (i + 1), pips, at, PipSize), Color.white, ImageShape.RoundedRectangle, PipSize.Y / 2f));
            screen.lerpedColours[i] = Color.Lerp(Palette.Sun, Palette.Grass, i / 7f);
        }

        var bottomLeft = new Vector2(0f, 0f);
        var reward = Element("Reward", screen.transform, bottomLeft, bottomLeft, bottomLeft, new Vector2(28f, 28f), new Vector2(520f, 200f));
        Fill(reward, Palette.Paper.WithAlpha(0.95f), ImageShape.RoundedRectangle, 30f);
        var spot = Element("Spotlight", reward, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(100f, 0f), new Vector2(164f, 164f));
        Fill(spot, Palette.SkyLight, ImageShape.Circle);
        // The portrait is square and no larger than the spotlight, so nothing of it spills over the card.
        spot.sceneObject.AddComponent<Mask>();
        screen.centerImage = Fill(Centered("CenterImage", spot, Vector2.Zero, new Vector2(124f, 124f)), Color.white);
        screen.centerImage.preserveAspect = true;
        var raw = Centered("CenterImageRaw", spot, Vector2.Zero, new Vector2(164f, 164f));
        screen.centerImageRaw = raw.sceneObject.AddComponent<RawImage>();
        screen.centerImageRaw.raycastTarget = false;
        var padlock = Centered("Lock", spot, new Vector2(44f, -44f), new Vector2(70f, 70f));
        Fill(padlock, Palette.Ink, ImageShape.Circle);
        Icon(Centered("Padlock", padlock, Vector2.Zero, new Vector2(46f, 46f)), ShopIcons.Padlock, Palette.Sun);
        screen.lockImage = padlock.sceneObject;

        var words = Element("Words", reward, Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(200f, 0f), new Vector2(-220f, -30f));
        Word(Element("Next", words, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 34f)), WordIds.Parks.NextReward, 22,
            Palette.Ink.WithAlpha(0.6f), TextAnchor.MiddleLeft, bold: true);
        screen.itemNameText = Label(Element("ItemName", words, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Center, new Vector2(0f, 6f), new Vector2(0f, 80f)), "", 30,
            Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        screen.itemNameText.wordWrap = true;
        screen.lockedDescText = Label(Element("LockedDesc", words, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 34f)), "", 22,
            Berry, TextAnchor.MiddleLeft, bold: true);

        var bottomRight = new Vector2(1f, 0f);
        var slot = Element("BuySlot", screen.transform, bottomRight, bottomRight, bottomRight, new Vector2(-40f, 48f), new Vector2(280f, 100f));
        var buy = PillButton<JuicyButton>("BuyButton", slot, ParkUpgradeScreen.BuyButtonId, Vector2.Zero, new Vector2(280f, 100f), Palette.Grass, Palette.GrassShade,
            out var buttonText, fontSize: 34);
        screen.buttonText = buttonText;
        var face = buy.transform.Find("Face")!;
        var coin = Element("Coin", face, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(60f, 0f), new Vector2(52f, 52f));
        Icon(coin, MenuIcons.Coin, Color.white);
        screen.buttonCoinImage = coin.sceneObject;
        screen.costText = Label(Element("Cost", face, Vector2.Zero, Vector2.One, Center, new Vector2(30f, 0f), new Vector2(-90f, 0f)), "", 38, Palette.White, bold: true);
        return screen.sceneObject;
    }
}
