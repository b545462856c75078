/*
 * Builds the powerup guide's object tree in code and wires its parts into the fields that the
 * screen, tile and panel components work with. Build makes the page, one hidden tile to be copied
 * and the panel, then loads the powerups to list; nothing is animated or switched on for a
 * particular powerup here. PowerupTutorialScreen.Init later copies the tile once per loaded
 * powerup, and VideoElement.Show fills the panel when a tile is released. The panel's actors draw
 * on the sprites at the end of the class, which are composed from simple shapes.
 */
using System.Numerics;
using Engine;
using Screen.Utility;
using static Screen.ScreenKit;
using P = PowerupAssetPaths;

namespace Screen.PowerupTutorial;

/// <summary>
/// The powerup guide: a sky page with its title and a grid of round paper tiles, one per powerup, and the panel that
/// opens over it: a dark backdrop, and a paper card with a little park where the powerup plays above its name and
/// description.
/// </summary>
internal static class PowerupTutorialScreenTemplate
{
    /// <summary>
    /// A 128-unit tile in the 152-unit cell set in Build leaves a gap of 24 between neighbours.
    /// </summary>
    private static readonly Vector2 TileSize = new(128f, 128f);
    /// <summary>
    /// The height is shared out from the top: 30 margin, 300 stage, 20 gap, 220 info box, 30
    /// margin, 600 in all. A change to the card or stage height has to be carried into the offsets
    /// used by Stage and Info.
    /// </summary>
    private static readonly Vector2 CardSize = new(640f, 600f);
    private static readonly Vector2 StageSize = new(580f, 300f);

    /// <summary>The guide's powerups in the order of the page: barks, boosts, mischief, lasting boosts, the strong ones.</summary>
    private static readonly string[] Shown =
    [
        P.Bark, P.SuperBark, P.PeeBark, P.Parasite, P.SpeedUp, P.DrinkFast, P.BigBladder,
        P.Ghost, P.Poo, P.SuperPoo, P.ResetTerritory, P.LockTrees, P.Shuffle, P.Sniff,
        P.SpeedPlus, P.DrinkPlus, P.PeePlus, P.StarPower, P.BonePowerup,
    ];

