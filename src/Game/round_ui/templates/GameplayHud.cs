using System.Numerics;
using Engine;
using Screen.Gameplay.Elements;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The pieces of the in-round HUD, laid out on the 1280 x 720 reference and pinned to the screen's corners and edges,
/// so they keep their places on any window shape.
/// </summary>
internal static class GameplayHud
{
    public static readonly Vector2 StickSize = new(240f, 240f);
    public static readonly Vector2 HandleSize = new(110f, 110f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Dark glass behind light text over the arena.</summary>
    public static readonly Color Glass = new(0.08f, 0.12f, 0.16f, 0.45f);

    /// <summary>Behind a ranking row's points: dark enough that every seat colour, blue and brown too, reads on it.</summary>
    public static readonly Color PointsChip = new(0.05f, 0.06f, 0.08f, 0.92f);

    public const int RankingRows = 4;
    public static readonly string[] PlaceWords =
    [
        "end_game.placement.first", "end_game.placement.second", "end_game.placement.third", "end_game.placement.fourth",
    ];

    /// <summary>
    /// The stick over the whole screen: any press places it there. The background shows only while it is
    /// held (and while the tutorial makes it pulse).
    /// </summary>
    public static PawJoystick Stick(Transform parent)
    {
        var area = Stretched("StickArea", parent);
        Fill(area, new Color(0f, 0f, 0f, 0f), raycast: true);
        var background = Element("StickBackground", area, Vector2.Zero, Vector2.Zero, Center, new Vector2(220f, 220f), StickSize);
        // A white rim round a dark well: it stands out on the lawn, the sand and the water alike.
        Fill(background, new Color(1f, 1f, 1f, 0.75f), ImageShape.Circle);
        var well = Stretched("StickWell", background);
        well.sizeDelta = new Vector2(-14f, -14f);
        Fill(well, Palette.Ink.WithAlpha(0.4f), ImageShape.Circle);
        var handle = Centered("StickHandle", background, Vector2.Zero, HandleSize);
        Fill(handle, Palette.Paper, ImageShape.Circle);
        Icon(Centered("Paw", handle, Vector2.Zero, HandleSize * 0.55f), Icons.Paw, Palette.Ink.WithAlpha(0.8f));
        background.sceneObject.SetActive(false);
        var stick = area.sceneObject.AddComponent<PawJoystick>();
        stick.background = background;
        stick.handle = handle;
        return stick;
    }

    /// <summary>The round timer, top centre: a paper pill with a stopwatch, shown from the start of play.</summary>
    public static NetworkCountdown Timer(Transform parent)
    {
        var root = Element("RoundTimer", parent, Top, Top, Top, new Vector2(0f, -16f), new Vector2(210f, 76f));
        var panel = Element("Panel", root, Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        var shadow = Element("Shadow", panel, Vector2.Zero, Vector2.One, Center, new Vector2(0f, -6f), new Vector2(6f, 6f));
        Fill(shadow, Palette.Shadow, ImageShape.RoundedRectangle, 38f);
        var face = Stretched("Face", panel);
        Fill(face, Palette.Paper, ImageShape.RoundedRectangle, 38f);
        Icon(Element("Clock", panel, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(40f, 2f), new Vector2(44f, 44f)), HudIcons.Clock, Palette.SkyShade);
        var textRt = Element("Time", root, Vector2.Zero, Vector2.One, Center, new Vector2(22f, 0f), new Vector2(-60f, 0f));
        var text = Label(textRt, "2:00", 46, Palette.Ink, bold: true);
        var countdown = textRt.sceneObject.AddComponent<NetworkCountdown>();
        countdown.text = text;
        countdown.panel = panel.sceneObject;
        countdown.formatAsTimer = true;
        return countdown;
    }

    /// <summary>The live ranking, top left: one glass row per place with the place and the points in the seat's colour.</summary>
    public static RankingElement Ranking(Transform parent)
    {
        var root = Element("Ranking", parent, TopLeft, TopLeft, TopLeft, new Vector2(16f, -16f), new Vector2(196f, RankingRows * 50f));
        var ranking = root.sceneObject.AddComponent<RankingElement>();
        ranking.rankingTexts = new Text[RankingRows];
        for (int i = 0; i < RankingRows; i++)
        {
            var row = Element("Row" + (i + 1), root, TopLeft, TopLeft, TopLeft, new Vector2(0f, -i * 50f), new Vector2(196f, 44f));
            Fill(row, Glass, ImageShape.RoundedRectangle, 22f);
            var place = Element("Place", row, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(70f, 40f));
            Word(place, PlaceWords[i], 24, Palette.White, TextAnchor.MiddleLeft, bold: true);
            Icon(Element("Paw", row, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(96f, 0f), new Vector2(26f, 26f)), Icons.Paw, new Color(1f, 1f, 1f, 0.55f));
            // The points sit on a chip of their own, a light rim round near-black: a seat's colour reads on it
            // whether a dark fence post or a light tree crown is behind the row.
            var rim = Element("PointsRim", row, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-5f, 0f), new Vector2(82f, 36f));
            Fill(rim, new Color(1f, 1f, 1f, 0.7f), ImageShape.RoundedRectangle, 18f);
            var chip = Element("PointsChip", rim, Vector2.Zero, Vector2.One, Center, Vector2.Zero, new Vector2(-4f, -4f));
            Fill(chip, PointsChip, ImageShape.RoundedRectangle, 16f);
            var points = Element("Points", row, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(64f, 40f));
            ranking.rankingTexts[i] = Label(points, "0", 30, Palette.White, TextAnchor.MiddleRight, bold: true);
        }
        return ranking;
    }

    /// <summary>The event log under the ranking: lines of white text, newest on top.</summary>
    public static LoggingElement EventLog(Transform parent)
    {
        var root = Element("EventLog", parent, TopLeft, TopLeft, TopLeft, new Vector2(18f, -232f), new Vector2(560f, 180f));
        var logging = root.sceneObject.AddComponent<LoggingElement>();
        var content = Element("Content", root, TopLeft, TopLeft, TopLeft, Vector2.Zero, new Vector2(560f, 180f));
        logging.content = content;
        var lineRt = Element("Line", root, TopLeft, TopLeft, TopLeft, Vector2.Zero, new Vector2(560f, 32f));
        var line = lineRt.sceneObject.AddComponent<Gameplay.Elements.Log>();
        var backing = Element("Glass", lineRt, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(200f, 32f));
        line.backing = Fill(backing, LoggingElement.LineGlass, ImageShape.RoundedRectangle, 16f);
        var words = Element("Words", lineRt, Vector2.Zero, Vector2.One, Center, new Vector2(12f, 0f), new Vector2(-12f, 0f));
        line.text = Label(words, "", 22, Palette.White, TextAnchor.MiddleLeft, bold: true);
        line.text.wordWrap = false;
        lineRt.sceneObject.SetActive(false);
        logging.logTemplate = line;
        root.sceneObject.AddComponent<LoggingEventHandler>().log = logging;
        return logging;
    }

    /// <summary>The in-round settings button, top right.</summary>
    public static JuicyButton SettingsButton(Transform parent)
    {
        var rt = Element("Settings", parent, TopRight, TopRight, TopRight, new Vector2(-16f, -16f), new Vector2(76f, 76f));
        var face = Fill(rt, Palette.Paper, ImageShape.Circle, raycast: true);
        Icon(Centered("Gear", rt, Vector2.Zero, new Vector2(48f, 48f)), HudIcons.Gear, Palette.Ink);
        var button = rt.sceneObject.AddComponent<JuicyButton>();
        button.UUID = "settings";
        button.targetGraphic = face;
        return button;
    }

    /// <summary>
    /// The powerup button (bottom right) with its slot-machine window over it, and the quick bark beside it. Both show
    /// their keys.
    /// </summary>
    public static PowerElement Power(Transform parent)
    {
        var root = Element("Power", parent, BottomRight, BottomRight, BottomRight, new Vector2(-24f, 24f), new Vector2(320f, 170f));
        var power = root.sceneObject.AddComponent<PowerElement>();

        var barkRt = Element("QuickBark", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0f, 10f), new Vector2(124f, 124f));
        var bark = RoundButton(barkRt, "quick_bark", Palette.Sky, Palette.SkyShade, out var barkFace);
        Icon(Centered("Icon", barkFace, new Vector2(0f, 4f), new Vector2(70f, 70f)), HudIcons.Bark, Palette.White);
        var cover = Stretched("CooldownCover", barkFace);
        Fill(cover, new Color(0.05f, 0.16f, 0.3f, 0.6f), ImageShape.Circle);
        cover.sceneObject.SetActive(false);
        var cooldownRt = Centered("Cooldown", barkFace, Vector2.Zero, new Vector2(110f, 80f));
        var quickBark = barkRt.sceneObject.AddComponent<QuickBarkElement>();
        quickBark.powerButton = bark;
        quickBark.coolDownCover = cover.sceneObject;
        quickBark.coolDownText = Label(cooldownRt, "", 56, Palette.White, bold: true);
        KeyCap(barkRt, "Q", new Vector2(-4f, 4f));
        power.quickBarkElement = quickBark;

        var buttonRt = Element("Powerup", root, BottomRight, BottomRight, BottomRight, Vector2.Zero, new Vector2(170f, 170f));
        var button = RoundButton(buttonRt, "powerup", Palette.Sun, Palette.SunShade, out var face);
        power.powerupIcon = Fill(Centered("Icon", face, Vector2.Zero, new Vector2(112f, 112f)), Palette.White);
        KeyCap(buttonRt, "E", new Vector2(-4f, 4f));
        power.powerupButton = button;
        // Over the button, not inside it: while the decoys run its window takes the touches meant for the button.
        power.slotMachine = SlotMachine(root);
        return power;
    }

