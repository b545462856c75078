/*
 * Builds the user interface for the end of a round as object trees in code: the results screen,
 * then the reward show and the level-up show that run over it. The three methods marked with
 * Template have the same course: ScreenRoot makes the root with its screen component, children are
 * added under it, the controls the screen needs are stored in its fields, and the root object is
 * returned. Helpers build one part and return its component, so the caller does the wiring. No
 * game values are read here; amounts start empty or as "0" and wording comes from localization
 * ids. Positions are fixed offsets that depend on one another, so a moved part often needs its
 * neighbours moved too.
 */
using System.Numerics;
using Engine;
using Screen.EndGame.Elements;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The results and the two shows over them. The results leave the left half of the window open for the podium's
/// picture beneath them: the place and the level bar sit in its top corner, the standings, the pay and the buttons
/// on a paper card at the right.
/// </summary>
internal static class ResultsTemplates
{
    /// <summary>
    /// Also the base for the video offer and the two pills, which hang on the root and not on the
    /// card. They follow a change of X by themselves, but their heights are written out separately,
    /// so a change of Y has to be carried over to them by hand.
    /// </summary>
    private static readonly Vector2 CardAt = new(330f, 10f);
    /// <summary>
    /// With the card centred at x 330, its left edge is 330 - 280 = 50, just right of the window's
    /// middle, which keeps the left half open for the podium. Parts inside are placed from the
    /// card's centre, and the 500 wide rows leave 30 at either side.
    /// </summary>
    private static readonly Vector2 CardSize = new(560f, 500f);
    private static readonly Color BarBack = Color.FromBytes(0x2A, 0x20, 0x1B).WithAlpha(0.6f);

    /// <summary>
    /// The path is made from the class name, so renaming EndGameScreen also renames the template,
    /// and code that loads it by a written-out path would have to follow.
    /// </summary>
    [Template(Display.Path + nameof(EndGameScreen))]
    private static SceneObject Results()
    {
        var screen = ScreenRoot<EndGameScreen>(nameof(EndGameScreen));
        var root = screen.transform;

        screen.localPlayerRank = Placement(root);
        var card = Panel("Card", root, CardAt, CardSize, Palette.Paper);
        Word(Centered("Title", card, new Vector2(0f, 210f), new Vector2(500f, 56f)), "end_game.title", 42, Palette.Ink, bold: true);
        screen.rankings = Standings(card);
        screen.reward = Pay(card);
        screen.currencyStats = Balances(card);

        var offer = Centered("WatchVideo", root, new Vector2(CardAt.X, -172f), new Vector2(380f, 76f));
        // The button's text is passed as "" because the localized field added below supplies the
        // word; 28 is the full font size, which the fitting may then reduce.
        screen.watchVideoButton = PillButton<JuicyButton>("Button", offer, "watch_video", Vector2.Zero, new Vector2(380f, 76f),
            Palette.Sky, Palette.SkyShade, out var videoLabel, "", 28);
        videoLabel.sceneObject.AddComponent<Localization.LocalizedTextField>().wordID = "end_game.watch_video_btn";
        // The limit of 290 is the button's 380 less the 90 taken off the label just below. Shifted
        // right by 30, the label runs from 75 to 365, clear of the icon, which ends at 70. Change
        // these numbers together.
        Localization.FitTextToWidth.On(videoLabel, 290f, 20);
        ((RectTransform)videoLabel.transform).sizeDelta = new Vector2(-90f, 0f);
        ((RectTransform)videoLabel.transform).anchoredPosition = new Vector2(30f, 0f);
        // Anchored to the middle of the button's left edge: centred at 48 and 44 wide, it covers
        // 26 to 70.
        Icon(Element("Video", screen.watchVideoButton.transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(48f, 3f), new Vector2(44f, 44f)),
            MenuIcons.Video, Palette.White);

        // The two pills are 260 wide with centres 280 apart, which leaves 20 between them.
        // Together they run from x 60 to 600, within the card's 50 to 610.
        screen.homeButton = Pill(root, "Home", "home", new Vector2(CardAt.X - 140f, -272f), "end_game.home_btn", Palette.Sun, Palette.SunShade, Palette.Ink);
        screen.newGameButton = Pill(root, "NewGame", "new_game", new Vector2(CardAt.X + 140f, -272f), "end_game.new_game_btn", Palette.Grass, Palette.GrassShade, Palette.White);
        // What the tutorial pointer lays over the overlay: the home button again, kept hidden here.
        var template = Pill(root, "HomeTemplate", "", new Vector2(CardAt.X - 140f, -272f), "end_game.home_btn", Palette.Sun, Palette.SunShade, Palette.Ink);
        // It shares its place, word and colours with Home above, so a change to one has to be made
        // to the other as well. Its uuid is empty, so "home" stays with the real button.
        template.sceneObject.SetActive(false);
        screen.homeButtonTemplate = template.sceneObject;

        screen.lowerButtons = Lower(root);
        screen.podium = PodiumPlaces(root);
        return screen.sceneObject;
    }

