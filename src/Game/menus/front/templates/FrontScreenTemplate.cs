using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.FrontKit;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The front screen over the map: the gear and the coin store on the top left (the wallet takes the top right), under them the
/// daily gift and the challenges, the shop and the dog book on the right, and low in the middle the park's best cup
/// over a big green play button (or the sunny price tag of a park not owned) with the upgrade arrow beside it.
/// </summary>
internal static class FrontScreenTemplate
{
    private static readonly Vector2 PlaySize = new(340f, 116f);

    [Template(Display.Path + nameof(FrontScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<FrontScreen>(nameof(FrontScreen));
        var root = (RectTransform)screen.transform;

        var topLeft = new Vector2(0f, 1f);
        RoundButton<JuicyButton>("SettingsButton", root, "settings", topLeft, new Vector2(80f, -80f), Palette.PaperEdge, Palette.Ink.WithAlpha(0.6f),
            HudIcons.Gear, Palette.Ink, WordIds.Front.Settings, out _);
        RoundButton<JuicyButton>("IAPButton", root, "iap", topLeft, new Vector2(200f, -80f), Palette.Sun, Palette.SunShade,
            MenuIcons.Coin, Palette.White, WordIds.Front.Store, out _);

        var left = new Vector2(0f, 0.5f);
        RoundButton<JuicyButton>("DailyRewardsButton", root, "dailyrewards", left, new Vector2(80f, 20f), Palette.Paper, Palette.PaperEdge,
            ItemIcons.Gift, Palette.White, WordIds.Front.DailyRewards, out var daily);
        screen.dailyRewardsNotification = daily;
        RoundButton<JuicyButton>("ChallengesButton", root, "challenges", left, new Vector2(80f, -130f), Palette.Paper, Palette.PaperEdge,
            ItemIcons.Flag, Palette.White, WordIds.Front.Challenges, out var challenges);
        screen.challengeCompleteNotification = challenges;

        var right = new Vector2(1f, 0.5f);
        screen.shopButton = RoundButton<ShopViewButton>("ShopButton", root, "shop", right, new Vector2(-80f, 20f), Palette.Sun, Palette.SunShade,
            MenuIcons.Bag, Palette.Ink, WordIds.Front.Shop, out var shop);
        screen.shopNotification = shop;
        RoundButton<JuicyButton>("DoggyDexButton", root, "doggydex", right, new Vector2(-80f, -130f), Palette.Sky, Palette.SkyShade,
            ShopIcons.Book, Palette.White, WordIds.Front.DoggyDex, out var dex);
        screen.doggyDexNotification = dex;

        var bottom = new Vector2(0.5f, 0f);
        var dock = Element("Dock", root, bottom, bottom, bottom, new Vector2(0f, 34f), new Vector2(700f, 240f));
        Cup(screen, dock);

        PillButton<JuicyButton>("PlayButton", dock, "play", new Vector2(0f, -40f), PlaySize, Palette.Grass, Palette.GrassShade, out var playLabel, "", 52);
        playLabel.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.Front.Play;

        screen.costButton = PillButton<ParkCostButton>("CostButton", dock, "cost", new Vector2(0f, -40f), PlaySize, Palette.Sun, Palette.SunShade, out var costLabel, "", 48, Palette.Ink);
        ((RectTransform)costLabel.transform).anchoredPosition = new Vector2(30f, 0f);
        screen.costText = costLabel;
        Icon(Element("Bone", (RectTransform)screen.costButton.transform.GetChild(0), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(80f, 0f), new Vector2(70f, 70f)),
            MenuIcons.Bone, Palette.White);
        screen.costButton.sceneObject.SetActive(false);

        var upgradeButton = RoundButton<ParkWorldViewButton>("ParkUpgradeButton", dock, "upgrade", Center, new Vector2(PlaySize.X / 2f + 80f, -40f), Palette.Sky, Palette.SkyShade,
            MenuIcons.UpArrow, Palette.White, WordIds.Front.Upgrade, out var upgrade);
        Pips(upgradeButton);
        screen.parkUpgrade = upgradeButton;
        screen.worldUpgradeNotification = upgrade;
        return screen.sceneObject;
    }

    /// <summary>The park's level as eight pips on a dark strip under the upgrade button's face, one lit per level bought.</summary>
    private static void Pips(ParkWorldViewButton button)
    {
        var holder = (RectTransform)button.transform;
        var strip = Element("Pips", holder, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Center, new Vector2(0f, 8f), new Vector2(92f, 18f));
        var progress = holder.sceneObject.AddComponent<ParkUpgradeProgressUI>();
        progress.button = button;
        progress.backgroundImage = Fill(strip, Palette.Ink.WithAlpha(0.7f), ImageShape.RoundedRectangle, 9f);
        for (int i = 0; i < 8; i++)
        {
            var pip = Centered("Pip " + i, strip, new Vector2(-38.5f + i * 11f, 0f), new Vector2(8f, 8f));
            Fill(pip, Palette.Sun, ImageShape.Circle);
            progress.images.Add(pip.sceneObject);
        }
    }

    /// <summary>The park's best cup on a dark pill above the play button: its three stars and its trophy.</summary>
    private static void Cup(FrontScreen screen, RectTransform dock)
    {
        var pill = Centered("CupRecord", dock, new Vector2(0f, 70f), new Vector2(250f, 64f));
        Fill(pill, Palette.Ink.WithAlpha(0.55f), ImageShape.RoundedRectangle, 32f);
        screen.starGroup = Stars(pill, new Vector2(-30f, 0f), 46f);
        screen.trophyElement = Trophy(pill, new Vector2(88f, 2f), 54f);
    }
}
