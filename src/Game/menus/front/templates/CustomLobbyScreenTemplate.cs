/*
 * Builds the custom-room lobby's object tree in code and hands its parts to the components that
 * run it. Build makes the root, the dim layer and the card, then calls a helper for each tab and
 * panel and stores the results in the screen's fields. The kept-room row is made once as a
 * template, which LobbyBookmarksPanel later copies for each saved room. The tree leaves here with
 * its three panels hidden, and many of its positions and sizes are worked out from the card's
 * size.
 */
using System.Numerics;
using CustomLobbyBookmarks;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The named-room lobby: a paper card over the dimmed mode choice with the title, three tabs (create, join, bookmarks),
/// the open tab's panel (a line of help and a name box, or the kept rooms) and a green play button at the bottom.
/// </summary>
internal static class CustomLobbyScreenTemplate
{
    private static readonly Vector2 CardSize = new(760f, 560f);
    private static readonly Vector2 TabSize = new(220f, 70f);
    private static readonly Vector2 FieldSize = new(560f, 84f);
    /// <summary>
    /// The height has to stay below LobbyBookmarksPanel.EntryStep: rows 80 high placed 96 apart
    /// leave a gap of 16.
    /// </summary>
    private static readonly Vector2 EntrySize = new(520f, 80f);

