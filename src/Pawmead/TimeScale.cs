using Engine;

namespace Pawmead;

/// <summary>
/// Runs the game faster (or slower) than real time: the engine's game time and the synchronised clock the
/// round reads both move by the factor, so every phase of a round keeps its length relative to the others.
/// The room server must run on the same factor (its --time-scale; a hosted one is given the clock), or
/// the clients' estimate of its clock would drift away.
/// </summary>
internal static class TimeScale
{
    /// <summary>Applies the factor; returns the scaled clock for a server hosted in this process, none at 1.</summary>
    public static Rooms.Timing.IClock? Apply(double scale)
    {
        if (scale == 1.0) return null;
        var clock = new Rooms.Timing.ScaledClock(Rooms.Timing.SystemClock.Instance, scale);
        Time.timeScale = (float)scale;
        Net.Network.Clock = clock;
        EngineLog.Info($"Time runs {scale:0.###} times as fast as real time.");
        return clock;
    }
}