    /// <summary>
    /// Gives Home, its template and NewGame one size and one way of fitting their word, so they
    /// differ only in place, word and colours.
    /// </summary>
    private static JuicyButton Pill(Transform parent, string name, string uuid, Vector2 at, string word, Color face, Color lip, Color ink)
    {
        var button = PillButton<JuicyButton>(name, parent, uuid, at, new Vector2(260f, 84f), face, lip, out var label, "", 32, ink);
        label.sceneObject.AddComponent<Localization.LocalizedTextField>().wordID = word;
        // The width is read from the label, not written out, so it keeps up with the pill's size.
        // That works only after PillButton has placed the label. The font goes from 32 down to 22
        // at the least.
        Localization.FitTextToWidth.On(label, label.rectTransform.rect.Width, 22);
        return button;
    }

    /// <summary>
    /// The box hangs 36 in and 24 down from the window's top left corner. Its 170 of height is used
    /// up exactly: the level line starts 26 above the bottom and is 34 high, and the rank takes the
    /// 110 above it.
    /// </summary>
    private static LocalPlayerRank Placement(Transform root)
    {
        var corner = new Vector2(0f, 1f);
        var box = Element("Placement", root, corner, corner, corner, new Vector2(36f, -24f), new Vector2(300f, 170f));
        var rank = box.sceneObject.AddComponent<LocalPlayerRank>();
        rank.rankText = Label(Element("Rank", box, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(0f, 110f)),
            "", 96, Palette.Sun, TextAnchor.MiddleLeft, bold: true);
        rank.totalLevelText = Label(Element("Level", box, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 0f), new Vector2(0f, 26f), new Vector2(0f, 34f)),
            "", 28, Palette.Paper, TextAnchor.MiddleLeft, bold: true);
        // Where the anchors span the parent, the size is a difference from the parent's: -40 makes
        // the track 300 - 40 = 260 wide, while the 0 used for the two texts means the full 300.
        var track = Element("Bar", box, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 0f), Vector2.Zero, new Vector2(-40f, 18f));
        Fill(track, BarBack, ImageShape.RoundedRectangle, 9f);
        // The new bar must be made before the old one, since later siblings are drawn on top. With
        // old at 0.4 and new at 0.6, the old bar covers the first part and only the gain from 0.4
        // to 0.6 shows green. In the other order the green would hide the old level.
        rank.newExperience = Bar(track, "New", Palette.Meadow);
        rank.experience = Bar(track, "Old", Palette.Sun);
        return rank;
    }

    /// <summary>
    /// The slider sits on its own fill and not on the track, which lets two of them share one
    /// track. The radius of 9 is half the track's height of 18, for round ends.
    /// </summary>
    private static Slider Bar(RectTransform track, string name, Color color)
    {
        var fill = Fill(Stretched(name, track), color, ImageShape.RoundedRectangle, 9f);
        var slider = fill.sceneObject.AddComponent<Slider>();
        slider.fillImage = fill;
        return slider;
    }

    private static Rankings Standings(RectTransform card)
    {
        // The component goes on the card itself, not on a child made for it.
        var rankings = card.sceneObject.AddComponent<Rankings>();
        // The length must match the loop below; index 0 is the top row.
        rankings.ranks = new Rank[4];
        for (int i = 0; i < 4; i++)
        {
            // The rows are centred at 140, 86, 32 and -22, with 54 - 48 = 6 between them. The last
            // ends at -46, above the reward strip, whose top is at -92 + 35 = -57; a fifth row
            // would run into it.
            var rt = Centered("Rank" + (i + 1), card, new Vector2(0f, 140f - i * 54f), new Vector2(500f, 48f));
            // Odd rows take the card's own colour, so only the even ones stand out as stripes.
            Fill(rt, i % 2 == 0 ? Palette.PaperEdge : Palette.Paper, ImageShape.RoundedRectangle, 24f);
            var row = rt.sceneObject.AddComponent<Rank>();
            row.rankText = Label(Element("Place", rt, Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(70f, 0f)),
                "", 28, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
            // The pivot is on the left edge, so 96 is where the name begins, and its width is 500
            // - 220 = 280.
            row.nameText = Label(Element("Name", rt, Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(-220f, 0f)),
                "", 28, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
            row.pointsText = Label(Element("Points", rt, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(110f, 0f)),
                "0", 28, Palette.Ink, TextAnchor.MiddleRight, bold: true);
            rankings.ranks[i] = row;
        }
        return rankings;
    }

    private static Reward Pay(RectTransform card)
    {
        var strip = Centered("Reward", card, new Vector2(0f, -92f), new Vector2(500f, 70f));
        Fill(strip, Palette.Sky.WithAlpha(0.25f), ImageShape.RoundedRectangle, 35f);
        var reward = strip.sceneObject.AddComponent<Reward>();
        Icon(Centered("CoinIcon", strip, new Vector2(-200f, 0f), new Vector2(44f, 44f)), MenuIcons.Coin, Palette.White);
        reward.coinText = Label(Centered("Coins", strip, new Vector2(-120f, 0f), new Vector2(100f, 50f)), "0", 34, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        reward.expText = Label(Centered("Exp", strip, new Vector2(30f, 0f), new Vector2(150f, 50f)), "", 34, Palette.SkyShade, TextAnchor.MiddleCenter, bold: true);
        var bone = Centered("Bones", strip, new Vector2(170f, 0f), new Vector2(150f, 50f));
        // The icon and the count are both children of this one object, so switching it on or off
        // takes the pair together.
        reward.boneElement = bone.sceneObject;
        Icon(Centered("BoneIcon", bone, new Vector2(-40f, 0f), new Vector2(48f, 40f)), MenuIcons.Bone, Palette.White);
        reward.boneText = Label(Centered("Count", bone, new Vector2(30f, 0f), new Vector2(80f, 50f)), "0", 34, Palette.Ink, TextAnchor.MiddleLeft, bold: true);
        return reward;
    }

    private static CurrencyStats Balances(RectTransform card)
    {
        // The line's top is at -160 + 22 = -138, which is 11 below the reward strip's bottom at
        // -127.
        var line = Centered("Balances", card, new Vector2(0f, -160f), new Vector2(500f, 44f));
        var stats = line.sceneObject.AddComponent<CurrencyStats>();
        Icon(Centered("CoinIcon", line, new Vector2(-110f, 0f), new Vector2(32f, 32f)), MenuIcons.Coin, Palette.White);
        stats.coinText = Label(Centered("Coins", line, new Vector2(-40f, 0f), new Vector2(110f, 40f)), "0", 26, Palette.Ink, TextAnchor.MiddleLeft);
        Icon(Centered("BoneIcon", line, new Vector2(60f, 0f), new Vector2(36f, 30f)), MenuIcons.Bone, Palette.White);
        stats.bonesText = Label(Centered("Bones", line, new Vector2(130f, 0f), new Vector2(110f, 40f)), "0", 26, Palette.Ink, TextAnchor.MiddleLeft);
        return stats;
    }

    private static LowerButtons Lower(Transform root)
    {
        var corner = Vector2.Zero;
        var bar = Element("LowerButtons", root, corner, corner, corner, new Vector2(30f, 26f), new Vector2(420f, 80f));
        var lower = bar.sceneObject.AddComponent<LowerButtons>();
        // Shop runs from -205 to -15 and Challenges from -5 to 205, both within the bar's half
        // width of 210. Shop is a NotificationButton because it carries the badge assigned below.
        lower.shopButton = PillButton<NotificationButton>("Shop", bar, "shop", new Vector2(-110f, 0f), new Vector2(190f, 72f),
            Palette.Paper, Palette.PaperEdge, out var shopLabel, "", 28, Palette.Ink);
        shopLabel.sceneObject.AddComponent<Localization.LocalizedTextField>().wordID = "end_game.shop_btn";
        var badge = Element("Badge", lower.shopButton.transform, Vector2.One, Vector2.One, Center, new Vector2(-8f, -8f), new Vector2(32f, 32f));
        lower.shopButton.notification = Icon(badge, MenuIcons.Exclamation, Palette.White);
        // The badge starts hidden, so its object has to be activated before the mark can be seen.
        badge.sceneObject.SetActive(false);
        lower.challengesButton = PillButton<JuicyButton>("Challenges", bar, "challenges", new Vector2(100f, 0f), new Vector2(210f, 72f),
            Palette.Paper, Palette.PaperEdge, out var challengeLabel, "", 28, Palette.Ink);
        challengeLabel.sceneObject.AddComponent<Localization.LocalizedTextField>().wordID = "end_game.challenges_btn";
        return lower;
    }

    /// <summary>A place per rank over the podium's picture, carrying the (unused) ready mark.</summary>
    private static Podium PodiumPlaces(Transform root)
    {
        // The anchors cover the left half of the root and the size adds nothing, so the area stays
        // exactly that half at any window width.
        var area = Element("Podium", root, Vector2.Zero, new Vector2(0.5f, 1f), Center, Vector2.Zero, Vector2.Zero);
        var podium = area.sceneObject.AddComponent<Podium>();
        podium.players = new PodiumPlayer[4];
        for (int i = 0; i < 4; i++)
        {
            // The places are centred at x -180, -60, 60 and 180, evenly about the middle of the
            // area; the index in players runs from left to right.
            var place = Centered("Place" + (i + 1), area, new Vector2(-180f + i * 120f, -40f), new Vector2(60f, 60f));
            var player = place.sceneObject.AddComponent<PodiumPlayer>();
            player.readyIcon = Icon(Stretched("Ready", place), MenuIcons.Tic, Palette.Grass);
            podium.players[i] = player;
        }
        return podium;
    }

    [Template(Display.Path + nameof(GameRewardScreen))]
    private static SceneObject Rewards()
    {
        var screen = ScreenRoot<GameRewardScreen>(nameof(GameRewardScreen));
        var root = screen.transform;
        // Made first, so that the content and the hint are drawn over it.
        screen.skipButton = SkipLayer(root);

        var content = Panel("Content", root, new Vector2(0f, 20f), new Vector2(620f, 300f), Palette.Paper);
        screen.content = content;
        Word(Centered("Title", content, new Vector2(0f, 104f), new Vector2(560f, 56f)), "end_game.rewards.title", 44, Palette.Ink, bold: true);
        // The three groups are 170 wide and 190 apart, which leaves 20 between them. Experience
        // passes no icon and so gets the star.
        screen.expRoot = Amount(content, "Exp", new Vector2(-190f, -30f), null, Palette.Sky, out screen.expText, "");
        screen.coinsRoot = Amount(content, "Coins", new Vector2(0f, -30f), MenuIcons.Coin, Palette.Sun, out screen.coinText, "0");
        screen.bonesRoot = Amount(content, "Bones", new Vector2(190f, -30f), MenuIcons.Bone, Palette.PaperEdge, out screen.boneText, "0");
        Word(Centered("Hint", root, new Vector2(0f, -200f), new Vector2(600f, 40f)), "generic.tap_to_continue", 26, Palette.Paper);
        return screen.sceneObject;
    }

    /// <summary>A see-through button over the whole screen: a tap anywhere skips the screen's animation.</summary>
    private static Button SkipLayer(Transform root)
    {
        var skip = Stretched("Skip", root);
        // Fully transparent, so nothing is drawn, but the image has to be there and take raycasts,
        // or the button would have no surface to receive the tap.
        var shade = Fill(skip, new Color(0f, 0f, 0f, 0f), raycast: true);
        var button = skip.sceneObject.AddComponent<Button>();
        button.targetGraphic = shade;
        button.colors = ColorBlock.none;
        return button;
    }

    /// <summary>
    /// Returns the group's transform and hands its text out separately, so the caller can fill two
    /// screen fields with one call. A null icon selects the star.
    /// </summary>
    private static RectTransform Amount(RectTransform parent, string name, Vector2 at, Sprite? icon, Color disc, out Text? text, string start)
    {
        var rt = Centered(name, parent, at, new Vector2(170f, 150f));
        Fill(Centered("Disc", rt, new Vector2(0f, 20f), new Vector2(100f, 100f)), disc, ImageShape.Circle);
        // Given icons are tinted white, which leaves their own colours as they are; the star in
        // the other branch is tinted instead.
        if (icon != null) Icon(Centered("Icon", rt, new Vector2(0f, 20f), new Vector2(64f, 64f)), icon, Palette.White);
        else Icon(Centered("Icon", rt, new Vector2(0f, 20f), new Vector2(64f, 64f)), MenuIcons.Star, Palette.Sun);
        text = Label(Element("Amount", rt, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 48f)),
            start, 40, Palette.Ink, TextAnchor.MiddleCenter, bold: true);
        return rt;
    }

    [Template(Display.Path + nameof(LevelUpScreen))]
    private static SceneObject LevelUp()
    {
        var screen = ScreenRoot<LevelUpScreen>(nameof(LevelUpScreen));
        var root = screen.transform;
        screen.skipButton = SkipLayer(root);

        // Made after the skip layer but before the texts, so the star turns behind the title and
        // the level numbers.
        var burst = Centered("Effect", root, new Vector2(0f, 0f), new Vector2(520f, 520f));
        Icon(burst, MenuIcons.Star, Palette.Sun.WithAlpha(0.55f));
        burst.sceneObject.AddComponent<RotateElement>().duration = 6f;
        // The star starts hidden; the screen keeps hold of it through its effect field.
        burst.sceneObject.SetActive(false);
        screen.effect = burst.sceneObject;

        Word(Centered("Title", root, new Vector2(0f, 220f), new Vector2(800f, 90f)), "end_game.level_up.title", 72, Palette.Sun, bold: true);
        screen.prevLevelText = Label(Centered("Previous", root, new Vector2(0f, 0f), new Vector2(700f, 120f)), "", 80, Palette.Paper, bold: true);
        // Both level texts have the same centre and start empty, so they would overlap if filled
        // and visible together; the next level, made later, is drawn on top.
        screen.nextLevelText = Label(Centered("Next", root, new Vector2(0f, 0f), new Vector2(700f, 140f)), "", 100, Palette.White, bold: true);
        return screen.sceneObject;
    }
}
