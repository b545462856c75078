/*
 * Builds the loading screen's tree in paint order, from sky to progress card, so moving a block
 * changes what covers what. Only the progress text and its card are handed to LoadingGameScreen,
 * which appends lines and switches the card on; the rest is scenery that the screen class never
 * touches.
 */
using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The loading screen: a sunny sky over rolling hills, the title, a spinning paw, and a small dark card in the corner
/// where the connection's progress lines pile up (clipped, newest at the bottom), shown once the first line comes. It covers and blocks everything.
/// </summary>
internal static class LoadingGameScreenTemplate
{
    [Template(Display.Path + nameof(LoadingGameScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<LoadingGameScreen>(nameof(LoadingGameScreen));
        var root = screen.transform;

        // Fills the canvas and takes the pointer, so presses do not reach what lies beneath.
        Fill(Stretched("Sky", root), Palette.Sky, raycast: true);
        var bottom = new Vector2(0.5f, 0f);

        var sunAt = new Vector2(1f, 1f);
        Fill(Element("SunGlow", root, sunAt, sunAt, Center, new Vector2(-170f, -140f), new Vector2(250f, 250f)), Palette.White.WithAlpha(0.3f), ImageShape.Circle);
        Fill(Element("Sun", root, sunAt, sunAt, Center, new Vector2(-170f, -140f), new Vector2(170f, 170f)), Palette.Sun, ImageShape.Circle);

        // With the aspect free, the square cloud icon stretches to the wide 260 by 170 box.
        Icon(Element("CloudLeft", root, new Vector2(0f, 1f), new Vector2(0f, 1f), Center, new Vector2(230f, -150f), new Vector2(260f, 170f)),
            Icons.Cloud, Palette.White).preserveAspect = false;
        Icon(Element("CloudRight", root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Center, new Vector2(260f, -120f), new Vector2(170f, 110f)),
            Icons.Cloud, Color.Lerp(Palette.Sky, Palette.White, 0.8f)).preserveAspect = false;

        // Two big discs whose tops peek over the bottom edge: rolling hills.
        Fill(Element("HillBack", root, bottom, bottom, Center, new Vector2(-380f, -480f), new Vector2(1400f, 1400f)), Palette.Meadow, ImageShape.Circle);
        // Radius 800 with its centre 640 below the edge shows 160 units at the crest; the back
        // hill shows 700 - 480 = 220, so it rises behind.
        Fill(Element("HillFront", root, bottom, bottom, Center, new Vector2(420f, -640f), new Vector2(1600f, 1600f)), Palette.Grass, ImageShape.Circle);
        Fill(Element("Ground", root, Vector2.Zero, new Vector2(1f, 0f), bottom, Vector2.Zero, new Vector2(0f, 90f)), Palette.Grass);

        // Drawn before the title and 3 units lower; both use the same word id, so the shadow
        // matches the title's text.
        var titleShadow = Centered("TitleShadow", root, new Vector2(0f, 97f), new Vector2(1100f, 80f));
        Word(titleShadow, WordIds.Loading.Title, 56, Palette.Ink.WithAlpha(0.25f), bold: true);
        var title = Centered("Title", root, new Vector2(0f, 100f), new Vector2(1100f, 80f));
        Word(title, WordIds.Loading.Title, 56, Palette.White, bold: true);

        var spinner = Centered("Spinner", root, new Vector2(0f, -30f), new Vector2(120f, 120f));
        Icon(spinner, Icons.Spinner, Palette.White);
        // Only the ring of dots turns: the paw is its sibling, not its child, and stays upright in
        // the middle.
        spinner.sceneObject.AddComponent<RotateElement>().duration = 1.4f;
        Icon(Centered("Paw", root, new Vector2(0f, -30f), new Vector2(52f, 52f)), Icons.Paw, Palette.Sun);

        var details = Element("Details", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(24f, 24f), new Vector2(640f, 132f));
        Fill(details, Palette.Ink.WithAlpha(0.45f), ImageShape.RoundedRectangle, 18f);
        // Clips the text to the card. The label is anchored at its lower left, so as lines pile up
        // the oldest run out over the top and are cut off.
        details.sceneObject.AddComponent<Mask>();
        var detailsText = Stretched("DetailsText", details);
        // Insets the text by 16 units at each side and 12 at top and bottom.
        detailsText.sizeDelta = new Vector2(-32f, -24f);
        screen.detailsText = Label(detailsText, "", 19, Palette.White.WithAlpha(0.92f), TextAnchor.LowerLeft);
        screen.detailsCard = details.sceneObject;
        // Starts hidden because the text is empty; LoadingGameScreen shows the card once its text
        // has any length.
        details.sceneObject.SetActive(false);
        return screen.sceneObject;
    }
}