    /// <summary>A one-icon window over the powerup button's face; the decoys scroll down through it.</summary>
    private static SlotMachine SlotMachine(RectTransform power)
    {
        var root = Element("SlotMachine", power, BottomRight, BottomRight, Center, new Vector2(-85f, 90f), new Vector2(118f, 118f));
        var machine = root.sceneObject.AddComponent<SlotMachine>();
        var windowRt = Stretched("Window", root);
        machine.mask = Fill(windowRt, Palette.Sun, ImageShape.RoundedRectangle, 40f);
        windowRt.sceneObject.AddComponent<Mask>();
        var content = Element("Content", windowRt, Vector2.Zero, Vector2.Zero, new Vector2(0f, -1f), Vector2.Zero, new Vector2(118f, 118f));
        machine.content = content;
        machine.topSlot = Fill(Centered("TopSlot", content, Vector2.Zero, new Vector2(108f, 108f)), Palette.White);
        machine.botSlot = Fill(Centered("BotSlot", content, new Vector2(0f, -118f), new Vector2(108f, 108f)), Palette.White);
        machine.powerups = PowerupDecoys.Load();
        return machine;
    }

    /// <summary>The mini-game's hold button, above the powerup: shown while the dog drinks or pees; space holds it.</summary>
    public static MiniGameElement MiniGame(Transform parent)
    {
        var root = Element("MiniGame", parent, BottomRight, BottomRight, BottomRight, new Vector2(-24f, 214f), new Vector2(170f, 170f));
        var element = root.sceneObject.AddComponent<MiniGameElement>();
        var buttonRt = Stretched("HoldButton", root);
        var button = RoundButton(buttonRt, "mini_game", Palette.Grass, Palette.GrassShade, out var face);
        button.RemoveSounds();
        var aim = Icon(Centered("Aim", face, new Vector2(0f, 16f), new Vector2(84f, 84f)), HudIcons.Fountain, Palette.White);
        Localization.FitTextToWidth.On(Word(Centered("Hold", face, new Vector2(0f, -46f), new Vector2(150f, 40f)), "gameplay.minigame.hold.label", 30, Palette.White, bold: true), 150f, 22);
        KeyCap(buttonRt, "Space", new Vector2(-4f, 4f), 112f, Localization.WordIds.Generic.KeySpace);
        buttonRt.sceneObject.AddComponent<MiniGameButtonReleaser>();
        var changer = buttonRt.sceneObject.AddComponent<AimSpriteChanger>();
        changer.m_aimButtonImage = aim;
        changer.m_aimFountainSprite = HudIcons.Fountain;
        changer.m_aimTreeSprite = HudIcons.Tree;
        element.miniGameButton = button;
        return element;
    }

