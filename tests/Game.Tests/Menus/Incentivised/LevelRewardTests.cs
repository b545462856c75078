using Screen;

namespace Game.Tests.Menus.Incentivised;

public sealed class LevelRewardTests
{
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (int lvl = 1; lvl <= 80; lvl++) levels.Add(lvl);
        return levels;
    }

    /// <summary>
    /// From the start, the middle and the last point of every level, one and three levels up land exactly on the first
    /// total of the target level, also where its threshold was rounded down below the curve.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_reward_lifts_the_player_exactly_to_the_start_of_the_level_that_many_above(int lvl)
    {
        int first = ExpManager.FirstExpOfLvl(lvl);
        int last = ExpManager.FirstExpOfLvl(lvl + 1) - 1;
        foreach (int exp in new[] { first, (first + last) / 2, last })
        {
            Assert.Equal(lvl, ExpManager.LvlForExp(exp));
            foreach (int levels in new[] { 1, 3 })
            {
                int total = exp + IncentivisedPopUpScreen.LevelRewardExp(exp, levels);
                Assert.Equal(lvl + levels, ExpManager.LvlForExp(total));
                Assert.Equal(lvl + levels - 1, ExpManager.LvlForExp(total - 1));
            }
        }
    }

    [Fact]
    public void Two_levels_for_a_player_at_level_3_with_250_experience_add_273()
    {
        Assert.Equal(3, ExpManager.LvlForExp(250));
        Assert.Equal(273, IncentivisedPopUpScreen.LevelRewardExp(250, 2));
    }
}
