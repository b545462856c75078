/*
 * Checks that clients and server agree on room time, first over real loopback connections and then
 * on ClockSync and ScaledClock alone. The network tests open a NetSession, put players in the room
 * "park" and, where accuracy matters, pump until ClockSync has a full window of samples before
 * comparing Client.Time with the server's TryGetRoomTime. The other tests feed hand-made samples
 * or scales, so their expected values are exact.
 */
using Rooms.Client;
using Rooms.Tests.Support;
using Rooms.Timing;

namespace Rooms.Tests.Timing;

public sealed class ClockTests
{
    [Fact]
    public void On_loopback_every_client_reads_the_room_time_within_5_ms_of_the_servers_own_clock()
    {
        using var net = new NetSession();
        // The elements are evaluated in order, so the room exists before the guests join it.
        var players = new[] { net.Host("host", "park"), net.Join("guest", "park"), net.Join("third", "park") };
        net.PumpUntil(() => players.All(p => p.Client.ClockSync.SampleCount >= ClockSync.Window), "clock warmed up");

        var worst = 0.0;
        var readings = 0;
        var deadline = DateTime.UtcNow + NetSession.Deadline;
        // Three players are read per round and the count is checked between rounds, so the loop
        // may end with up to 32 readings.
        while (readings < 30 && DateTime.UtcNow < deadline)
        {
            net.PumpFor(TimeSpan.FromMilliseconds(5));
            foreach (var player in players)
            {
                // The client's reading is taken between two server readings. Their midpoint is at
                // most half the gap away from the true moment, which is 0.5 ms for the widest gap
                // accepted, well under the 5 ms limit.
                Assert.True(net.Server.TryGetRoomTime("test-1", "park", out var before));
                var client = player.Client.Time;
                net.Server.TryGetRoomTime("test-1", "park", out var after);

                // A reading interrupted by the scheduler says nothing about the clock; take another.
                if (after - before > 0.001)
                {
                    continue;
                }

                worst = Math.Max(worst, Math.Abs(client - (before + after) / 2));
                readings++;
            }
        }

        // Without this check a run with no clean reading would pass, as worst starts at 0.
        Assert.True(readings >= 30, $"only {readings} clean readings");
        Assert.True(worst < 0.005, $"clock off by {worst * 1000:F2} ms");
    }

    [Fact]
    public void The_room_clock_never_goes_backwards_when_a_better_sample_lowers_the_estimate()
    {
        using var net = new NetSession();
        var host = net.Host("host", "park");
        var before = host.Client.Time;

        // A sample with a near-zero round trip wins the filter and moves the estimate half a second back.
        host.Client.ClockSync.AddSample(1000, 1000 + host.Client.ClockSync.Offset - 0.5, 1000);
        // Read straight after the sample, when an unguarded clock would show about half a second
        // less than before.
        var after = host.Client.Time;
        net.PumpFor(TimeSpan.FromMilliseconds(20));

        Assert.True(after >= before, $"time went back from {before} to {after}");
        // Equality is accepted, so the clock may stand still while the lowered estimate catches
        // up.
        Assert.True(host.Client.Time >= after);
    }

    [Fact]
    public void The_shortest_round_trip_of_the_window_gives_the_offset()
    {
        var sync = new ClockSync();
        // Offset is server time minus the midpoint of sending and receiving. The samples give
        // 110.05 - 10.05 = 100.0 over 0.1 s, 111.003 - 11.002 = 100.001 over 0.004 s, and 112.2 -
        // 12.15 = 100.05 over 0.3 s, so the second one wins.
        sync.AddSample(localSent: 10.0, serverTime: 110.05, localReceived: 10.1);
        sync.AddSample(localSent: 11.0, serverTime: 111.003, localReceived: 11.004);
        sync.AddSample(localSent: 12.0, serverTime: 112.2, localReceived: 12.3);

        Assert.Equal(100.001, sync.Offset, 6);
        Assert.Equal(0.004, sync.RoundTrip, 6);

        for (var i = 0; i < ClockSync.Window; i++)
        {
            // Each of these has a 0.02 s round trip and an offset of 100.0. They are slower than
            // the 0.004 s sample, so 100.0 can only come out once that one has left the window.
            sync.AddSample(20 + i, 120 + i + 0.01, 20 + i + 0.02);
        }

        Assert.Equal(100.0, sync.Offset, 6);
    }

    [Fact]
    public void A_server_and_clients_on_one_scaled_clock_agree_on_room_time_that_runs_that_many_times_faster()
    {
        const double scale = 4;
        var clock = new ScaledClock(SystemClock.Instance, scale);
        using var net = new NetSession(new Rooms.Server.RoomServerSettings { Clock = clock });
        // Host and Join take no clock, so the test connects, creates and joins by itself to give
        // everyone the same instance.
        var host = net.Connect("host", clock: clock);
        Assert.True(host.Client.CreateRoom("park", new RoomOptions { MaxPlayers = 4 }));
        net.PumpUntil(() => host.Client.InRoom, "host in the room");
        var guest = net.Connect("guest", clock: clock);
        Assert.True(guest.Client.JoinRoom("park"));
        net.PumpUntil(() => guest.Client.InRoom, "guest in the room");
        var players = new[] { host, guest };
        net.PumpUntil(() => players.All(p => p.Client.ClockSync.SampleCount >= ClockSync.Window), "clock warmed up");

        // The stopwatch and PumpFor both run on real time, so 400 ms of pumping should move room
        // time by about 1.6 s.
        var real = System.Diagnostics.Stopwatch.StartNew();
        var start = host.Client.Time;
        net.PumpFor(TimeSpan.FromMilliseconds(400));
        var rate = (host.Client.Time - start) / real.Elapsed.TotalSeconds;
        // Allows 3.6 to 4.4, since the two clocks are not read at the same instant.
        Assert.InRange(rate, scale * 0.9, scale * 1.1);

        foreach (var player in players)
        {
            Assert.True(net.Server.TryGetRoomTime("test-1", "park", out var server));
            // Loopback error grows with the scale, as every second of it is stretched.
            Assert.True(Math.Abs(player.Client.Time - server) < 0.005 * scale, $"{player.Client.NickName} off by {player.Client.Time - server:F4} s");
        }
    }

    /// <summary>
    /// NaN needs its own case because it compares false with everything, so a test for zero or less
    /// would not catch it.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(-2.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_clock_scale_must_be_a_finite_number_above_zero(double scale) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ScaledClock(SystemClock.Instance, scale));
}
