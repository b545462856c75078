using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Engine;
using Net;
using Rooms.Client;
using Rooms.Server;
using IClock = Rooms.Timing.IClock;

namespace Game.Tests.Support;

/// <summary>
/// The game for a test: a headless engine host on a fake platform with its own data folder, the game's content, and
/// what <see cref="HeadlessGameOptions"/> asks for (the room clock, the hub, a room server). It records the log and
/// steps frames: in game time (<see cref="Step()"/>, <see cref="StepSeconds(float)"/>, <see cref="StepUntil"/>), or
/// with real time passing for sockets, files and requests (<see cref="StepUntilReal"/>, <see cref="StepFor"/>,
/// <see cref="Await"/>). Every bounded wait fails with what it waited for.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    private readonly Treasury? _hub;
    private bool _shutDown;
    private HeadlessGame? _before;

    public HeadlessGame(HeadlessGameOptions? options = null)
    {
        Options = options ?? new HeadlessGameOptions();
        if (!Options.Hub && (Options.Mode != null || Options.PlayersPerMatch != null || Options.NoLocalPlayer))
        {
            throw new ArgumentException("A game mode, seats or the local player need the hub.", nameof(options));
        }

        EngineLog.WriteToConsole = false;
        Platform = new FakePlatform(Options.DataPath) { PlatformName = Options.PlatformName, SystemLanguage = Options.SystemLanguage };
        Host = EngineHost.CreateHeadless(new EngineHostOptions
        {
            Platform = Platform,
            RandomSeed = Options.Seed,
            ThrowOnComponentException = Options.ThrowOnComponentException,
        });
        if (Options.PhysicsStepsPerSecond is { } rate) Time.fixedDeltaTime = 1f / rate;
        if (Options.RoomClock)
        {
            RoomClock = new FrameClock();
            Network.Clock = RoomClock;
        }

        if (Options.Content) Pawmead.GameContent.Register();
        Log = new LogCapture();
        if (Options.RecordSceneRequests) ServiceScenes.LoadOverride = ScenesAsked.Add;

        if (Options.Hub)
        {
            _hub = Resources.Instantiate("Game/Treasury")!.GetComponent<Treasury>()!;
            EngineObject.DontDestroyOnLoad(_hub);
            if (Options.PlayersPerMatch is { } seats)
            {
                Hub.playersPerMatch.m_constantValue = seats;
                Hub.playersPerMatch.m_variable!.SetValue(seats);
            }

            if (Options.Mode is { } mode) UseMode(mode);
            if (Options.NoLocalPlayer)
            {
                Hub.localPlayerNumber.m_variable!.SetValue(-1);
                Hub.localPlayerNetworkViewID.m_variable!.SetValue(-1);
            }
        }

        if (Options.OfflineTimeout is { } timeout) OfflineTimeout = timeout;
        if (Options.Server)
        {
            Server = new RoomServer();
            Server.Start();
        }
    }

    public HeadlessGameOptions Options { get; }

    public FakePlatform Platform { get; }

    public EngineHost Host { get; }

    public string DataPath => Platform.PersistentDataPath;

    /// <summary>Where the saver keeps the player's data.</summary>
    public string SavePath => Path.Combine(DataPath, "savedata.json");

    /// <summary>The room clock that follows the frames, when the options ask for one.</summary>
    public FrameClock? RoomClock { get; }

    public Treasury Hub => Options.Hub ? _hub! : throw new InvalidOperationException("This game has no hub: set HeadlessGameOptions.Hub.");

    public RoomServer? Server { get; }

    /// <summary>Scenes the services asked for, in order (see <see cref="HeadlessGameOptions.RecordSceneRequests"/>).</summary>
    public List<string> ScenesAsked { get; } = [];

    public float Frame => Options.Frame;

    public string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>
    /// "offline_timeout" in game seconds. Frames step game time far faster than real time, so a network test sets
    /// it long enough that a slow machine's connection on loopback never meets it.
    /// </summary>
    public float OfflineTimeout
    {
        set => DataLibrary.variables[VariableKeys.OfflineTimeout] = new global::Data.Variable(VariableKeys.OfflineTimeout, [value.ToString(CultureInfo.InvariantCulture)]);
    }

    // ---- The log, from the moment the game's content is registered.

    public LogCapture Log { get; }

    public List<(LogLevel level, string text)> Lines => Log.Lines;

    public IReadOnlyList<string> Errors => Log.Errors;

    public IReadOnlyList<string> Warnings => Log.Warnings;

    public bool Logged(string text) => Log.Logged(text);

    public bool Logged(LogLevel level, string text) => Log.Logged(level, text);

    public bool LoggedContaining(LogLevel level, string fragment) => Log.LoggedContaining(level, fragment);

    public bool LoggedStarting(string prefix) => Log.LoggedStarting(prefix);

    public int TimesLogged(string text) => Log.TimesLogged(text);

    // ---- Stepping in game time.

    public void Step() => Step(Frame);

    /// <summary>One frame of <paramref name="dt"/> seconds; the room clock, when there is one, moves with it.</summary>
    public void Step(float dt)
    {
        RoomClock?.Advance(dt);
        Host.Step(dt);
    }

    /// <summary>A whole number here would be one frame of that many seconds: frames are counted with <see cref="StepFrames(int)"/>.</summary>
    [Obsolete("Frames are counted with StepFrames; Step takes the seconds of one frame.", error: true)]
    public void Step(int frames) => throw new NotSupportedException();

    public void StepFrames(int frames) => StepFrames(frames, Frame);

    public void StepFrames(int frames, float dt)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Frames until <paramref name="seconds"/> of game time have passed (the last frame may end past them).</summary>
    public void StepSeconds(float seconds) => StepSeconds(seconds, Frame);

    public void StepSeconds(float seconds, float dt) => StepFrames((int)Math.Ceiling(seconds / dt - 1e-6), dt);

    /// <summary>
    /// Steps frames until the condition holds; fails after <paramref name="maxSeconds"/> of game time. With a room
    /// server set for the game's own client, each frame also lets a millisecond pass, since sockets answer in real time.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what, double maxSeconds = 300)
    {
        for (double t = 0; !condition(); t += Frame)
        {
            if (t > maxSeconds) throw new TimeoutException($"Not within {maxSeconds} s of game time: {what}");
            Step();
            if (Network.HasServer) Thread.Sleep(1);
        }
    }

    // ---- Stepping while real time passes: sockets, files and requests answer meanwhile.

    /// <summary>
    /// Steps frames of <paramref name="dt"/> (by default a frame; zero holds game time still), a millisecond of real
    /// time apart, until the condition holds. The bound is generous, for a loaded machine; a passing test never meets it.
    /// </summary>
    public void StepUntilReal(Func<bool> condition, string what, double maxSeconds = 60, float? dt = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(maxSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"Not within {maxSeconds} s of real time: {what}");
            Step(dt ?? Frame);
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps for a while of real time, to show that something does not happen (nothing is asserted on the time taken).</summary>
    public void StepFor(TimeSpan time)
    {
        var end = DateTime.UtcNow + time;
        while (DateTime.UtcNow < end)
        {
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps frames until the task is done, so its continuations run on the game's main thread; real time passes meanwhile for the requests it waits on.</summary>
    public void Await(Task task, double maxSeconds = 20)
    {
        StepUntilReal(() => task.IsCompleted, "the task", maxSeconds);
        task.GetAwaiter().GetResult();
    }

    /// <summary>From now on the game's analytics events are recorded instead of sent.</summary>
    public AnalyticsRecorder RecordAnalytics()
    {
        var recorder = new AnalyticsRecorder();
        global::Analytics.Tracker.tracker = recorder;
        return recorder;
    }

    // ---- The hub.

    public GameModeData ModeData(GameModeData.GameMode mode) => mode switch
    {
        GameModeData.GameMode.Tutorial => Hub.tutorialGameMode!,
        GameModeData.GameMode.Cup => Hub.cupGameMode!,
        _ => Hub.casualGameMode!,
    };

    public void UseMode(GameModeData.GameMode mode) => Hub.currentGameMode!.Value = ModeData(mode);

    /// <summary>The round's state, set and announced as the match controller does.</summary>
    public void SetState(GameState state)
    {
        Hub.gameState.m_variable!.SetValue((int)state);
        Hub.gameStateChangedEvent!.Raise((int)state);
    }

    // ---- The game's own client offline.

    /// <summary>The game's client in an offline room of the hub's seats, as the launcher makes one.</summary>
    public void EnterOfflineRoom(string roomName = "offline-room")
    {
        Network.OfflineMode = true;
        StepUntil(() => Network.State == ClientState.ConnectedToMaster, "offline mode");
        Assert.True(Network.CreateRoom(roomName, new RoomOptions { MaxPlayers = Hub.playersPerMatch.Value, IsOpen = false, IsVisible = false }));
        StepUntil(() => Network.InRoom, "in the offline room");
    }

    /// <summary>An offline room of the mode, then its round scene, as the cup and tutorial routes make it.</summary>
    public void EnterOfflineRound(GameModeData mode)
    {
        Hub.currentGameMode!.Value = mode;
        EnterOfflineRoom();
        Network.LoadLevel(mode.m_scene);
        StepUntil(() => GameManager.Instance != null, "the round scene");
    }

    // ---- Clients made by the test, several in one process.

    /// <summary>A client pointed at this game's server (or at a port where nothing listens), of the hub's game version as the launcher sets it.</summary>
    public NetClient NewClient(string nickName, RoomsClientSettings? settings = null, IClock? clock = null) => new(settings, clock)
    {
        NickName = nickName,
        GameVersion = "1.0",
        ServerAddress = "127.0.0.1",
        ServerPort = Server?.Port ?? FreePort(),
    };

    /// <summary>A client in an offline room of its own; it reads the given clock, else the gateway's (the room clock, when the options ask for one).</summary>
    public NetClient OfflineClient(IClock? clock = null)
    {
        var client = NewClient("solo", clock: clock);
        client.OfflineMode = true;
        StepUntilReal(() => client.IsConnectedAndReady, "offline connection");
        Assert.True(client.CreateRoom("offline-room"));
        StepUntilReal(() => client.InRoom, "offline room");
        return client;
    }

    /// <summary>A client connected to the server, not yet in a room.</summary>
    public NetClient Connect(string nickName)
    {
        var client = NewClient(nickName);
        Assert.True(client.ConnectUsingSettings());
        StepUntilReal(() => client.State == ClientState.ConnectedToMaster, $"{nickName} connected");
        return client;
    }

    /// <summary>A client already in a new room on the server.</summary>
    public NetClient HostRoom(string nickName, string roomName)
    {
        var client = Connect(nickName);
        Assert.True(client.CreateRoom(roomName, new RoomOptions { MaxPlayers = 4 }));
        StepUntilReal(() => client.InRoom, $"{nickName} in {roomName}");
        return client;
    }

    /// <summary>A client in the room on the server, and known there to every other client of this test.</summary>
    public NetClient Join(string nickName, string roomName)
    {
        var client = Connect(nickName);
        Assert.True(client.JoinRoom(roomName));
        StepUntilJoined(client);
        return client;
    }

    /// <summary>
    /// Steps until each of the clients is in its room and every other client of this test in that room has
    /// it among the room's players. The join answers the newcomer before the others hear of it: on a busy
    /// machine a member can still be without the newcomer for frames after the newcomer is in.
    /// </summary>
    public void StepUntilJoined(params NetClient[] clients) =>
        StepUntilReal(() => Array.TrueForAll(clients, SeenByItsRoom), $"{string.Join(", ", clients.Select(c => c.NickName))} in the room, known to every member");

    private static bool SeenByItsRoom(NetClient client)
    {
        if (!client.InRoom || client.LocalPlayer is not { } self || client.CurrentRoom is not { } room) return false;
        foreach (var other in NetClient.All)
        {
            if (other == client || other.OfflineMode != client.OfflineMode || other.CurrentRoom is not { } theirs || theirs.Name != room.Name) continue;
            // A client the server has dropped still thinks itself in the room; the newcomer's list says who is.
            if (other.LocalPlayer is not { } member || room.GetPlayer(member.ActorNumber) == null) continue;
            if (!theirs.Players.Any(p => p.ActorNumber == self.ActorNumber)) return false;
        }
        return true;
    }

    /// <summary>A UDP port on 127.0.0.1 where nothing listens.</summary>
    public static int FreePort()
    {
        using var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }

    // ---- Lifetime.

    /// <summary>
    /// The next start of the application: this host goes, a new one starts on the same data folder with the same
    /// options. The new game ends this one too, so the folder goes whichever of the two a test disposes.
    /// </summary>
    public HeadlessGame Restart()
    {
        ShutDown();
        return new HeadlessGame(Options with { DataPath = DataPath }) { _before = this };
    }

    /// <summary>Ends the game (and the one it restarted); its data folder goes with the platform unless it was given one.</summary>
    public void Dispose()
    {
        ShutDown();
        Platform.Dispose();
        _before?.Dispose();
    }

    private void ShutDown()
    {
        if (_shutDown) return;
        _shutDown = true;
        Log.Dispose();
        foreach (var client in NetClient.All.ToArray()) client.Dispose();
        Host.Dispose();
        Server?.Dispose();
    }
}
