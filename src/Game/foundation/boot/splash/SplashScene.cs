using System.Numerics;
using Engine;
using Screen;
using static Screen.ScreenKit;

/// <summary>
/// "Splash": the game's opening, drawn by the game: a sunny sky over rolling hills, the title popping up, a trail of
/// paw prints trotting across the meadow and the tagline, then a fade to black. Its splash controller decides when
/// the game goes on.
/// </summary>
internal static class SplashScene
{
    public const string SceneName = "Splash";

    /// <summary>Each print appears this long after the one before: a dog's easy trot.</summary>
    private const float PawStep = 0.28f;
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.black;
        camera.sceneObject.AddComponent<AudioListener>();

        var canvasObject = SceneObject.CreateUI("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.matchWidthOrHeight = 1f;
        var root = canvas.rectTransform;

        Fill(Stretched("Sky", root), Palette.Sky);
        Sun(root);
        Hills(root);
        Title(root);
        PawTrail(root);

        var cover = Stretched("Fade", root);
        var fade = Fill(cover, Color.black.WithAlpha(0f));
        var splash = canvasObject.AddComponent<SplashController>();
        splash.fade = fade;
    }

    private static void Sun(RectTransform root)
    {
        var at = new Vector2(1f, 1f);
        var glow = Element("SunGlow", root, at, at, Center, new Vector2(-190f, -150f), new Vector2(270f, 270f));
        Fill(glow, Palette.White.WithAlpha(0.3f), ImageShape.Circle);
        glow.DOScale(1.12f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(glow.sceneObject);
        Fill(Element("Sun", root, at, at, Center, new Vector2(-190f, -150f), new Vector2(180f, 180f)), Palette.Sun, ImageShape.Circle);

        var cloud = Element("Cloud", root, new Vector2(0f, 1f), new Vector2(0f, 1f), Center, new Vector2(210f, -140f), new Vector2(250f, 160f));
        Icon(cloud, Icons.Cloud, Palette.White).preserveAspect = false;
        cloud.DOAnchorPosX(290f, 6f).SetEase(Ease.InOutSine).SetLink(cloud.sceneObject);
    }

    private static void Hills(RectTransform root)
    {
        Fill(Element("HillBack", root, Bottom, Bottom, Center, new Vector2(-400f, -500f), new Vector2(1400f, 1400f)), Palette.Meadow, ImageShape.Circle);
        Fill(Element("HillFront", root, Bottom, Bottom, Center, new Vector2(440f, -660f), new Vector2(1600f, 1600f)), Palette.Grass, ImageShape.Circle);
        Fill(Element("Ground", root, Vector2.Zero, new Vector2(1f, 0f), Bottom, Vector2.Zero, new Vector2(0f, 110f)), Palette.Grass);
    }

    private static void Title(RectTransform root)
    {
        var group = Centered("TitleGroup", root, new Vector2(0f, 120f), new Vector2(1100f, 200f));
        Label(Centered("TitleShadow", group, new Vector2(4f, -6f), new Vector2(1100f, 120f)), "Pawmead Party", 96, Palette.Ink.WithAlpha(0.28f), bold: true);
        Label(Centered("Title", group, Vector2.Zero, new Vector2(1100f, 120f)), "Pawmead Party", 96, Palette.White, bold: true);
        Label(Centered("Tagline", group, new Vector2(0f, -90f), new Vector2(1100f, 50f)), "Drink. Pee. Claim the park!", 34, Palette.Paper, bold: true);
        // Pops up with a small overshoot, as if it bounced out of the grass.
        group.localScale = new Vector3(0.2f, 0.2f, 1f);
        group.DOScale(1f, 0.6f).SetDelay(0.2f).SetEase(Ease.OutBack).SetLink(group.sceneObject);
    }

    /// <summary>Prints from the lower left towards the middle, left and right paws apart, each turned along the way.</summary>
    private static void PawTrail(RectTransform root)
    {
        const int prints = 8;
        for (int i = 0; i < prints; i++)
        {
            float x = -520f + i * 130f;
            float y = -250f + i * 12f + (i % 2 == 0 ? -22f : 22f);
            var paw = Centered($"Paw {i + 1}", root, new Vector2(x, y), new Vector2(58f, 58f));
            paw.localRotation = QuaternionX.Euler(0f, 0f, -75f);
            var image = Icon(paw, Icons.Paw, Palette.Ink.WithAlpha(0f));
            image.DOFade(0.55f, 0.2f).SetDelay(0.6f + i * PawStep).SetLink(paw.sceneObject);
        }
    }
}
