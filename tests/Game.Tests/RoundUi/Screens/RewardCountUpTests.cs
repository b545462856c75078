/*
 * Drives the reward count-up on a headless game and checks when each reward lands and when the
 * screen closes. Open builds one target for the three rewards to fly to and passes callbacks that
 * write to a shared list, so the order of that list is the order of landing. The tests then step
 * the clock to chosen moments, or skip, and compare the list and the texts.
 */
using Engine;
using Screen;

namespace Game.Tests.RoundUi.Screens;

/// <summary>The reward count-up's timeline, whole and skipped.</summary>
[Collection("Engine")]
public sealed class RewardCountUpTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { Hub = true });
    private readonly List<string> _landed = [];
    private RectTransform _target = null!;

    public void Dispose() => _game.Dispose();

    private GameRewardScreen Open(int coins, int exp, int bones)
    {
        DataLibrary.Load();
        _target = ScreenKit.Centered("Target", Display.Root, new System.Numerics.Vector2(500f, 300f), new System.Numerics.Vector2(40f, 40f));
        var screen = Display.Add<GameRewardScreen>(-1);
        // The callbacks are passed as coins, bones, experience and end, which differs from the
        // order they fire in: experience, coins, bones, end.
        screen.Init(coins, exp, bones, _target, _target, _target,
            () => _landed.Add("coins"), () => _landed.Add("bones"), () => _landed.Add("exp"), () => _landed.Add("done"));
        return screen;
    }

    [Fact]
    public void The_amounts_count_up_then_land_one_after_another_and_the_screen_goes_once()
    {
        var screen = Open(30, 20, 2);

        // The checks fall at 1.2, 1.7, 2.8, 3.3, 3.8 and 5.3 seconds after opening. At 1.2 the
        // coins are still counting, and at 1.7 the full amounts stand but nothing has landed.
        _game.StepSeconds(1.2f);
        int coinsMidway = int.Parse(screen.coinText!.text);
        Assert.InRange(coinsMidway, 1, 29);
        _game.StepSeconds(0.5f);
        Assert.Equal(("30", "XP 20", "2"), (screen.coinText.text, screen.expText!.text, screen.boneText!.text));
        Assert.Empty(_landed);

        _game.StepSeconds(1.1f); // 2.8 s: the experience has landed, the coins are on their way
        Assert.Equal(["exp"], _landed);
        _game.StepSeconds(0.5f);
        Assert.Equal(["exp", "coins"], _landed);
        _game.StepSeconds(0.5f);
        Assert.Equal(["exp", "coins", "bones"], _landed);
        Assert.True(Display.Contains<GameRewardScreen>());

        _game.StepSeconds(1.5f);
        Assert.Equal(["exp", "coins", "bones", "done"], _landed);
        Assert.False(Display.Contains<GameRewardScreen>());
    }

    [Fact]
    public void Without_bones_no_bone_flies()
    {
        var screen = Open(5, 4, 0);

        Assert.False(screen.bonesRoot!.sceneObject.activeSelf);
        _game.StepSeconds(6f);
        Assert.Equal(["exp", "coins", "done"], _landed);
    }

    [Fact]
    public void A_skip_lands_the_experience_ends_the_screen_and_nothing_of_the_show_follows()
    {
        var screen = Open(30, 20, 2);
        _game.StepSeconds(1f);

        // One skip comes through the button and one directly, yet "done" may appear once only; the
        // six seconds after them would bring out any coin or bone still on its way.
        screen.skipButton!.onClick.Invoke();
        screen.Skip();
        _game.StepSeconds(6f);

        Assert.Equal(["exp", "done"], _landed);
        Assert.False(Display.Contains<GameRewardScreen>());
        Assert.False(Display.Contains<OverlayScreen>());
    }
}
