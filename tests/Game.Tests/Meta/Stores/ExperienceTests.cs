using Engine;

namespace Game.Tests.Meta.Stores;

[Collection("Engine")]
public sealed class ExperienceTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly ExpManager _exp;

    public ExperienceTests()
    {
        DataLibrary.Load();
        _exp = new SceneObject("Exp").AddComponent<ExpManager>();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 40, false)]
    [InlineData(2, 121, false)]
    [InlineData(3, 231, false)]
    [InlineData(4, 366, false)]
    [InlineData(5, 523, false)]
    [InlineData(6, 700, false)]
    [InlineData(7, 896, false)]
    [InlineData(8, 1109, true)]
    [InlineData(9, 1339, true)]
    [InlineData(10, 1585, false)]
    public void Each_level_begins_on_the_curve_and_the_level_of_a_total_is_the_inverse_rounded_down(int level, int threshold, bool roundedDown)
    {
        Assert.Equal(threshold, ExpManager.ExpForLvl(level));
        if (level == 0) return;
        Assert.Equal(level - 1, ExpManager.LvlForExp(threshold - 1));
        // A threshold rounded down (1109.2 to 1109) still counts as the level below, with its bar full.
        Assert.Equal(roundedDown ? level - 1 : level, ExpManager.LvlForExp(threshold));
        Assert.Equal(level, ExpManager.LvlForExp(threshold + 1));
    }

    [Theory]
    [InlineData(-5, 0, 0f)] // a damaged total reads as the very start
    [InlineData(0, 0, 0f)]
    [InlineData(39, 0, 0.975f)]
    [InlineData(40, 1, 0f)]
    [InlineData(80, 1, 0.4938f)]
    [InlineData(1109, 7, 1f)]
    [InlineData(1110, 8, 0.0043f)]
    public void The_current_level_and_progress_read_the_saved_total(int total, int level, float progress)
    {
        Saver.Instance.SetInt(Saver.TOTAL_EXP, total);
        Assert.Equal(total, _exp.GetCurrentExp());
        Assert.Equal(level, _exp.GetCurrentLevel());
        Assert.Equal(progress, _exp.GetCurrentProgress(), 3);
    }

    [Fact]
    public void A_gain_of_several_levels_marks_the_purchasable_items_of_every_level_passed()
    {
        var analytics = _game.RecordAnalytics();
        Saver.Instance.SetInt(Saver.TOTAL_EXP, 40); // the first run's start, level 1 not yet checked
        World.Stash.DoesContain(WorldType.Pawmead);
        World.Stash.DoesContain(WorldType.Robo);
        Cosmetics.Stash.data.ownedCostumes.Add("pawmead_costume_02"); // a park reward of level 3, already owned

        _exp.AddExp(326); // 366: level 4

        Assert.Equal(366, Saver.Instance.GetInt(Saver.TOTAL_EXP, 0));
        Assert.Equal(4, Saver.Instance.GetInt(Saver.PREVIOUS_PLAYER_LVL, 0));
        // Levels 1 to 4 of the unlocked park, in sheet order; not the park reward dog, nothing of the locked park.
        Assert.Equal(["pawmead_dog_02", "pawmead_dog_04"], Cosmetics.Stash.data.newDogs);
        Assert.Equal(["pawmead_costume_01", "pawmead_costume_02", "pawmead_costume_03"], Cosmetics.Stash.data.newCostumes);
        Assert.Equal(["pawmead_hat_01", "pawmead_hat_03"], Cosmetics.Stash.data.newHats);
        Assert.Empty(Cosmetics.Stash.data.ownedDogs); // marked, not granted
        Assert.True(_game.Logged("AddExp: 326 Total:366"));
        Assert.Equal([(Analytics.ResourceFlowType.Source, "Experience", 326f, "Gameplay", "Reward")], analytics.Resources);

        _exp.AddExp(10); // still level 4: no second marking
        Assert.Equal(2, Cosmetics.Stash.data.newDogs.Count);
    }
}
