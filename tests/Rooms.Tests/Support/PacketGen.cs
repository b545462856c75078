/*
 * Builds random protocol messages for fuzzing the readers on both sides. Small generators for
 * numbers, view ids, text and floats feed Leaf, then Value and Properties, and those fill the
 * fields of ClientMessage and ServerMessage. Mutated takes either of these, encodes each message
 * with MessageCodec and passes the bytes to Mutate, which damages them in one of several ways or
 * leaves them whole. The generators are static fields initialised from top to bottom, so each one
 * must stay below those it uses.
 */
using System.Numerics;
using CsCheck;
using Rooms.Protocol;
using Rooms.Wire;

namespace Rooms.Tests.Support;

/// <summary>
/// Valid packets of every message type, filled with values near the ones a room uses (its view ids, its
/// players, small and edge numbers), and the same packets mutated: a byte changed, cut short, bytes put
/// in or taken out, or nothing but random bytes.
/// </summary>
internal static class PacketGen
{
    /// <summary>The scene view the fuzz room registers, and the first views of players 1 to 3.</summary>
    public const int SceneView = 7;

    /// <summary>
    /// Mixes three sources, because a plain random int would hardly ever hit the small values and
    /// the limits where range checks change their answer.
    /// </summary>
    private static readonly Gen<int> Number = Gen.OneOf(Gen.Int[-3, 3], Gen.Int, Gen.OneOf(int.MinValue, int.MaxValue, 64, 65));

    /// <summary>
    /// The listed ids make hits on registered views frequent, the range up to four players' worth
    /// of ids gives plausible misses, and the last source gives any int, negative ones included.
    /// </summary>
    private static readonly Gen<int> ViewId = Gen.OneOf(
        Gen.OneOf(SceneView, 100001, 200001, 300001, 300002, 0, -1, ProtocolInfo.ViewsPerPlayer),
        Gen.Int[1, ProtocolInfo.ViewsPerPlayer * 4],
        Gen.Int);

    /// <summary>
    /// The short list is repeated often enough for names and keys to match between messages, while
    /// the random strings run from empty to 80 characters.
    /// </summary>
    private static readonly Gen<string> Text = Gen.OneOf(Gen.OneOf("", "park", "Bark", "Points;300001;", "owner"), Gen.String[0, 80]);

    /// <summary>
    /// NaN fails every ordered comparison and infinity survives arithmetic, so both are listed here
    /// rather than left to chance.
    /// </summary>
    private static readonly Gen<float> Float = Gen.OneOf(Gen.Float, Gen.OneOf(float.NaN, float.PositiveInfinity, 0f, -0f));

    /// <summary>
    /// The casts give the branches one common type, as OneOf needs. The first branch draws a bool
    /// only to have something to map to null. Arrays may be empty.
    /// </summary>
    private static readonly Gen<object?> Leaf = Gen.OneOf<object?>(
        Gen.Bool.Select(_ => (object?)null),
        Gen.Bool.Select(b => (object?)b),
        Number.Select(i => (object?)i),
        Gen.Long.Select(l => (object?)l),
        Float.Select(f => (object?)f),
        Gen.Double.Select(d => (object?)d),
        Text.Select(s => (object?)s),
        Gen.Byte.Array[0, 48].Select(b => (object?)b),
        Gen.Select(Float, Float, Float, (x, y, z) => (object?)new Vector3(x, y, z)),
        Gen.Select(Float, Float, Float, Float, (x, y, z, w) => (object?)new Quaternion(x, y, z, w)),
        Number.Array[0, 6].Select(a => (object?)a),
        Float.Array[0, 6].Select(a => (object?)a));

    /// <summary>
    /// Nesting is bounded by construction: arrays and tables here hold leaves, not further Values,
    /// so generation always ends. A property table can therefore hold a table of leaves, but
    /// nothing deeper than that.
    /// </summary>
    private static readonly Gen<object?> Value = Gen.OneOf(
        Leaf,
        Leaf.Array[0, 4].Select(a => (object?)a),
        Gen.Select(Text, Leaf).Array[0, 4].Select(pairs => (object?)Table(pairs)));

