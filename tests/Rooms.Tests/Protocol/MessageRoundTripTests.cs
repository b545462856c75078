/*
 * Checks that each message type survives encoding and decoding, and that damaged bytes are
 * refused. Samples supplies one message per type; AllTypes turns them into theory cases, and each
 * case looks its sample up again by type. A separate test compares the samples with the
 * MessageType enum, so a new type without a sample fails there. The last two tests compare the
 * direct writers with the message objects and feed in an unknown type and call target.
 */
using System.Numerics;
using Rooms.Protocol;
using Rooms.Tests.Support;
using Rooms.Wire;

namespace Rooms.Tests.Protocol;

public sealed class MessageRoundTripTests
{
    /// <summary>One filled-in sample of every message type, every field set away from its default.</summary>
    private static IEnumerable<IMessage> Samples()
    {
        var props = NetSession.Props(("mode", 0), ("roomName", "park"), ("world", 3));
        yield return new HelloMessage { ProtocolVersion = 7, GameVersion = "1.4.2", NickName = "Biscuit", Redirected = true };
        yield return new CreateRoomMessage { RoomName = "park", MaxPlayers = 6, IsOpen = false, IsVisible = false, EchoProperties = false, Properties = props, LobbyKeys = ["mode", "roomName"] };
        yield return new JoinRoomMessage { RoomName = "offline-room" };
        yield return new JoinRandomRoomMessage { Expected = props, MaxPlayers = 6 };
        yield return EmptyMessage.LeaveRoom;
        yield return new PlayerMessage(MessageType.SetNickName) { Actor = 3, NickName = "Rex" };
        yield return new PingMessage(MessageType.Ping) { ClientTime = 12.25, ServerTime = 0 };
        yield return new OwnershipRequestMessage { ViewId = 17, Requester = 4 };
        yield return new OwnershipMessage(MessageType.TransferOwnership) { ViewId = 17, Owner = 2 };
        // The null is a key removal and has to come back as a present key with a null value, not
        // as a missing key.
        yield return new PropertiesMessage { Sender = 2, Changes = NetSession.Props(("Points;200001;", 40), ("Ready;200001;", null)) };
        yield return new RoomFlagsMessage { IsOpen = true, IsVisible = false };
        // The data mixes a number, a string and null, so each value must carry its own type on the
        // wire.
        yield return new InstantiateMessage
        {
            Creator = 2, IsRoomObject = true, Path = "Game/Objects/Player", Position = new Vector3(1, 5, -2),
            Rotation = new Quaternion(0, 0.7f, 0, 0.7f), ViewIds = [200001, 200002], Data = [1, "bot", null], ServerTime = 31.5,
        };
        yield return new DestroyMessage { Sender = 1, ViewId = 100004 };
        yield return new RpcMessage { Sender = 3, ViewId = 100001, Method = "SetPosition", Target = RpcTarget.OthersBuffered, Args = [new Vector3(1, 2, 3), 0f, 90f, 0f], ServerTime = 8.125 };
        // The second entry has no values: an empty stream must come back as an empty entry rather
        // than be skipped.
        yield return new StreamsMessage { Sender = 2, ServerTime = 4.5, Entries = [new StreamEntry(200001, [1, 2, 3]), new StreamEntry(12, [])] };
        yield return new WelcomeMessage { ServerTime = 1234.5 };
        yield return new OperationFailedMessage { Operation = MessageType.JoinRandomRoom, Code = ErrorCode.NoMatchFound, Message = "no open room matches" };
        yield return new RoomJoinedMessage
        {
            RoomName = "park", Created = true, LocalActor = 2, MasterActor = 1, MaxPlayers = 6, IsOpen = true, IsVisible = false,
            EchoProperties = true, LobbyKeys = ["mode"], Properties = props, Players = [new PlayerEntry(1, "Rex"), new PlayerEntry(2, "Biscuit")],
            RoomStartTime = 100.5, ServerTime = 130.25,
        };
        yield return new PlayerMessage(MessageType.PlayerEntered) { Actor = 5, NickName = "Pip" };
        yield return new PlayerMessage(MessageType.PlayerLeft) { Actor = 5, NickName = "Pip" };
        yield return new PlayerMessage(MessageType.MasterChanged) { Actor = 2, NickName = "Biscuit" };
        yield return EmptyMessage.LeftRoom;
        yield return new PingMessage(MessageType.Pong) { ClientTime = 12.25, ServerTime = 99.5 };
        yield return new OwnershipMessage(MessageType.OwnershipChanged) { ViewId = 17, Owner = 0 };
        yield return new PlayerMessage(MessageType.NickNameChanged) { Actor = 2, NickName = "Biscuit II" };
        yield return new ClosedMessage { Reason = "bad packet" };
        yield return new RedirectMessage { Address = "10.0.0.2", Port = 5057 };
    }

