using Rooms.Timing;
using Rooms.Wire;

namespace Rooms.Server;

/// <summary>Everything a host sets before <see cref="RoomServer.Start"/>; the defaults suit a local test server.</summary>
public sealed class RoomServerSettings
{
    /// <summary>UDP port; 0 lets the system pick a free one (tests run side by side), reported by <see cref="RoomServer.Port"/>.</summary>
    public int Port { get; set; }

    /// <summary>IPv4 address to listen on; loopback unless the host asks to be reachable.</summary>
    public string BindAddress { get; set; } = "127.0.0.1";

    /// <summary>A client silent for this long counts as having left; long enough to survive a phone's hiccup.</summary>
    public int DisconnectTimeoutMs { get; set; } = 5000;

    /// <summary>Heartbeat interval of the transport; several beats fit into one time-out.</summary>
    public int PingIntervalMs { get; set; } = 1000;

    /// <summary>Upper bound on a room's seats, and the seat count of a room created with 0.</summary>
    public int MaxPlayersPerRoom { get; set; } = 64;

    /// <summary>A packet larger than this closes the sender's connection.</summary>
    public int MaxPacketBytes { get; set; } = WireLimits.MaxPacketBytes;

    /// <summary>
    /// Buffered calls and instantiations a room keeps for late joiners. A round of the game keeps a few dozen;
    /// the bound is there so one client cannot make every joiner wait for megabytes of replay.
    /// </summary>
    public int MaxBufferedPerRoom { get; set; } = 4096;

    /// <summary>Bytes of all cached packets of one room (see <see cref="MaxBufferedPerRoom"/>).</summary>
    public int MaxBufferedBytesPerRoom { get; set; } = 8 * 1024 * 1024;

    /// <summary>Buffered calls and instantiations one player may have cached in its room at once.</summary>
    public int MaxBufferedPerPlayer { get; set; } = 1024;

    /// <summary>Bytes of one player's cached packets (see <see cref="MaxBufferedPerPlayer"/>).</summary>
    public int MaxBufferedBytesPerPlayer { get; set; } = 2 * 1024 * 1024;

    /// <summary>Keys a room's property table may hold; a round adds a handful per dog and keys are rarely removed.</summary>
    public int MaxPropertyKeys { get; set; } = 16384;

    /// <summary>Bytes of a room's property table as it travels (keys and values).</summary>
    public int MaxPropertyBytes { get; set; } = 4 * 1024 * 1024;

    /// <summary>Longest string (UTF-8 bytes) in a property key or value, a call's arguments or an object's data.</summary>
    public int MaxStringBytes { get; set; } = 4096;

    /// <summary>Longest byte array in a property value, a call's arguments or an object's data.</summary>
    public int MaxBlobBytes { get; set; } = 32 * 1024;

    /// <summary>
    /// Milliseconds between the transport's sends: what the rooms relay in that time goes out together, each
    /// peer's messages merged into as few datagrams as fit. Short enough to add under a millisecond or two of
    /// latency, long enough that a busy room's messages travel together.
    /// </summary>
    public int SendTickMs { get; set; } = 1;

    /// <summary>
    /// Whether the transport calls the system's socket functions directly instead of through .NET's sockets
    /// (the transport has them on Linux and Windows only). Measured on one core, in turn with the managed
    /// sockets: 3 to 18 % less CPU for the same traffic, but at 100 rooms of 8 four of seven runs lost messages
    /// and stalled for a second or more against one of nine on the managed sockets, so it stays off until that
    /// is understood (bench/README.md).
    /// </summary>
    public bool NativeSockets { get; set; }

    /// <summary>The directory this worker shares with the others of the service; null for one of its own (a lone server).</summary>
    public IRoomDirectory? Directory { get; set; }

    /// <summary>
    /// How long this worker's entry in the directory outlives its last renewal (renewed every third of it).
    /// A worker that dies without stopping is skipped by lookups and swept out by a live one this long after.
    /// </summary>
    public int LeaseMs { get; set; } = 10_000;

    /// <summary>This worker's name in the directory; null for a fresh one. Unique across the service.</summary>
    public string? WorkerId { get; set; }

    /// <summary>
    /// The host clients reach this worker on, given to clients sent here by another worker; empty for the host
    /// they reached that worker on (workers on one machine).
    /// </summary>
    public string PublicAddress { get; set; } = "";

    /// <summary>The server's clock; room time is this minus the room's start.</summary>
    public IClock Clock { get; set; } = SystemClock.Instance;

    /// <summary>A copy to change for one worker of several.</summary>
    public RoomServerSettings Copy() => (RoomServerSettings)MemberwiseClone();
}
