/*
 * Builds the object tree of the challenge reward screen in code and returns its root. Build works
 * from the outside in: the root, a dim layer, the card, then the header, the reward group and the
 * two buttons within the card. Along the way it stores the parts on the ChallengeCompleteScreen
 * component, so the screen reaches them through its fields. The item name starts empty and both
 * amounts start at zero.
 */
using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The challenge reward: a dimmed screen with a cream card, a gold header, the reward group in the middle (the item's
/// portrait on a spotlight with its name, the coins and bones on chips beneath), and the double-it and continue buttons.
/// </summary>
internal static class ChallengeCompleteScreenTemplate
{
    private static readonly Vector2 CardSize = new(620f, 560f);
    private static readonly Vector2 ButtonSize = new(250f, 84f);
    private static readonly Vector2 ChipSize = new(180f, 70f);
    /// <summary>A portrait is twice as tall as wide with the dog in its lower middle: a square of that part.</summary>
    private static readonly Rect PortraitCrop = new(0f, 0.15f, 1f, 0.5f);

    [Template(Display.Path + nameof(ChallengeCompleteScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<ChallengeCompleteScreen>(nameof(ChallengeCompleteScreen));
        var root = screen.transform;
        // The dim layer takes pointer input too, so presses beside the card do not fall through to
        // what lies beneath.
        Fill(Stretched("Dim", root), Palette.Dim.WithAlpha(0.6f), raycast: true);

        var card = Panel("Card", root, new Vector2(0f, -30f), CardSize, Palette.Paper, 34f);
        var header = Element("Header", card, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 96f));
        Fill(header, Palette.Sun, ImageShape.RoundedRectangle, 34f);
        // The header's fill rounds all four corners by 34; this square-cornered strip, 40 high,
        // covers the lower two, so the gold ends in a straight edge.
        Fill(Element("HeaderBase", header, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 40f)), Palette.Sun);
        Word(Stretched("Title", header), WordIds.Challenges.Complete, 40, Palette.Ink, bold: true);

        var reward = Centered("Reward", card, new Vector2(0f, 20f), new Vector2(520f, 300f));
        screen.rewardRoot = reward;
        var item = Centered("Item", reward, new Vector2(0f, 50f), new Vector2(220f, 200f));
        screen.itemRoot = item.sceneObject;
        Fill(Centered("Spotlight", item, new Vector2(0f, 10f), new Vector2(180f, 180f)), Palette.SkyLight, ImageShape.Circle);
        var picture = Centered("Portrait", item, new Vector2(0f, 10f), new Vector2(180f, 180f));
        screen.rewardImage = picture.sceneObject.AddComponent<RawImage>();
        screen.rewardImage.uvRect = PortraitCrop;
        screen.rewardImage.raycastTarget = false;
        screen.itemNameText = Label(Centered("ItemName", reward, new Vector2(0f, -70f), new Vector2(500f, 44f)), "", 30, Palette.Ink, bold: true);

        var coins = Chip("Coins", reward, new Vector2(-100f, -126f));
        screen.coinRoot = coins.sceneObject;
        screen.coinsText = Label(Stretched("Label", coins), "<sprite=0>0", 32, Palette.Ink, bold: true);
        var bones = Chip("Bones", reward, new Vector2(100f, -126f));
        screen.boneRoot = bones.sceneObject;
        screen.bonesText = Label(Stretched("Label", bones), "<sprite=1>0", 32, Palette.Ink, bold: true);

        // Measured from the card's centre: -280 is its lower edge, 28 the margin and 42 half a
        // button, which gives -210. The buttons' top is then at -168, below the reward group's
        // lower edge at 20 - 150 = -130.
        float y = -CardSize.Y / 2f + 28f + ButtonSize.Y / 2f;
        screen.watchAdsButton = PillButton<JuicyButton>("WatchAdsButton", card, "watch_ad", new Vector2(-140f, y), ButtonSize, Palette.Sky, Palette.SkyShade,
            out var watch, fontSize: 30);
        watch.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Challenges.DoubleReward;
        watch.alignment = TextAnchor.MiddleRight;
        // The lookup depends on PillButton naming its child Face. The icon spans 18 to 62 from
        // that child's left edge, and the right-aligned words leave it room.
        Icon(Element("Video", screen.watchAdsButton.transform.Find("Face")!, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(40f, 0f), new Vector2(44f, 44f)),
            MenuIcons.Video, Palette.White);
        screen.exitButton = PillButton<JuicyButton>("ExitButton", card, "exit", new Vector2(140f, y), ButtonSize, Palette.Grass, Palette.GrassShade, out var exit, fontSize: 30);
        exit.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Generic.Continue;
        return screen.sceneObject;
    }

    private static RectTransform Chip(string name, Transform parent, Vector2 at)
    {
        var chip = Centered(name, parent, at, ChipSize);
        // A radius of half the height, 35 for a chip 70 high, makes both ends half circles.
        Fill(chip, Palette.PaperEdge, ImageShape.RoundedRectangle, ChipSize.Y / 2f);
        return chip;
    }
}
