using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The title screen: the intro picture edge to edge under a full-screen tap button, puffy clouds along the bottom, the
/// game's name on a sunny paw badge in the middle, a pug that pops up at the bottom right and a pulsing "Tap to start";
/// a cream veil covers it all for the first moment.
/// </summary>
internal static class TapToStartScreenTemplate
{
    private static readonly Color PugFawn = Color.FromBytes(0xE8, 0xC3, 0x8E);
    private static readonly Color PugMask = Color.FromBytes(0x4A, 0x3A, 0x32);

    [Template(Display.Path + nameof(TapToStartScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<TapToStartScreen>(nameof(TapToStartScreen));
        var root = screen.transform;
        var picture = Stretched("RenderImage", root);
        screen.renderImage = picture.sceneObject.AddComponent<RawImage>();

        var clouds = Stretched("Clouds", root);
        screen.clouds = clouds.sceneObject.AddComponent<CanvasGroup>();
        float[] cloudX = [-560f, -330f, 300f, 560f];
        for (int i = 0; i < cloudX.Length; i++)
        {
            var at = new Vector2(0.5f, 0f);
            float size = i % 2 == 0 ? 300f : 230f;
            Icon(Element("Cloud" + i, clouds, at, at, Center, new Vector2(cloudX[i], i % 2 == 0 ? 20f : 40f), new Vector2(size, size * 0.6f)), Icons.Cloud, Palette.White.WithAlpha(0.92f));
        }

        var art = Centered("IntroRoot", root, new Vector2(0f, 60f), new Vector2(760f, 300f));
        screen.introRoot = art.sceneObject.AddComponent<CanvasGroup>();
        Fill(Centered("BadgeShadow", art, new Vector2(0f, -10f), new Vector2(720f, 220f)), Palette.Shadow, ImageShape.RoundedRectangle, 110f);
        Fill(Centered("Badge", art, Vector2.Zero, new Vector2(720f, 220f)), Palette.Sun, ImageShape.RoundedRectangle, 110f);
        Fill(Centered("BadgeFace", art, new Vector2(0f, 6f), new Vector2(690f, 190f)), Palette.Paper, ImageShape.RoundedRectangle, 95f);
        Icon(Centered("PawLeft", art, new Vector2(-280f, 8f), new Vector2(90f, 90f)), Icons.Paw, Palette.SunShade);
        Icon(Centered("PawRight", art, new Vector2(280f, 8f), new Vector2(90f, 90f)), Icons.Paw, Palette.SunShade);
        Label(Centered("TitleShadow", art, new Vector2(3f, 2f), new Vector2(520f, 110f)), "Pawmead", 92, Palette.SunShade, bold: true);
        Label(Centered("Title", art, new Vector2(0f, 6f), new Vector2(520f, 110f)), "Pawmead", 92, Palette.Ink, bold: true);
        var ribbon = Centered("Ribbon", art, new Vector2(0f, -96f), new Vector2(300f, 66f));
        Fill(ribbon, Palette.Grass, ImageShape.RoundedRectangle, 33f);
        Label(Stretched("Party", ribbon), "PARTY", 46, Palette.White, bold: true);

        var pugAt = new Vector2(1f, 0f);
        var pug = Element("Pug", root, pugAt, pugAt, new Vector2(0.5f, 0f), new Vector2(-220f, -320f), new Vector2(260f, 260f));
        screen.pug = pug.sceneObject.AddComponent<CanvasGroup>();
        Icon(Stretched("Face", pug), PugFace, Palette.White);

        var bottom = new Vector2(0.5f, 0f);
        var tap = Element("TapToStart", root, bottom, bottom, Center, new Vector2(0f, 90f), new Vector2(700f, 70f));
        // The tap text is its own shadow with the white words on it, so the two grow, pulse and fade as one.
        screen.tapText = Word(Element("Label", tap, Vector2.Zero, Vector2.One, Center, new Vector2(3f, -3f), Vector2.Zero), WordIds.Front.TapToStart, 44,
            Palette.Ink.WithAlpha(0.35f), bold: true);
        Word(Element("Face", screen.tapText.transform, Vector2.Zero, Vector2.One, Center, new Vector2(-3f, 3f), Vector2.Zero), WordIds.Front.TapToStart, 44, Palette.White, bold: true);

        var button = Stretched("Background", root);
        var hit = Fill(button, new Color(1f, 1f, 1f, 0f), raycast: true);
        var background = button.sceneObject.AddComponent<JuicyButton>();
        background.UUID = TapToStartScreen.BackgroundButton;
        background.targetGraphic = hit;

        screen.overlay = Fill(Stretched("Overlay", root), Palette.Paper);
        return screen.sceneObject;
    }

    /// <summary>A fawn pug peeking up: a dark mask and ears, big eyes and a pink tongue.</summary>
    private static readonly Sprite PugFace = new("TitlePug",
        SpriteShape.Circle(new Vector2(0.2f, 0.78f), 0.14f, PugMask),
        SpriteShape.Circle(new Vector2(0.8f, 0.78f), 0.14f, PugMask),
        SpriteShape.RoundedBox(new Vector2(0.1f, 0f), new Vector2(0.9f, 0.8f), 0.36f, PugFawn),
        SpriteShape.RoundedBox(new Vector2(0.28f, 0.12f), new Vector2(0.72f, 0.48f), 0.18f, PugMask),
        SpriteShape.Circle(new Vector2(0.34f, 0.56f), 0.1f, Color.white),
        SpriteShape.Circle(new Vector2(0.66f, 0.56f), 0.1f, Color.white),
        SpriteShape.Circle(new Vector2(0.35f, 0.55f), 0.06f, PugMask),
        SpriteShape.Circle(new Vector2(0.65f, 0.55f), 0.06f, PugMask),
        SpriteShape.RoundedBox(new Vector2(0.42f, 0.34f), new Vector2(0.58f, 0.42f), 0.04f, Color.FromBytes(0x22, 0x1A, 0x16)),
        SpriteShape.RoundedBox(new Vector2(0.45f, 0.1f), new Vector2(0.55f, 0.24f), 0.05f, Color.FromBytes(0xF2, 0x8C, 0x9A)));
}
