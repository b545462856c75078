using System.Collections;
using Engine;
using Rooms.Client;
using Rooms.Protocol;
using Rooms.Wire;

namespace Net;

/// <summary>
/// Connects the game to the room service and finds it a room: online or offline, a random room of the
/// current mode or a new one, the private offline room of the cup and tutorial; leaves rooms and
/// disconnects. Each step takes a continuation, so the router asks in one call to leave whatever room
/// the client is in, disconnect, connect and then run its own room step. Every failure ends in offline
/// play, a new attempt or the overworld, and every step writes a progress line ("Launcher: ..." in the
/// engine log, and the bare line to <see cref="ProgressLogged"/> for the loading screen).
/// One launcher lives for the whole process, on the object kept across scene loads.
/// </summary>
public sealed class Launcher : Component, INetworkCallbacks
{
    public const string LogPrefix = "Launcher: ";

    /// <summary>The private room of the cup and tutorial (and of any round played offline).</summary>
    public const string OfflineRoomName = "offline-room";

    /// <summary>Room property: the game mode as an int; matchmaking filters on it.</summary>
    public const string ModeKey = "mode";

    /// <summary>Room property: the custom room name, empty for a public room; matchmaking filters on it.</summary>
    public const string RoomNameKey = "roomName";

    /// <summary>Room property: the creator's selected park as an int, read inside the room only.</summary>
    public const string WorldKey = "world";

    /// <summary>Joins and creates of one custom room before giving up (each create lost to a friend's is retried as a join).</summary>
    private const int MaxCustomRoomTries = 3;

    private static Launcher? _instance;

    [NonSerialized]
    private Action? onConnect;

    [NonSerialized]
    private Action? onLeftRoom;

    [NonSerialized]
    private Action? onDisconnect;

    [NonSerialized]
    private Coroutine? _timeout;

    [NonSerialized]
    private NetClient? _client;

    [NonSerialized]
    private bool _listening;

    // The custom room being looked for by name, and how often its join or create has been tried.
    [NonSerialized]
    private string? _customRoom;

    [NonSerialized]
    private int _customRoomTries;

    /// <summary>The room server did not answer a connection in time, and the game went offline instead.</summary>
    [NonSerialized]
    public bool serverUnreachable;

    static Launcher() => EngineHost.RegisterReset(() =>
    {
        _instance = null;
        ProgressLogged = null;
    });

    /// <summary>
    /// Every progress line, without the prefix; the loading screen appends it and a line break to its
    /// details while it is shown. Listeners belong to one engine host (a new host drops them).
    /// </summary>
    public static event Action<string>? ProgressLogged;

    /// <summary>
    /// A connection step failed and asks for a route (the scene router takes it). This is wiring of the
    /// process, kept across engine hosts: subscribe once, and unsubscribe what a test subscribed.
    /// </summary>
    public static event Action<LauncherRoute>? RouteRequested;

    /// <summary>The first launcher created; a later one leaves it alone.</summary>
    public static Launcher? Instance => _instance;

    /// <summary>The client this launcher drives; the game's own unless a test gives it another.</summary>
    public NetClient Client
    {
        get => _client ??= NetClient.Default;
        set
        {
            if (ReferenceEquals(_client, value))
            {
                return;
            }

            StopListening();
            _client = value;
            if (isActiveAndEnabled)
            {
                StartListening();
            }
        }
    }

    internal bool IsTimeoutRunning => _timeout is not null;

    /// <summary><see cref="CleanDisconnect"/>, and when that has finished, <see cref="Connect"/>.</summary>
    public void CleanConnect(Action onConnect, bool isOffline)
    {
        try
        {
            CleanDisconnect(() => Connect(onConnect, isOffline));
        }
        catch (Exception e)
        {
            LogProgress(e.Message);
        }
    }

    /// <summary><see cref="LeaveRoom"/>, and when that has finished, <see cref="Disconnect"/>.</summary>
    public void CleanDisconnect(Action onDisconnect)
    {
        try
        {
            LeaveRoom(() => Disconnect(onDisconnect));
        }
        catch (Exception e)
        {
            LogProgress(e.Message);
            Cleanup();
            StopTimeout();
            TakeRoute(LauncherRoute.Overworld);
        }
    }

