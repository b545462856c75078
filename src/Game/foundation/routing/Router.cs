using Engine;
using Net;
using Screen;

/// <summary>
/// Moves the player between the overworld and the rounds. <see cref="Go"/> shows the loading screen and loads the
/// small scene "Loader", whose router frees what nothing uses any more (music tracks the next scene does not play
/// among it; a round's sounds are built meanwhile), saves the game and then carries out the
/// route: back to the overworld, or into a room of the chosen mode (joining the room loads the mode's round scene).
/// So every such move saves first.
/// </summary>
public partial class Router : Component
{
    public const string LoaderScene = "Loader";
    public const string OverworldScene = "Overworld";

    /// <summary>The route the next "Loader" carries out.</summary>
    public static Route ActiveRoute { get; set; } = Route.Casual;

    private static bool _takesLauncherRoutes;

    /// <summary>The sounds the route's scene plays: built while the loading screen shows, kept when the loader lets go of music.</summary>
    private static IReadOnlySet<string> _nextSounds = new HashSet<string>();

    static Router() => EngineHost.RegisterReset(() =>
    {
        ActiveRoute = Route.Casual;
        _nextSounds = new HashSet<string>();
    });

    public static void Go(Route route)
    {
        TakeLauncherRoutes();
        ActiveRoute = route;
        _nextSounds = route == Route.Overworld ? new HashSet<string>() : Audio.Bank.SoundBank.ForRound(Gameplay.Radio.GetTrack());
        // On workers, so "go" does not wait for the park's tune; a build still running then is waited for.
        _ = Audio.Bank.SoundBank.PrepareToPlay(_nextSounds);
        Load(LoaderScene);
        Display.Add<LoadingGameScreen>().Init();
    }

    /// <summary>Through the room service while connected, so room traffic waits for the scene; else as the only scene.</summary>
    public static void Load(string level)
    {
        if (Network.IsConnected) Network.LoadLevel(level);
        else SceneManager.LoadScene(level);
    }

    protected override void Start()
    {
        Cleanup();
        Transfer();
    }

    public void Cleanup()
    {
        Resources.UnloadUnusedAssets();
        Audio.Bank.SoundBank.ReleaseMusic(_nextSounds);
        GC.Collect();
        Saver.Instance.Save();
        PhotoBooth.Instance?.RemoveLive();
    }

    public void Transfer()
    {
        var launcher = Launcher.Instance.Ref()
            ?? throw new InvalidOperationException("the router needs the launcher of the persistent object");
        var hub = Treasury.Get
            ?? throw new InvalidOperationException("the router needs the hub of the persistent object");
        switch (ActiveRoute)
        {
            case Route.Overworld:
                launcher.CleanDisconnect(() =>
                {
                    Display.RemoveAll();
                    Display.Add<LoadingGameScreen>().Init();
                    Load(OverworldScene);
                });
                break;
            case Route.Casual:
                hub.currentGameMode!.Value = hub.casualGameMode;
                ConnectForMatch(launcher);
                break;
            case Route.Cup:
                hub.currentGameMode!.Value = hub.cupGameMode;
                launcher.CleanConnect(launcher.CreateOfflineRoom, isOffline: true);
                break;
            case Route.Tutorial:
                hub.currentGameMode!.Value = hub.tutorialGameMode;
                launcher.CleanConnect(launcher.CreateOfflineRoom, isOffline: true);
                break;
            case Route.RestartCurrent:
                ConnectForMatch(launcher);
                break;
        }
    }

    /// <summary>Online when it can be: a random room of the mode, or the offline room once the launcher fell back to offline play.</summary>
    private static void ConnectForMatch(Launcher launcher) => launcher.CleanConnect(() =>
    {
        if (Network.OfflineMode) launcher.CreateOfflineRoom();
        else launcher.JoinRandomRoom();
    }, isOffline: false);

    /// <summary>The launcher's fall-backs (a failed room, a lost connection) become routes; wired once per process.</summary>
    internal static void TakeLauncherRoutes()
    {
        if (_takesLauncherRoutes) return;
        _takesLauncherRoutes = true;
        Launcher.RouteRequested += route => Go(route == LauncherRoute.RestartCurrent ? Route.RestartCurrent : Route.Overworld);
    }
}