    /// <summary>The bladder gauge (two bladders, the second for the bigger bladder); the round keeps it hidden.</summary>
    public static WaterElement Water(Transform parent)
    {
        var root = Element("Water", parent, new Vector2(0f, 0f), new Vector2(0f, 0f), Vector2.Zero, new Vector2(20f, 20f), new Vector2(60f, 200f));
        var water = root.sceneObject.AddComponent<WaterElement>();
        var first = Fill(Element("Bladder", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(28f, 200f)), Palette.Sky, ImageShape.RoundedRectangle, 14f);
        var doubleBar = Element("DoubleBladder", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(32f, 0f), new Vector2(28f, 200f));
        var second = Fill(doubleBar, Palette.SkyShade, ImageShape.RoundedRectangle, 14f);
        first.fillMethod = second.fillMethod = FillMethod.Vertical;
        water.bladders = [first, second];
        water.doubleBladderBar = doubleBar.sceneObject;
        doubleBar.sceneObject.SetActive(false);
        return water;
    }

    /// <summary>The tree-reset flash: a darkening layer and a white one over the arena, both clear at rest.</summary>
    public static Elements.Flash Flash(Transform parent)
    {
        var root = Stretched("Flash", parent);
        var flash = root.sceneObject.AddComponent<Elements.Flash>();
        flash.overlay = Fill(Stretched("Overlay", root), Color.black.WithAlpha(0f));
        flash.flash = Fill(Stretched("White", root), Color.white.WithAlpha(0f));
        return flash;
    }

