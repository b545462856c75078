/*
 * Builds the scene objects of the three cup screens in code, each under the display path of its
 * screen class. Every builder makes the root, adds children from back to front, stores the parts
 * the screen works with in the screen's public fields, and returns the root object. Title, Row and
 * Bit are helpers for the shared heading and for the standings' row and points label. Many texts
 * are left empty here, so a builder fixes place, size and style rather than the final words.
 */
using System.Numerics;
using Engine;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen.Cup;

/// <summary>The cup's screens: the tutorial card, the standings between matches and the end of the cup.</summary>
internal static class CupScreenTemplates
{
    /// <summary>
    /// Size of a player's row and of the slots behind it, so a row moved to a slot's position
    /// covers it exactly.
    /// </summary>
    public static readonly Vector2 RowSize = new(280f, 66f);
    /// <summary>
    /// The four slot centres fall at 130, 46, -38 and -122. With rows 66 high, a step of 84 leaves
    /// 18 units between them.
    /// </summary>
    private const float FirstSlotY = 130f, SlotStep = 84f;
    private static readonly Color Backdrop = Palette.Dim.WithAlpha(0.72f);
    private static readonly Color RowColor = Color.FromBytes(0x26, 0x2E, 0x42);

    /// <summary>
    /// The star row and the rewards share the centre (0, 60) of the card and overlap while both are
    /// visible. The rewards therefore have one root, so the whole set can be shown or hidden at
    /// once.
    /// </summary>
    [Template(Display.Path + nameof(CupTutorialScreen))]
    private static SceneObject BuildTutorial()
    {
        var screen = ScreenRoot<CupTutorialScreen>(nameof(CupTutorialScreen));
        var root = screen.transform;
        Fill(Stretched("Dim", root), Backdrop, raycast: true);
        var card = Panel("Card", root, new Vector2(0f, 0f), new Vector2(720f, 460f), Palette.Paper);
        Title(card, new Vector2(0f, 180f), 46, Palette.Ink);
        screen.starGroup = CupStarGroup.Attach(card, new Vector2(0f, 60f), 110f);
        var rewards = Centered("Rewards", card, new Vector2(0f, 60f), new Vector2(600f, 160f));
        CupTrophyElement.Attach(rewards, new Vector2(-170f, 0f), 120f).Set(CupMode.CupTrophy.Bronze);
        // Gold stands in the middle, larger and 10 units higher, with bronze on its left and
        // silver on its right, like a podium.
        CupTrophyElement.Attach(rewards, new Vector2(0f, 10f), 150f).Set(CupMode.CupTrophy.Gold);
        CupTrophyElement.Attach(rewards, new Vector2(170f, 0f), 120f).Set(CupMode.CupTrophy.Silver);
        screen.rewardsRoot = rewards.sceneObject;
        screen.infoText = Label(Centered("Info", card, new Vector2(0f, -70f), new Vector2(640f, 90f)), "", 32, Palette.Ink, bold: true);
        screen.nextButton = PillButton<JuicyButton>("Next", card, "next", new Vector2(0f, -170f), new Vector2(300f, 84f),
            Palette.Grass, Palette.GrassShade, out screen.nextText, "", 34);
        return screen.sceneObject;
    }

