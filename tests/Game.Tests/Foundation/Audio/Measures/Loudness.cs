namespace Game.Tests.Foundation.Audio.Measures;

/// <summary>
/// Loudness as a listener hears it: the samples go through the broadcast K-weighting (a shelf that lifts the
/// presence range the ear is keen on and a high-pass that discounts rumble), then the mean square is read in
/// 400 ms blocks, gated like a loudness meter (blocks below -70 LUFS, and then those 10 LU under the average,
/// are left out) and given in LUFS. A looping clip is measured as it plays: the filters run through it once
/// before the measured pass, so its start is heard after its own end.
/// </summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;

    /// <summary>The gated loudness of the whole clip, in LUFS.</summary>
    public static double Integrated(float[] samples, int rate, bool looped, float gain = 1f)
    {
        var squares = BlockPowers(Weighted(samples, rate, looped, gain), rate, BlockSeconds, 0.1);
        var audible = squares.Where(p => ToLufs(p) > -70).ToList();
        if (audible.Count == 0) return double.NegativeInfinity;
        double relativeGate = ToLufs(audible.Average()) - 10;
        var kept = audible.Where(p => ToLufs(p) > relativeGate).ToList();
        return ToLufs(kept.Average());
    }

    /// <summary>The loudest stretch of <paramref name="windowSeconds"/>, in LUFS: how loud the clip's peaks are heard.</summary>
    public static double LoudestWindow(float[] samples, int rate, bool looped, double windowSeconds, float gain = 1f)
    {
        var powers = BlockPowers(Weighted(samples, rate, looped, gain), rate, windowSeconds, windowSeconds / 8);
        return powers.Count == 0 ? double.NegativeInfinity : ToLufs(powers.Max());
    }

    /// <summary>Share of the clip's energy below <paramref name="hz"/> (a one-pole split, enough to see a mix that is all bass).</summary>
    public static double EnergyShareBelow(float[] samples, int rate, double hz)
    {
        double k = 1 - Math.Exp(-2 * Math.PI * hz / rate);
        double low = 0, lowEnergy = 0, total = 0;
        foreach (float s in samples)
        {
            low += k * (s - low);
            lowEnergy += low * low;
            total += (double)s * s;
        }
        return total > 0 ? lowEnergy / total : 0;
    }

    private static double ToLufs(double meanSquare) => meanSquare > 0 ? -0.691 + 10 * Math.Log10(meanSquare) : double.NegativeInfinity;

    private static double[] Weighted(float[] samples, int rate, bool looped, float gain)
    {
        var shelf = Biquad.HighShelf(rate, 1681.974450955533, 3.999843853973347, 0.7071752369554196);
        var highPass = Biquad.HighPass(rate, 38.13547087602444, 0.5003270373238773);
        if (looped)
            foreach (float s in samples) highPass.Next(shelf.Next(s * gain));
        var weighted = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++) weighted[i] = highPass.Next(shelf.Next(samples[i] * gain));
        return weighted;
    }

    private static List<double> BlockPowers(double[] x, int rate, double blockSeconds, double hopSeconds)
    {
        int block = (int)(blockSeconds * rate), hop = Math.Max(1, (int)(hopSeconds * rate));
        var powers = new List<double>();
        if (x.Length < block)
        {
            // A clip shorter than a block is heard as one block of its own length.
            powers.Add(x.Sum(v => v * v) / Math.Max(1, x.Length));
            return powers;
        }
        for (int start = 0; start + block <= x.Length; start += hop)
        {
            double sum = 0;
            for (int i = start; i < start + block; i++) sum += x[i] * x[i];
            powers.Add(sum / block);
        }
        return powers;
    }

    /// <summary>A second-order filter section (the audio cookbook's forms), run in doubles.</summary>
    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            double y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
            return y;
        }

        public static Biquad HighShelf(int rate, double hz, double gainDb, double q)
        {
            double a = Math.Pow(10, gainDb / 40), w = 2 * Math.PI * hz / rate, cos = Math.Cos(w);
            double alpha = Math.Sin(w) / (2 * q), root = 2 * Math.Sqrt(a) * alpha;
            double a0 = (a + 1) - (a - 1) * cos + root;
            return new Biquad(
                a * ((a + 1) + (a - 1) * cos + root) / a0,
                -2 * a * ((a - 1) + (a + 1) * cos) / a0,
                a * ((a + 1) + (a - 1) * cos - root) / a0,
                2 * ((a - 1) - (a + 1) * cos) / a0,
                ((a + 1) - (a - 1) * cos - root) / a0);
        }

        public static Biquad HighPass(int rate, double hz, double q)
        {
            double w = 2 * Math.PI * hz / rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q), a0 = 1 + alpha;
            return new Biquad((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
        }
    }
}
