using System.Numerics;
using Engine;
using Screen.GameTutorial;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The walkthrough overlay: an invisible tap block over the whole screen, a dark rounded band low in the middle for
/// the line of text, and a big sunny arrow with a dark outline whose tip is the point it shows.
/// </summary>
internal static class GenericTutorialScreenTemplate
{
    private static readonly Vector2 BandSize = new(900f, 120f);
    private static readonly Vector2 ArrowSize = new(84f, 110f);
    private static readonly Color Outline = Palette.Ink;

    [Template(Display.Path + nameof(GenericTutorialScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<GenericTutorialScreen>(nameof(GenericTutorialScreen));
        var root = screen.transform;
        screen.raycastBlock = Fill(Stretched("RaycastBlock", root), new Color(0f, 0f, 0f, 0f), raycast: true);

        var band = Element("TextBackground", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 60f), BandSize);
        screen.textBackground = Fill(band, Palette.Ink.WithAlpha(0f), ImageShape.RoundedRectangle, 36f);
        var words = Element("Text", band, Vector2.Zero, Vector2.One, Center, Vector2.Zero, new Vector2(-60f, -20f));
        var label = Label(words, "", 34, Palette.White, TextAnchor.MiddleCenter, bold: true);
        label.wordWrap = true;
        screen.text = words.sceneObject.AddComponent<ScalableText>();
        screen.text.text = label;

        screen.pointer = BuildPointer(root);
        return screen.sceneObject;
    }

    /// <summary>The arrow: the marker sits on the point; under it the slide, the bob and the art, tip on the point.</summary>
    internal static OffsetablePointer BuildPointer(Transform parent)
    {
        var marker = Centered("Pointer", parent, Vector2.Zero, new Vector2(10f, 10f));
        var origin = Centered("Origin", marker, Vector2.Zero, new Vector2(10f, 10f));
        var offset = Centered("Offset", origin, Vector2.Zero, new Vector2(10f, 10f));
        // Pivoted where the arrow's tip is, so that both turn about the same point (each image turns about its pivot).
        var outlineSize = ArrowSize + new Vector2(16f, 18f);
        var outline = Element("Outline", offset, Center, Center, new Vector2(0.5f, 6f / outlineSize.Y), Vector2.Zero, outlineSize);
        var outlineImage = Icon(outline, DownArrow, Outline);
        outlineImage.preserveAspect = false;
        var art = Element("Arrow", offset, Center, Center, new Vector2(0.5f, 0f), Vector2.Zero, ArrowSize);
        var arrow = Icon(art, DownArrow, Palette.Sun);
        arrow.preserveAspect = false;

        var pointer = marker.sceneObject.AddComponent<OffsetablePointer>();
        pointer.origin = origin;
        pointer.offset = offset;
        pointer.image = arrow;
        return pointer;
    }

    /// <summary>An arrow pointing down with its tip at the bottom middle of the square.</summary>
    internal static readonly Sprite DownArrow = new("TutorialArrow",
        SpriteShape.Polygon(Color.white, new(0.5f, 0f), new(0f, 0.46f), new(1f, 0.46f)),
        SpriteShape.RoundedBox(new Vector2(0.27f, 0.4f), new Vector2(0.73f, 1f), 0.1f, Color.white));
}
