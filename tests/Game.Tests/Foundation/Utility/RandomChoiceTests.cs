/*
 * Pins down weighted picking, shuffling and the seeded generator by making their random draws
 * predictable. SeedDrawing searches for a seed whose first draw is the wanted number; a test seeds
 * RandomSource with it and then calls the code that draws. RandomSource is shared static state, so
 * nothing else may draw between seeding and the call under test.
 */
using Engine;
using Numbers;

namespace Game.Tests.Foundation.Utility;

/// <summary>Weighted choice and shuffling over the shared random source, with seeded draws.</summary>
[Collection("Engine")]
public sealed class RandomChoiceTests
{
    /// <summary>A seed whose next draw in [0, max) is <paramref name="draw"/>.</summary>
    private static int SeedDrawing(int draw, int max)
    {
        // The draw must lie in [0, max), since the loop ends only on a match. The search itself
        // uses up draws, so callers must seed again with the result.
        for (int seed = 0; ; seed++)
        {
            RandomSource.Seed(seed);
            if (RandomSource.Range(0, max) == draw) return seed;
        }
    }

    /// <summary>
    /// Weights 1, 2 and 3 add up to 6: draw 0 falls to "one", 1 and 2 to "two", and 3 to 5 to
    /// "three".
    /// </summary>
    [Theory]
    [InlineData(0, "one")]
    [InlineData(1, "two")]
    [InlineData(2, "two")]
    [InlineData(3, "three")]
    [InlineData(5, "three")]
    public void A_weighted_pick_walks_the_weights_in_order(int draw, string expected)
    {
        var w = new WeightRandomizer<string>();
        w.Add("one", 1);
        w.Add("two", 2);
        w.Add("three", 3);
        RandomSource.Seed(SeedDrawing(draw, 6));

        Assert.Equal(expected, w.Roll());
        // Roll leaves the picked element in place, whereas Take removes it.
        Assert.Equal(3, w.elements.Count);
    }

    [Fact]
    public void Taking_the_last_element_empties_the_randomizer_then_it_warns()
    {
        var w = new WeightRandomizer<int>();
        w.Add(7, 1);
        using var log = new LogCapture();

        Assert.Equal(7, w.Take());
        Assert.Empty(w.elements);
        // On an empty randomizer Take returns the type's default, 0 here, and logs a warning
        // instead of throwing.
        Assert.Equal(0, w.Take());
        Assert.Contains((LogLevel.Warning, "WeightRandomizer is missing elements."), log.Lines);
    }

    [Fact]
    public void Zero_weights_take_the_last_element()
    {
        var w = new WeightRandomizer<string>();
        w.Add("first", 0);
        w.Add("last", 0);
        Assert.Equal("last", w.Take());
        Assert.Equal(["first"], w.elements.ConvertAll(e => e.value));
    }

    [Fact]
    public void Shuffling_one_element_draws_nothing_and_two_elements_draw_once_from_both()
    {
        // Records the first value after seed 5, then seeds again: had the one-element shuffle
        // drawn anything, the next value would differ.
        RandomSource.Seed(5);
        uint untouched = RandomSource.NextUInt();
        RandomSource.Seed(5);
        new List<int> { 1 }.Shuffle();
        Assert.Equal(untouched, RandomSource.NextUInt());

        RandomSource.Seed(SeedDrawing(1, 2));
        var pair = new List<string> { "a", "b" };
        pair.Shuffle();
        Assert.Equal(["b", "a"], pair);

        // Draw 1 swapped the pair above and draw 0 leaves it alone, so the expected order is the
        // same.
        RandomSource.Seed(SeedDrawing(0, 2));
        pair.Shuffle();
        Assert.Equal(["b", "a"], pair);
    }

    [Fact]
    public void The_seeded_generator_repeats_its_sequence()
    {
        var a = new RNG(12);
        var b = new RNG(99);
        b.Seed(12);
        for (int i = 0; i < 50; i++)
        {
            float u = a.value;
            Assert.Equal(u, b.Float);
            // The upper limit is the largest float below 1, so 1 itself is excluded.
            Assert.InRange(u, 0f, 0.99999994f);
            int r = a.Range(3, 6);
            Assert.Equal(r, b.Range(3, 6));
            Assert.InRange(r, 3, 5);
            Assert.True(float.IsFinite(a.Gaussian(0f, 1f)));
            // The result is discarded, but b must use up the same draws as a or the two would part
            // on the next pass.
            b.Gaussian(0f, 1f);
        }
        // An empty range returns its bound.
        Assert.Equal(4, a.Range(4, 4));
    }
}
