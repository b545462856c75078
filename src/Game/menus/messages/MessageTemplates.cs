/*
 * Builds the scene objects that MessageController.Add loads by path and instantiates. A template
 * method picks the card class and hands it to Side or ChallengeCard. Both start from Card, which
 * makes the root with its component, look, time counter, shadow, face and button, then add their
 * own contents and store the parts in the component's fields. BaseMessage.Init later writes the
 * look's colour, icon, words and badge through those fields, so the face colour, main icon and
 * empty words set here are only starting values.
 */
using System.Numerics;
using Engine;
using Screen;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Messages;

/// <summary>
/// The card templates: a side card is a coloured pill with its icon on a white disc, its words and a corner badge; the
/// challenge cards are panels with a line per challenge and the time left in a small tab beneath. Every card is one
/// button.
/// </summary>
internal static class MessageTemplates
{
    /// <summary>
    /// The controller places side cards by this width: 390 / 2 - 5 puts the centre 190 from the
    /// screen edge, with 5 tucked past it.
    /// </summary>
    private static readonly Vector2 SideSize = new(390f, 112f);
    private static readonly Vector2 ChallengeSize = new(600f, 262f);
    private static readonly Vector2 BigSize = new(640f, 290f);
    private static readonly Color TicGreen = Palette.Grass;
    private static readonly Color TaskMark = Palette.Ink;

    /// <summary>
    /// The path and the type argument must name the same class: Add finds the template by the class
    /// name and throws if its root lacks that component.
    /// </summary>
    [Template(MessageController.Path + nameof(ChallengeCompleteMessage))]
    private static SceneObject ChallengeComplete() => Side<ChallengeCompleteMessage>();

    [Template(MessageController.Path + nameof(DailyRewardMessage))]
    private static SceneObject DailyReward() => Side<DailyRewardMessage>();

    [Template(MessageController.Path + nameof(DoggyDexMessage))]
    private static SceneObject DoggyDex() => Side<DoggyDexMessage>();

    [Template(MessageController.Path + nameof(NewShopItemMessage))]
    private static SceneObject NewShopItem() => Side<NewShopItemMessage>();

    [Template(MessageController.Path + nameof(ParkUnlockMessage))]
    private static SceneObject ParkUnlock() => Side<ParkUnlockMessage>();

    [Template(MessageController.Path + nameof(ParkUpgradeMessage))]
    private static SceneObject ParkUpgrade() => Side<ParkUpgradeMessage>();

    /// <summary>
    /// The zero position counts only for MessageDirection.None; the other directions overwrite
    /// position and anchors.
    /// </summary>
    [Template(MessageController.Path + nameof(ChallengeMessage))]
    private static SceneObject Challenge() => ChallengeCard<ChallengeMessage>(ChallengeSize, new Vector2(0f, 0f));

    /// <summary>The challenge screen's card, where its template puts it: below the screen's title, in the middle.</summary>
    [Template(MessageController.Path + nameof(ChallengeMessageBig))]
    private static SceneObject ChallengeBig() => ChallengeCard<ChallengeMessageBig>(BigSize, new Vector2(0f, 90f));

    private static SceneObject Side<T>() where T : BaseMessage, new()
    {
        // A radius of half the height, 56, makes the ends full half circles.
        var (card, rt) = Card<T>(SideSize, Vector2.Zero, SideSize.Y / 2f);
        var disc = Element("IconDisc", rt, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(66f, 0f), new Vector2(78f, 78f));
        Fill(disc, Palette.White, ImageShape.Circle);
        // Init swaps the sprite but not the tint, so the icon stays Ink whatever the look.
        card.icon = Icon(Centered("Icon", disc, Vector2.Zero, new Vector2(52f, 52f)), Icons.Paw, Palette.Ink);
        // The words are 390 - 150 = 240 wide and centred 52 right of the middle, so they run from
        // 127 to 367, clear of the disc, which ends at 105.
        var words = Element("Text", rt, Vector2.Zero, Vector2.One, Center, new Vector2(52f, 0f), new Vector2(-150f, -20f));
        card.text = Label(words, "", 26, Palette.White, TextAnchor.MiddleLeft, bold: true);
        card.text.wordWrap = true;
        Badges(card, rt);
        return card.sceneObject;
    }

