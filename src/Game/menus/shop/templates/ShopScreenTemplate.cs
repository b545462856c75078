/*
 * Builds the shop's whole object tree in code and stores the parts that change at run time in the
 * fields of ShopScreen. Build makes the root, then the helpers add the park bar, the tabs with
 * their strips, the action buttons and the preview, handing back labels through out parameters or
 * writing straight to the screen. Positions are offsets from the centre unless an element sets its
 * own anchors, and several areas are laid out edge to edge, so moving one means checking its
 * neighbours. Siblings made later lie over earlier ones, so creation order is also drawing order.
 */
using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The shop on a sky-blue backdrop: the park switch across the top, the three tabs down the left with their owned
/// counters, the strip of cards across the middle with the selection's name and action buttons beneath, and the
/// current dog on a spotlight on the right with its take-off buttons.
/// </summary>
internal static class ShopScreenTemplate
{
    /// <summary>
    /// The width also sets the width of each strip's content in TabButton, so cards and content
    /// change together.
    /// </summary>
    private static readonly Vector2 CardSize = new(130f, 250f);
    /// <summary>At rest the picture is scaled (1, 2, 2), so a square rectangle shows the portrait's 1:2 shape.</summary>
    private static readonly Vector2 PictureSize = new(100f, 100f);
    /// <summary>
    /// The item name and the action row are placed relative to this point, so they follow when the
    /// strips move.
    /// </summary>
    private static readonly Vector2 StripAt = new(-70f, -40f);
    /// <summary>
    /// Around StripAt this covers x from -460 to 320 and y from -220 to 140, just clear of the tab
    /// outlines, which end at -466.
    /// </summary>
    private static readonly Vector2 StripSize = new(780f, 360f);
    /// <summary>
    /// Buy and video sit 125 either side of the row's middle, so a width of 230 leaves a gap of 20
    /// between them.
    /// </summary>
    private static readonly Vector2 ActionSize = new(230f, 72f);