    /// <summary>
    /// Keys are drawn independently, so one array can carry the same key twice; Table then assigns
    /// that key twice, in array order.
    /// </summary>
    private static readonly Gen<PropertyTable> Properties = Gen.Select(Text, Value).Array[0, 5].Select(Table);

    private static readonly Gen<string[]> Keys = Text.Array[0, 4];

    /// <summary>What a client may send, in every form the server reads.</summary>
    public static readonly Gen<IMessage> ClientMessage = Gen.OneOf<IMessage>(
        Gen.Select(Number, Text, Text, Gen.Bool, (p, v, n, r) => (IMessage)new HelloMessage { ProtocolVersion = p, GameVersion = v, NickName = n, Redirected = r }),
        Gen.Select(Text, Number, Gen.Bool, Gen.Bool, Gen.Bool, Properties, Keys, (name, max, open, visible, echo, props, keys) => (IMessage)new CreateRoomMessage
        {
            // LobbyKeys are drawn apart from Properties, so they may name keys the room does not
            // have, or repeat one.
            RoomName = name, MaxPlayers = max, IsOpen = open, IsVisible = visible, EchoProperties = echo, Properties = props, LobbyKeys = keys,
        }),
        Text.Select(name => (IMessage)new JoinRoomMessage { RoomName = name }),
        Gen.Select(Properties, Number, (props, max) => (IMessage)new JoinRandomRoomMessage { Expected = props, MaxPlayers = max }),
        Gen.Const<IMessage>(EmptyMessage.LeaveRoom),
        Gen.Select(Number, Text, (actor, nick) => (IMessage)new PlayerMessage(MessageType.SetNickName) { Actor = actor, NickName = nick }),
        Gen.Double.Select(t => (IMessage)new PingMessage(MessageType.Ping) { ClientTime = t }),
        Gen.Select(ViewId, Number, (view, requester) => (IMessage)new OwnershipRequestMessage { ViewId = view, Requester = requester }),
        Gen.Select(ViewId, Number, (view, owner) => (IMessage)new OwnershipMessage(MessageType.TransferOwnership) { ViewId = view, Owner = owner }),
        Gen.Select(Number, Properties, (sender, changes) => (IMessage)new PropertiesMessage { Sender = sender, Changes = changes }),
        Gen.Select(Gen.Bool, Gen.Bool, (open, visible) => (IMessage)new RoomFlagsMessage { IsOpen = open, IsVisible = visible }),
        Gen.Select(Gen.Bool, Text, ViewId.Array[0, 4], Value.Array[0, 3], Float, (room, path, ids, data, x) => (IMessage)new InstantiateMessage
        {
            // Only X varies, and it can be NaN or infinite. ViewIds may be empty, so a reader
            // cannot count on a first id.
            IsRoomObject = room, Path = path, Position = new Vector3(x, 0, 0), ViewIds = ids, Data = data,
        }),
        ViewId.Select(view => (IMessage)new DestroyMessage { ViewId = view }),
        Gen.Select(ViewId, Text, Gen.Byte[0, (byte)RpcTarget.OthersBuffered], Value.Array[0, 4], (view, method, target, args) => (IMessage)new RpcMessage
        {
            // Target runs from 0 to OthersBuffered inclusive. A target numbered above that is not
            // generated here until the bound is moved.
            ViewId = view, Method = method, Target = (RpcTarget)target, Args = args,
        }),
        Gen.Select(ViewId, Gen.Byte.Array[0, 32]).Array[0, 4].Select(entries => (IMessage)new StreamsMessage
        {
            // Each entry's payload is 0 to 32 arbitrary bytes, not encoded values, so stream
            // contents can be malformed even without mutation.
            ServerTime = 1, Entries = entries.Select(e => new StreamEntry(e.Item1, e.Item2)).ToList(),
        }));

