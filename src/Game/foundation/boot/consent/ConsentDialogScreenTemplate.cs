/*
 * Builds the empty consent card and stores its title, content area, button strip and close button
 * in the public fields of ConsentDialogScreen. ConsentDialogScreen.Init later fills them from a
 * dialog, so its row heights and button size have to fit the areas laid out here. The template's
 * key is Display.Path plus the screen's type name.
 */
using System.Numerics;
using Engine;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>The consent dialog's card: dimmed park behind, a sky-blue header, the content area and the button strip.</summary>
internal static class ConsentDialogScreenTemplate
{
    private static readonly Vector2 CardSize = new(940f, 660f);
    private const float HeaderHeight = 100f;

    [Template(Display.Path + nameof(ConsentDialogScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<ConsentDialogScreen>(nameof(ConsentDialogScreen));
        var root = screen.transform;
        Fill(Stretched("Dim", root), Palette.Dim.WithAlpha(0.6f), raycast: true);

        var card = Panel("Card", root, Vector2.Zero, CardSize, Palette.Paper, 34f);
        var header = Element("Header", card, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, HeaderHeight));
        Fill(header, Palette.Sky, ImageShape.RoundedRectangle, 34f);
        // Squares off the header's lower corners where it meets the paper.
        Fill(Element("HeaderBase", header, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 40f)), Palette.Sky);
        Fill(Element("HeaderEdge", header, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 6f)), Palette.SkyShade);
        Icon(Element("Paw", header, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(56f, 0f), new Vector2(50f, 50f)),
            Icons.Paw, Palette.SkyLight);
        var title = Stretched("Title", header);
        // Narrows the title to 940 - 220 = 720 units, clear of the paw and the close button.
        title.sizeDelta = new Vector2(-220f, 0f);
        screen.titleText = Label(title, "", 40, Palette.White, bold: true);

        // Negative sizes are margins on the stretched card: 940 - 80 = 860 wide and 660 - 100 -
        // 150 = 410 high, enough for two switches and a text block (2 * 138 + 74 = 350).
        screen.content = Element("Content", card, Vector2.Zero, Vector2.One, Center, new Vector2(0f, 10f), new Vector2(-80f, -HeaderHeight - 150f));
        screen.content.anchoredPosition = new Vector2(0f, 28f);
        screen.buttonRow = Element("Buttons", card, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(0f, 90f));

        // Init shows this only when the dialog may be dismissed.
        screen.closeButton = PillButton<JuicyButton>("CloseButton", header, "close", new Vector2(CardSize.X / 2f - 60f, 0f), new Vector2(70f, 70f),
            Palette.Sun, Palette.SunShade, out _, "X", 34, Palette.Ink);
        return screen.sceneObject;
    }
}
