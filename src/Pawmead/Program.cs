using Engine;
using Engine.Raylib;

namespace Pawmead;

/// <summary>The game's entry point: a window by default, or a headless run of the same frame loop.</summary>
internal static class Program
{
    /// <summary>The game opens on its splash, which goes on to the consent scene or the overworld.</summary>
    private const string StartScene = "Splash";

    private static int Main(string[] args)
    {
        LaunchOptions options;
        try { options = CommandLine.Parse(args); }
        catch (CommandLineException e) { return Refuse($"{e.Message} (--help lists the options)"); }
        if (options.Help)
        {
            CommandLine.WriteHelp();
            return 0;
        }
        if (options.DataFolder == null && Environment.GetEnvironmentVariable("PAWMEAD_DATA") is { Length: > 0 } fromEnvironment
            && CommandLine.DataFolderFault(fromEnvironment) is { } fault)
            return Refuse($"PAWMEAD_DATA '{fromEnvironment}' {fault}");
        // Opening a window without one crashes inside the graphics library, past any handler.
        if (!options.Headless && !DesktopWindow.HasDisplay)
            return Refuse("the window needs a display, and none is set (DISPLAY, WAYLAND_DISPLAY); --headless runs without one");

        try { return Run(options); }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Pawmead Party stopped");
            return 1;
        }
    }

    /// <summary>A run the game cannot start: one line on the console, and the exit code of a bad command line.</summary>
    private static int Refuse(string why)
    {
        Console.Error.WriteLine($"Pawmead: {why}");
        return 2;
    }

    private static int Run(LaunchOptions options)
    {
        var dataFolder = options.DataFolder ?? Environment.GetEnvironmentVariable("PAWMEAD_DATA");
        var platform = new DesktopPlatform("Pawmead", string.IsNullOrWhiteSpace(dataFolder) ? null : dataFolder);
        bool fixedSteps = options.Headless && options.Frames != null;

        using var host = EngineHost.Create(new EngineHostOptions
        {
            Clock = fixedSteps ? new ManualClock() : new SystemClock(),
            Platform = platform,
            LogFileName = "Player.log",
            // Runs of a fixed length (smoke tests) replay the same; a player's session gets its own dice.
            RandomSeed = options.Frames != null ? new EngineHostOptions().RandomSeed : Environment.TickCount,
        });
        EngineLog.Info($"Pawmead Party starting {(options.Headless ? "headless" : "in a window")}; data in {platform.PersistentDataPath}");

        // The gateway's server belongs to the host (a new one starts offline), so it is set once the host runs.
        if (options.Server != null) Net.Network.SetServer(options.Server);

        var scaledClock = TimeScale.Apply(options.TimeScale);
        using var roomServer = options.HostServer ? StartRoomServer(scaledClock) : null;
        using var worldClock = options.HostServer && roomServer != null ? StartWorldClock(roomServer.Port) : null;
        // The room server one plays through also tells the time of day; --time-server names another.
        if (options.TimeServer != null) Web.ServerTime.BaseAddress = options.TimeServer;
        else if (Net.Network.HasServer) Web.ServerTime.BaseAddress = $"http://{Net.Network.ServerAddress}:{Net.Network.ServerPort}";

        GameContent.Register();
        Resources.AddAssembly(typeof(Program).Assembly);
        if (options.Park != null) Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)options.Park.Value);
        if (options.Returning || options.Walkthrough != null) WalkthroughStart.Prepare(options.Walkthrough);
        if (options.UpgradeView) World.Overworld.UpgradeViewOnLoad = true;
        if (options.AutoPlay) Gameplay.AutoPlayer.Install();
        if (options.PressContinue) ContinuePresser.Install();
        if (options.ResultFile != null) RoundResultWriter.Install(options.ResultFile, online: options.Server != null || options.HostServer);
        if (options.Scene != null) ScenePreview.Open(options.Scene, options.Hazards);
        else SceneManager.LoadScene(StartScene);
        if (options.Dogs != null) RoomSeats.Install(options.Dogs.Value);
        if (options.Screen != null) ScreenPreview.OpenWhenLoaded(options.Scene ?? StartScene, options.Screen, afterFrontScreen: options.Returning || options.Walkthrough != null);
        if (options.Route != null) RouteAtStart.GoWhenOverworldLoads(options.Route.Value, options.Room);

        if (options.Headless)
        {
            int code = HeadlessRun.Run(host, options.Frames);
            return options.ResultFile != null && GameExit.Code == null ? RoundResultWriter.RunEndedFirst(options.Frames) : code;
        }

        var window = new DesktopWindow(host, new WindowOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            ScreenshotFrame = options.Frames ?? 60,
            InputFilter = options.Input != null ? options.Input.Apply : null,
            ScreenshotWhen = options.ScreenshotAt != null ? ScreenshotMoment.Install(options.ScreenshotAt) : null,
            ShowFrameCounter = options.ShowFrameCounter,
        });
        int frames = window.Run();
        EngineLog.Info($"Pawmead Party closed after {frames} frames.");
        if (options.Screenshot != null && !window.ScreenshotSaved)
        {
            EngineLog.Error($"No screenshot was saved to {options.Screenshot}.");
            return 1;
        }
        return 0;
    }

    /// <summary>The world clock beside the hosted room server, as the standalone server has.</summary>
    private static Rooms.Server.WorldClockEndpoint? StartWorldClock(int port)
    {
        try
        {
            return Rooms.Server.WorldClockEndpoint.Start("127.0.0.1", port);
        }
        catch (System.Net.Sockets.SocketException e)
        {
            EngineLog.Warning($"The world clock cannot listen on TCP 127.0.0.1:{port} ({e.Message}); daily reward claims will be refused.");
            return null;
        }
    }

    /// <summary>Hosts the room service in this process, on loopback: other games on this machine join with --server 127.0.0.1.</summary>
    private static Rooms.Server.RoomServer StartRoomServer(Rooms.Timing.IClock? clock)
    {
        var settings = new Rooms.Server.RoomServerSettings { Port = Net.Network.DefaultPort };
        if (clock != null) settings.Clock = clock;
        var server = new Rooms.Server.RoomServer(settings);
        server.Start();
        Net.Network.UseEmbeddedServer(server.Port);
        EngineLog.Info($"Hosting a room server on 127.0.0.1:{server.Port}");
        return server;
    }
}
