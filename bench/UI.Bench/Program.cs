using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Raylib;

namespace UI.Bench;

/// <summary>
/// UI frame costs for a screen of 200 elements. Headless: one frame (the pointer moving over the screen, hit tested and
/// its events dispatched), one frame with the pointer resting on the screen, and a full layout walk of the tree, as the
/// drawing does. With a display (DISPLAY set, or
/// --window): the same screen drawn by the desktop back end, timed from frame to frame with no frame cap.
/// Usage: dotnet run -c Release --project bench/UI.Bench [-- --quick] [--window] [--no-window]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool quick = args.Contains("--quick");
        bool window = args.Contains("--window") || (!args.Contains("--no-window") && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")));
        EngineLog.WriteToConsole = false;

        var headless = Headless(quick ? 500 : 5000);
        Console.WriteLine($"{"headless: step + hit test + events",-42} {headless.stepUs,10:F1} us/frame {headless.stepBytes,10:F1} B/frame");
        Console.WriteLine($"{"headless: step, pointer resting on a button",-42} {headless.restUs,10:F1} us/frame {headless.restBytes,10:F1} B/frame");
        Console.WriteLine($"{"headless: layout walk of the tree",-42} {headless.layoutUs,10:F1} us/frame {headless.layoutBytes,10:F1} B/frame");
        if (window)
        {
            var drawn = Windowed(quick ? 120 : 600);
            Console.WriteLine($"{"window: whole frame (step + scene + UI)",-42} {drawn.frameUs,10:F1} us/frame {1e6 / drawn.frameUs,10:F0} fps");
            Console.WriteLine($"{"window: frame without the UI canvas",-42} {drawn.bareUs,10:F1} us/frame");
            Console.WriteLine($"{"window: UI share (draw of 200 elements)",-42} {drawn.frameUs - drawn.bareUs,10:F1} us/frame");
        }
        return 0;
    }

    private static (double stepUs, double stepBytes, double restUs, double restBytes, double layoutUs, double layoutBytes) Headless(int frames)
    {
        using var host = EngineHost.CreateHeadless();
        int built = BenchScreen.Build();
        if (built != BenchScreen.Elements) throw new InvalidOperationException($"The bench screen has {built} elements, not {BenchScreen.Elements}.");
        var state = new InputState();
        int frame = 0;
        host.Step(1f / 60f);

        var step = Measure(frames, () =>
        {
            // The pointer sweeps the screen and presses now and then: hovers, presses and clicks all happen.
            frame++;
            state.mousePosition = new Vector2(40 + (frame * 37) % 1200, 40 + (frame * 23) % 640);
            state.SetMouseButton(0, frame % 20 < 3);
            Input.Feed(state);
            host.Step(1f / 60f);
        });

        // Most frames of play: the pointer rests where it was and the screen stands still.
        state.mousePosition = new Vector2(640, 360);
        state.SetMouseButton(0, false);
        Input.Feed(state);
        var rest = Measure(frames, () => host.Step(1f / 60f));

        var canvases = new List<Canvas>();
        int visited = 0;
        var layout = Measure(frames, () =>
        {
            Canvas.GetRootCanvases(canvases);
            foreach (var c in canvases) visited += Walk(c.rectTransform, c.rectTransform.ComputeLayout());
        });
        GC.KeepAlive(visited);
        return (step.ns / 1000, step.bytes, rest.ns / 1000, rest.bytes, layout.ns / 1000, layout.bytes);
    }

    private static int Walk(RectTransform rt, in UILayout layout)
    {
        int n = 1;
        var children = rt.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && child.sceneObject.activeSelf) n += Walk(child, child.LayoutIn(layout));
        return n;
    }

    private static (double frameUs, double bareUs) Windowed(int frames)
    {
        double withUi = TimeWindow(frames, ui: true);
        double without = TimeWindow(frames, ui: false);
        return (withUi, without);
    }

    /// <summary>Mean time between frames, after a warm-up, with the frame rate uncapped.</summary>
    private static double TimeWindow(int frames, bool ui)
    {
        using var host = EngineHost.Create(new EngineHostOptions { Clock = new SystemClock() });
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 5, -10);
        if (ui) BenchScreen.Build();
        Engine.Screen.TargetFrameRate = 0;
        var watch = new Stopwatch();
        int seen = 0;
        const int warmUp = 30;
        host.FrameCompleted += () =>
        {
            seen++;
            if (seen == warmUp) watch.Start();
        };
        new DesktopWindow(host, new WindowOptions { Title = "UI bench", MaxFrames = frames + warmUp }).Run();
        watch.Stop();
        return watch.Elapsed.TotalMicroseconds / Math.Max(1, seen - warmUp);
    }

    private static (double ns, double bytes) Measure(int iterations, Action op)
    {
        for (int i = 0; i < Math.Min(iterations, 200); i++) op();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < iterations; i++) op();
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (sw.Elapsed.TotalNanoseconds / iterations, (double)allocated / iterations);
    }
}
