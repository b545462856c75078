using Engine;
using Rooms.Client;
using Rooms.Wire;

namespace Net;

/// <summary>
/// One game client's connection to the room service: the one <see cref="RoomsClient"/> it wraps, its
/// network views and objects, and the components that listen to its notices. The game has one, reached
/// through <see cref="Network"/>; a test that plays several clients in one process makes more. Every live
/// client is pumped once per frame by the <see cref="NetworkSystem"/> of the running engine host, so all
/// its notices, calls and objects arrive on the frame loop. A new engine host disposes every client.
/// </summary>
public sealed partial class NetClient : IDisposable
{
    private static readonly List<NetClient> Live = [];
    private static NetClient? _default;

    static NetClient()
    {
        EngineHost.RegisterReset(ResetAll);
        ServiceLog.Install();
    }

    /// <param name="settings">Tunables of the connection (send rate, time-outs); the defaults suit the game.</param>
    /// <param name="clock">The clock the connection reads; none: <see cref="Network.Clock"/>, else the system clock.</param>
    public NetClient(RoomsClientSettings? settings = null, Rooms.Timing.IClock? clock = null)
    {
        Clock = new HoldableClock(clock ?? Network.Clock ?? Rooms.Timing.SystemClock.Instance);
        Connection = new RoomsClient(settings, Clock) { ViewHost = this, PropertyWriteRule = RoomPropertyKeys.MayWrite };
        HookCallbacks();
        SceneManager.sceneLoaded += OnSceneLoaded;
        Live.Add(this);
        NetworkSystem.EnsureInstalled();
    }

    /// <summary>The game's client, made on first use on the running engine host; it registers the views of every scene that loads.</summary>
    public static NetClient Default => _default ??= new NetClient { ClaimsSceneViews = true };

    /// <summary>Every client not yet disposed, in creation order (the network system pumps them).</summary>
    internal static IReadOnlyList<NetClient> All => Live;

    /// <summary>The wrapped room-service client; game code goes through this class instead.</summary>
    internal RoomsClient Connection { get; }

    /// <summary>Whether this client registers the scene views of every scene that loads (only the game's own client does).</summary>
    public bool ClaimsSceneViews { get; set; }

    /// <summary>This client's server; none: the process-wide <see cref="Network.ServerAddress"/>.</summary>
    public string? ServerAddress { get; set; }

    /// <summary>This client's server port; none: the process-wide <see cref="Network.ServerPort"/>.</summary>
    public int? ServerPort { get; set; }

    public bool IsDisposed { get; private set; }

    public ClientState State => Connection.State;

    public bool IsConnected => Connection.IsConnected;

    public bool IsConnectedAndReady => Connection.IsConnectedAndReady;

    public bool InRoom => Connection.InRoom;

    public bool OfflineMode
    {
        get => Connection.OfflineMode;
        set => Connection.OfflineMode = value;
    }

    public bool IsMasterClient => Connection.IsMasterClient;

    public Player? LocalPlayer => Connection.LocalPlayer;

    public Room? CurrentRoom => Connection.CurrentRoom;

    /// <summary>The synchronised clock: seconds since the room began, the same on every client and never going backwards.</summary>
    public double Time => Connection.Time;

    /// <summary>The local clock under <see cref="Time"/>; an offline round holds it while the game is paused.</summary>
    public HoldableClock Clock { get; }

    public string NickName
    {
        get => Connection.NickName;
        set => Connection.NickName = value;
    }

    /// <summary>Clients of different game versions never meet. Set before connecting.</summary>
    public string GameVersion
    {
        get => Connection.GameVersion;
        set => Connection.GameVersion = value;
    }

    /// <summary>Observed streams are written this many times a second.</summary>
    public int SendRate
    {
        get => Connection.SendRate;
        set => Connection.SendRate = value;
    }

    /// <summary>Off: room traffic is held, in order, until it is switched back on (done around scene loads).</summary>
    public bool IsMessageQueueRunning
    {
        get => Connection.IsMessageQueueRunning;
        set => Connection.IsMessageQueueRunning = value;
    }

    /// <summary>The server this client connects to, or none when no address is set (the game then plays offline).</summary>
    public string? EffectiveServerAddress => string.IsNullOrWhiteSpace(ServerAddress) ? Network.ServerAddress : ServerAddress;

    public int EffectiveServerPort => ServerPort ?? Network.ServerPort;

    /// <summary>Starts connecting to the configured server; false when no server is set or the attempt could not start.</summary>
    public bool ConnectUsingSettings()
    {
        var address = EffectiveServerAddress;
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning("Net: no server address is set; cannot connect");
            return false;
        }

        return Connection.Connect(address, EffectiveServerPort);
    }

    /// <summary>Leaves any room and closes the connection; also ends offline mode. The notice follows at the next pump.</summary>
    public void Disconnect() => Connection.Disconnect();

    public bool CreateRoom(string? roomName, RoomOptions? options = null) => Connection.CreateRoom(roomName, options);

    public bool JoinRoom(string roomName) => Connection.JoinRoom(roomName);

    /// <summary>Joins an open room whose matchmaking properties equal <paramref name="expected"/> and whose seat count is <paramref name="maxPlayers"/> (0: any).</summary>
    public bool JoinRandomRoom(PropertyTable? expected = null, int maxPlayers = 0) => Connection.JoinRandomRoom(expected, maxPlayers);

    public bool LeaveRoom() => Connection.LeaveRoom();

    /// <summary>
    /// Loads a round scene the way a room needs it: room traffic is held from now until the scene has
    /// loaded and its views are registered, so no call or object reaches a scene that is not there yet.
    /// A park the round scene loads while it is built loads in the same frame, before traffic resumes.
    /// </summary>
    public void LoadLevel(string sceneName)
    {
        SceneManager.LoadScene(sceneName, LoadSceneMode.Single);
        _levelLoading = sceneName;
        Connection.IsMessageQueueRunning = false;
    }

    /// <summary>Pumps the connection once: due notices, arrived calls and objects, clock pings and streams.</summary>
    public void Service()
    {
        if (!IsDisposed)
        {
            Connection.Service();
        }
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        Connection.Dispose();
        ForgetRoomObjects(destroy: false);
        UnbindAll();
        _targets.Clear();
        Live.Remove(this);
        if (_default == this)
        {
            _default = null;
        }
    }

    public override string ToString() => $"net client '{NickName}'";

    private static void ResetAll()
    {
        for (var i = Live.Count - 1; i >= 0; i--)
        {
            Live[i].Dispose();
        }

        _default = null;
    }
}