    [Template(Display.Path + nameof(CupScreen))]
    private static SceneObject BuildStandings()
    {
        var screen = ScreenRoot<CupScreen>(nameof(CupScreen));
        var root = screen.transform;
        Fill(Stretched("Dim", root), Backdrop, raycast: true);
        Title(root, new Vector2(0f, 312f), 44, Palette.Sun);
        Word(Centered("Standings", root, new Vector2(0f, 262f), new Vector2(600f, 50f)), Localization.WordIds.Cup.Standings, 34, Palette.Paper, bold: true);
        screen.starGroup = CupStarGroup.Attach(root, new Vector2(0f, 200f), 70f);

        // One slot per place, first place on top. GameplayHud.PlaceWords is read with the same
        // index and needs at least as many entries.
        var slots = new RectTransform[4];
        for (int i = 0; i < slots.Length; i++)
        {
            float y = FirstSlotY - i * SlotStep;
            Word(Centered("Place" + (i + 1), root, new Vector2(-220f, y), new Vector2(110f, 70f)), GameplayHud.PlaceWords[i], 38, Palette.Sun, bold: true);
            // The slot spans -160 to 120 across and the place word -275 to -165, which leaves 5
            // units between them.
            slots[i] = Centered("Slot" + (i + 1), root, new Vector2(-20f, y), RowSize);
            Fill(slots[i], GameplayHud.Glass, ImageShape.RoundedRectangle, 33f);
        }
        screen.rankPositions = slots;
        // Added after the slots, so the row and the points label are drawn over the slot fills.
        screen.rankTemplate = Row(root);
        screen.bitTemplate = Bit(root);

        screen.startBtn = PillButton<JuicyButton>("Start", root, "start", new Vector2(0f, -258f), new Vector2(340f, 88f),
            Palette.Grass, Palette.GrassShade, out var label, "", 36);
        // The button is built with an empty caption; its words come from this component's word id.
        label.sceneObject.AddComponent<Localization.LocalizedTextField>().wordID = Localization.WordIds.Cup.Start;

        // Anchors and pivot are all at the top right corner, so the button keeps 24 units from
        // both edges at any screen size.
        var settings = Element("Settings", root, Vector2.One, Vector2.One, Vector2.One, new Vector2(-24f, -24f), new Vector2(84f, 84f));
        Fill(settings, Palette.SkyShade, ImageShape.Circle, raycast: true);
        // The face is 8 units smaller than the button and raised by 4: its top is flush with the
        // button's, and 8 units of the darker disc show below it as a rim.
        var face = Element("Face", settings, Vector2.Zero, Vector2.One, Center, new Vector2(0f, 4f), new Vector2(-8f, -8f));
        var faceImage = Fill(face, Palette.Sky, ImageShape.Circle);
        Icon(Centered("Gear", face, Vector2.Zero, new Vector2(50f, 50f)), HudIcons.Gear, Palette.White);
        var settingsButton = settings.sceneObject.AddComponent<JuicyButton>();
        settingsButton.UUID = "settings";
        // The outer disc takes the pointer hits, while the button's state feedback applies to the
        // face.
        settingsButton.targetGraphic = faceImage;
        screen.settingsBtn = settingsButton;
        return screen.sceneObject;
    }

