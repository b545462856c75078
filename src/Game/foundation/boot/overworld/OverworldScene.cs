using System.Numerics;
using Engine;
using Localization;
using Screen;
using Screen.Utility;
using static Screen.ScreenKit;

/// <summary>
/// "Overworld": the map of parks the player comes back to between rounds, with the boot component that starts the
/// game's services on the first visit, and a front panel with a button for a quick casual round, a cup and the tutorial.
/// </summary>
internal static class OverworldScene
{
    public const string SceneName = "Overworld";

    private static readonly Vector2 PanelSize = new(440f, 520f);
    private static readonly Vector2 ButtonSize = new(360f, 100f);

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        // The map first, so that boot finds it and tells it whether to play its intro.
        var map = new SceneObject("Overworld").AddComponent<World.Overworld>();
        new SceneObject("Boot").AddComponent<Boot.Main>();
        if (!DataLibrary.IsLoaded) DataLibrary.Load();
        var canvas = Canvas();
        World.OverworldMap.Build(map, canvas.rectTransform);
        // The menus picture dogs and items through the booths, and put their message cards up through the controller.
        Resources.Instantiate(BoothTemplates.PhotoBoothPath);
        Resources.Instantiate(BoothTemplates.PreviewBoothPath);
        new SceneObject("Messages").AddComponent<Messages.MessageController>();
        Front(canvas);
    }

    private static Canvas Canvas()
    {
        var canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
        canvas.matchWidthOrHeight = 1f;
        return canvas;
    }

    /// <summary>The panel, hidden until the map has played its intro and welcomed the player back.</summary>
    private static void Front(Canvas canvas)
    {
        var root = Element("Front Panel", canvas.rectTransform, Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        var front = root.sceneObject.AddComponent<OverworldFront>();
        front.group = root.sceneObject.AddComponent<CanvasGroup>();

        var titleAt = new Vector2(0.5f, 1f);
        Label(Element("TitleShadow", root, titleAt, titleAt, new Vector2(0.5f, 1f), new Vector2(4f, -42f), new Vector2(900f, 96f)),
            "Pawmead Party", 72, Palette.Ink.WithAlpha(0.3f), bold: true);
        Label(Element("Title", root, titleAt, titleAt, new Vector2(0.5f, 1f), new Vector2(0f, -38f), new Vector2(900f, 96f)),
            "Pawmead Party", 72, Palette.White, bold: true);

        // Low on the left, clear of the fountain, where a thumb reaches.
        var holder = Element("Front", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center,
            new Vector2(60f + PanelSize.X / 2f, -40f), PanelSize);
        var panel = Panel("Panel", holder, Vector2.Zero, PanelSize, Palette.Paper.WithAlpha(0.96f), 36f);
        Icon(Centered("Paw", panel, new Vector2(-150f, 208f), new Vector2(54f, 54f)), Icons.Paw, Palette.Sun);
        Word(Centered("Heading", panel, new Vector2(20f, 208f), new Vector2(320f, 60f)), WordIds.Modes.Title, 38, Palette.Ink, bold: true);

        front.casualButton = ModeButton("CasualButton", panel, "overworld_casual", 95f, Palette.Grass, Palette.GrassShade, WordIds.Modes.CasualName, Palette.White);
        front.cupButton = ModeButton("CupButton", panel, "overworld_cup", -30f, Palette.Sun, Palette.SunShade, WordIds.Modes.CupName, Palette.Ink);
        front.tutorialButton = ModeButton("TutorialButton", panel, "overworld_tutorial", -155f, Palette.Sky, Palette.SkyShade, WordIds.Modes.TutorialName, Palette.White);
        MenuButtons(root);
        front.Hide();
    }

    /// <summary>Two small round buttons low on the right, the shop and the dog book, until the front screen has its own.</summary>
    private static void MenuButtons(RectTransform root)
    {
        var corner = new Vector2(1f, 0f);
        var shop = Element("ShopButton", root, corner, corner, Center, new Vector2(-80f, 80f), new Vector2(104f, 104f));
        Fill(shop, Palette.SunShade, ImageShape.Circle, raycast: true);
        var shopFace = Centered("Face", shop, new Vector2(0f, 4f), new Vector2(96f, 96f));
        var shopButton = shop.sceneObject.AddComponent<ShopViewButton>();
        shopButton.UUID = "overworld_shop";
        shopButton.targetGraphic = Fill(shopFace, Palette.Sun, ImageShape.Circle);
        Icon(Centered("Icon", shopFace, Vector2.Zero, new Vector2(56f, 56f)), MenuIcons.Bag, Palette.Ink);

        var book = Element("DexButton", root, corner, corner, Center, new Vector2(-200f, 80f), new Vector2(104f, 104f));
        Fill(book, Palette.SkyShade, ImageShape.Circle, raycast: true);
        var bookFace = Centered("Face", book, new Vector2(0f, 4f), new Vector2(96f, 96f));
        var bookButton = book.sceneObject.AddComponent<DoggyDexButton>();
        bookButton.UUID = "overworld_dex";
        bookButton.targetGraphic = Fill(bookFace, Palette.Sky, ImageShape.Circle);
        Icon(Centered("Icon", bookFace, Vector2.Zero, new Vector2(56f, 56f)), ShopIcons.Book, Palette.White);
    }

    private static JuicyButton ModeButton(string name, RectTransform panel, string uuid, float y, Color face, Color lip, string wordId, Color text)
    {
        var button = PillButton<JuicyButton>(name, panel, uuid, new Vector2(0f, y), ButtonSize, face, lip, out var label, "", 40, text);
        label.sceneObject.AddComponent<LocalizedTextField>().wordID = wordId;
        return button;
    }
}
