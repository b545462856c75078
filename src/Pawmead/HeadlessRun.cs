using System.Diagnostics;
using Engine;

namespace Pawmead;

/// <summary>
/// The frame loop without a window: a fixed number of 1/60 s steps, or real time until Ctrl+C; either
/// ends early when the game asks to exit (<see cref="GameExit"/>), with the game's exit code.
/// </summary>
internal static class HeadlessRun
{
    private const float Step = 1f / 60f;

    public static int Run(EngineHost host, int? frames)
    {
        if (frames is int n)
        {
            int ran = 0;
            while (ran < n && GameExit.Code == null)
            {
                host.Step(Step);
                ran++;
            }
            host.NotifyQuit();
            EngineLog.Info($"Pawmead Party ran {ran} frame{(ran == 1 ? "" : "s")} headless.");
            return GameExit.Code ?? 0;
        }

        using var stop = new ManualResetEventSlim(false);
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            stop.Set();
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            var clock = Stopwatch.StartNew();
            double last = 0;
            while (!stop.IsSet && GameExit.Code == null)
            {
                double now = clock.Elapsed.TotalSeconds;
                host.Step((float)(now - last));
                last = now;
                double next = now + 1.0 / Math.Max(1, Engine.Screen.TargetFrameRate);
                double wait = next - clock.Elapsed.TotalSeconds;
                if (wait > 0) stop.Wait(TimeSpan.FromSeconds(wait));
            }
        }
        finally { Console.CancelKeyPress -= onCancel; }
        host.NotifyQuit();
        EngineLog.Info("Pawmead Party stopped.");
        return GameExit.Code ?? 0;
    }
}
