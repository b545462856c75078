using System.Globalization;
using System.Numerics;
using Engine;
using Rooms.Client;
using Rooms.Wire;

namespace Net;

/// <summary>
/// The game's one way to the room service: the server settings of the process, and the game's own
/// client (<see cref="NetClient.Default"/>) behind static members. Game code calls these; the launcher
/// connects and finds rooms; network views carry the calls.
/// </summary>
public static class Network
{
    /// <summary>The port of a room server started without options.</summary>
    public const int DefaultPort = 5055;

    static Network()
    {
        // Whatever part of the gateway is used first, the service's lines (an embedded server's too) reach the engine log.
        ServiceLog.Install();
        EngineHost.RegisterReset(() =>
        {
            ClearServer();
            Clock = null;
        });
    }

    /// <summary>
    /// The room server's host name or IPv4 address; none (the default) means there is no server, and the
    /// game plays offline. Set by the executable's --server and --host options once its engine host runs:
    /// a new host starts without a server, so one test's server never reaches the next.
    /// </summary>
    public static string? ServerAddress { get; set; }

    public static int ServerPort { get; set; } = DefaultPort;

    /// <summary>
    /// The clock new clients read; none (the default) is the system clock. A headless run that steps
    /// simulated time sets one that follows the frames, so an offline round's clock keeps pace with them.
    /// Set it after making the engine host: a new host starts on the system clock.
    /// </summary>
    public static Rooms.Timing.IClock? Clock { get; set; }

    public static bool HasServer => !string.IsNullOrWhiteSpace(ServerAddress);

    public static NetClient Client => NetClient.Default;

    /// <summary>
    /// Sets the server from "ADDRESS" or "ADDRESS:PORT" (the port defaults to <see cref="DefaultPort"/>).
    /// A malformed value throws <see cref="FormatException"/> and changes nothing.
    /// </summary>
    public static void SetServer(string addressAndPort) => (ServerAddress, ServerPort) = ParseServer(addressAndPort);

    /// <summary>
    /// The address and port of "ADDRESS" or "ADDRESS:PORT", without setting them: the command line checks
    /// its option before there is an engine host to apply it to. A malformed value throws <see cref="FormatException"/>.
    /// </summary>
    public static (string Address, int Port) ParseServer(string addressAndPort)
    {
        var text = addressAndPort.Trim();
        var port = DefaultPort;
        var colon = text.LastIndexOf(':');
        if (colon >= 0)
        {
            if (!int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)
            {
                throw new FormatException($"'{addressAndPort}' has no valid port (1..65535) after the colon.");
            }

            text = text[..colon];
        }

        if (text.Length == 0 || text.Contains(':') || text.Contains(' '))
        {
            throw new FormatException($"'{addressAndPort}' is not a server address (ADDRESS or ADDRESS:PORT).");
        }

        return (text, port);
    }

    /// <summary>Points the game at a room server running in this process (the --host option) on the given port.</summary>
    public static void UseEmbeddedServer(int port)
    {
        ServerAddress = "127.0.0.1";
        ServerPort = port;
    }

    /// <summary>Forgets the server: connecting then plays offline.</summary>
    public static void ClearServer()
    {
        ServerAddress = null;
        ServerPort = DefaultPort;
    }

    public static ClientState State => Client.State;

    public static bool IsConnected => Client.IsConnected;

    public static bool IsConnectedAndReady => Client.IsConnectedAndReady;

    public static bool InRoom => Client.InRoom;

    /// <summary>Offline mode: the connection is reported at once, rooms are local and every call runs locally; on until the next disconnect.</summary>
    public static bool OfflineMode
    {
        get => Client.OfflineMode;
        set => Client.OfflineMode = value;
    }

    /// <summary>The synchronised clock in seconds (see <see cref="NetClient.Time"/>).</summary>
    public static double Time => Client.Time;

    public static bool IsMasterClient => Client.IsMasterClient;

    public static Player? LocalPlayer => Client.LocalPlayer;

    public static Room? CurrentRoom => Client.CurrentRoom;

    public static string NickName
    {
        get => Client.NickName;
        set => Client.NickName = value;
    }

    public static string GameVersion
    {
        get => Client.GameVersion;
        set => Client.GameVersion = value;
    }

    public static int SendRate
    {
        get => Client.SendRate;
        set => Client.SendRate = value;
    }

    public static bool IsMessageQueueRunning
    {
        get => Client.IsMessageQueueRunning;
        set => Client.IsMessageQueueRunning = value;
    }

    public static bool ConnectUsingSettings() => Client.ConnectUsingSettings();

    public static void Disconnect() => Client.Disconnect();

    public static bool CreateRoom(string? roomName, RoomOptions? options = null) => Client.CreateRoom(roomName, options);

    public static bool JoinRoom(string roomName) => Client.JoinRoom(roomName);

    public static bool JoinRandomRoom(PropertyTable? expected = null, int maxPlayers = 0) => Client.JoinRandomRoom(expected, maxPlayers);

    public static bool LeaveRoom() => Client.LeaveRoom();

    /// <summary>Loads a scene as the only one, holding room traffic until it has loaded (see <see cref="NetClient.LoadLevel"/>).</summary>
    public static void LoadLevel(string sceneName) => Client.LoadLevel(sceneName);

    public static SceneObject? Instantiate(string path, Vector3 position, Quaternion rotation, object?[]? data = null)
        => Client.Instantiate(path, position, rotation, data);

    public static SceneObject? InstantiateRoomObject(string path, Vector3 position, Quaternion rotation, object?[]? data = null)
        => Client.InstantiateRoomObject(path, position, rotation, data);

    public static bool Destroy(SceneObject target) => Client.Destroy(target);

    public static bool Destroy(NetworkView view) => Client.Destroy(view);

    public static NetworkView? GetView(int viewId) => Client.GetView(viewId);

    public static void AddCallbackTarget(INetworkCallbacks target) => Client.AddCallbackTarget(target);

    public static void RemoveCallbackTarget(INetworkCallbacks target) => Client.RemoveCallbackTarget(target);
}