    /// <summary>
    /// The method is private and is tied to its screen by this attribute's path; nameof keeps that
    /// path in step with the class name.
    /// </summary>
    [Template(Display.Path + nameof(ShopScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<ShopScreen>(nameof(ShopScreen));
        var root = screen.transform;
        screen.shop = screen;
        // It takes raycasts so that taps on empty parts of the shop stop here.
        Fill(Stretched("Backdrop", root), Palette.SkyLight, raycast: true);
        Fill(Element("Lawn", root, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 170f)), Palette.Meadow);

        ParkSwitch(screen, root);
        screen.cardTemplate = Card();
        // Rows are 150 apart: a counter reaches 78 below its tab's middle and the next outline
        // starts at 88, which leaves 10 between them. The type argument lets the hats tab use its
        // own button class.
        TabButton<JuicyButton>(root, ShopScreen.Tab.Dogs, "tab_dogs", 150f, Icons.Paw, WordIds.Shop.DogsTab, out screen.dogsUnlockedText);
        TabButton<JuicyButton>(root, ShopScreen.Tab.Costumes, "tab_costumes", 0f, ShopIcons.Costume, WordIds.Shop.CostumesTab, out screen.costumesUnlockedText);
        TabButton<HatTabButton>(root, ShopScreen.Tab.Hats, "tab_hats", -150f, ShopIcons.Hat, WordIds.Shop.HatsTab, out screen.hatsUnlockedText);

        // The middle lands at y -255, so the 44-high line starts 13 below the strip's bottom edge.
        screen.itemName = Label(Centered("ItemName", root, StripAt + new Vector2(0f, -215f), new Vector2(700f, 44f)), "", 34, Palette.Ink, bold: true);
        Actions(screen, root, StripAt + new Vector2(0f, -280f));
        Preview(screen, root);

        screen.newButton = PillButton<JuicyButton>("NewButton", root, "new", new Vector2(-430f, 300f), new Vector2(170f, 64f),
            Palette.Sun, Palette.SunShade, out var newLabel, "", 26, Palette.Ink);
        newLabel.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Shop.New;
        // The negative width is an inset on a stretched label: 170 less 70 leaves the 100 that
        // FitTextToWidth is given below, so change the two together.
        newLabel.rectTransform.sizeDelta = new Vector2(-70f, 0f);
        newLabel.rectTransform.anchoredPosition = new Vector2(-14f, 0f);
        FitTextToWidth.On(newLabel, 100f, 16);
        // Parented beside the label, not inside it, so the label's inset and shift do not move the
        // badge from the right edge.
        var badge = Element("Count", newLabel.transform.parent, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Center, new Vector2(-30f, 0f), new Vector2(44f, 44f));
        Fill(badge, Color.FromBytes(0xF0, 0x4A, 0x3C), ImageShape.Circle);
        screen.newCountTxt = Label(Stretched("Text", badge), "0", 24, Palette.White, bold: true);
        return screen.sceneObject;
    }

    private static void ParkSwitch(ShopScreen screen, Transform root)
    {
        // The bar is 560 wide and its arrows reach 272 from the middle, leaving a margin of 8 at
        // each end.
        var bar = Panel("ParkBar", root, new Vector2(-70f, 214f), new Vector2(560f, 84f), Palette.Paper, 42f);
        screen.leftWorldButton = Arrow("LeftWorldButton", bar, "park_left", -236f, flip: false);
        screen.rightWorldButton = Arrow("RightWorldButton", bar, "park_right", 236f, flip: true);
        screen.parkNameImage = Icon(Centered("ParkIcon", bar, new Vector2(-150f, 0f), new Vector2(66f, 66f)), ItemIcons.Gift, Palette.White);
        // Made after the park icon because it overlaps that icon's lower right corner and must lie
        // on top.
        var padlock = Centered("WorldLock", bar, new Vector2(-124f, -20f), new Vector2(38f, 38f));
        Icon(padlock, ShopIcons.Padlock, Palette.Ink);
        screen.worldLock = padlock.sceneObject;
        screen.parkNameText = Label(Centered("ParkName", bar, new Vector2(40f, 0f), new Vector2(300f, 60f)), "", 32, Palette.Ink, bold: true);
    }

    /// <summary>
    /// The flip flag mirrors nothing; it chooses between two separate sprites, the right arrow when
    /// true and the back arrow when false.
    /// </summary>
    private static JuicyButton Arrow(string name, Transform parent, string uuid, float x, bool flip)
    {
        var button = PillButton<JuicyButton>(name, parent, uuid, new Vector2(x, 0f), new Vector2(72f, 72f), Palette.Sun, Palette.SunShade, out var label);
        // The label stays empty and serves only to reach the button's face, its parent, so the
        // icon sits on the face. The inset below makes it 46 wide on a 72 button.
        var icon = Icon(Stretched("Arrow", label.transform.parent), flip ? ShopIcons.RightArrow : Icons.BackArrow, Palette.Ink);
        icon.rectTransform.sizeDelta = new Vector2(-26f, -26f);
        return button;
    }

    /// <summary>
    /// Makes one tab complete: button, outline, counter, and the masked strip it belongs with. The
    /// uuid identifies the button and also prefixes the names of the loose parts, so it must differ
    /// between tabs.
    /// </summary>
    private static void TabButton<T>(Transform root, ShopScreen.Tab tab, string uuid, float y, Sprite sprite, string wordId,
        out Text counter) where T : JuicyButton, new()
    {
        var at = new Vector2(-548f, y);
        // Created before the button so it lies behind, showing as a rim of 7 on every side (164 by
        // 124 against 150 by 110).
        var outline = Centered(uuid + "Outline", root, at, new Vector2(164f, 124f));
        var ring = Fill(outline, Palette.Sun, ImageShape.RoundedRectangle, 30f);
        var button = PillButton<T>(uuid, root, uuid, at, new Vector2(150f, 110f), Palette.Paper, Palette.PaperEdge, out var label, "", 22, Palette.Ink);
        label.sceneObject.AddComponent<LocalizedTextField>().wordID = wordId;
        label.rectTransform.anchoredPosition = new Vector2(0f, -30f);
        label.rectTransform.sizeDelta = new Vector2(-12f, -70f);
        var face = label.transform.parent;
        var icon = Icon(Centered("Icon", face, new Vector2(0f, 14f), new Vector2(54f, 54f)), sprite, Palette.Grass);
        // Half the outline's height is 62, so the counter is centred on its bottom edge. It hangs
        // from the root, not the button, and so does not follow the button's own movement or
        // scaling.
        var countAt = at + new Vector2(0f, -62f);
        Fill(Centered(uuid + "CountBack", root, countAt, new Vector2(96f, 32f)), Palette.Ink, ImageShape.RoundedRectangle, 16f);
        counter = Label(Centered(uuid + "Count", root, countAt, new Vector2(96f, 32f)), "0/0", 20, Palette.Sun, bold: true);

        // Every tab's strip gets this same place and size, so the strips lie over one another.
        var tabRoot = Centered(uuid + "Strip", root, StripAt, StripSize);
        // The mask clips by its own shape, so it needs a solid graphic; it is not drawn.
        tabRoot.sceneObject.AddComponent<Mask>().showMaskGraphic = false;
        Fill(tabRoot, Palette.White, raycast: true);
        // One card wide and centred, so a card in the middle of the content is also in the middle
        // of the strip.
        var content = Centered("Content", tabRoot, Vector2.Zero, new Vector2(CardSize.X, StripSize.Y));
        var strip = tabRoot.sceneObject.AddComponent<SnapScroll>();
        strip.content = content;
        strip.snapPower = 10f;
        // The fields are filled only after the component has been added, so code that runs during
        // the adding cannot rely on them.
        var parts = tabRoot.sceneObject.AddComponent<ShopTab>();
        (parts.tab, parts.button, parts.icon, parts.outline, parts.content, parts.snapScroll) = (tab, button, icon, ring, content, strip);
    }

    /// <summary>The card: a paper tile with the portrait, a padlock for what cannot be bought yet; placed by its index.</summary>
    private static SceneObject Card()
    {
        // It has no parent because it is a pattern for the cards, not a part of the layout.
        var rt = Centered("Card", null, Vector2.Zero, CardSize);
        // Fully transparent, yet it takes raycasts, so the whole 130 by 250 area can be pressed
        // and not just the portrait.
        var bg = Fill(rt, Palette.White.WithAlpha(0f), raycast: true);
        var button = rt.sceneObject.AddComponent<JuicyButton>();
        button.targetGraphic = bg;
        button.RemoveSounds();
        var element = rt.sceneObject.AddComponent<SnapElement>();
        element.button = button;
        element.canvasGroup = rt.sceneObject.AddComponent<CanvasGroup>();
        var card = rt.sceneObject.AddComponent<ShopLootItem>();
        // Made before the picture so that it lies behind the dog's feet: the picture at rest
        // reaches down to -100, and the plate spans -109 to -75.
        Fill(Centered("Plate", rt, new Vector2(0f, -92f), new Vector2(116f, 34f)), Palette.Shadow, ImageShape.Circle);
        var picture = Centered("Picture", rt, Vector2.Zero, PictureSize);
        card.refImage = picture.sceneObject.AddComponent<RawImage>();
        card.refImage.raycastTarget = false;
        picture.localScale = ShopScreen.CardScale;
        // A child of the card rather than of the picture, so the picture's uneven scale does not
        // stretch it.
        var padlock = Centered("Lock", rt, new Vector2(40f, 90f), new Vector2(40f, 40f));
        Icon(padlock, ShopIcons.Padlock, Palette.Ink);
        card.lockImage = padlock.sceneObject;
        // Switched off so that the pattern itself is not shown.
        rt.sceneObject.SetActive(false);
        return rt.sceneObject;
    }

    /// <summary>
    /// Buy and video stand side by side, while equip, locked and equipped share the middle and
    /// overlap both. Nothing is hidden here, so which of them show has to be settled after the
    /// build.
    /// </summary>
    private static void Actions(ShopScreen screen, Transform root, Vector2 at)
    {
        screen.buyButton = PillButton<JuicyButton>("BuyButton", root, "buy", at + new Vector2(-125f, 0f), ActionSize, Palette.Grass, Palette.GrassShade,
            out screen.buyText, "", 32);
        screen.videoButton = PillButton<JuicyButton>("VideoButton", root, "video", at + new Vector2(125f, 0f), ActionSize, Palette.Sky, Palette.SkyShade,
            out screen.videoText, "", 32);
        // Moved right to make room for the icon at the left end of the button.
        screen.videoText.rectTransform.anchoredPosition = new Vector2(20f, 0f);
        Icon(Element("Video", screen.videoText.transform.parent, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(40f, 0f), new Vector2(46f, 46f)),
            MenuIcons.Video, Palette.White);
        screen.equipButton = PillButton<EquipButton>("EquipButton", root, "equip", at, ActionSize, Palette.Sun, Palette.SunShade, out var equipLabel, "", 32, Palette.Ink);
        equipLabel.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Shop.Equip;
        screen.lockedButton = PillButton<JuicyButton>("LockedButton", root, "locked", at, ActionSize, Palette.PaperEdge, Palette.Shadow, out screen.lockedText, "", 30, Palette.Ink);

        // The level badge and the acquisition icon share this spot. The badge starts at 123 from
        // the row's middle, 8 past the end of the locked button.
        var badgeAt = at + new Vector2(175f, 0f);
        var level = Centered("LockedLevel", root, badgeAt, new Vector2(104f, 52f));
        Fill(level, Palette.Ink, ImageShape.RoundedRectangle, 26f);
        screen.unlockLevelText = Label(Stretched("Text", level), "", 24, Palette.Sun, bold: true);
        screen.lockedLevel = level.sceneObject;
        screen.acquisitionIcon = Icon(Centered("AcquisitionIcon", root, badgeAt, new Vector2(64f, 64f)), ItemIcons.Gift, Palette.White);

        // A plain plate, not a button, so it states that the item is worn and has no press of its
        // own.
        var equipped = Centered("Equipped", root, at, ActionSize);
        Fill(equipped, Palette.Paper, ImageShape.RoundedRectangle, ActionSize.Y / 2f);
        Icon(Element("Tick", equipped, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(38f, 0f), new Vector2(36f, 36f)), MenuIcons.Tic, Palette.Grass);
        screen.equippedText = Label(Element("Text", equipped, Vector2.Zero, Vector2.One, Center, new Vector2(18f, 0f), new Vector2(-60f, 0f)), "", 30, Palette.GrassShade, bold: true);
        screen.equippedButtonRoot = equipped.sceneObject;
    }

    private static void Preview(ShopScreen screen, Transform root)
    {
        // The 300-wide view begins at x 320, exactly where the card strip ends, so widening either
        // makes them overlap.
        var at = new Vector2(470f, 30f);
        Fill(Centered("Spotlight", root, at + new Vector2(0f, -126f), new Vector2(190f, 40f)), Palette.Shadow, ImageShape.RoundedRectangle, 20f);
        var view = Centered("Preview", root, at, new Vector2(300f, 375f));
        // The renderer, its image and its button share one object, so the whole picture of the dog
        // is the area to press.
        var render = view.sceneObject.AddComponent<ShopDogRender>();
        render.image = view.sceneObject.AddComponent<RawImage>();
        render.selectable = view.sceneObject.AddComponent<Button>();
        screen.render = render;

        // Its top edge falls just under the view, and the hat button follows 61 lower, which
        // leaves 7 between the two 54-high buttons.
        screen.unequipCostumeButton = PillButton<JuicyButton>("UnequipCostume", root, "unequip_costume", at + new Vector2(0f, -215f), new Vector2(250f, 54f),
            Palette.Paper, Palette.PaperEdge, out var costumeLabel, "", 22, Palette.Ink);
        costumeLabel.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Shop.UnequipCostume;
        screen.unequipHatButton = PillButton<JuicyButton>("UnequipHat", root, "unequip_hat", at + new Vector2(0f, -276f), new Vector2(250f, 54f),
            Palette.Paper, Palette.PaperEdge, out var hatLabel, "", 22, Palette.Ink);
        hatLabel.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Shop.UnequipHat;
    }
}
