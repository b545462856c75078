using CsCheck;
using Rooms.Protocol;
using Rooms.Tests.Support;
using Rooms.Wire;

namespace Rooms.Tests.Wire;

/// <summary>Random and mutated packets of every message type, client's and server's, against the wire reader.</summary>
public sealed class WireReaderFuzzTests
{
    [Fact]
    public void The_wire_reader_reads_any_bytes_into_a_message_or_a_wire_format_error_and_nothing_else()
    {
        Gen.OneOf(PacketGen.Mutated(PacketGen.ClientMessage), PacketGen.Mutated(PacketGen.ServerMessage)).Sample(
            packet =>
            {
                try
                {
                    MessageCodec.Read(new WireReader(packet));
                }
                catch (WireFormatException)
                {
                    // The one failure a reader may report.
                }
            },
            iter: 20_000,
            threads: 1);
    }
}