    /// <summary>
    /// The key ends in the screen type's own name through nameof, so renaming the type changes the
    /// key as well.
    /// </summary>
    [Template(Display.Path + nameof(PowerupTutorialScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<PowerupTutorialScreen>(nameof(PowerupTutorialScreen));
        // Show and Hide scale only this child. The tile template and the panel hang from the
        // screen itself, so the page's grow and shrink leave them alone.
        var root = Stretched("Root", screen.transform);
        Fill(root, Palette.SkyLight, raycast: true);
        screen.root = root;
        var banner = Centered("Title", root, new Vector2(0f, 292f), new Vector2(520f, 84f));
        // A radius of 42 is half the banner's height of 84, which makes its ends full half
        // circles.
        Fill(banner, Palette.Sun, ImageShape.RoundedRectangle, 42f);
        Word(Stretched("Label", banner), "settings.powerups.label", 48, Palette.Ink, bold: true);
        screen.layoutContainer = Centered("Grid", root, new Vector2(0f, -40f), new Vector2(1100f, 480f));
        // With all 19 powerups loaded, AddElement lays out rows of 7, 7 and 5, the short one
        // centred. Tile centres run from -456 to 456 across and from 152 to -152 down, so with the
        // tiles' own size the block is 1040 by 432 and fits the 1100 by 480 grid.
        screen.columns = 7;
        screen.cellSize = new Vector2(152f, 152f);
        // The template stays outside the grid, so the screen's Elements, which searches the grid's
        // children, does not return it. It is kept inactive, and AddElement activates each copy.
        screen.elementTemplate = Tile(screen.transform);
        screen.elementTemplate.SetActive(false);
        // Added after the page so that it lies over it. The screen's Init also reads this sibling
        // position to slip the back button in beneath the panel.
        screen.videoElement = Video(screen.transform);
        foreach (var path in Shown)
        {
            var powerup = Resources.Load<Powerup>(path);
            // A powerup that does not load is left out without a gap, because the grid is computed
            // from the list's final count.
            if (powerup != null) screen.powerups.Add(powerup);
        }
        return screen.sceneObject;
    }

    private static SceneObject Tile(Transform parent)
    {
        var rt = Centered("Powerup", parent, Vector2.Zero, TileSize);
        Fill(rt, Palette.PaperEdge, ImageShape.RoundedRectangle, 36f, raycast: true);
        // The face is 10 units shorter than the tile and raised by 5, so their tops meet and a
        // 10-unit strip of the darker edge shows below, like a thick paper button.
        var face = Element("Face", rt, Vector2.Zero, Vector2.One, Center, new Vector2(0f, 5f), new Vector2(0f, -10f));
        var faceImage = Fill(face, Palette.Paper, ImageShape.RoundedRectangle, 32f);
        var icon = Fill(Centered("Icon", face, Vector2.Zero, new Vector2(88f, 88f)), Palette.White);
        var button = rt.sceneObject.AddComponent<JuicyButton>();
        button.targetGraphic = faceImage;
        var element = rt.sceneObject.AddComponent<PowerupElement>();
        element.button = button;
        // Set explicitly because PowerupElement.Init otherwise puts the powerup's picture on the
        // button's target graphic, which here is the paper face.
        element.icon = icon;
        return rt.sceneObject;
    }

    private static VideoElement Video(Transform parent)
    {
        var rt = Stretched("Video", parent);
        // Starts fully transparent, since VideoElement.Show fades it in, yet takes raycasts so
        // that taps reach the overlay button. The same image is the button's target graphic, which
        // is where VideoElement looks for its backdrop.
        var backdrop = Fill(rt, new Color(0f, 0f, 0f, 0f), raycast: true);
        var overlay = rt.sceneObject.AddComponent<JuicyButton>();
        overlay.targetGraphic = backdrop;
        var video = rt.sceneObject.AddComponent<VideoElement>();
        video.overlayButton = overlay;

        var container = Centered("Container", rt, new Vector2(0f, -10f), CardSize);
        video.videoContainer = container;
        // Made before the paper so it lies behind it. Being 8 units larger and 10 lower, it shows
        // 4 units at each side and 14 below, and nothing above.
        Fill(Centered("Shadow", container, new Vector2(0f, -10f), CardSize + new Vector2(8f, 8f)), Palette.Shadow, ImageShape.RoundedRectangle, 40f);
        Fill(Stretched("Paper", container), Palette.Paper, ImageShape.RoundedRectangle, 36f);
        video.videoPlayer = Stage(container);
        video.infoElement = Info(container);
        return video;
    }

    /// <summary>The little park of the clip: sky, a strip of grass and the actors, all switched on by the clip.</summary>
    private static PowerupClipPlayer Stage(Transform parent)
    {
        var stage = Element("Clip", parent, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -30f), StageSize);
        Fill(stage, Palette.Sky, ImageShape.RoundedRectangle, 24f);
        Fill(Element("Grass", stage, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 110f)),
            Palette.Grass, ImageShape.RoundedRectangle, 24f);
        var player = stage.sceneObject.AddComponent<PowerupClipPlayer>();
        // Creation order is stacking order: scenery first, then the rival, the hero over it, and
        // the ring and gauges on top.
        player.tree = Actor("Tree", stage, HudIcons.Tree, new Vector2(110f, 130f));
        player.fountain = Actor("Fountain", stage, HudIcons.Fountain, new Vector2(110f, 110f));
        player.boxes = [Actor("BoxA", stage, Box, new Vector2(70f, 70f)), Actor("BoxB", stage, Box, new Vector2(70f, 70f)), Actor("BoxC", stage, Box, new Vector2(70f, 70f))];
        player.prop = Actor("Prop", stage, Blob, new Vector2(90f, 90f));
        player.rival = Actor("Rival", stage, Dog, new Vector2(110f, 90f));
        player.hero = Actor("Hero", stage, Dog, new Vector2(110f, 90f));
        player.ring = Actor("Ring", stage, Ring, new Vector2(120f, 120f));
        player.barA = Bar("WaterA", stage);
        player.barB = Bar("WaterB", stage);
        player.props = [Blob, SpeedLines, HudIcons.Bone, Lock, PooPile];
        return player;
    }

