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

    /// <summary>The server's clock; room time is this minus the room's start.</summary>
    public IClock Clock { get; set; } = SystemClock.Instance;
}
