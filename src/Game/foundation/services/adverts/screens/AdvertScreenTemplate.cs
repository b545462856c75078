using System.Numerics;
using Engine;
using Localization;
using Screen;
using static Screen.ScreenKit;

namespace Advertisements;

/// <summary>
/// The advert screen: the advert's colour over the whole canvas, a cream card with a big paw, the headline and its
/// line, an "Advert" tag in the corner, the countdown at the bottom left and the Skip button at the bottom right.
/// It blocks everything beneath it.
/// </summary>
internal static class AdvertScreenTemplate
{
    private static readonly Vector2 CardSize = new(860f, 420f);
    public static readonly Vector2 SkipSize = new(280f, 80f);

    [Template(Display.Path + nameof(AdvertScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<AdvertScreen>(nameof(AdvertScreen));
        var root = screen.transform;

        screen.background = Fill(Stretched("Background", root), Palette.Sky, raycast: true);
        // Big soft discs behind the card, so the colour field reads as a poster rather than a wall.
        Fill(Centered("GlowLeft", root, new Vector2(-470f, 170f), new Vector2(420f, 420f)), Palette.White.WithAlpha(0.16f), ImageShape.Circle);
        Fill(Centered("GlowRight", root, new Vector2(500f, -190f), new Vector2(520f, 520f)), Palette.White.WithAlpha(0.12f), ImageShape.Circle);

        var card = Panel("Card", root, new Vector2(0f, 30f), CardSize, Palette.Paper, 36f);
        screen.card = card.sceneObject.GetComponent<Image>();
        Fill(Element("PawDisc", card, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(160f, 0f), new Vector2(220f, 220f)),
            Palette.Sun, ImageShape.Circle);
        Icon(Element("Paw", card, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(160f, 0f), new Vector2(130f, 130f)),
            Icons.Paw, Palette.White);
        var title = Element("Title", card, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(300f, 92f), new Vector2(-340f, 110f));
        // A headline of two lines (the German ones) grows upwards from the line under it rather than into it.
        screen.titleText = Label(title, "", 42, Palette.Ink, TextAnchor.LowerLeft, bold: true);
        screen.titleText.lineSpacing = 1.1f;
        var body = Element("Body", card, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(300f, -55f), new Vector2(-340f, 140f));
        screen.bodyText = Label(body, "", 30, Palette.Ink, TextAnchor.UpperLeft);
        screen.bodyText.lineSpacing = 1.2f;

        var topLeft = new Vector2(0f, 1f);
        var tag = Element("AdvertTag", root, topLeft, topLeft, topLeft, new Vector2(28f, -24f), new Vector2(170f, 52f));
        Fill(tag, Palette.Ink.WithAlpha(0.75f), ImageShape.RoundedRectangle, 26f);
        Word(Stretched("AdvertTagText", tag), WordIds.Adverts.Tag, 28, Palette.White, TextAnchor.MiddleCenter, bold: true);
        var tagNote = Element("AdvertNote", root, topLeft, topLeft, topLeft, new Vector2(214f, -24f), new Vector2(600f, 52f));
        Word(tagNote, WordIds.Adverts.From, 24, Palette.White, TextAnchor.MiddleLeft);

        var bottomLeft = Vector2.Zero;
        var countdown = Element("Countdown", root, bottomLeft, bottomLeft, bottomLeft, new Vector2(28f, 34f), new Vector2(340f, 70f));
        Fill(countdown, Palette.Ink.WithAlpha(0.45f), ImageShape.RoundedRectangle, 35f);
        screen.countdownText = Label(Stretched("CountdownText", countdown), "", 30, Palette.White, TextAnchor.MiddleCenter, bold: true);

        screen.skipButton = PillButton<Screen.Utility.JuicyButton>("SkipButton", root, "skip", Vector2.Zero, SkipSize,
            Palette.White, Palette.PaperEdge, out var skipText, "", 30, Palette.Ink);
        var skipRt = (RectTransform)screen.skipButton.transform;
        var bottomRight = new Vector2(1f, 0f);
        skipRt.Set(bottomRight, bottomRight, bottomRight, new Vector2(-28f, 28f), SkipSize);
        screen.skipText = skipText;
        return screen.sceneObject;
    }
}
