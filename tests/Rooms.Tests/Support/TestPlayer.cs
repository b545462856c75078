/*
 * Wraps one RoomsClient for a test and turns what happens to it into short text lines. The
 * constructor creates the client, gives it a TestViewHost that writes to the same Events list, and
 * subscribes to the client's events. Because both write to one list, a test can check how room
 * callbacks and view calls interleave. Connecting is left to the caller, so the recording is in
 * place before any traffic.
 */
using Rooms.Client;
using Rooms.Wire;

namespace Rooms.Tests.Support;

/// <summary>A client with a recording host: every callback and host call lands in <see cref="Events"/> in the order it happened.</summary>
internal sealed class TestPlayer : IDisposable
{
    public TestPlayer(string nickName, string gameVersion = "test-1", RoomsClientSettings? settings = null, Rooms.Timing.IClock? clock = null)
    {
        Client = new RoomsClient(settings, clock) { NickName = nickName, GameVersion = gameVersion };
        // Events already exists here, as property initialisers run before the constructor body.
        Host = new TestViewHost(Client, Events);
        Client.ViewHost = Host;
        Client.Connected += () => Events.Add("connected");
        Client.ConnectedToMaster += () => Events.Add("connected-to-master");
        Client.Disconnected += cause => Events.Add($"disconnected {cause}");
        Client.CreatedRoom += () => Events.Add("created");
        Client.JoinedRoom += () => Events.Add("joined");
        Client.LeftRoom += () => Events.Add("left-room");
        // Only the code is recorded, so tests do not depend on the message wording.
        Client.CreateRoomFailed += (code, _) => Events.Add($"create-failed {code}");
        Client.JoinRoomFailed += (code, _) => Events.Add($"join-failed {code}");
        Client.JoinRandomFailed += (code, _) => Events.Add($"join-random-failed {code}");
        Client.OperationFailed += (op, code, _) => Events.Add($"refused {op} {code}");
        Client.PlayerEntered += p => Events.Add($"entered {p.ActorNumber} {p.NickName}");
        Client.PlayerLeft += p => Events.Add($"left {p.ActorNumber}");
        Client.MasterClientSwitched += p => Events.Add($"master {p.ActorNumber}");
        Client.RoomPropertiesChanged += changes => Events.Add($"props {Describe(changes)}");
    }

    public RoomsClient Client { get; }

    public TestViewHost Host { get; }

    public List<string> Events { get; } = [];

    /// <summary>
    /// Reads 0 while the client has no local player.
    /// </summary>
    public int Actor => Client.LocalPlayer?.ActorNumber ?? 0;

    /// <summary>
    /// Sorts keys ordinally so the line does not depend on table order or culture: b=2 and a null a
    /// give "a=null,b=2".
    /// </summary>
    public static string Describe(PropertyTable table)
    {
        var keys = table.Keys.ToList();
        keys.Sort(StringComparer.Ordinal);
        return string.Join(",", keys.Select(k => $"{k}={table[k] ?? "null"}"));
    }

    /// <summary>Events recorded from <paramref name="start"/> on, so a test can look at one step at a time.</summary>
    public List<string> EventsSince(int start) => Events.Skip(start).ToList();

    public void Dispose() => Client.Dispose();
}
