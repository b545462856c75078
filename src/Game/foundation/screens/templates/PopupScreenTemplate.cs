using System.Numerics;
using Engine;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The confirm pop-up: a cream card with a green header for the title, the question beneath, and a green confirm
/// button on the right of a sky-blue cancel button. The dimming and the blur behind it come from the overlay.
/// </summary>
internal static class PopupScreenTemplate
{
    private static readonly Vector2 CardSize = new(700f, 430f);
    private const float HeaderHeight = 112f;
    private static readonly Vector2 ButtonSize = new(260f, 88f);
    /// <summary>Solid, not see-through: the paw's overlapping pads would show their overlaps.</summary>
    private static readonly Color PawTint = Color.Lerp(Palette.Grass, Palette.White, 0.35f);

    [Template(Display.Path + nameof(PopupScreen))]
    private static SceneObject Build()
    {
        var popup = ScreenRoot<PopupScreen>(nameof(PopupScreen));
        var root = popup.transform;

        var card = Panel("Card", root, new Vector2(0f, 10f), CardSize, Palette.Paper, 34f);

        var header = Element("Header", card, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, HeaderHeight));
        Fill(header, Palette.Grass, ImageShape.RoundedRectangle, 34f);
        // Squares off the header's lower corners where it meets the paper.
        var square = Element("HeaderBase", header, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 40f));
        Fill(square, Palette.Grass);
        var stripe = Element("HeaderEdge", header, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 6f));
        Fill(stripe, Palette.GrassShade);

        Icon(Element("PawLeft", header, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(58f, 0f), new Vector2(52f, 52f)),
            Icons.Paw, PawTint);
        Icon(Element("PawRight", header, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Center, new Vector2(-58f, 0f), new Vector2(52f, 52f)),
            Icons.Paw, PawTint);
        var titleRt = Stretched("Title", header);
        titleRt.sizeDelta = new Vector2(-200f, 0f);
        popup.titleText = Label(titleRt, "", 42, Palette.White, TextAnchor.MiddleCenter, bold: true);

        var body = Element("Body", card, Vector2.Zero, Vector2.One, Center, new Vector2(0f, 14f), new Vector2(-90f, -HeaderHeight - 150f));
        popup.bodyText = Label(body, "", 31, Palette.Ink, TextAnchor.MiddleCenter);
        popup.bodyText.lineSpacing = 1.25f;

        float buttonY = -CardSize.Y / 2f + 30f + ButtonSize.Y / 2f;
        popup.confirmButton = PillButton<Utility.JuicyButton>("ConfirmButton", card, "confirm", new Vector2(150f, buttonY), ButtonSize,
            Palette.Grass, Palette.GrassShade, out var confirmText, fontSize: 32);
        popup.confirmText = confirmText;
        popup.cancelButton = PillButton<Utility.JuicyButton>("CancelButton", card, "cancel", new Vector2(-150f, buttonY), ButtonSize,
            Palette.Sky, Palette.SkyShade, out var cancelText, fontSize: 32);
        popup.cancelText = cancelText;
        return popup.sceneObject;
    }
}
