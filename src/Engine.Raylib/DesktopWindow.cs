using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop front end: a resizable window in which each frame reads the keyboard and mouse into
/// <see cref="Input"/>, steps the host by the measured frame time, then draws the cameras' scene and the UI canvases.
/// Focus and minimising reach the game as focus and pause notices; closing the window as a quit notice.
/// </summary>
public sealed class DesktopWindow
{
    private readonly EngineHost _host;
    private readonly WindowOptions _options;

    public DesktopWindow(EngineHost host, WindowOptions options)
    {
        _host = host;
        _options = options;
    }

    /// <summary>Whether the screenshot asked for in the options was written.</summary>
    public bool ScreenshotSaved { get; private set; }

    /// <summary>
    /// Whether a window can be opened at all: on Linux and the BSDs a window needs an X or Wayland display
    /// (without one the graphics library crashes while it opens the window); elsewhere there always is one.
    /// </summary>
    public static bool HasDisplay =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window and runs until it is closed (or the frame limit is reached); returns the frames drawn.</summary>
    public int Run()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        bool multisampling = _options.Multisampling ?? !GraphicsDevice.IsSoftwareOnly;
        EngineLog.Detail(multisampling ? "Window: 4x multisampling" : "Window: no multisampling (" + (_options.Multisampling == false ? "asked for" : "no graphics device: drawing in software") + ")");
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | (multisampling ? ConfigFlags.Msaa4xHint : 0));
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display with OpenGL 3.3?).");
        // Escape belongs to the game (back, pause), not to raylib's close shortcut.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(320, 180);

        SceneRenderer? scene = null;
        RaylibAudioDevice? audio = null;
        RenderTargets? targets = null;
        UIRenderer? ui = null;
        RaylibInput? input = null;
        int frames = 0;
        try
        {
            scene = new SceneRenderer();
            targets = new RenderTargets();
            targets.Attach(scene);
            ui = new UIRenderer(targets);
            input = new RaylibInput();
            audio = RaylibAudioDevice.TryOpen();
            AudioOutput.device = audio;

            int fps = -1;
            bool focused = true, minimised = false;
            var clock = Stopwatch.StartNew();
            double last = clock.Elapsed.TotalSeconds;
            var log = new FrameTimes();
            var counter = new FrameTimes();
            string counterText = "";
            while (!RL.WindowShouldClose())
            {
                if (fps != Screen.TargetFrameRate)
                {
                    fps = Screen.TargetFrameRate;
                    RL.SetTargetFPS(fps);
                }
                int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
                Screen.width = width;
                Screen.height = height;
                Notices(ref focused, ref minimised);

                input.Feed(height, _options.InputFilter);
                double now = clock.Elapsed.TotalSeconds;
                float took = (float)(now - last);
                last = now;
                _host.Step(frames == 0 || DrawSwitches.FixedStep ? 1f / 60f : took);
                double update = clock.Elapsed.TotalSeconds - now;
                if (frames > 0)
                {
                    log.Add(took, update);
                    counter.Add(took, update);
                }
                if (_options.FrameLogSeconds > 0 && log.Seconds >= _options.FrameLogSeconds)
                {
                    EngineLog.Detail(log.Describe());
                    EngineLog.Detail(DrawCounts.Describe());
                    DrawCounts.Clear();
                    log.Clear();
                }
                // The counter's words change twice a second, so drawing it makes no string a frame.
                if (_options.ShowFrameCounter && counter.Seconds >= 0.5)
                {
                    var c = counter.Summarise();
                    counterText = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{c.FramesPerSecond:0} fps  {c.Median * 1000:0.0} ms  p99 {c.P99 * 1000:0.0} ms");
                    counter.Clear();
                }

                RL.BeginDrawing();
                targets.Render(scene);
                scene.Draw(width, height);
                if (DrawSwitches.Ui) ui.Draw(width, height);
                DrawCounts.Frames++;
                if (_options.ShowFrameCounter && counterText.Length > 0) DrawCounter(counterText, height);
                frames++;
                bool due = _options.ScreenshotWhen != null ? !ScreenshotSaved && _options.ScreenshotWhen() : frames == _options.ScreenshotFrame;
                if (_options.ScreenshotPath != null && due)
                    ScreenshotSaved = ScreenCapture.Save(_options.ScreenshotPath);
                RL.EndDrawing();

                if (_options.MaxFrames is int max && frames >= max) break;
            }
            _host.NotifyQuit();
        }
        finally
        {
            if (AudioOutput.device == audio) AudioOutput.device = null;
            audio?.Dispose();
            input?.Dispose();
            ui?.Dispose();
            targets?.Dispose();
            scene?.Dispose();
            RL.CloseWindow();
        }
        return frames;
    }

    /// <summary>In the bottom left corner, where the round and the menus keep clear of buttons and scores.</summary>
    private static void DrawCounter(string text, int height)
    {
        const int size = 20;
        int width = RL.MeasureText(text, size);
        int top = height - size - 14;
        RL.DrawRectangle(6, top, width + 12, size + 8, new Raylib_cs.Color(0, 0, 0, 160));
        RL.DrawText(text, 12, top + 4, size, Raylib_cs.Color.White);
    }

    private void Notices(ref bool focused, ref bool minimised)
    {
        bool f = RL.IsWindowFocused();
        if (f != focused)
        {
            focused = f;
            _host.NotifyFocus(f);
        }
        bool m = RL.IsWindowMinimized();
        if (m != minimised)
        {
            minimised = m;
            _host.NotifyPause(m);
        }
    }
}
