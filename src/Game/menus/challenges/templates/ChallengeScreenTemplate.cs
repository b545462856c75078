/*
 * Builds the object tree of the challenge screen and returns its root. Build lays a wash and a
 * title on the root, then a strip with three chips, and stores the chips, their labels, the item
 * image and three item sprites on the ChallengeScreen component. That screen's Populate later
 * writes the amounts, picks one of the sprites and hides the chips that do not apply; it skips a
 * chip or label left unset here.
 */
using System.Numerics;
using Engine;
using Localization;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The challenge screen: a sky wash over the map, the title beside the back button, room in the middle for the large
/// challenge card, and beneath it a paper strip of what the set pays: coins, bones and the kind of item.
/// </summary>
internal static class ChallengeScreenTemplate
{
    private static readonly Vector2 ChipSize = new(140f, 84f);

    [Template(Display.Path + nameof(ChallengeScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<ChallengeScreen>(nameof(ChallengeScreen));
        var root = screen.transform;
        Fill(Stretched("Wash", root), Palette.SkyShade.WithAlpha(0.92f), raycast: true);
        var topLeft = new Vector2(0f, 1f);
        Word(Element("Title", root, topLeft, topLeft, topLeft, new Vector2(150f, -30f), new Vector2(480f, 74f)), WordIds.Challenges.Title, 50, Palette.White,
            TextAnchor.MiddleLeft, bold: true);

        var strip = Panel("Rewards", root, new Vector2(0f, -230f), new Vector2(640f, 130f), Palette.Paper, 30f);
        Localization.FitTextToWidth.On(Word(Element("Label", strip, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(26f, 0f), new Vector2(120f, 60f)),
            WordIds.Challenges.Reward, 28, Palette.Ink, TextAnchor.MiddleLeft, bold: true), 120f, 18);
        // Stretched over the strip with 160 taken off its width: 480 wide, ending 20 short of the
        // strip's right edge. The chips are anchored to its right end and placed leftwards from
        // there.
        var chips = Element("Chips", strip, Vector2.Zero, Vector2.One, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(-160f, 0f));

        // Each chip sits one width plus a gap of 12 further left: centres at -80 for the item,
        // -232 for the bones and -384 for the coins. The -80 is half a chip plus 10 and does not
        // follow ChipSize. The places are fixed, so a hidden chip leaves its space empty.
        var coins = Chip("Coins", chips, new Vector2(-80f - 2f * (ChipSize.X + 12f), 0f));
        screen.coinsRoot = coins.sceneObject;
        screen.coinRewardLabel = Label(Stretched("Label", coins), "<sprite=0>0", 30, Palette.Ink, bold: true);
        var bones = Chip("Bones", chips, new Vector2(-80f - (ChipSize.X + 12f), 0f));
        screen.bonesRoot = bones.sceneObject;
        screen.boneRewardLabel = Label(Stretched("Label", bones), "<sprite=1>0", 30, Palette.Ink, bold: true);
        var item = Chip("Item", chips, new Vector2(-80f, 0f));
        screen.itemRoot = item.sceneObject;
        Icon(Element("Plus", item, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(30f, 0f), new Vector2(30f, 30f)), PlusSign, Palette.Grass);
        screen.itemImage = Icon(Element("Image", item, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Center, new Vector2(-48f, 0f), new Vector2(58f, 58f)), Icons.Paw, Palette.Ink);
        // Populate swaps the sprite in this 58 by 58 box, so each keeps its own proportions
        // instead of being stretched square.
        screen.itemImage.preserveAspect = true;
        screen.dogSprite = Icons.Paw;
        screen.hatSprite = ShopIcons.Hat;
        screen.costumeSprite = ShopIcons.Costume;
        return screen.sceneObject;
    }

    private static RectTransform Chip(string name, Transform parent, Vector2 at)
    {
        var chip = Element(name, parent, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Center, at, ChipSize);
        Fill(chip, Palette.PaperEdge, ImageShape.RoundedRectangle, ChipSize.Y / 2f);
        return chip;
    }

    /// <summary>A plus: an item comes with the coins and bones.</summary>
    private static readonly Sprite PlusSign = new("Plus",
        SpriteShape.RoundedBox(new Vector2(0.4f, 0.1f), new Vector2(0.6f, 0.9f), 0.06f, Color.white),
        SpriteShape.RoundedBox(new Vector2(0.1f, 0.4f), new Vector2(0.9f, 0.6f), 0.06f, Color.white));
}
