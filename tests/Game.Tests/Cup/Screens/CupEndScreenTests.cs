/*
 * Checks the screen that closes a cup. Each screen test begins a cup through CupScene, plays its
 * three matches by writing points, opens the screen and waits until its content is filled, since
 * trophy, prize and payment are read from that point on. Stash amounts are taken before opening,
 * because the screen itself pays. One test skips the screen and asks only which items a trophy may
 * draw.
 */
using CupMode;
using Engine;
using Screen;
using Screen.Cup;
using Screen.Utility;

namespace Game.Tests.Cup.Screens;

/// <summary>The end of a cup: the trophy of the final place, the prize of the park by trophy, gold's coins and bones, the line.</summary>
[Collection("Engine")]
public sealed class CupEndScreenTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(CupTrophy.Gold, true, true, true)]
    [InlineData(CupTrophy.Silver, true, true, false)]
    [InlineData(CupTrophy.Bronze, true, false, false)]
    [InlineData(CupTrophy.None, false, false, false)]
    public void A_trophy_draws_its_prize_from_the_kinds_it_earns(CupTrophy trophy, bool hats, bool costumes, bool dogs)
    {
        // This test begins no cup, which would load the data, so it loads the library itself
        // before asking for items.
        DataLibrary.Load();
        // The kinds build on each other: bronze draws hats, silver adds costumes, gold adds dogs,
        // and no trophy draws nothing.
        var items = CupEndScreen.GetItemsForTrophy(trophy);

        Assert.Equal(hats, items.OfType<Data.Hat>().Any());
        Assert.Equal(costumes, items.OfType<Data.Costume>().Any());
        Assert.Equal(dogs, items.OfType<Data.Dog>().Any());
        Assert.All(items, i => Assert.Equal(Data.Acquisition.Cup, i.acquisition));
    }

    /// <summary>Final totals for seats 0 to 3 and the wins that made them; the line follows the trophy alone.</summary>
    [Theory]
    [InlineData(new[] { 15, 9, 6, 3 }, 3, CupTrophy.Gold, "cup.win")]
    [InlineData(new[] { 11, 10, 9, 3 }, 2, CupTrophy.Gold, "cup.win")]
    [InlineData(new[] { 9, 11, 6, 3 }, 1, CupTrophy.Silver, "cup.lose")]
    [InlineData(new[] { 6, 11, 9, 3 }, 0, CupTrophy.Bronze, "cup.lose")]
    [InlineData(new[] { 3, 11, 9, 6 }, 0, CupTrophy.None, "cup.lose")]
    [InlineData(new[] { 9, 9, 9, 9 }, 1, CupTrophy.Gold, "cup.win")]
    public void The_trophy_and_result_line_come_from_the_final_place(int[] totals, int wins, CupTrophy trophy, string line)
    {
        var cups = _game.Begin(WorldType.Pawmead); // no cup items: only the trophy and the line
        for (int m = 0; m < 3; m++)
        {
            // Splits each total over three matches with the remainder in the first: 11 becomes 5,
            // 3, 3 and 10 becomes 4, 3, 3, so the sums are always the given totals.
            int[] share = [.. totals.Select(t => t / 3 + (m == 0 ? t % 3 : 0))];
            // The wins fill the first matches, and the place still comes from points: totals 9,
            // 11, 6, 3 with one win put seat 0 second, for silver. When all tie on 9, seat 0 comes
            // first and takes gold.
            cups.Play(m < wins ? CupMatchStatus.Win : CupMatchStatus.Loss, share);
        }

        var screen = Open();

        Assert.Equal(trophy, screen.Trophy);
        Assert.Equal(trophy, screen.trophyElement!.Shown);
        Assert.Equal(Localization.Translator.GetWord(line), screen.resultText!.text);
    }

    [Fact]
    public void Gold_pays_the_parks_unowned_cup_item_with_coins_and_bones_once_and_leaves_no_model_behind()
    {
        var cups = _game.Begin(WorldType.Pirate);
        WinAll(cups);
        // Read before the screen opens, as opening it pays. The 3 seconds after filling would show
        // a second payment.
        int coins = ResourceStash.GetCoins(), bones = ResourceStash.GetBones();

        var screen = Open();
        _game.StepSeconds(3f);

        var prize = Assert.IsType<Data.Dog>(screen.Prize); // Pirate's only cup item is its dog
        Assert.Equal(WorldType.Pirate, prize.world);
        Assert.True(prize.IsOwned);
        Assert.True(screen.rewardItemImage!.transform.parent!.sceneObject.activeSelf);
        Assert.NotNull(screen.rewardItemImage.texture);
        Assert.Equal(coins + 500, ResourceStash.GetCoins());
        Assert.Equal(bones + 5, ResourceStash.GetBones());
        Assert.Equal("<sprite=0> 500", screen.coinsText!.text);
        Assert.True(screen.coinsText.enabled && screen.bonesText!.enabled);
        Assert.NotNull(PlayerStash.Get(screen.transform));
        // Inactive objects are searched too, so a model used for the prize's picture and merely
        // hidden would also be found.
        Assert.Empty(EngineObject.FindObjectsByType<DogSkeleton>(includeInactive: true));
    }

    [Theory]
    [InlineData(CupTrophy.Gold)]
    [InlineData(CupTrophy.Bronze)]
    public void With_every_cup_item_of_the_park_owned_gold_still_pays_coins_and_other_trophies_hide_the_prize(CupTrophy trophy)
    {
        var cups = _game.Begin(WorldType.Pirate);
        // Gold's list covers hats, costumes and dogs, so owning all of it for this park leaves
        // nothing to draw for any trophy.
        foreach (var item in CupEndScreen.GetItemsForTrophy(CupTrophy.Gold).Where(i => i.world == WorldType.Pirate)) Cosmetics.Stash.AddItem(item, false);
        // Three losses at 2, 5, 3, 1 add up to 6, 15, 9, 3, which puts seat 0 third, for bronze.
        if (trophy == CupTrophy.Gold) WinAll(cups);
        else for (int m = 0; m < 3; m++) cups.Play(CupMatchStatus.Loss, 2, 5, 3, 1);
        int coins = ResourceStash.GetCoins();

        var screen = Open();

        Assert.Equal(trophy, screen.Trophy);
        Assert.Null(screen.Prize);
        Assert.False(screen.rewardItemImage!.transform.parent!.sceneObject.activeSelf);
        Assert.Equal(trophy == CupTrophy.Gold, screen.rewardsRoot!.activeSelf);
        Assert.Equal(trophy == CupTrophy.Gold ? coins + 500 : coins, ResourceStash.GetCoins());
    }

    [Fact]
    public void An_item_of_another_park_is_never_offered_and_tapping_waits_for_the_content()
    {
        // Candy has a cup dog but no cup hat: a bronze there has nothing to give, whatever other parks hold.
        var cups = _game.Begin(WorldType.Candy);
        for (int m = 0; m < 3; m++) cups.Play(CupMatchStatus.Loss, 2, 5, 3, 1);

        // Opened by hand instead of through Open, which would already wait for the content; the
        // state before it is what matters here.
        var screen = Display.Add<CupEndScreen>(-1);
        screen.Init();
        _game.StepSeconds(1f);
        Assert.False(screen.tapToSkipBtn!.interactable);
        Assert.False(screen.Filled);
        _game.StepUntil(() => screen.Filled, "the content", 5);

        Assert.True(screen.tapToSkipBtn.interactable);
        Assert.Null(screen.Prize);
        Assert.False(screen.rewardsRoot!.activeSelf);
    }

    /// <summary>
    /// Seat 0 ends on 15 points against 9, 6 and 3, a clear first place and so gold.
    /// </summary>
    private static void WinAll(CupManager cups)
    {
        for (int m = 0; m < 3; m++) cups.Play(CupMatchStatus.Win, 5, 3, 2, 1);
    }

    /// <summary>
    /// Returns only once the content is filled, so callers can read the trophy, prize and payment
    /// straight away.
    /// </summary>
    private CupEndScreen Open()
    {
        var screen = Display.Add<CupEndScreen>(-1);
        screen.Init();
        _game.StepUntil(() => screen.Filled, "the content", 5);
        return screen;
    }
}
