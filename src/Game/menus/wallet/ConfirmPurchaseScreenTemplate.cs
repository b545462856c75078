using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The purchase pop-up: a cream card over a dimmed screen, a green header asking "Buy this?", the item's picture on a
/// sky-blue spotlight, its name and its price in coins, and cancel and buy buttons. The wallet sits in the corner.
/// </summary>
internal static class ConfirmPurchaseScreenTemplate
{
    private static readonly Vector2 CardSize = new(560f, 580f);
    private static readonly Vector2 ButtonSize = new(220f, 84f);
    /// <summary>A portrait is twice as tall as wide with the dog in its lower middle: show that part.</summary>
    private static readonly Rect PortraitCrop = new(0f, 0.13f, 1f, 0.6f);

    [Template(Display.Path + nameof(ConfirmPurchaseScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<ConfirmPurchaseScreen>(nameof(ConfirmPurchaseScreen));
        var root = screen.transform;
        // The dimming is part of the pop-up, so it comes and goes with it and blocks taps on the screen beneath.
        Fill(Stretched("Dim", root), Palette.Dim.WithAlpha(0.6f), raycast: true);
        screen.group = screen.GetCanvasGroup();

        var card = Panel("Card", root, new Vector2(0f, -32f), CardSize, Palette.Paper, 34f);
        var header = Element("Header", card, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 96f));
        Fill(header, Palette.Grass, ImageShape.RoundedRectangle, 34f);
        Fill(Element("HeaderBase", header, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 40f)), Palette.Grass);
        Word(Stretched("Title", header), WordIds.Wallet.ConfirmTitle, 40, Palette.White, bold: true);

        var spot = Centered("Spotlight", card, new Vector2(0f, 88f), new Vector2(250f, 250f));
        Fill(spot, Palette.SkyLight, ImageShape.Circle);
        var imageRt = Centered("Image", card, new Vector2(0f, 88f), new Vector2(200f, 200f));
        screen.image = Fill(imageRt, Palette.White);
        screen.image.preserveAspect = true;
        var rawRt = Centered("RawImage", card, new Vector2(0f, 80f), new Vector2(250f, 280f));
        screen.rawImage = rawRt.sceneObject.AddComponent<RawImage>();
        screen.rawImage.uvRect = PortraitCrop;
        screen.rawImage.raycastTarget = false;

        screen.purchaseLabel = Label(Centered("Name", card, new Vector2(0f, -82f), new Vector2(480f, 50f)), "", 34, Palette.Ink, bold: true);
        var price = Centered("Price", card, new Vector2(0f, -138f), new Vector2(220f, 56f));
        Fill(price, Palette.PaperEdge, ImageShape.RoundedRectangle, 28f);
        Icon(Element("Coin", price, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(34f, 0f), new Vector2(42f, 42f)), MenuIcons.Coin, Palette.White);
        screen.costLabel = Label(Element("Cost", price, Vector2.Zero, Vector2.One, Center, new Vector2(22f, 0f), new Vector2(-60f, 0f)), "0", 32, Palette.Ink, bold: true);

        float y = -CardSize.Y / 2f + 28f + ButtonSize.Y / 2f;
        screen.cancelButton = PillButton<JuicyButton>("CancelButton", card, "cancel", new Vector2(-125f, y), ButtonSize,
            Palette.Sky, Palette.SkyShade, out var cancelText, fontSize: 32);
        cancelText.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Generic.Cancel;
        screen.acceptButton = PillButton<JuicyButton>("AcceptButton", card, "accept", new Vector2(125f, y), ButtonSize,
            Palette.Grass, Palette.GrassShade, out var acceptText, fontSize: 32);
        acceptText.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Generic.Buy;
        return screen.sceneObject;
    }
}
