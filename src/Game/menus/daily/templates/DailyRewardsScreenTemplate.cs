/*
 * Builds the daily rewards screen as a tree of scene objects and gives DailyRewardsScreen
 * references to the parts it works with later. Build goes from back to front: backdrop, title,
 * board, the day and countdown texts, the claim buttons, the x2 button and the back button. The
 * texts start empty, and the countdown, the greyed button and the x2 button start hidden or
 * disabled, so they have to be switched on before they serve. Tile and the second ClaimButton call
 * make inactive patterns, which the screen receives as templates.
 */
using System.Numerics;
using Engine;
using Localization;
using Screen.Elements;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The daily rewards calendar: a pink title tab over a cream board with a row of five day cards (the first one lit by
/// its glow), the day or the countdown beneath, and the claim button with the coin doubler beside it.
/// </summary>
internal static class DailyRewardsScreenTemplate
{
    private static readonly Color Pink = Color.FromBytes(0xE8, 0x4F, 0xB8);
    private static readonly Color PinkShade = Color.FromBytes(0xB8, 0x34, 0x8E);
    private static readonly Color Backdrop = Color.FromBytes(0xFB, 0xD9, 0xEE);
    private static readonly Color Greyed = Color.FromBytes(0xB5, 0xB0, 0xAA);
    private static readonly Color GreyedShade = Color.FromBytes(0x8F, 0x89, 0x82);
    private static readonly Vector2 BoardSize = new(1160f, 380f);
    private static readonly Vector2 TileSize = new(200f, 300f);
    /// <summary>
    /// Measured from centre to centre, so cards 200 wide stand 22 apart. Five of them take 4 * 222
    /// + 200 = 1088 of the row's 1112, which leaves little room for a wider step or card.
    /// </summary>
    private const float TileStep = 222f;
    private static readonly Vector2 ClaimSize = new(300f, 96f);
    /// <summary>
    /// Shared by the live, template and greyed claim buttons, so one can take another's place
    /// without a jump. The x2 button uses its Y as well; with its left edge at 250 - 85 = 165 it
    /// clears the claim button's right edge at 150.
    /// </summary>
    private static readonly Vector2 ClaimAt = new(0f, -290f);

    [Template(Display.Path + nameof(DailyRewardsScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<DailyRewardsScreen>(nameof(DailyRewardsScreen));
        var root = screen.transform;
        // The backdrop takes raycasts, so presses that miss the buttons stop here and don't reach
        // what lies under the screen.
        Fill(Stretched("Backdrop", root), Backdrop, raycast: true);
        screen.coinSprite = MenuIcons.Coin;
        screen.boneSprite = MenuIcons.Bone;

        var title = Panel("Title", root, new Vector2(-190f, 300f), new Vector2(420f, 76f), Pink, 38f);
        Icon(Centered("Gift", title, new Vector2(-166f, 2f), new Vector2(54f, 54f)), ItemIcons.Gift, Palette.White);
        // The words begin right of the gift, so "Tägliche Belohnungen" keeps clear of it.
        Localization.FitTextToWidth.On(Word(Centered("Label", title, new Vector2(32f, 0f), new Vector2(324f, 60f)), WordIds.DailyRewards.Title, 38, Palette.White, bold: true), 324f, 26);

        var board = Panel("Board", root, new Vector2(0f, 40f), BoardSize, Palette.Paper, 34f);
        // Anchor and pivot are both at the left middle, so the row starts 24 inside the board;
        // taking 48 off the width leaves the same 24 on the right.
        var content = Element("Content", board, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(BoardSize.X - 48f, TileSize.Y));
        screen.tileStep = TileStep;
        screen.content = content;
        screen.itemTemplate = Tile();

        screen.dayText = Label(Centered("Day", root, new Vector2(0f, -200f), new Vector2(500f, 50f)), "", 38, PinkShade, bold: true);
        // Lies almost where the day text is, so the two are meant to take turns. It is hidden
        // twice over, by the disabled text and the inactive object, and both must be undone to
        // show the time. The caption is a child, so it comes and goes with the object.
        var countdown = Centered("Countdown", root, new Vector2(0f, -208f), new Vector2(400f, 50f));
        screen.timeText = Label(countdown, "", 44, PinkShade, bold: true);
        screen.timeText.enabled = false;
        countdown.sceneObject.SetActive(false);
        Word(Centered("NextReward", countdown, new Vector2(0f, 36f), new Vector2(500f, 30f)), WordIds.DailyRewards.NextReward, 24, Palette.Ink);

        screen.claimButton = ClaimButton(root).sceneObject;
        // Made by the same helper as the live button, so a copy of it has the same size, place and
        // pulse.
        var template = ClaimButton(root);
        template.name = "ClaimButtonTemplate";
        template.sceneObject.SetActive(false);
        screen.claimButtonTemplate = template.sceneObject;
        var greyed = Centered("ClaimButtonGreyed", root, ClaimAt, ClaimSize);
        Fill(greyed, GreyedShade, ImageShape.RoundedRectangle, ClaimSize.Y / 2f);
        // Stretched over the shade but 10 less tall and raised by 5, so the top edges meet and 10
        // units of shade show below as the button's lip. The radius follows from the lower height:
        // (96 - 10) / 2 = 43.
        var greyFace = Element("Face", greyed, Vector2.Zero, Vector2.One, Center, new Vector2(0f, 5f), new Vector2(0f, -10f));
        Fill(greyFace, Greyed, ImageShape.RoundedRectangle, (ClaimSize.Y - 10f) / 2f);
        Word(Stretched("Label", greyFace), WordIds.DailyRewards.Claim, 38, Palette.White.WithAlpha(0.8f), bold: true);
        greyed.sceneObject.SetActive(false);
        screen.claimButtonGreyed = greyed.sceneObject;

        var watch = PillButton<JuicyButton>("WatchButton", root, DailyRewardsScreen.WatchButtonId, new Vector2(250f, ClaimAt.Y), new Vector2(170f, 80f),
            Palette.Sky, Palette.SkyShade, out var watchLabel, "x2", 34);
        Icon(Element("Video", watchLabel.transform.parent, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(42f, 0f), new Vector2(44f, 44f)),
            MenuIcons.Video, Palette.White);
        // Moves the words right to make room for the icon, which reaches from 20 to 64 off the
        // left edge.
        watchLabel.rectTransform.anchoredPosition = new Vector2(22f, 0f);
        watch.sceneObject.AddComponent<CanvasGroup>();
        watch.interactable = false;

        // The back button's template must exist and carry a BackButton; otherwise building the
        // screen fails here with a null reference.
        var close = Resources.Instantiate(BackButton.TemplatePath, root)!.GetComponent<BackButton>()!;
        close.Button.UUID = DailyRewardsScreen.CloseButtonId;
        return screen.sceneObject;
    }

    private static DailyClaimButton ClaimButton(Transform root)
    {
        var button = PillButton<DailyClaimButton>("ClaimButton", root, "", ClaimAt, ClaimSize, Palette.Grass, Palette.GrassShade, out var label, fontSize: 38);
        // PillButton gets no words, so the label takes them from this word id, the same one the
        // greyed button uses.
        label.sceneObject.AddComponent<LocalizedTextField>().wordID = WordIds.DailyRewards.Claim;
        button.sceneObject.AddComponent<PulsateElement>();
        return button;
    }

    private static SceneObject Tile()
    {
        // With the pivot in the middle, an x of half the width puts the card's left edge exactly
        // on the start of the row.
        var rt = Element("Day", null, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(TileSize.X / 2f, 0f), TileSize);
        var tile = rt.sceneObject.AddComponent<DailyRewardElement>();
        var card = Panel("Card", rt, Vector2.Zero, TileSize, Palette.White, 26f);
        tile.dayText = Label(Centered("DayLabel", card, new Vector2(0f, 122f), new Vector2(190f, 40f)), "", 28, Palette.Ink, bold: true);

        var frame = Centered("Frame", card, new Vector2(0f, 6f), new Vector2(176f, 180f));
        Fill(frame, Palette.SkyLight, ImageShape.RoundedRectangle, 20f);
        // Cuts the portrait and the picture to the frame's rounded shape; they must stay children
        // of the frame for that.
        frame.sceneObject.AddComponent<Mask>();
        var portrait = Centered("Portrait", frame, new Vector2(0f, 0f), DailyRewardsScreen.PortraitSize);
        tile.rawImage = portrait.sceneObject.AddComponent<RawImage>();
        tile.rawImage.raycastTarget = false;
        tile.image = Icon(Centered("Picture", frame, Vector2.Zero, new Vector2(64f, 64f)), MenuIcons.Coin, Palette.White);

        tile.rewardText = Label(Centered("Amount", card, new Vector2(0f, -116f), new Vector2(190f, 44f)), "", 32, Palette.Ink, bold: true);

        var corner = new Vector2(1f, 1f);
        // The three badges share one spot, so showing several at once would stack them.
        tile.dogIcon = KindIcon(card, corner, Icons.Paw);
        tile.costumeIcon = KindIcon(card, corner, ShopIcons.Costume);
        tile.hatIcon = KindIcon(card, corner, ShopIcons.Hat);

        var check = Centered("Check", card, new Vector2(0f, 6f), new Vector2(110f, 110f));
        Fill(check, Palette.Grass, ImageShape.Circle);
        Icon(Centered("Tic", check, Vector2.Zero, new Vector2(76f, 76f)), MenuIcons.Tic, Palette.White);
        tile.check = check.sceneObject;
        rt.sceneObject.SetActive(false);
        return rt.sceneObject;
    }

    /// <summary>The kind badge in the card's corner: the symbol on a pink disc; the disc is what shows and hides.</summary>
    private static Image KindIcon(RectTransform card, Vector2 corner, Sprite sprite)
    {
        // The disc's centre is 26 in from both edges and its radius is 23, which leaves a margin
        // of 3.
        var disc = Element("Kind " + sprite.name, card, corner, corner, Center, new Vector2(-26f, -26f), new Vector2(46f, 46f));
        var badge = Fill(disc, Pink, ImageShape.Circle);
        Icon(Centered("Icon", disc, Vector2.Zero, new Vector2(30f, 30f)), sprite, Palette.White);
        return badge;
    }
}
