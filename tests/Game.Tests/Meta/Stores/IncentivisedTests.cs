/*
 * Checks the reward offers: first the arithmetic of a random draw on a template built in the test,
 * then the templates in the asset the game loads.
 */
using Engine;
using Incentivised;

namespace Game.Tests.Meta.Stores;

[Collection("Engine")]
public sealed class IncentivisedTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_offer_is_a_whole_amount_of_the_range_times_the_multiplier()
    {
        var asset = DataAsset.Create<IncentivisedScriptable>();
        asset.templates.Add(new RewardTemplate { type = RewardType.coin, minAmount = 10, maxAmount = 20, multiplier = 5 });
        var seen = new HashSet<int>();
        // Each read of GetReward makes a new draw. The amount is a whole number from 10 to 20
        // times 5, so 11 results from 50 to 100 are possible, and 400 draws make missing either
        // end very unlikely.
        for (int i = 0; i < 400; i++)
        {
            var reward = asset.GetReward;
            Assert.Equal(RewardType.coin, reward.type);
            Assert.Equal(0, reward.amount % 5);
            Assert.InRange(reward.amount, 50, 100);
            seen.Add(reward.amount);
        }
        Assert.Contains(50, seen); // both ends are reachable
        Assert.Contains(100, seen);
    }

    [Fact]
    public void The_game_offers_every_kind_with_a_picture()
    {
        var asset = Resources.Load<IncentivisedScriptable>(IncentivisedScriptable.Path)!;
        // A kind may have several templates, so repeats are dropped; sorting by enum value makes
        // the asset's own order irrelevant.
        Assert.Equal([RewardType.level, RewardType.coin, RewardType.bone], asset.templates.Select(t => t.type).Distinct().OrderBy(t => t));
        Assert.All(asset.templates, t =>
        {
            Assert.NotNull(t.sprite);
            // Keeps the range the right way round and excludes an offer of nothing.
            Assert.InRange(t.minAmount, 1, t.maxAmount);
        });
    }
}