    /// <summary>
    /// The cases carry the type rather than the message, so each one is named by its type and
    /// builds a fresh sample.
    /// </summary>
    public static TheoryData<MessageType> AllTypes()
    {
        var data = new TheoryData<MessageType>();
        foreach (var sample in Samples())
        {
            data.Add(sample.Type);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void A_message_reads_back_field_for_field(MessageType type)
    {
        var sample = Samples().Single(m => m.Type == type);
        var bytes = MessageCodec.ToBytes(sample);

        var decoded = MessageCodec.Read(bytes);

        // Checked apart from the fields, because types that share a class differ in nothing else
        // but this value.
        Assert.Equal(type, decoded.Type);
        DeepEqual.AssertEqual(sample, decoded, type.ToString());
    }

    [Fact]
    public void Every_message_type_has_a_round_trip_sample()
    {
        // Collected into a set, so this test looks only for missing types; a doubled one shows up
        // in the theories through Single.
        var covered = Samples().Select(m => m.Type).ToHashSet();
        var missing = Enum.GetValues<MessageType>().Where(t => !covered.Contains(t)).ToList();
        Assert.True(missing.Count == 0, $"no round-trip sample for: {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void A_message_cut_short_or_padded_is_refused(MessageType type)
    {
        var bytes = MessageCodec.ToBytes(Samples().Single(m => m.Type == type));

        // One extra zero byte must be refused: the reader has to end exactly at the end of the
        // message, not merely find enough bytes.
        Assert.Throws<WireFormatException>(() => MessageCodec.Read(bytes.Append((byte)0).ToArray()));
        // A message of a single byte is left out, as cutting it would leave an empty buffer
        // instead of a shortened message.
        if (bytes.Length > 1)
        {
            Assert.Throws<WireFormatException>(() => MessageCodec.Read(bytes[..^1]));
        }
    }

    [Fact]
    public void A_call_or_an_object_written_from_its_parts_is_its_message_as_a_client_sends_it()
    {
        object?[] args = [new Vector3(1, 2, 3), 0f, true, "bone", null];
        var writer = new WireWriter();
        // Written from its parts, without a message object. The result must match byte for byte,
        // or a receiver would read the two forms differently.
        MessageCodec.WriteRpc(writer, 100001, "SetPosition", RpcTarget.OthersBuffered, args);

        // Sender and ServerTime stay at their defaults here: WriteRpc is not given either, so the
        // bytes must agree with a message that leaves them unset.
        Assert.Equal(MessageCodec.ToBytes(new RpcMessage { ViewId = 100001, Method = "SetPosition", Target = RpcTarget.OthersBuffered, Args = args }),
            writer.ToArray());

        // The ids from a longer buffer, as the client holds them: only the object's own go on the wire.
        int[] idBuffer = [200001, 200002, 200003, 0, 0];
        var position = new Vector3(1, 5, -2);
        var rotation = new Quaternion(0, 0.7f, 0, 0.7f);
        // The same writer is used again, and the comparison below expects the object's bytes
        // alone, so nothing of the earlier call may remain in front of them. The slice passes
        // three ids of the five in the buffer; the two zeros behind them must not be written.
        MessageCodec.WriteInstantiate(writer, 2, true, "Game/Objects/Poo", position, rotation, idBuffer.AsSpan(0, 3), args, 31.5);

        Assert.Equal(
            MessageCodec.ToBytes(new InstantiateMessage
            {
                Creator = 2, IsRoomObject = true, Path = "Game/Objects/Poo", Position = position, Rotation = rotation,
                ViewIds = [200001, 200002, 200003], Data = args, ServerTime = 31.5,
            }),
            writer.ToArray());
    }

    [Fact]
    public void An_unknown_type_or_call_target_is_refused()
    {
        // A single byte that names no message type: refused by the type alone, before any field
        // could be read.
        Assert.Throws<WireFormatException>(() => MessageCodec.Read([99]));
        var rpc = MessageCodec.ToBytes(new RpcMessage { ViewId = 1, Method = "Bark", Target = RpcTarget.All });
        // Only the target byte is replaced, so the rest stays well formed and the refusal comes
        // from the target. The search starts at index 3, so that an equal byte among the first
        // three is not taken for it.
        rpc[Array.IndexOf(rpc, (byte)RpcTarget.All, 3)] = 9;
        Assert.Throws<WireFormatException>(() => MessageCodec.Read(rpc));
    }
}
