using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The advert offer: a paper card over the dimmed map with a sunny "Special offer!" ribbon, the reward's picture on a
/// spotlight with its amount beneath (coins and bones with their icon, levels as "+N levels"), a countdown disc on the
/// card's corner and a red watch button that the big arrow points at.
/// </summary>
internal static class IncentivisedPopUpScreenTemplate
{
    private static readonly Vector2 CardSize = new(520f, 500f);
    private static readonly Color Watch = Color.FromBytes(0xF0, 0x4A, 0x3C);
    private static readonly Color WatchShade = Color.FromBytes(0xB8, 0x2E, 0x24);

    [Template(Display.Path + nameof(IncentivisedPopUpScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<IncentivisedPopUpScreen>(nameof(IncentivisedPopUpScreen));
        var root = screen.transform;
        Fill(Stretched("Dim", root), Palette.Dim.WithAlpha(0.6f), raycast: true);
        screen.scriptable = Resources.Load<Incentivised.IncentivisedScriptable>(Incentivised.IncentivisedScriptable.Path);

        var card = Panel("Card", root, new Vector2(0f, 10f), CardSize, Palette.Paper, 36f);
        var top = new Vector2(0.5f, 1f);
        Fill(Element("RibbonShadow", card, top, top, Center, new Vector2(0f, -13f), new Vector2(440f, 84f)), Palette.Shadow, ImageShape.RoundedRectangle, 42f);
        var ribbon = Element("Ribbon", card, top, top, Center, new Vector2(0f, -6f), new Vector2(440f, 84f));
        Fill(ribbon, Palette.Sun, ImageShape.RoundedRectangle, 42f);
        Word(Stretched("Title", ribbon), WordIds.Incentivised.Title, 40, Palette.Ink, bold: true);

        Fill(Centered("Spotlight", card, new Vector2(0f, 70f), new Vector2(210f, 210f)), Palette.SkyLight, ImageShape.Circle);
        screen.bigImage = Icon(Centered("BigImage", card, new Vector2(0f, 70f), new Vector2(180f, 180f)), MenuIcons.Coin, Palette.White);
        screen.bigImage.preserveAspect = true;

        screen.references.Add(Amount(card, Incentivised.RewardType.coin, MenuIcons.Coin));
        // the menus' white bone is lost on the paper card: the daily calendar's grey one reads on it
        screen.references.Add(Amount(card, Incentivised.RewardType.bone, DailyIcons.GreyBone));
        screen.references.Add(Levels(card));

        var corner = Vector2.One;
        var disc = Element("Countdown", card, corner, corner, Center, new Vector2(-20f, -20f), new Vector2(86f, 86f));
        Fill(disc, Palette.Ink, ImageShape.Circle);
        Fill(Centered("Face", disc, Vector2.Zero, new Vector2(74f, 74f)), Palette.White, ImageShape.Circle);
        screen.countdown = Label(Stretched("Seconds", disc), "5", 44, Palette.Ink, TextAnchor.MiddleCenter, bold: true);

        screen.watchAds = PillButton<JuicyButton>("WatchButton", card, "watch", new Vector2(0f, -CardSize.Y / 2f + 66f), new Vector2(380f, 92f),
            Watch, WatchShade, out var label, "", 32);
        label.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Incentivised.Watch;
        ((RectTransform)label.transform).anchoredPosition = new Vector2(24f, 0f);
        // clear of the play icon on the left in every language ("Ansehen und abholen!")
        label.sceneObject.AddComponent<FitTextToWidth>().width = 270f;
        Icon(Element("Play", (RectTransform)screen.watchAds.transform.GetChild(0), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(44f, 0f), new Vector2(44f, 44f)),
            MenuIcons.Video, Palette.White);

        // The arrow comes down from the upper left onto the button's play icon: on its right corner the arrow's tail
        // lay over the end of the reward line ("+1 Level").
        screen.pointerTarget = Centered("PointerTarget", (RectTransform)screen.watchAds.transform, new Vector2(-150f, 30f), new Vector2(10f, 10f));
        screen.pointer = GenericTutorialScreenTemplate.BuildPointer(root);
        return screen.sceneObject;
    }

    /// <summary>A coin or bone amount: the icon and the number, shown only for its kind of offer.</summary>
    private static RewardReference Amount(RectTransform card, Incentivised.RewardType type, Sprite icon)
    {
        var row = Centered(type + "Amount", card, new Vector2(0f, -70f), new Vector2(300f, 64f));
        Icon(Element("Icon", row, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Center, new Vector2(-70f, 0f), new Vector2(58f, 58f)), icon, Palette.White);
        var text = Label(Element("Text", row, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, 0.5f), new Vector2(-30f, 0f), new Vector2(200f, 0f)),
            "", 50, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        return Group(row, type, text);
    }

    private static RewardReference Group(RectTransform row, Incentivised.RewardType type, Text text)
    {
        var group = row.sceneObject.AddComponent<RewardReference>();
        group.type = type;
        group.root = row.sceneObject;
        group.text = text;
        row.sceneObject.SetActive(false);
        return group;
    }

    /// <summary>"+N levels": the number, then the word.</summary>
    private static RewardReference Levels(RectTransform card)
    {
        var row = Centered("LevelAmount", card, new Vector2(0f, -70f), new Vector2(360f, 64f));
        var text = Label(Element("Text", row, Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(1f, 0.5f), new Vector2(-10f, 0f), Vector2.Zero),
            "", 50, Palette.Ink, TextAnchor.MiddleRight, bold: true);
        Word(Element("Word", row, new Vector2(0.5f, 0f), Vector2.One, new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero), WordIds.Incentivised.Levels, 40, Palette.Ink,
            TextAnchor.MiddleLeft, bold: true);
        return Group(row, Incentivised.RewardType.level, text);
    }
}