    [Template(Display.Path + nameof(CustomLobbyScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<CustomLobbyScreen>(nameof(CustomLobbyScreen));
        // The map stays still under the menu: no swipe, and letters typed into a name box never step to another park.
        screen.sceneObject.AddComponent<OverworldControlsLock>();
        var root = screen.transform;
        // Takes raycasts because the mode choice stays up beneath: a press that misses the card
        // must not reach its buttons.
        Fill(Stretched("Dim", root), Palette.Dim.WithAlpha(0.55f), raycast: true);
        var card = Panel("Card", root, new Vector2(0f, -20f), CardSize, Palette.Paper, 36f);
        Word(Element("Title", card, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(0f, 60f)),
            WordIds.CustomLobby.Title, 42, Palette.Ink, bold: true);

        // Tabs 220 wide at steps of 240 leave 20 between them and span 700 of the card's 760, so a
        // wider tab or a fourth one needs new offsets.
        screen.createRoomBtn = Tab(card, "CreateTab", -240f, WordIds.CustomLobby.CreateTab);
        screen.joinRoomBtn = Tab(card, "JoinTab", 0f, WordIds.CustomLobby.JoinTab);
        screen.bookmarksBtn = Tab(card, "BookmarksTab", 240f, WordIds.CustomLobby.BookmarksTab);

        // The three panels share the middle of the card and come back inactive, so the space stays
        // blank until one of them is activated.
        screen.createRoomPanel = TypingPanel(card, "CreatePanel", WordIds.CustomLobby.CreateDescription, out screen.createText);
        screen.joinRoomPanel = TypingPanel(card, "JoinPanel", WordIds.CustomLobby.JoinDescription, out screen.joinText);
        screen.bookmarksPanel = BookmarksPanel(card);

        // The height comes out at -560 / 2 + 64 = -216; half the button's 92 below that leaves 18
        // to the card's lower edge.
        screen.playBtn = PillButton<JuicyButton>("PlayButton", card, "play", new Vector2(0f, -CardSize.Y / 2f + 64f), new Vector2(300f, 92f),
            Palette.Grass, Palette.GrassShade, out var play, "", 42);
        play.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.CustomLobby.PlayButton;
        // The with expression changes a copy, so the set is assigned back; the button's other
        // state colours stay as PillButton left them.
        screen.playBtn.colors = screen.playBtn.colors with { disabledColor = new Color(0.7f, 0.7f, 0.7f, 0.6f) };
        return screen.sceneObject;
    }

    private static JuicyButton Tab(RectTransform card, string name, float x, string wordId)
    {
        var tab = PillButton<JuicyButton>(name, card, "", new Vector2(x, CardSize.Y / 2f - 130f), TabSize, Palette.PaperEdge, Palette.SunShade, out var label, "", 30, Palette.Ink);
        label.sceneObject.AddComponent<LocalizedTextField>().wordID = wordId;
        return tab;
    }

    /// <summary>A line of help and a white name box that takes the keyboard.</summary>
    private static SceneObject TypingPanel(RectTransform card, string name, string helpWord, out InputField? field)
    {
        var panel = Centered(name, card, new Vector2(0f, -10f), new Vector2(CardSize.X - 60f, 260f));
        var help = Label(Centered("Help", panel, new Vector2(0f, 70f), new Vector2(CardSize.X - 100f, 80f)), "", 28, Palette.Ink);
        help.wordWrap = true;
        help.sceneObject.AddComponent<LocalizedTextField>().wordID = helpWord;

        var box = Centered("NameBox", panel, new Vector2(0f, -30f), FieldSize);
        Fill(Centered("Edge", box, new Vector2(0f, -4f), FieldSize + new Vector2(6f, 6f)), Palette.PaperEdge, ImageShape.RoundedRectangle, 24f);
        var back = Fill(box, Palette.White, ImageShape.RoundedRectangle, 22f, raycast: true);
        // The typed text and the placeholder use the same inset, 20 at each side of the box, so
        // the hint sits where the letters will appear.
        var typed = Label(Element("Text", box, Vector2.Zero, Vector2.One, Center, Vector2.Zero, new Vector2(-40f, 0f)), "", 36, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        var hint = Word(Element("Placeholder", box, Vector2.Zero, Vector2.One, Center, Vector2.Zero, new Vector2(-40f, 0f)), WordIds.CustomLobby.Placeholder, 34, Palette.Ink.WithAlpha(0.4f), TextAnchor.MiddleLeft);
        field = box.sceneObject.AddComponent<InputField>();
        field.textComponent = typed;
        field.placeholder = hint;
        field.targetGraphic = back;
        field.characterLimit = 24;
        field.caretColor = Palette.Ink;
        panel.sceneObject.SetActive(false);
        return panel.sceneObject;
    }

    private static LobbyBookmarksPanel BookmarksPanel(RectTransform card)
    {
        var panelRt = Centered("BookmarksPanel", card, new Vector2(0f, -20f), new Vector2(CardSize.X - 60f, 300f));
        var panel = panelRt.sceneObject.AddComponent<LobbyBookmarksPanel>();
        var explanation = Label(Centered("Explanation", panelRt, Vector2.Zero, new Vector2(CardSize.X - 120f, 120f)), "", 30, Palette.Ink.WithAlpha(0.7f));
        explanation.wordWrap = true;
        explanation.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.CustomLobby.BookmarksEmpty;
        panel.explanationText = explanation;
        // Hangs from the panel's top, 28 down. Three rows, the most LobbyBookmarks keeps, need 2 *
        // 96 + 80 = 272, which with the 28 fills the panel's 300 exactly; a larger Capacity would
        // run over.
        var container = Element("Container", panelRt, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(EntrySize.X, 300f));
        panel.bookmarksContainer = container;
        panel.entryTemplate = Entry(container).sceneObject;
        // Hidden so that the nameless template doesn't show as a row; Fill activates each copy it
        // makes.
        panel.entryTemplate.SetActive(false);
        panelRt.sceneObject.SetActive(false);
        return panel;
    }

    /// <summary>One kept room: a cream pill with a paw and the name, and a dark veil that shows while it is chosen.</summary>
    private static BookmarkButton Entry(RectTransform container)
    {
        var top = new Vector2(0.5f, 1f);
        var rt = Element("Bookmark", container, top, top, top, Vector2.Zero, EntrySize);
        var back = Fill(rt, Palette.PaperEdge, ImageShape.RoundedRectangle, EntrySize.Y / 2f, raycast: true);
        var entry = rt.sceneObject.AddComponent<BookmarkButton>();
        var highlight = Fill(Stretched("Selected", rt), Palette.Ink, ImageShape.RoundedRectangle, EntrySize.Y / 2f);
        // Starts fully clear, and SetImageAlpha fades it in when the row is chosen; left opaque,
        // it would mark each row as chosen.
        highlight.color = Palette.Ink.WithAlpha(0f);
        entry.selectedImg = highlight;
        Icon(Element("Paw", rt, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(50f, 0f), new Vector2(46f, 46f)), Icons.Paw, Palette.SunShade);
        // Inset by 120 and shifted by 30, the name runs from 90 to 490 of the row's 520, clear of
        // the paw, which ends at 73.
        entry.nameText = Label(Element("Name", rt, Vector2.Zero, Vector2.One, Center, new Vector2(30f, 0f), new Vector2(-120f, 0f)), "", 34, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        var button = rt.sceneObject.AddComponent<JuicyButton>();
        button.targetGraphic = back;
        // BookmarkButton.Start hooks its click to this button, so without it a row could not be
        // chosen by pressing.
        entry.btn = button;
        return entry;
    }
}