    /// <summary>Connects online or offline; <paramref name="onConnect"/> runs once the client may ask for rooms.</summary>
    public void Connect(Action onConnect, bool isOffline)
    {
        var client = Client;
        var reachable = Platform.Services.IsNetworkReachable;
        LogProgress("connect");
        LogProgress($"connected: {client.IsConnected}");
        LogProgress($"network client state: {client.State}");
        LogProgress($"reachability: {reachable}");
        LogProgress($"offline mode: {client.OfflineMode}");

        if (isOffline || !reachable)
        {
            LogProgress("offline mode");
            if (client.OfflineMode && client.IsConnectedAndReady)
            {
                // Already offline: switching it on again reports nothing, so the step would wait for ever.
                LogProgress("already connected");
                onConnect();
                return;
            }

            this.onConnect = onConnect;
            client.OfflineMode = true;
            return;
        }

        if (client.IsConnectedAndReady)
        {
            LogProgress("already connected");
            onConnect();
            return;
        }

        this.onConnect = onConnect;
        var address = client.EffectiveServerAddress;
        if (string.IsNullOrWhiteSpace(address))
        {
            // An installed game without a server still plays: rounds with bots in a local room.
            LogProgress("no server address is set: offline mode");
            client.OfflineMode = true;
            return;
        }

        LogProgress($"connecting to the room server at {address}:{client.EffectiveServerPort}");
        client.GameVersion = Hub.gameVersion.Value;
        client.ConnectUsingSettings();
        StartTimeout(OfflineTimeout());
    }

    /// <summary>Disconnects; <paramref name="onDisconnect"/> runs once disconnected (at once when already).</summary>
    public void Disconnect(Action onDisconnect)
    {
        LogProgress("disconnect");
        if (Client.IsConnected)
        {
            this.onDisconnect = onDisconnect;
            Client.Disconnect();
            return;
        }

        LogProgress("already disconnected");
        onDisconnect();
    }

    /// <summary>Leaves the current room; <paramref name="onLeftRoom"/> runs once left (at once outside a room).</summary>
    public void LeaveRoom(Action onLeftRoom)
    {
        if (Client.InRoom)
        {
            LogProgress("leave room");
            this.onLeftRoom = onLeftRoom;
            Client.LeaveRoom();
            return;
        }

        LogProgress("not in a room");
        onLeftRoom();
    }

    /// <summary>
    /// Joins a random room of the current mode with the match's seat count; a new one is made when none is
    /// found. With a custom room name the room of that name is joined, or made: custom rooms are private,
    /// so they are found by their name alone and no random join ever enters one.
    /// </summary>
    public void JoinRandomRoom()
    {
        var hub = Hub;
        if (!string.IsNullOrEmpty(hub.customRoomName.Value))
        {
            _customRoom = hub.customRoomName.Value;
            _customRoomTries = 0;
            JoinCustomRoom();
            return;
        }

        LogProgress("join random room");
        var expected = new PropertyTable
        {
            [ModeKey] = (int)CurrentMode(hub).m_mode,
            [RoomNameKey] = hub.customRoomName.Value,
        };
        Client.JoinRandomRoom(expected, hub.playersPerMatch.Value);
    }

    /// <summary>Creates the private, closed room <see cref="OfflineRoomName"/> with the match's seat count.</summary>
    public void CreateOfflineRoom()
    {
        LogProgress("creating offline room");
        Client.CreateRoom(OfflineRoomName, new RoomOptions
        {
            IsVisible = false,
            IsOpen = false,
            MaxPlayers = Hub.playersPerMatch.Value,
        });
    }

    private void JoinCustomRoom()
    {
        LogProgress($"join custom room '{_customRoom}'");
        _customRoomTries++;
        Client.JoinRoom(_customRoom!);
    }

    /// <summary>Forgets all three pending continuations.</summary>
    public void Cleanup()
    {
        _customRoom = null;
        onConnect = null;
        onLeftRoom = null;
        onDisconnect = null;
    }

    /// <summary>Stops the connection time-out if it runs.</summary>
    public void StopTimeout()
    {
        if (_timeout is not null)
        {
            StopCoroutine(_timeout);
            _timeout = null;
        }
    }

    protected override void Awake()
    {
        if (_instance != null)
        {
            return;
        }

        _instance = this;

        // The room service never loads scenes for its clients: each client loads its round scene itself
        // when it joins, so there is no automatic scene synchronisation to switch off.
        DontDestroyOnLoad(sceneObject);
    }

    protected override void OnEnable() => StartListening();

    protected override void OnDisable() => StopListening();

    void INetworkCallbacks.OnConnected() => LogProgress("connected!");

    void INetworkCallbacks.OnConnectedToMaster()
    {
        LogProgress("connected to master");

        // Everything pending is forgotten before the route's step runs, so a step that starts a new chain keeps it.
        var next = onConnect;
        Cleanup();
        StopTimeout();
        next?.Invoke();
    }

    void INetworkCallbacks.OnCreatedRoom() => LogProgress("created room");

    void INetworkCallbacks.OnJoinedRoom()
    {
        _customRoom = null;
        LogProgress("joined room");
        Client.LoadLevel(CurrentMode(Hub).m_scene);
    }

    void INetworkCallbacks.OnLeftRoom()
    {
        LogProgress("left room");
        Take(ref onLeftRoom)?.Invoke();
    }

