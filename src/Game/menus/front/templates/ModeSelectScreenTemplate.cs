using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.FrontKit;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The mode choice: the map dimmed under three tall cards side by side, each a coloured header with its name, a line on
/// what it is and a big button; the cup card carries the park's best cup. The park's bonus line sits under the title.
/// </summary>
internal static class ModeSelectScreenTemplate
{
    private static readonly Vector2 CardSize = new(330f, 380f);
    private const float CardStep = 370f;
    /// <summary>Where a card's name may begin: right of its header icon, with a gap.</summary>
    private const float NameInset = 104f;

    [Template(Display.Path + nameof(ModeSelectScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<ModeSelectScreen>(nameof(ModeSelectScreen));
        // The map stays still under the menu: no swipe, and letters typed into a name box never step to another park.
        screen.sceneObject.AddComponent<OverworldControlsLock>();
        var root = (RectTransform)screen.transform;
        Fill(Stretched("Dim", root), Palette.Dim.WithAlpha(0.45f), raycast: true);

        var top = new Vector2(0.5f, 1f);
        Word(Element("TitleShadow", root, top, top, top, new Vector2(3f, -124f), new Vector2(700f, 70f)), WordIds.Modes.Title, 54, Palette.Ink.WithAlpha(0.35f), bold: true);
        Word(Element("Title", root, top, top, top, new Vector2(0f, -120f), new Vector2(700f, 70f)), WordIds.Modes.Title, 54, Palette.White, bold: true);
        var bonus = Element("WorldBonus", root, top, top, top, new Vector2(0f, -186f), new Vector2(500f, 44f));
        Fill(Centered("Back", bonus, Vector2.Zero, new Vector2(340f, 44f)), Palette.Paper.WithAlpha(0.92f), ImageShape.RoundedRectangle, 22f);
        var bonusText = Label(Stretched("Text", bonus), "", 26, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        bonusText.sceneObject.AddComponent<Elements.WorldBonusText>();

        screen.casualModeBtn = Card(root, "Casual", -CardStep, Palette.Grass, Palette.GrassShade, Icons.Paw, WordIds.Modes.CasualName, WordIds.Modes.CasualDescription, "casual", out _);
        screen.cupModeBtn = Card(root, "Cup", 0f, Palette.Sun, Palette.SunShade, MenuIcons.Star, WordIds.Modes.CupName, WordIds.Modes.CupDescription, "cup", out var cupCard);
        screen.customModeBtn = Card(root, "Custom", CardStep, Palette.Sky, Palette.SkyShade, ShopIcons.Book, WordIds.Modes.CustomName, WordIds.Modes.CustomDescription, "custom", out _);

        var record = Centered("CupRecord", cupCard, new Vector2(0f, -58f), new Vector2(250f, 54f));
        Fill(record, Palette.Ink.WithAlpha(0.55f), ImageShape.RoundedRectangle, 27f);
        screen.starGroup = Stars(record, new Vector2(-30f, 0f), 38f);
        screen.trophyElement = Trophy(record, new Vector2(86f, 2f), 46f);
        return screen.sceneObject;
    }

    private static JuicyButton Card(RectTransform root, string name, float x, Color face, Color lip, Sprite icon, string nameWord, string descriptionWord,
        string uuid, out RectTransform card)
    {
        card = Panel(name + "Card", root, new Vector2(x, -80f), CardSize, Palette.Paper, 30f);
        var header = Element("Header", card, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 120f));
        Fill(header, face, ImageShape.RoundedRectangle, 30f);
        Icon(Element("Icon", header, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(60f, 0f), new Vector2(64f, 64f)), icon, Palette.White);
        // The name keeps one line clear of the icon: "Schnelles Spiel" and "Eigener Raum" shrink to the room beside it.
        var title = Word(Element("Name", header, Vector2.Zero, Vector2.One, Center, new Vector2((NameInset - 16f) / 2f, 0f), new Vector2(-NameInset - 16f, 0f)),
            nameWord, 34, Palette.White, bold: true);
        title.wordWrap = false;
        var fit = title.sceneObject.AddComponent<FitTextToWidth>();
        fit.width = CardSize.X - NameInset - 16f;
        fit.minSize = 22;
        var words = Label(Element("Description", card, Center, Center, Center, new Vector2(0f, 22f), new Vector2(CardSize.X - 44f, 96f)), "", 23, Palette.Ink);
        words.wordWrap = true;
        words.sceneObject.AddComponent<LocalizedTextField>().wordID = descriptionWord;
        var button = PillButton<JuicyButton>(name + "Button", card, uuid, new Vector2(0f, -CardSize.Y / 2f + 60f), new Vector2(250f, 84f), face, lip, out var label, "", 38);
        label.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Front.Play;
        return button;
    }
}