    /// <summary>What the server sends, for the client's reader.</summary>
    public static readonly Gen<IMessage> ServerMessage = Gen.OneOf<IMessage>(
        Gen.Double.Select(t => (IMessage)new WelcomeMessage { ServerTime = t }),
        Gen.Select(Gen.Byte, Gen.Short, Text, (op, code, text) => (IMessage)new OperationFailedMessage { Operation = (MessageType)op, Code = code, Message = text }),
        Gen.Select(Text, Number, Number, Properties, Keys, Gen.Select(Number, Text).Array[0, 4], (name, actor, master, props, keys, players) => (IMessage)new RoomJoinedMessage
        {
            // The local and master actors are drawn apart from the player list, so either may be
            // missing from it, and the list itself may be empty or repeat an actor.
            RoomName = name, LocalActor = actor, MasterActor = master, MaxPlayers = 4, LobbyKeys = keys, Properties = props,
            Players = players.Select(p => new PlayerEntry(p.Item1, p.Item2)).ToList(),
        }),
        Gen.Select(Gen.OneOf(MessageType.PlayerEntered, MessageType.PlayerLeft, MessageType.MasterChanged, MessageType.NickNameChanged), Number, Text,
            (type, actor, nick) => (IMessage)new PlayerMessage(type) { Actor = actor, NickName = nick }),
        Gen.Const<IMessage>(EmptyMessage.LeftRoom),
        Gen.Select(Gen.Double, Gen.Double, (c, s) => (IMessage)new PingMessage(MessageType.Pong) { ClientTime = c, ServerTime = s }),
        Gen.Select(ViewId, Number, (view, owner) => (IMessage)new OwnershipMessage(MessageType.OwnershipChanged) { ViewId = view, Owner = owner }),
        Text.Select(reason => (IMessage)new ClosedMessage { Reason = reason }));

    /// <summary>
    /// The second draw picks the kind of damage. The third is never negative, so the remainder
    /// taken in Mutate is a valid index. At least one byte is drawn, because Mutate reads bytes[0].
    /// </summary>
    public static Gen<byte[]> Mutated(Gen<IMessage> messages) => Gen.Select(
        messages.Select(MessageCodec.ToBytes),
        Gen.Int[0, 6],
        Gen.Int[0, int.MaxValue],
        Gen.Byte.Array[1, 12],
        (packet, how, at, bytes) => Mutate(packet, how, at, bytes));

    /// <summary>
    /// Works on a copy, so the encoded packet is left as it was. Kind 0 has no case and returns the
    /// packet unchanged, as does a kind whose length guard fails.
    /// </summary>
    private static byte[] Mutate(byte[] packet, int how, int at, byte[] bytes)
    {
        var list = packet.ToList();
        // Folds the draw into the packet: 17 on a 5-byte packet gives index 2. The Max avoids a
        // division by zero when the packet is empty.
        var i = at % Math.Max(1, list.Count);
        switch (how)
        {
            case 1 when list.Count > 0:
                // Index 0 is allowed, so this can also turn the packet into another message type.
                list[i] = bytes[0];
                break;
            case 2:
                // Keeps the first i bytes; with i at 0 nothing is left, which tries the reader on
                // empty input.
                list.RemoveRange(i, list.Count - i);
                break;
            case 3:
                list.InsertRange(i, bytes);
                break;
            // A one-byte packet has no index 1 to remove, so the guard lets it through unchanged.
            case 4 when list.Count > 1:
                // Past the type byte, so the packet keeps its kind and the payload's reader is the one tried.
                list.RemoveAt(Math.Max(1, i));
                break;
            case 5:
                return bytes;
            case 6 when list.Count > 1:
                // Flips the top bit of one byte after the first, so 0x05 becomes 0x85.
                list[Math.Max(1, i)] ^= 0x80;
                break;
        }

        return list.ToArray();
    }

    private static PropertyTable Table((string Key, object? Value)[] pairs)
    {
        var table = new PropertyTable();
        foreach (var (key, value) in pairs)
        {
            table[key] = value;
        }

        return table;
    }
}