    private static SceneObject ChallengeCard<T>(Vector2 size, Vector2 at) where T : ChallengeMessage, new()
    {
        var (card, rt) = Card<T>(size, at, 30f);
        var header = Element("Header", rt, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(-40f, 50f));
        card.icon = Icon(Element("Icon", header, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(22f, 0f), new Vector2(40f, 40f)), HudIcons.Clock, Palette.White);
        card.text = Label(Element("Title", header, Vector2.Zero, Vector2.One, Center, new Vector2(30f, 0f), new Vector2(-60f, 0f)), "", 32, Palette.White, TextAnchor.MiddleLeft, bold: true);

        // Of the height, 66 is kept above the lines for the header and 68 below for the timer tab.
        // A height of 262 gives steps of about 42.7, and 290 gives 52. The divisor must match the
        // loop's count.
        float lineHeight = (size.Y - 134f) / 3f;
        for (int i = 0; i < 3; i++)
        {
            var line = Element("Task " + (i + 1), rt, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -66f - i * lineHeight), new Vector2(-40f, lineHeight - 6f));
            Fill(line, new Color(1f, 1f, 1f, 0.9f), ImageShape.RoundedRectangle, 12f);
            var task = line.sceneObject.AddComponent<Screen.Elements.Task>();
            var box = Element("Box", line, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(36f, 0f), new Vector2(56f, 30f));
            Fill(box, Palette.PaperEdge, ImageShape.RoundedRectangle, 8f);
            task.tick = MenuIcons.Tic;
            task.cross = ChallengeIcons.Cross;
            task.icon = Icon(Centered("Icon", box, Vector2.Zero, new Vector2(24f, 24f)), ChallengeIcons.Cross, TaskMark);
            task.count = Label(Stretched("Count", box), "0/0", 18, Palette.Ink, bold: true);
            task.text = Label(Element("Label", line, Vector2.Zero, Vector2.One, Center, new Vector2(40f, 0f), new Vector2(-100f, 0f)), "", 22, Palette.Ink, TextAnchor.MiddleLeft);
            // The order added is the order shown: ChallengeMessage.Init gives challenge i to
            // tasks[i], clears spare lines and drops challenges beyond the last line.
            card.tasks.Add(task);
        }

        var tab = Element("TimerPanel", rt, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-20f, 14f), new Vector2(150f, 40f));
        Fill(tab, Palette.Ink.WithAlpha(0.85f), ImageShape.RoundedRectangle, 20f);
        Icon(Element("Clock", tab, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Center, new Vector2(24f, 0f), new Vector2(26f, 26f)), HudIcons.Clock, Palette.Sun);
        // The label must sit directly in the tab, because ChallengeMessage.Init hides the timer's
        // parent once the set is completed or timed out. "20:00" stands until an accepted set
        // supplies its remaining time.
        card.timer = Label(Element("Timer", tab, Vector2.Zero, Vector2.One, Center, new Vector2(16f, 0f), new Vector2(-40f, 0f)), "20:00", 24, Palette.White, bold: true);
        return card.sceneObject;
    }

    private static (T card, RectTransform rt) Card<T>(Vector2 size, Vector2 at, float radius) where T : BaseMessage, new()
    {
        var rt = Centered(typeof(T).Name, null, at, size);
        var card = rt.sceneObject.AddComponent<T>();
        // The look is found by class name too. Without one, Init falls back to a white card with
        // no words, icon or badge, and the card has no time limit.
        card.data = Resources.Load<MessageScriptable>(MessageLooks.Folder + typeof(T).Name);
        // CheckLifeTime reads this counter and gives up when it is null, so a timed card would
        // never leave by itself without it.
        card.timeDelta = rt.sceneObject.AddComponent<global::TimeDelta>();
        var shadow = Centered("Shadow", rt, new Vector2(0f, -7f), size);
        Fill(shadow, Palette.Shadow, ImageShape.RoundedRectangle, radius);
        var face = Stretched("Background", rt);
        // The face takes the pointer for the whole card; the click action is attached later, in
        // BaseMessage.Init.
        card.background = Fill(face, Palette.Sky, ImageShape.RoundedRectangle, radius, raycast: true);
        var button = rt.sceneObject.AddComponent<JuicyButton>();
        button.targetGraphic = card.background;
        card.button = button;
        return (card, rt);
    }

    /// <summary>
    /// Both badges share one spot because Init activates at most one of them. Challenge cards skip
    /// this step, leaving the badge fields null, which Init tolerates.
    /// </summary>
    private static void Badges(BaseMessage card, RectTransform rt)
    {
        var corner = new Vector2(1f, 1f);
        // In from the corner, so a card of the right column, which reaches past the screen's edge, still shows it.
        var excl = Element("ExclamationBadge", rt, corner, corner, Center, new Vector2(-44f, -4f), new Vector2(40f, 40f));
        Icon(excl, MenuIcons.Exclamation, Palette.White);
        card.exclamationBadge = excl.sceneObject;
        var tic = Element("TicBadge", rt, corner, corner, Center, new Vector2(-44f, -4f), new Vector2(40f, 40f));
        Fill(tic, TicGreen, ImageShape.Circle);
        Icon(Centered("Tic", tic, Vector2.Zero, new Vector2(28f, 28f)), MenuIcons.Tic, Palette.White);
        card.ticBadge = tic.sceneObject;
    }
}
