namespace Rooms.Client;

/// <summary>A player in the current room. Player numbers count up from 1 and are never reused in a room.</summary>
public sealed class Player
{
    internal Player(int actorNumber, string nickName, bool isLocal)
    {
        ActorNumber = actorNumber;
        NickName = nickName;
        IsLocal = isLocal;
    }

    public int ActorNumber { get; }

    public string NickName { get; internal set; }

    public bool IsLocal { get; }

    public override string ToString() => $"#{ActorNumber} '{NickName}'";
}