    private static InfoElement Info(Transform parent)
    {
        var card = Element("Info", parent, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -350f), new Vector2(580f, 220f));
        Fill(card, Palette.PaperEdge.WithAlpha(0.6f), ImageShape.RoundedRectangle, 24f);
        var info = card.sceneObject.AddComponent<InfoElement>();
        info.iconImage = Fill(Element("Icon", card, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(24f, -20f), new Vector2(72f, 72f)), Palette.White);
        info.titleLabel = Label(Element("Title", card, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(112f, -30f), new Vector2(-136f, 52f)),
            "", 40, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        var desc = Label(Element("Description", card, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -104f), new Vector2(-48f, 120f)),
            "", 28, Palette.Ink, TextAnchor.UpperCenter);
        desc.wordWrap = true;
        info.descLabel = desc;
        info.contentSizeFitter = card;
        return info;
    }

    private static Image Actor(string name, Transform stage, Sprite sprite, Vector2 size)
    {
        // Every actor begins at the middle of the stage and switched off, so the stage shows only
        // sky and grass until an actor is activated.
        var image = Icon(Centered(name, stage, Vector2.Zero, size), sprite, Palette.White);
        image.sceneObject.SetActive(false);
        return image;
    }

    /// <summary>A water gauge: a column that fills from the bottom.</summary>
    private static Image Bar(string name, Transform stage)
    {
        var image = Fill(Centered(name, stage, Vector2.Zero, new Vector2(26f, 110f)), Palette.Sky, ImageShape.RoundedRectangle, 13f);
        image.fillMethod = FillMethod.Vertical;
        image.sceneObject.SetActive(false);
        return image;
    }

    /// <summary>
    /// Solid and Eye must stay above the sprites: static fields initialise in textual order, and a
    /// sprite declared earlier would be built with default colours.
    /// </summary>
    private static readonly Color Solid = Color.white;
    private static readonly Color Eye = Palette.Ink;

    /// <summary>A side-on cartoon dog looking right: body, head, ear, tail and legs, with a dark eye and nose.</summary>
    private static readonly Sprite Dog = new("GuideDog",
        SpriteShape.RoundedBox(new Vector2(0.12f, 0.22f), new Vector2(0.7f, 0.58f), 0.16f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.16f, 0.02f), new Vector2(0.26f, 0.3f), 0.05f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.54f, 0.02f), new Vector2(0.64f, 0.3f), 0.05f, Solid),
        SpriteShape.Line(new Vector2(0.14f, 0.5f), new Vector2(0.02f, 0.74f), 0.07f, Solid),
        SpriteShape.Circle(new Vector2(0.74f, 0.66f), 0.2f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.78f, 0.52f), new Vector2(0.99f, 0.68f), 0.07f, Solid),
        SpriteShape.Polygon(Solid, new(0.6f, 0.82f), new(0.7f, 0.98f), new(0.74f, 0.72f)),
        SpriteShape.Circle(new Vector2(0.8f, 0.72f), 0.035f, Eye),
        SpriteShape.Circle(new Vector2(0.97f, 0.62f), 0.035f, Eye));

    private static readonly Sprite Blob = new("GuideBlob", SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.45f, Solid));

    private static readonly Sprite Ring = new("GuideRing", SpriteShape.Ring(new Vector2(0.5f, 0.5f), 0.44f, 0.06f, Solid));

    private static readonly Sprite SpeedLines = new("GuideSpeedLines",
        SpriteShape.Line(new Vector2(0.05f, 0.3f), new Vector2(0.8f, 0.3f), 0.05f, Solid),
        SpriteShape.Line(new Vector2(0.2f, 0.55f), new Vector2(0.95f, 0.55f), 0.05f, Solid),
        SpriteShape.Line(new Vector2(0.1f, 0.8f), new Vector2(0.7f, 0.8f), 0.05f, Solid));

    /// <summary>
    /// The body is listed after the ring and covers its lower part, leaving an arch as the shackle;
    /// the dark keyhole comes last to lie on the body.
    /// </summary>
    private static readonly Sprite Lock = new("GuideLock",
        SpriteShape.Ring(new Vector2(0.5f, 0.62f), 0.2f, 0.07f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.22f, 0.1f), new Vector2(0.78f, 0.6f), 0.08f, Solid),
        SpriteShape.Circle(new Vector2(0.5f, 0.36f), 0.07f, Eye));

    /// <summary>
    /// The tiers overlap slightly, 0.28 to 0.32 and 0.52 to 0.55, so no gap opens between them.
    /// </summary>
    private static readonly Sprite PooPile = new("GuidePoo",
        SpriteShape.RoundedBox(new Vector2(0.1f, 0.05f), new Vector2(0.9f, 0.32f), 0.14f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.22f, 0.28f), new Vector2(0.78f, 0.55f), 0.13f, Solid),
        SpriteShape.Polygon(Solid, new(0.34f, 0.52f), new(0.66f, 0.52f), new(0.55f, 0.85f)));

    /// <summary>
    /// Carries its own colours instead of Solid, with two crossing bands listed after the body so
    /// that they lie over it.
    /// </summary>
    private static readonly Sprite Box = new("GuideBox",
        SpriteShape.RoundedBox(new Vector2(0.06f, 0.06f), new Vector2(0.94f, 0.94f), 0.14f, Palette.Sun),
        SpriteShape.RoundedBox(new Vector2(0.42f, 0.06f), new Vector2(0.58f, 0.94f), 0.02f, Palette.SunShade),
        SpriteShape.RoundedBox(new Vector2(0.06f, 0.42f), new Vector2(0.94f, 0.58f), 0.02f, Palette.SunShade));
}
