using Rooms.Client;
using Rooms.Protocol;
using Rooms.Server;
using Rooms.Wire;

namespace Rooms.Tests.Support;

/// <summary>
/// A real room server on 127.0.0.1 (a free port) and the clients of one test, all in this process.
/// Waiting is always a bounded loop that pumps every client until a condition holds.
/// </summary>
internal sealed class NetSession : IDisposable
{
    private readonly List<TestPlayer> _players = [];
    private readonly IRoomDirectory? _directory;
    private int _barriers;

    public NetSession(RoomServerSettings? settings = null)
    {
        Server = new RoomServer(settings ?? new RoomServerSettings());
        Server.Start();
    }

    /// <summary>Several workers behind one directory; <see cref="Server"/> is the first of them.</summary>
    public NetSession(int workers, IRoomDirectory directory)
    {
        _directory = directory;
        Cluster = new RoomCluster(new RoomServerSettings(), workers, directory);
        Cluster.Start();
        Server = Cluster.Workers[0];
    }

    public RoomServer Server { get; }

    public RoomCluster? Cluster { get; }

    /// <summary>Generous, because a loaded CI machine can be slow; a passing test never waits this long.</summary>
    // Generous: a bound for a loaded machine, not a speed check.
    public static TimeSpan Deadline { get; } = TimeSpan.FromSeconds(60);

    /// <param name="worker">The worker to connect to (its index in the cluster); the first unless given.</param>
    /// <param name="port">A server of the test's own outside this session (another process) to connect to instead.</param>
    public TestPlayer Connect(string nickName, string gameVersion = "test-1", RoomsClientSettings? settings = null, Rooms.Timing.IClock? clock = null, int worker = 0, int? port = null)
    {
        var player = new TestPlayer(nickName, gameVersion, settings, clock);
        _players.Add(player);
        Assert.True(player.Client.Connect("127.0.0.1", port ?? Cluster?.Workers[worker].Port ?? Server.Port));
        PumpUntil(() => player.Client.State == ClientState.ConnectedToMaster, $"{nickName} connected");
        return player;
    }

    /// <summary>Connects a player and puts it in a new room with the usual test options.</summary>
    public TestPlayer Host(string nickName, string roomName, RoomOptions? options = null)
    {
        var player = Connect(nickName);
        Assert.True(player.Client.CreateRoom(roomName, options ?? new RoomOptions { MaxPlayers = 8 }));
        PumpUntil(() => player.Client.InRoom, $"{nickName} created {roomName}");
        return player;
    }

    /// <summary>
    /// Connects a player and puts it in the room, known to every other player of this session in the room: the
    /// join answers the newcomer before the others hear of it, and a busy machine can keep them apart for a while.
    /// </summary>
    public TestPlayer Join(string nickName, string roomName)
    {
        var player = Connect(nickName);
        Assert.True(player.Client.JoinRoom(roomName));
        PumpUntil(() => player.Client.InRoom && _players.All(o => o == player || !IsMemberWith(o, player) || o.Client.CurrentRoom!.GetPlayer(player.Actor) != null),
            $"{nickName} joined {roomName}, known to every member");
        return player;
    }

    /// <summary>A member as the newcomer's room lists it (a player the server has dropped is none, whatever it thinks).</summary>
    private static bool IsMemberWith(TestPlayer other, TestPlayer newcomer) =>
        other.Client.InRoom && newcomer.Client.CurrentRoom?.GetPlayer(other.Actor) != null && other.Client.CurrentRoom?.Name == newcomer.Client.CurrentRoom.Name;

    public void PumpUntil(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Deadline;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Timed out waiting for: {what}");
            }

            PumpOnce();
        }
    }

    /// <summary>Pumps for a while to show that something does not happen (nothing is asserted on the time taken).</summary>
    public void PumpFor(TimeSpan time)
    {
        var end = DateTime.UtcNow + time;
        while (DateTime.UtcNow < end)
        {
            PumpOnce();
        }
    }

    /// <summary>
    /// Waits until the server has handled everything <paramref name="from"/> sent so far and the others have
    /// received what it relayed: a nick-name change travels on the same ordered channel, so when the others
    /// see it, every earlier message of that player has been dealt with. Used to show that something did not arrive.
    /// </summary>
    public void Barrier(TestPlayer from, params TestPlayer[] others)
    {
        var tag = $"{from.Client.NickName.Split('~')[0]}~{++_barriers}";
        from.Client.NickName = tag;
        PumpUntil(() => others.All(o => o.Client.CurrentRoom?.GetPlayer(from.Actor)?.NickName == tag), $"barrier {tag}");
    }

    public void SendRaw(TestPlayer player, IMessage message) => player.Client.SendRaw(MessageCodec.ToBytes(message));

    public static PropertyTable Props(params (string Key, object? Value)[] pairs)
    {
        var table = new PropertyTable();
        foreach (var (key, value) in pairs)
        {
            table[key] = value;
        }

        return table;
    }

    public void Dispose()
    {
        foreach (var player in _players)
        {
            player.Dispose();
        }

        if (Cluster is null)
        {
            Server.Dispose();
        }
        else
        {
            Cluster.Dispose();
            _directory!.Dispose();
        }
    }

    private void PumpOnce()
    {
        foreach (var player in _players)
        {
            player.Client.Service();
        }

        Thread.Sleep(1);
    }
}
