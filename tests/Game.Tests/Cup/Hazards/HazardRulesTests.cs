/*
 * Checks the hazards' numbers without a room, by calling the rule functions directly and stepping
 * one component by hand. Exact rules are compared value by value, while random ones are sampled
 * many times and judged by range and share. The headless game is started with a fixed seed and
 * stays up for the length of each test.
 */
using System.Numerics;
using Engine;
using Gameplay;

namespace Game.Tests.Cup.Hazards;

/// <summary>The hazards' numbers: wave layouts, odds, intervals, the train's heading and the parks' mixes.</summary>
[Collection("Engine")]
public sealed class HazardRulesTests : IDisposable
{
    private readonly HeadlessGame _game = new(new HeadlessGameOptions { Seed = 3 });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Positions are fractions of the zone, cut into seven slots of 2/14. Cycle 0 uses the slot
    /// centres 1/14, 3/14 up to 13/14; cycle 1 moves each back by 1/14 to 0, 2/14 up to 12/14;
    /// cycle 2 is the same as cycle 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 3, 5, 7, 9, 11, 13 }, 14)]
    [InlineData(1, new[] { 0, 2, 4, 6, 8, 10, 12 }, 14)]
    [InlineData(2, new[] { 1, 3, 5, 7, 9, 11, 13 }, 14)]
    public void A_wave_of_seven_spreads_over_the_zone_and_alternate_waves_shift_half_a_slot(int cycle, int[] numerators, int denominator)
    {
        var layout = FireballSpawner.WaveLayout(cycle, 7);

        Assert.Equal(numerators.Select(n => (float)n / denominator), layout, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void The_odds_are_the_projectiles_and_the_wave_counts_in_order()
    {
        Assert.Equal([(Fireball.Mode.Fireball, 250), (Fireball.Mode.Coin, 10), (Fireball.Mode.Bone, 1)],
            Fireball.NewOdds().elements.Select(e => (e.value, e.weight)));
        Assert.Equal([(1, 75), (3, 50), (5, 15), (10, 7), (20, 1)], HazardWaves.NewCounts().elements.Select(e => (e.value, e.weight)));

        var counts = HazardWaves.NewCounts();
        // The weights add up to 148, so a count of 1 should come up in 75/148, about 0.51, of the
        // draws. The range below leaves room for chance on both sides.
        var drawn = Enumerable.Range(0, 3000).Select(_ => counts.Roll()).ToList();
        Assert.DoesNotContain(0, drawn);
        Assert.InRange(drawn.Count(c => c == 1) / 3000f, 0.45f, 0.57f);
    }

    /// <summary>
    /// The ends may come in either order: 8 and 5 must give draws from 5 to 8 that spread over more
    /// than 1.5. Equal ends give that one value, so the spread is not checked for them.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(8f, 5f)]
    [InlineData(3f, 3f)]
    public void An_interval_is_drawn_inside_its_ends_whichever_comes_first(float x, float y)
    {
        var draws = Enumerable.Range(0, 500).Select(_ => HazardRandom.Between(new Vector2(x, y))).ToList();

        Assert.All(draws, d => Assert.InRange(d, MathF.Min(x, y), MathF.Max(x, y)));
        if (x != y) Assert.True(draws.Max() - draws.Min() > 0.5f * MathF.Abs(x - y), "the draws spread over the interval");
    }

    /// <summary>
    /// Either of the two perpendiculars passes. For (0.6, 0, 0.8) these are (0.8, 0, -0.6) and its
    /// opposite, both of length 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0.6f, 0f, 0.8f)]
    public void The_trains_side_offset_is_the_horizontal_perpendicular_of_its_direction(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);

        var side = Train.SideOf(direction);

        Assert.Equal(0f, side.Y);
        Assert.Equal(0f, Vector3.Dot(side, direction), 5);
        Assert.Equal(1f, side.Length(), 5);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_train_heads_across_the_arena_on_the_ground(float t)
    {
        var start = new Vector3(15f, 0f, 0f);

        var heading = Train.Heading(start, t);

        Assert.Equal(0f, heading.Y, 5);
        // A dot product above 0.7 keeps the heading within about 45 degrees of straight across; t
        // = 0.5 must be exactly straight.
        Assert.True(Vector3.Dot(heading, -Vector3.UnitX) > 0.7f, $"heading {heading} points into the arena");
        if (t == 0.5f) Assert.Equal(-Vector3.UnitX, heading);
    }

    [Fact]
    public void Every_parks_cup_runs_hazards_of_its_own_mix()
    {
        // Range takes a first value and a count, so the list ends at Zombie only as long as
        // Pawmead has the value 1.
        var parks = Enumerable.Range((int)WorldType.Pawmead, (int)WorldType.Zombie).Select(i => (WorldType)i).ToList();
        var mixes = parks.Select(p => CupHazardTable.For(p).Hazards).ToList();

        Assert.DoesNotContain(CupHazard.None, mixes);
        Assert.Equal(parks.Count, mixes.Distinct().Count());
        Assert.Equal(CupHazard.None, CupHazardTable.For(WorldType.None).Hazards);
    }

    [Fact]
    public void The_ring_turns_smoothly_in_its_turning_phases_and_keeps_its_angle_in_the_still_ones()
    {
        var rotator = new SceneObject("Ring").AddComponent<TreeRotator>();
        rotator.cycleDuration = 4f;
        var angles = new List<float>();
        // 205 steps of 0.02 s make 4.1 s, just past the cycle of 4 s, so the ring has finished
        // turning and is in a still phase.
        for (int i = 0; i < 205; i++)
        {
            rotator.Advance(0.02f);
            angles.Add(rotator.life);
        }
        float turned = rotator.life;

        Assert.True(angles.Zip(angles.Skip(1)).All(p => p.Second >= p.First), "the angle never goes back");
        Assert.InRange(angles[0], 0f, 0.01f);
        Assert.False(rotator.isRotating);
        // Another second within the still phase must leave the angle exactly as it was.
        for (int i = 0; i < 50; i++) rotator.Advance(0.02f);
        Assert.Equal(turned, rotator.life);
    }
}
