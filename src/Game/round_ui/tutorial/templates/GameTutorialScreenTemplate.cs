using System.Numerics;
using Engine;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen.GameTutorial;

/// <summary>
/// The tutorial round's overlay: a welcome card in the middle of the dimmed park (it lets taps through to the dimming
/// beneath), and the two hint templates, kept switched off: the sunny arrow with its edge arrow for park points out of
/// view, and the paper bubble with its tail.
/// </summary>
internal static class GameTutorialScreenTemplate
{
    private static readonly Vector2 ArrowSize = new(84f, 110f);
    private static readonly Vector2 BubbleSize = new(420f, 124f);
    private static readonly Vector2 TailSize = new(60f, 46f);

    [Template(Display.Path + nameof(GameTutorialScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<GameTutorialScreen>(nameof(GameTutorialScreen));
        var root = screen.transform;
        screen.intro = Intro(root);
        screen.pointerTemplate = BuildPointer(root);
        screen.pointerTemplate.sceneObject.SetActive(false);
        screen.popupTemplate = BuildPopup(root);
        screen.popupTemplate.sceneObject.SetActive(false);
        return screen.sceneObject;
    }

    private static SceneObject Intro(Transform root)
    {
        var card = Centered("Intro", root, new Vector2(0f, 30f), new Vector2(760f, 380f));
        Fill(Centered("Shadow", card, new Vector2(0f, -10f), new Vector2(768f, 388f)), Palette.Shadow, ImageShape.RoundedRectangle, 44f);
        Fill(Stretched("Paper", card), Palette.Paper, ImageShape.RoundedRectangle, 40f);
        Icon(Centered("Paw", card, new Vector2(0f, 120f), new Vector2(86f, 86f)), Icons.Paw, Palette.Grass);
        Word(Centered("Title", card, new Vector2(0f, 40f), new Vector2(700f, 64f)), "tutorial.intro.title", 50, Palette.Ink, bold: true);
        var body = Word(Centered("Body", card, new Vector2(0f, -50f), new Vector2(660f, 110f)), "tutorial.intro.body", 30, Palette.Ink);
        body.wordWrap = true;
        var tap = Centered("Tap", card, new Vector2(0f, -150f), new Vector2(420f, 64f));
        Fill(tap, Palette.Sun, ImageShape.RoundedRectangle, 32f);
        Word(Stretched("Label", tap), "tutorial.intro.tap", 32, Palette.Ink, bold: true);
        tap.sceneObject.AddComponent<PulsateElement>();
        return card.sceneObject;
    }

    /// <summary>The arrow: the marker on the point, the bob under it and the art with its tip on the point.</summary>
    private static Pointer BuildPointer(Transform parent)
    {
        var marker = Centered("Pointer", parent, Vector2.Zero, new Vector2(10f, 10f));
        var offset = Centered("Offset", marker, Vector2.Zero, new Vector2(10f, 10f));
        var outlineSize = ArrowSize + new Vector2(16f, 18f);
        var outline = Element("Outline", offset, Center, Center, new Vector2(0.5f, 6f / outlineSize.Y), Vector2.Zero, outlineSize);
        Icon(outline, GenericTutorialScreenTemplate.DownArrow, Palette.Ink).preserveAspect = false;
        var art = Element("Arrow", offset, Center, Center, new Vector2(0.5f, 0f), Vector2.Zero, ArrowSize);
        var arrow = Icon(art, GenericTutorialScreenTemplate.DownArrow, Palette.Sun);
        arrow.preserveAspect = false;

        var pointer = marker.sceneObject.AddComponent<Pointer>();
        pointer.offset = offset;
        pointer.image = arrow;
        pointer.offscreenIndicator = EdgeArrow(marker);
        return pointer;
    }

    /// <summary>A round badge at the screen's edge with an arrow round it towards the park point out of view.</summary>
    private static OffScreenIndicator EdgeArrow(Transform parent)
    {
        var rt = Centered("EdgeArrow", parent, Vector2.Zero, new Vector2(96f, 96f));
        var turn = Stretched("Arrow", rt);
        Icon(turn, UpChevron, Palette.Sun);
        Fill(Centered("Badge", turn, Vector2.Zero, new Vector2(64f, 64f)), Palette.Ink, ImageShape.Circle);
        Icon(Centered("Paw", turn, Vector2.Zero, new Vector2(40f, 40f)), Icons.Paw, Palette.Sun);
        turn.sceneObject.SetActive(false);
        var indicator = rt.sceneObject.AddComponent<OffScreenIndicator>();
        indicator.m_arrowObj = turn.sceneObject;
        return indicator;
    }

    /// <summary>The bubble: the tail's tip on the point, the paper bubble beyond it, the words upright on the paper.</summary>
    private static Popup BuildPopup(Transform parent)
    {
        var marker = Centered("Popup", parent, Vector2.Zero, new Vector2(10f, 10f));
        var offset = Centered("Offset", marker, Vector2.Zero, new Vector2(10f, 10f));
        // Pivoted on the tip, so the outline and the tail turn about the point together.
        var outlineSize = TailSize + new Vector2(14f, 10f);
        var outline = Element("TailOutline", offset, Center, Center, new Vector2(0.5f, 5f / outlineSize.Y), Vector2.Zero, outlineSize);
        Icon(outline, Tail, Palette.Ink).preserveAspect = false;
        var tail = Element("Tail", offset, Center, Center, new Vector2(0.5f, 0f), Vector2.Zero, TailSize);
        Icon(tail, Tail, Palette.Paper).preserveAspect = false;
        var bubble = Centered("Bubble", offset, Vector2.Zero, BubbleSize);
        Fill(Centered("Shadow", bubble, new Vector2(0f, -6f), BubbleSize + new Vector2(6f, 6f)), Palette.Shadow, ImageShape.RoundedRectangle, 34f);
        Fill(Stretched("Paper", bubble), Palette.Paper, ImageShape.RoundedRectangle, 30f);
        var words = Element("Text", bubble, Vector2.Zero, Vector2.One, Center, Vector2.Zero, new Vector2(-40f, -16f));
        var text = Label(words, "", 28, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        text.wordWrap = true;

        var popup = marker.sceneObject.AddComponent<Popup>();
        popup.offset = offset;
        popup.text = text;
        popup.bubble = bubble;
        // The bubble laps a little over the tail's root, so the two read as one shape.
        popup.tailLength = TailSize.Y - 6f;
        return popup;
    }

    /// <summary>A blunt tail pointing down, its tip at the bottom middle of the square.</summary>
    private static readonly Sprite Tail = new("TutorialTail",
        SpriteShape.Polygon(Color.white, new(0.5f, 0f), new(0.05f, 1f), new(0.95f, 1f)));

    /// <summary>A chevron above the middle, pointing up: the edge badge turns it towards its point.</summary>
    private static readonly Sprite UpChevron = new("TutorialEdgeChevron",
        SpriteShape.Polygon(Color.white, new(0.5f, 1f), new(0.3f, 0.78f), new(0.7f, 0.78f)));
}
