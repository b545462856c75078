using Rooms.Wire;

namespace Rooms.Protocol;

/// <summary>
/// The messages about one player: entered, left, master changed, nick name set (by a client, actor ignored)
/// and nick name changed. The nick name is empty where it does not apply.
/// </summary>
public sealed class PlayerMessage : IMessage
{
    public PlayerMessage(MessageType type)
    {
        if (type is not (MessageType.SetNickName or MessageType.NickNameChanged or MessageType.PlayerEntered
            or MessageType.PlayerLeft or MessageType.MasterChanged))
        {
            throw new ArgumentOutOfRangeException(nameof(type));
        }

        Type = type;
    }

    public int Actor { get; init; }

    public string NickName { get; init; } = "";

    public MessageType Type { get; }

    public void WritePayload(WireWriter writer)
    {
        writer.WriteInt(Actor);
        writer.WriteString(NickName);
    }

    public static PlayerMessage Read(MessageType type, WireReader reader) => new(type)
    {
        Actor = reader.ReadInt(),
        NickName = reader.ReadString(),
    };
}
