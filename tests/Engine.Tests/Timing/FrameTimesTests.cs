/*
 * Checks the figures FrameTimes draws from recorded pairs of frame and update seconds. One test
 * uses a known spread of times, the other clears the record and refills it with equal frames.
 */
using Engine;

namespace Engine.Tests.Timing;

public sealed class FrameTimesTests
{
    [Fact]
    public void The_spread_reads_the_quickest_the_median_the_99th_percentile_and_the_slowest_frame()
    {
        var times = new FrameTimes();
        // 200 frames of 10 to 20 ms in a shuffled order, and two stutters of 100 ms and 50 ms.
        var order = Enumerable.Range(0, 200).Select(i => i * 37 % 200).ToList();
        // 37 and 200 share no factor, so each number from 0 to 199 comes up once, giving frames
        // from 10 to 19.95 ms.
        foreach (var i in order) times.Add(0.010 + i * 0.00005, 0.001);
        times.Add(0.100, 0.002);
        times.Add(0.050, 0.002);

        var s = times.Summarise();

        Assert.Equal(202, s.Frames);
        Assert.Equal(0.010, s.Min, 9);
        Assert.Equal(0.100, s.Max, 9);
        // 202 frames: the median is the 102nd quickest, the p99 the 200th.
        Assert.Equal(0.010 + 101 * 0.00005, s.Median, 9);
        // The two stutters are the 201st and 202nd, so the p99 stays just below them at 19.95 ms.
        Assert.Equal(0.010 + 199 * 0.00005, s.P99, 9);
        Assert.Equal(202 / s.Seconds, s.FramesPerSecond, 9);
        Assert.Equal(0.001, s.UpdateMedian, 9);
    }

    [Fact]
    public void A_cleared_stretch_starts_again_and_grows_past_its_first_buffer()
    {
        var times = new FrameTimes();
        times.Add(1.0, 0.5);
        times.Clear();
        Assert.Equal(default, times.Summarise());

        // 1500 frames of 16 ms make 24 s, or 62.5 a second; the 1 s frame from before Clear would
        // upset both.
        for (int i = 0; i < 1500; i++) times.Add(0.016, 0.004);

        var s = times.Summarise();
        Assert.Equal(1500, s.Frames);
        Assert.Equal(0.016, s.P99, 9);
        Assert.Equal(24.0, s.Seconds, 6);
        Assert.Contains("Frames: 1500 in 24.0 s (62.5 a second); frame ms min 16.0 / median 16.0 / p99 16.0", times.Describe());
    }
}