    /// <summary>The parasite vignette: a sickly green tint with blobs creeping in at the four corners.</summary>
    public static Elements.Parasite Parasite(Transform parent)
    {
        var root = Stretched("Parasite", parent);
        var parasite = root.sceneObject.AddComponent<Elements.Parasite>();
        var content = Stretched("Content", root);
        parasite.content = content.sceneObject;
        parasite.vignette = Fill(Stretched("Vignette", content), parasite.vignetteColor.WithAlpha(0f));
        var size = new Vector2(300f, 300f);
        parasite.topLeft = Corner(content, "TopLeft", TopLeft, size);
        parasite.topRight = Corner(content, "TopRight", TopRight, size);
        parasite.botLeft = Corner(content, "BotLeft", Vector2.Zero, size);
        parasite.botRight = Corner(content, "BotRight", BottomRight, size);
        return parasite;
    }

    private static Image Corner(RectTransform parent, string name, Vector2 corner, Vector2 size)
    {
        var rt = Element(name, parent, corner, corner, Center, Vector2.Zero, size);
        // Each corner's blobs face into the screen.
        rt.localScale = new Vector3(corner.X > 0.5f ? -1f : 1f, corner.Y > 0.5f ? 1f : -1f, 1f);
        return Icon(rt, HudIcons.Blobs, Color.white.WithAlpha(0f));
    }

    /// <summary>A round button with a darker lip under its face; returns the button, the face is its child "Face".</summary>
    private static JuicyButton RoundButton(RectTransform rt, string uuid, Color face, Color lip, out RectTransform faceRt)
    {
        Fill(rt, lip, ImageShape.Circle, raycast: true);
        faceRt = Element("Face", rt, Vector2.Zero, Vector2.One, Center, new Vector2(0f, 5f), new Vector2(0f, -10f));
        var faceImage = Fill(faceRt, face, ImageShape.Circle);
        var button = rt.sceneObject.AddComponent<JuicyButton>();
        button.UUID = uuid;
        button.targetGraphic = faceImage;
        return button;
    }

    /// <summary>A small paper key cap at a button's top-left, naming the key that presses it on a keyboard.</summary>
    private static void KeyCap(RectTransform button, string key, Vector2 offset, float width = 38f, string? wordId = null)
    {
        var cap = Element("Key" + key, button, TopLeft, TopLeft, TopLeft, offset, new Vector2(width, 38f));
        var shadow = Element("Shadow", cap, Vector2.Zero, Vector2.One, Center, new Vector2(0f, -4f), Vector2.Zero);
        Fill(shadow, Palette.Shadow, ImageShape.RoundedRectangle, 9f);
        Fill(Stretched("Face", cap), Palette.Paper, ImageShape.RoundedRectangle, 9f);
        // A letter reads the same in every language; a named key ("Leertaste") comes from the sheet.
        if (wordId != null) Word(Stretched("Label", cap), wordId, 20, Palette.Ink, bold: true);
        else Label(Stretched("Label", cap), key, 24, Palette.Ink, bold: true);
    }
}
