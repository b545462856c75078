namespace Rooms.Client;

/// <summary>Tunables of one client; the defaults suit play over the internet and tests on loopback alike.</summary>
public sealed class RoomsClientSettings
{
    /// <summary>Observed streams are written this many times a second (the avatars' positions, the objects' states).</summary>
    public int SendRate { get; set; } = 10;

    /// <summary>Seconds between clock pings once the clock has settled; often enough to follow drift, cheap enough to ignore.</summary>
    public double PingInterval { get; set; } = 0.5;

    /// <summary>Seconds between the quick pings right after connecting, until the clock has enough samples.</summary>
    public double WarmUpPingInterval { get; set; } = 0.03;

    /// <summary>Server silent this long: the client reports a time-out.</summary>
    public int DisconnectTimeoutMs { get; set; } = 5000;

    /// <summary>The transport's own heartbeat, which keeps the server from timing the client out.</summary>
    public int TransportPingIntervalMs { get; set; } = 1000;
}
