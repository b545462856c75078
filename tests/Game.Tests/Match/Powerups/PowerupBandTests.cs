/*
 * Checks how a PowerupBand maps a draw to a set: Band builds one empty set per probability, and
 * SetIndexFor must answer with a set's index, or -1 for no set.
 */
using Engine;

namespace Game.Tests.Match.Powerups;

public sealed class PowerupBandTests
{
    /// <summary>Sets with 1/4, 1/4 and 3/8: the running sums are 0.25, 0.5 and 0.875, exact in floats.</summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 0)]
    [InlineData(0.2500001f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.875f, 2)]
    [InlineData(0.8750001f, -1)]
    [InlineData(1f, -1)]
    public void A_draw_lands_in_the_first_set_whose_running_sum_reaches_it_and_past_the_sum_in_none(float r, int expected)
    {
        var band = Band(0.25f, 0.25f, 0.375f);
        Assert.Equal(expected, band.SetIndexFor(r));
    }

    [Fact]
    public void A_band_that_sums_to_one_gives_its_last_set_for_a_draw_of_one()
    {
        Assert.Equal(1, Band(0.5f, 0.5f).SetIndexFor(1f));
    }

    private static PowerupBand Band(params float[] odds)
    {
        var band = DataAsset.Create<PowerupBand>("band");
        foreach (var p in odds)
        {
            // Sets and probabilities are parallel lists, so both grow in the same pass: the odds
            // at index i belong to the set at index i.
            band.m_powerupSets.Add(DataAsset.Create<PowerUpSet>("set"));
            band.m_powerupProbabilities.Add(p);
        }
        return band;
    }
}
