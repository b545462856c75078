using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The park purchase question: a cream card low on the screen, so the overgrown park stays in view above it, with
/// "Unlock: the park's name", the price in bones on a tag, and no and yes buttons. The wallet sits in its corner.
/// </summary>
internal static class ParkPurchaseScreenTemplate
{
    private static readonly Vector2 CardSize = new(560f, 300f);
    private static readonly Vector2 ButtonSize = new(220f, 84f);

    [Template(Display.Path + nameof(ParkPurchaseScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<ParkPurchaseScreen>(nameof(ParkPurchaseScreen));
        var root = screen.transform;
        Fill(Stretched("Dim", root), Palette.Dim.WithAlpha(0.35f), raycast: true);
        var card = Panel("Card", root, new Vector2(0f, -170f), CardSize, Palette.Paper, 34f);
        screen.unlockText = Label(Centered("Unlock", card, new Vector2(0f, 96f), new Vector2(520f, 56f)), "", 36, Palette.Ink, bold: true);

        var price = Centered("Price", card, new Vector2(0f, 20f), new Vector2(200f, 70f));
        Fill(price, Palette.PaperEdge, ImageShape.RoundedRectangle, 35f);
        Icon(Element("Bone", price, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(44f, 0f), new Vector2(60f, 60f)), MenuIcons.Bone, Color.white);
        screen.costText = Label(Element("Cost", price, Vector2.Zero, Vector2.One, Center, new Vector2(30f, 0f), new Vector2(-80f, 0f)), "", 38, Palette.Ink, bold: true);

        float y = -CardSize.Y / 2f + 28f + ButtonSize.Y / 2f;
        PillButton<JuicyButton>("NoButton", card, ParkPurchaseScreen.NoButtonId, new Vector2(-125f, y), ButtonSize, Palette.Sky, Palette.SkyShade, out var no, fontSize: 32);
        no.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Generic.No;
        PillButton<ParkPurchaseYesButton>("YesButton", card, ParkPurchaseScreen.YesButtonId, new Vector2(125f, y), ButtonSize, Palette.Grass, Palette.GrassShade, out var yes, fontSize: 32);
        yes.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Generic.Yes;
        return screen.sceneObject;
    }
}