    void INetworkCallbacks.OnDisconnected(DisconnectCause cause)
    {
        LogProgress($"disconnected: {cause}");
        if (onDisconnect is not null)
        {
            LogProgress("disconnect by client");
            Take(ref onDisconnect)!.Invoke();
        }
        else if (_timeout is not null)
        {
            LogProgress("waiting for timeout...");
        }
        else
        {
            LogProgress("bad disconnect");
            Cleanup();
            StopTimeout();
            TakeRoute(LauncherRoute.Overworld);
        }
    }

    void INetworkCallbacks.OnJoinRandomFailed(short returnCode, string message)
    {
        LogProgress("failed to join random room! creating a new room");
        LogProgress($"{returnCode}: {message}");
        CreateMatchRoom();
    }

    void INetworkCallbacks.OnCreateRoomFailed(short returnCode, string message)
    {
        // Two friends making the same custom room at once: the second joins the first's.
        if (_customRoom is not null && returnCode == ErrorCode.RoomNameTaken && _customRoomTries < MaxCustomRoomTries)
        {
            LogProgress($"custom room '{_customRoom}' was made meanwhile");
            JoinCustomRoom();
            return;
        }


        LogProgress("failed to create room");
        LogProgress($"{returnCode}: {message}");
        TakeRoute(LauncherRoute.Overworld);
    }

    void INetworkCallbacks.OnJoinRoomFailed(short returnCode, string message)
    {
        if (_customRoom is not null && returnCode == ErrorCode.RoomNotFound)
        {
            LogProgress($"no custom room '{_customRoom}' yet! creating it");
            CreateMatchRoom(_customRoom);
            return;
        }


        LogProgress("failed to join room");
        LogProgress($"{returnCode}: {message}");
        TakeRoute(LauncherRoute.RestartCurrent);
    }

    private static Treasury Hub => Treasury.Get.Ref() ?? throw new InvalidOperationException("there is no Treasury in the loaded scenes");

    private static GameModeData CurrentMode(Treasury hub)
        => hub.currentGameMode?.Value ?? throw new InvalidOperationException("no game mode is set in the Treasury");

    /// <summary>The sheets' "offline_timeout", first value, in seconds; it must be there (no fallback).</summary>
    private static float OfflineTimeout()
    {
        var variable = DataLibrary.GetVariable(VariableKeys.OfflineTimeout)
            ?? throw new InvalidOperationException($"the data sheets have no \"{VariableKeys.OfflineTimeout}\"");
        return variable.AsFloat(0);
    }

    private static Action? Take(ref Action? continuation)
    {
        var taken = continuation;
        continuation = null;
        return taken;
    }

    private static void LogProgress(string text)
    {
        try
        {
            ProgressLogged?.Invoke(text);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Launcher: progress listener");
        }

        // The way to a room is the game's progress: on the console too, not only in Player.log.
        EngineLog.Info(LogPrefix + text);
    }

    private static void TakeRoute(LauncherRoute route)
    {
        var handler = RouteRequested;
        if (handler is null)
        {
            Log.Warning($"{LogPrefix}nothing takes the {route} route");
            return;
        }

        handler(route);
    }

    /// <summary>A room for the match after no random room was found: named by the service, open and visible until the match closes it.</summary>
    private void CreateMatchRoom(string? name = null)
    {
        var hub = Hub;
        var properties = new PropertyTable
        {
            [ModeKey] = (int)CurrentMode(hub).m_mode,
            [RoomNameKey] = hub.customRoomName.Value,
            [WorldKey] = Saver.Instance.GetInt(Saver.SELECTED_WORLD, 1),
        };
        Client.CreateRoom(name, new RoomOptions
        {
            MaxPlayers = hub.playersPerMatch.Value,
            CustomProperties = properties,
            LobbyKeys = [ModeKey, RoomNameKey],
            EchoProperties = false,
        });
    }

    private void StartTimeout(float seconds)
    {
        StopTimeout();
        _timeout = StartCoroutine(Timeout(seconds));
    }

    // On the game's local time: nothing about a connection attempt needs the clients to agree.
    private IEnumerator Timeout(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        LogProgress("timeout!");
        LogProgress("start in offline mode");
        // The player asked for an online game and gets bots in a local room: say so, not only in the progress lines.
        Log.Warning($"The room server at {Client.EffectiveServerAddress}:{Client.EffectiveServerPort} did not answer within {seconds:0.#} s; playing offline.");
        serverUnreachable = true;
        _timeout = null;
        CleanDisconnect(() => Client.OfflineMode = true);
    }

    private void StartListening()
    {
        if (!_listening)
        {
            Client.AddCallbackTarget(this);
            _listening = true;
        }
    }

    private void StopListening()
    {
        if (_listening && _client is not null)
        {
            _client.RemoveCallbackTarget(this);
        }

        _listening = false;
    }
}
