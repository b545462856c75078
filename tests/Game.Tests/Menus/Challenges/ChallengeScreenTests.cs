/*
 * Checks the challenge menus around the reward: the screen that advertises what a set pays, the
 * task lines on its card, and the notification and badge shown in menus. ChallengeScene puts a set
 * in place through the saver, the tests build or open the widget in question, and then they read
 * its texts, sprites and active flags. Widgets made here have no prefab behind them, so their
 * fields are filled by hand before Init or the first step uses them.
 */
using Challenges;
using Engine;
using Screen;
using Screen.Utility;

namespace Game.Tests.Menus.Challenges;

/// <summary>The challenge screen's rewards, its card's task lines, and the notification and badge of menu layouts.</summary>
[Collection("Engine")]
public sealed class ChallengeScreenTests : IDisposable
{
    private readonly ChallengeScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The hard set holds two easy tasks and one hard one and is priced by the hard one: 350 coins,
    /// with bones and an item. The easy set pays 100 coins alone, yet its item picture must still
    /// match the stored kind although the item's root is hidden.
    /// </summary>
    [Theory]
    [InlineData(ChallengeScene.HardSet, ChallengeManager.RewardItemType.Hat, "<sprite=0>350", true, true)]
    [InlineData(ChallengeScene.EasySet, ChallengeManager.RewardItemType.Dog, "<sprite=0>100", false, false)]
    public void The_screen_shows_what_the_hardest_challenge_of_the_set_pays(string set, ChallengeManager.RewardItemType kind, string coins, bool bones, bool item)
    {
        _scene.Accept(set, "0,0,0", kind);
        var screen = Display.Add<ChallengeScreen>();
        screen.Init(null);

        Assert.Equal(coins, screen.coinRewardLabel!.text);
        Assert.True(screen.coinsRoot!.activeSelf);
        Assert.Equal(bones, screen.bonesRoot!.activeSelf);
        Assert.Equal(item, screen.itemRoot!.activeSelf);
        Assert.Same(kind == ChallengeManager.RewardItemType.Hat ? screen.hatSprite : screen.dogSprite, screen.itemImage!.sprite);
        Assert.NotNull(global::Messages.MessageController.Instance!.Get<global::Messages.ChallengeMessageBig>());
    }

    /// <summary>
    /// Starts with nothing stored, so opening the screen has to make the manager serve a set.
    /// Closing must undo the screen's side effects as well: its big message card goes and the state
    /// is written to disk.
    /// </summary>
    [Fact]
    public void Without_a_set_the_screen_serves_one_and_closing_takes_its_card_and_saves()
    {
        bool closed = false;
        MenuScreens.OpenChallenges(() => closed = true);
        var screen = Display.Get<ChallengeScreen>()!;
        Assert.True(_scene.Manager.HasServedChallenge);
        _scene.Game.StepSeconds(0.3f);
        Assert.NotNull(PlayerStash.Get(screen.transform));

        screen.OnClose();
        _scene.Game.StepSeconds(0.5f);

        Assert.True(closed);
        Assert.False(Display.Contains<ChallengeScreen>());
        Assert.Null(global::Messages.MessageController.Instance!.Get<global::Messages.ChallengeMessageBig>());
        Assert.True(File.Exists(_scene.Game.SavePath));
    }

    [Fact]
    public void The_results_challenges_button_opens_the_challenge_screen()
    {
        // The component stands alone with no layout around it, so its handler must open the screen
        // without using any sibling element.
        new SceneObject("Lower").AddComponent<Screen.EndGame.Elements.LowerButtons>().OnChallenges();
        Assert.True(Display.Contains<ChallengeScreen>());
    }

    /// <summary>
    /// An entry reads row(target-rank). In "28(3-3)" the first 3 is how many times and the second
    /// the place to reach, hence "top 3 3 times". Row 34 is met at once or not at all, so it shows
    /// a cross at 0 where a counting row shows a fraction; at 10 of 10 a counting row turns to the
    /// tick.
    /// </summary>
    public static TheoryData<string, int, string, string?> Lines => new()
    {
        // the challenge (row, target, rank), its progress, the words, what the line shows: a count, or the tick or cross
        { "34(6-0)", 6, "Hold 6 trees at once", "tick" },
        { "34(6-0)", 0, "Hold 6 trees at once", "cross" },
        { "0(10-0)", 3, "Bark 10 times", "3/10" },
        { "0(10-0)", 10, "Bark 10 times", "tick" },
        { "28(3-3)", 1, "Finish in the top 3 3 times", "1/3" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_task_line_shows_its_words_and_a_tick_a_cross_or_how_far_it_has_got(string entry, int current, string words, string? shows)
    {
        // The set has a single entry, so its stored progress is one bare number and the challenge
        // under test is the first in the list.
        _scene.Accept(entry, current.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var line = new SceneObject("Line").AddComponent<Screen.Elements.Task>();
        line.tick = MenuIcons.Tic;
        line.cross = ChallengeIcons.Cross;
        line.icon = new SceneObject("Icon").AddComponent<Image>();
        line.count = new SceneObject("Count").AddComponent<Text>();
        line.text = new SceneObject("Text").AddComponent<Text>();

        line.Init(_scene.Manager.GetChallenges()![0]);

        Assert.Equal(words, line.text.text);
        // A slash marks the expected text as a count. Count and icon exclude each other, so
        // exactly one of the two objects may be active.
        bool counting = shows!.Contains('/');
        Assert.Equal(counting, line.count.sceneObject.activeSelf);
        Assert.Equal(!counting, line.icon.sceneObject.activeSelf);
        if (counting) Assert.Equal(shows, line.count.text);
        else Assert.Same(shows == "tick" ? MenuIcons.Tic : ChallengeIcons.Cross, line.icon.sprite);
    }

    /// <summary>
    /// Null accepts no set at all, and both dot and countdown stay off. "2,0,0" falls short of the
    /// targets 5, 2 and 1 and counts down; "5,2,1" meets them, and the dot takes the countdown's
    /// place.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData("2,0,0", false, true)]
    [InlineData("5,2,1", true, false)]
    public void The_notification_shows_the_time_left_of_a_running_set_and_a_dot_for_a_completed_one(string? progress, bool dot, bool countdown)
    {
        if (progress != null) _scene.Accept(ChallengeScene.HardSet, progress);
        var widget = new SceneObject("Notification").AddComponent<ChallengeNotification>();
        widget.notification = new SceneObject("Dot");
        widget.countdownRoot = new SceneObject("Countdown");
        widget.countdown = widget.countdownRoot.AddComponent<Text>();
        var badge = new SceneObject("Badge").AddComponent<Badge>();
        badge._img = badge.sceneObject.AddComponent<Image>();
        badge.collection = Resources.Load<BadgeCollection>(BadgeCollection.Path);
        // The widgets get their references first and are stepped once afterwards, so the state
        // read below comes from that step.
        _scene.Game.Step();

        Assert.Equal(dot, widget.notification.activeSelf);
        Assert.Equal(countdown, widget.countdownRoot.activeSelf);
        // No step lies between the widget's update and this call, so both texts describe the same
        // remaining time.
        if (countdown) Assert.Equal(_scene.Manager.GetTimeRemainingFormatted(), widget.countdown.text);
        // Without a completed set the badge's image is fully transparent and has no sprite, though
        // its object stays active.
        Assert.Equal(dot ? 1f : 0f, badge._img.color.a);
        Assert.Same(dot ? badge.collection!.challenge : null, badge._img.sprite);
    }
}