    [Template(Display.Path + nameof(CupEndScreen))]
    private static SceneObject BuildEnd()
    {
        var screen = ScreenRoot<CupEndScreen>(nameof(CupEndScreen));
        var root = screen.transform;
        Fill(Stretched("Dim", root), Palette.Dim.WithAlpha(0.82f), raycast: true);

        // A full-screen button under the rest of the screen. Its fill is fully transparent but
        // still takes raycasts, and without colours or ease it gives no visible response to a tap.
        var skip = Stretched("TapToSkip", root);
        var shade = Fill(skip, new Color(0f, 0f, 0f, 0f), raycast: true);
        var tap = skip.sceneObject.AddComponent<JuicyButton>();
        tap.UUID = "tap_to_skip";
        tap.targetGraphic = shade;
        tap.colors = ColorBlock.none;
        tap.ease = null;
        screen.tapToSkipBtn = tap;

        // The stars' home is at the top; the animation starts them large in the middle and brings them back here.
        var stars = CupStarGroup.Attach(root, Vector2.Zero, 72f);
        var starsRt = (RectTransform)stars.transform;
        // The star row was attached at the centre; with its anchors moved to the top edge, the
        // position below means 200 units under that edge whatever the screen height.
        starsRt.anchorMin = starsRt.anchorMax = new Vector2(0.5f, 1f);
        starsRt.anchoredPosition = new Vector2(0f, -200f);
        screen.starGroup = stars;

        // The stars stay outside this group, so changing its alpha affects the title, trophy,
        // rewards and texts but not the stars.
        var content = Stretched("Content", root);
        screen.contentGroup = content.sceneObject.AddComponent<CanvasGroup>();
        Title(content, new Vector2(0f, 232f), 50, Palette.Sun);
        screen.trophyElement = CupTrophyElement.Attach(content, new Vector2(-200f, -30f), 230f);

        var rewards = Centered("Rewards", content, new Vector2(210f, -30f), new Vector2(300f, 300f));
        screen.rewardsRoot = rewards.sceneObject;
        // The frame holds its shadow too, so hiding the frame leaves nothing behind.
        var frame = Centered("ItemFrame", rewards, new Vector2(0f, 30f), new Vector2(170f, 210f));
        Panel("Card", frame, Vector2.Zero, new Vector2(170f, 210f), Palette.Paper, 24f);
        var portrait = Stretched("Portrait", frame).sceneObject.AddComponent<RawImage>();
        // Lets a tap on the picture pass through it instead of being caught above the skip button.
        portrait.raycastTarget = false;
        screen.rewardItemImage = portrait;
        screen.coinsText = Label(Centered("Coins", rewards, new Vector2(-70f, -115f), new Vector2(150f, 50f)), "", 32, Palette.Sun, bold: true);
        screen.bonesText = Label(Centered("Bones", rewards, new Vector2(80f, -115f), new Vector2(150f, 50f)), "", 32, Palette.Paper, bold: true);

        screen.resultText = Label(Centered("Result", content, new Vector2(0f, -208f), new Vector2(900f, 60f)), "", 40, Palette.Paper, bold: true);
        Word(Centered("Hint", content, new Vector2(0f, -275f), new Vector2(600f, 40f)), Localization.WordIds.Cup.TapToSkip, 26, Palette.Paper);
        return screen.sceneObject;
    }

    /// <summary>
    /// The label starts empty because CupTitle writes the cup's name in its Start. CupTitle finds
    /// the text with GetComponent, so it must be on the same object as the label.
    /// </summary>
    private static Text Title(Transform parent, Vector2 at, int size, Color color)
    {
        var title = Label(Centered("Title", parent, at, new Vector2(800f, 64f)), "", size, color, bold: true);
        title.sceneObject.AddComponent<CupTitle>();
        return title;
    }

    /// <summary>
    /// Builds the standings row. The texts and their ink colour are only initial values:
    /// CupRankElement.Init replaces the name, the points and both colours.
    /// </summary>
    private static CupRankElement Row(Transform root)
    {
        var rt = Centered("Row", root, Vector2.Zero, RowSize);
        // Dark, so every seat colour (the yellow too) reads on it.
        Fill(rt, RowColor, ImageShape.RoundedRectangle, 33f);
        var row = rt.sceneObject.AddComponent<CupRankElement>();
        // Stretches with the row: it begins 24 units from the left and is 110 narrower than the
        // row, so 170 wide at the present RowSize.
        row.nameText = Label(Element("Name", rt, Vector2.Zero, new Vector2(1f, 1f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(-110f, 0f)),
            "", 30, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        row.pointsText = Label(Element("Points", rt, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(80f, 0f)),
            "0", 36, Palette.Ink, TextAnchor.MiddleRight, bold: true);
        return row;
    }

    private static CupRankBit Bit(Transform root)
    {
        var rt = Centered("RankBit", root, Vector2.Zero, new Vector2(160f, 70f));
        var bit = rt.sceneObject.AddComponent<CupRankBit>();
        bit.text = Label(Stretched("Label", rt), "+0", 46, Palette.Sun, bold: true);
        // Keeps a long "+N" on one line when it is wider than the 160 units of its box.
        bit.text.wordWrap = false;
        return bit;
    }
}
