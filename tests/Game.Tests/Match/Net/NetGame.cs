using System.Net;
using System.Net.Sockets;
using Engine;
using Net;
using Rooms.Client;
using Rooms.Server;

namespace Game.Tests.Match.Net;

/// <summary>
/// A headless game for network tests: the game's resources and the hub, a test game mode whose round
/// scene is <see cref="NetTestContent.RoundScene"/>, a long "offline_timeout", a real room server on
/// 127.0.0.1 (a free port), and clients made on it. Waiting is always a bounded loop of frames.
/// </summary>
internal sealed class NetGame : IDisposable
{
    /// <summary>Generous, for a loaded machine; a passing test never waits this long.</summary>
    // Generous: a bound for a loaded machine, not a speed check.
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);

    private readonly List<(LogLevel Level, string Text)> _lines = [];
    private readonly List<string> _progress = [];

    public NetGame(bool withServer = true)
    {
        Platform = new FakePlatform();
        EngineLog.WriteToConsole = false;
        Host = EngineHost.CreateHeadless(new EngineHostOptions { Platform = Platform, ThrowOnComponentException = true });
        Pawmead.GameContent.Register();
        NetTestContent.Register();
        EngineLog.Logged += Record;
        Launcher.ProgressLogged += RecordProgress;

        Hub = Resources.Instantiate("Game/Treasury")!.GetComponent<Treasury>()!;
        EngineObject.DontDestroyOnLoad(Hub);
        Mode = DataAsset.Create<GameModeData>("net test mode");
        Mode.m_scene = NetTestContent.RoundScene;
        Hub.currentGameMode!.Value = Mode;
        OfflineTimeout = 600;

        if (withServer)
        {
            Server = new RoomServer();
            Server.Start();
        }
    }

    public FakePlatform Platform { get; }

    public EngineHost Host { get; }

    public RoomServer? Server { get; }

    public Treasury Hub { get; }

    /// <summary>The current game mode: set its mode and round scene per test.</summary>
    public GameModeData Mode { get; }

    /// <summary>
    /// "offline_timeout" in game seconds. Frames step game time far faster than real time, so the default
    /// is long enough that a slow machine's connection on loopback never meets it.
    /// </summary>
    public float OfflineTimeout
    {
        set => DataLibrary.variables[VariableKeys.OfflineTimeout] = new global::Data.Variable(VariableKeys.OfflineTimeout, [value.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
    }

    /// <summary>Launcher progress lines as the loading screen receives them.</summary>
    public List<string> Progress
    {
        get
        {
            lock (_progress)
            {
                return [.. _progress];
            }
        }
    }

    public void ClearProgress()
    {
        lock (_progress)
        {
            _progress.Clear();
        }
    }

    public bool Logged(LogLevel level, string fragment)
    {
        lock (_lines)
        {
            return _lines.Exists(l => l.Level == level && l.Text.Contains(fragment, StringComparison.Ordinal));
        }
    }

    /// <summary>A client pointed at this game's server (or at nothing when there is none), of the hub's game version as the launcher sets it.</summary>
    public NetClient NewClient(string nickName, RoomsClientSettings? settings = null) => new(settings)
    {
        NickName = nickName,
        GameVersion = "1.0",
        ServerAddress = "127.0.0.1",
        ServerPort = Server?.Port ?? FreePort(),
    };

    /// <summary>A client already in a new room on the server.</summary>
    public NetClient HostRoom(string nickName, string roomName)
    {
        var client = NewClient(nickName);
        Assert.True(client.ConnectUsingSettings());
        StepUntil(() => client.State == ClientState.ConnectedToMaster, $"{nickName} connected");
        Assert.True(client.CreateRoom(roomName, new RoomOptions { MaxPlayers = 4 }));
        StepUntil(() => client.InRoom, $"{nickName} in {roomName}");
        return client;
    }

    public NetClient Join(string nickName, string roomName)
    {
        var client = NewClient(nickName);
        Assert.True(client.ConnectUsingSettings());
        StepUntil(() => client.State == ClientState.ConnectedToMaster, $"{nickName} connected");
        Assert.True(client.JoinRoom(roomName));
        StepUntil(() => client.InRoom, $"{nickName} joined {roomName}");
        return client;
    }

    /// <summary>Steps frames (real time passes meanwhile, for the network) until the condition holds.</summary>
    public void StepUntil(Func<bool> condition, string what, float deltaSeconds = 1f / 60f)
    {
        var deadline = DateTime.UtcNow + Deadline;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Timed out waiting for: {what}");
            }

            Host.Step(deltaSeconds);
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps for a while to show that something does not happen (nothing is asserted on the time taken).</summary>
    public void StepFor(TimeSpan time)
    {
        var end = DateTime.UtcNow + time;
        while (DateTime.UtcNow < end)
        {
            Host.Step(1f / 60f);
            Thread.Sleep(1);
        }
    }

    /// <summary>A UDP port on 127.0.0.1 where nothing listens.</summary>
    public static int FreePort()
    {
        using var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }

    public void Dispose()
    {
        Launcher.ProgressLogged -= RecordProgress;
        EngineLog.Logged -= Record;
        foreach (var client in NetClient.All.ToArray())
        {
            client.Dispose();
        }

        Host.Dispose();
        Server?.Dispose();
        try
        {
            Directory.Delete(Platform.PersistentDataPath, true);
        }
        catch (IOException)
        {
        }
    }

    // The embedded server logs from its own threads.
    private void Record(LogLevel level, string text)
    {
        lock (_lines)
        {
            _lines.Add((level, text));
        }
    }

    private void RecordProgress(string line)
    {
        lock (_progress)
        {
            _progress.Add(line);
        }
    }
}
