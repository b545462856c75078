namespace Game.Tests.Foundation.Audio.Measures;

/// <summary>
/// How a loop sounds where it starts again: its level in short windows (every 5 ms) over the loop played round
/// and round, compared at the join with the loop's median. A loop whose own samples fade in and out dips there
/// however smoothly the samples meet. Steady loops are read in 20 ms windows; a loop with a pulse (a tune, a
/// puffing engine) in windows as long as its pulse, so only a dip deeper than its own rhythm counts.
/// </summary>
public static class LoopJoin
{
    public const double SteadyWindow = 0.02;
    private const double HopSeconds = 0.005;

    /// <summary>The windows that touch the join: those running over it and those starting within 30 ms of it.</summary>
    private const double NearJoin = 0.03;

    /// <summary>The level of each window over one turn of the loop (window i starts at i hops), in dB of RMS.</summary>
    public static double[] Levels(float[] samples, int rate, double windowSeconds = SteadyWindow)
    {
        int window = (int)(windowSeconds * rate), hop = (int)(HopSeconds * rate);
        int count = samples.Length / hop;
        // Running sums of the squares over the loop played round enough times for the last window.
        int span = count * hop + window;
        var sums = new double[span + 1];
        for (int i = 0; i < span; i++)
        {
            double s = samples[i % samples.Length];
            sums[i + 1] = sums[i] + s * s;
        }
        var levels = new double[count];
        for (int w = 0; w < count; w++)
            levels[w] = 10 * Math.Log10((sums[w * hop + window] - sums[w * hop]) / window + 1e-12);
        return levels;
    }

    /// <summary>Decibels from the loop's median level down to the quietest window at the join; 0 or less when it is no quieter.</summary>
    public static double DipAtJoin(float[] samples, int rate, double windowSeconds = SteadyWindow)
    {
        var levels = Levels(samples, rate, windowSeconds);
        int before = (int)Math.Ceiling((windowSeconds + NearJoin) / HopSeconds), after = (int)(NearJoin / HopSeconds);
        double quietest = double.MaxValue;
        for (int w = -before; w <= after; w++) quietest = Math.Min(quietest, levels[((w % levels.Length) + levels.Length) % levels.Length]);
        return Median(levels) - quietest;
    }

    /// <summary>Decibels from the median down to the quietest window anywhere in the loop.</summary>
    public static double DeepestDip(float[] samples, int rate, double windowSeconds = SteadyWindow)
    {
        var levels = Levels(samples, rate, windowSeconds);
        return Median(levels) - levels.Min();
    }

    private static double Median(double[] values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
