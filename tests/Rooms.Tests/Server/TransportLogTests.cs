/*
 * Feeds the transport's log a flood of multi-line errors under a hand-set millisecond clock, and
 * checks that what comes out is single lines, limited per second, with a count of what was
 * dropped.
 */
using LiteNetLib;
using Rooms.Server;

namespace Rooms.Tests.Server;

public sealed class TransportLogTests
{
    [Fact]
    public void The_transports_messages_are_one_line_without_stack_trace_and_a_flood_is_cut_to_a_few_a_second()
    {
        long now = 0;
        var lines = new List<string>();
        var log = new TransportLog(new LogLimiter(5, () => now, (_, line) => lines.Add(line)));

        for (var i = 0; i < 100; i++)
        {
            log.WriteNet(NetLogLevel.Error, "receive failed: System.NullReferenceException: Object reference not set\n   at Rooms.Server.RoomServer.OnConnectionRequest()\n   at LiteNetLib.NetManager.OnMessageReceived()");
        }

        Assert.Equal(5, lines.Count);
        Assert.All(lines, line => Assert.Equal("transport: receive failed: System.NullReferenceException: Object reference not set", line));

        now = 999;
        log.WriteNet(NetLogLevel.Warning, "still the same second");
        Assert.Equal(5, lines.Count);

        // A new second opens at 1000. Of the 100 errors 95 were dropped, and the warning at 999
        // makes 96, which the next written line reports.
        now = 1000;
        log.WriteNet(NetLogLevel.Warning, "socket {0} closed", 7);
        Assert.Equal("transport: socket 7 closed (96 lines dropped before this one)", lines[^1]);
    }
}
