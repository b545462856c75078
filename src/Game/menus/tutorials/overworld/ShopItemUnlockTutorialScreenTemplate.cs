/*
 * Builds the hint's screen and fills the two fields that ShopItemUnlockTutorialScreen.Init relies
 * on: the label it writes the reason into and the button whose press closes the hint.
 */
using System.Numerics;
using Engine;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen.OverworldTutorials;

/// <summary>The locked-item hint: a paper card with the reason, over the shop's action area; the whole card is its button.</summary>
internal static class ShopItemUnlockTutorialScreenTemplate
{
    [Template(Display.Path + nameof(ShopItemUnlockTutorialScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<ShopItemUnlockTutorialScreen>(nameof(ShopItemUnlockTutorialScreen));
        var card = Panel("Card", screen.transform, new Vector2(0f, -170f), new Vector2(720f, 170f), Palette.Paper, 32f);
        // Stretched across the card's bottom with 40 taken off the width: a strip 680 wide and 6
        // high.
        var edge = Element("Edge", card, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(-40f, 6f));
        Fill(edge, Palette.PaperEdge);
        var words = Element("Text", card, Vector2.Zero, Vector2.One, Center, Vector2.Zero, new Vector2(-60f, -30f));
        // Empty until Init sets the text.
        screen.tmp_text = Label(words, "", 30, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        screen.tmp_text.wordWrap = true;
        var button = card.sceneObject.AddComponent<JuicyButton>();
        button.UUID = "hint_close";
        // The card's own Image serves as the button's graphic, so no separate close button is
        // built.
        button.targetGraphic = card.GetComponent<Image>();
        screen.disableButton = button;
        return screen.sceneObject;
    }
}
