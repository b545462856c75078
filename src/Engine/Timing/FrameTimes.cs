using System.Globalization;

namespace Engine;

/// <summary>
/// Frame times over a stretch of frames (the window keeps a few seconds' worth), summed up as the spread a
/// player feels: the quickest frame, the median, the 99th percentile (a stutter shows there long before it
/// moves the median) and the slowest, with the share of each frame the game's own update took.
/// </summary>
public sealed class FrameTimes
{
    private double[] _frames = new double[512];
    private double[] _updates = new double[512];
    private double[] _sorted = new double[512];
    private double _seconds;

    /// <summary>Frames added since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The frames' summed length in seconds.</summary>
    public double Seconds => _seconds;

    /// <summary>One frame: the time from the last frame's start to this one's, and the part of it the game's update took.</summary>
    public void Add(double frameSeconds, double updateSeconds)
    {
        if (Count == _frames.Length)
        {
            Array.Resize(ref _frames, Count * 2);
            Array.Resize(ref _updates, Count * 2);
            Array.Resize(ref _sorted, Count * 2);
        }
        _frames[Count] = frameSeconds;
        _updates[Count] = updateSeconds;
        Count++;
        _seconds += frameSeconds;
    }

    public void Clear()
    {
        Count = 0;
        _seconds = 0;
    }

    /// <summary>The frames so far; all zero when there are none.</summary>
    public FrameTimeSummary Summarise()
    {
        if (Count == 0) return default;
        var (min, median, p99, max) = Spread(_frames);
        var (_, updateMedian, updateP99, _) = Spread(_updates);
        return new FrameTimeSummary(Count, _seconds, Count / _seconds, min, median, p99, max, updateMedian, updateP99);
    }

    /// <summary>The Player.log line of the frames so far.</summary>
    public string Describe()
    {
        var s = Summarise();
        return string.Create(CultureInfo.InvariantCulture,
            $"Frames: {s.Frames} in {s.Seconds:0.0} s ({s.FramesPerSecond:0.0} a second); frame ms min {s.Min * 1000:0.0} / median {s.Median * 1000:0.0} / p99 {s.P99 * 1000:0.0} / max {s.Max * 1000:0.0}; update ms median {s.UpdateMedian * 1000:0.00} / p99 {s.UpdateP99 * 1000:0.00}");
    }

    private (double min, double median, double p99, double max) Spread(double[] values)
    {
        Array.Copy(values, _sorted, Count);
        Array.Sort(_sorted, 0, Count);
        // Nearest rank: the median of an even count is the upper middle, the p99 of fewer than 100 frames the slowest.
        return (_sorted[0], _sorted[Count / 2], _sorted[(int)Math.Ceiling(0.99 * Count) - 1], _sorted[Count - 1]);
    }
}
