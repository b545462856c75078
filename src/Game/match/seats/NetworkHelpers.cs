using Net;

/// <summary>
/// Maps player ids, seats and dogs through the room's "PlayerNum;{0};" properties and the match's
/// <see cref="GameManager.roomPlayers"/>. No lookup throws: outside a room, or for a missing key, the
/// answer is -1 or none.
/// </summary>
public static class NetworkHelpers
{
    /// <summary>The client whose room is read: the live match controller's, else the game's own.</summary>
    public static NetClient Client
    {
        get
        {
            var match = GameManager.Instance;
            return match != null ? match.NetClient : NetClient.Default;
        }
    }

    /// <summary>The seat recorded for the id; -1 outside a room or when the key is absent.</summary>
    public static int GetPlayerNumFromPlayerID(int id)
    {
        var room = Client.CurrentRoom;
        if (room is null) return -1;
        return room.CustomProperties.TryGetValue(CustomPropertyKeys.PlayerNum(id), out var value) && value is int seat ? seat : -1;
    }

    public static int GetPlayerNumFromPlayerControl(PlayerControl target) =>
        target == null ? -1 : GetPlayerNumFromPlayerID(DogInfo.Id(target));

    /// <summary>The first dog in registration order on that seat; none when no dog matches.</summary>
    public static PlayerControl? PlayerControlFromPlayerNum(int playerNum)
    {
        var players = GameManager.roomPlayers;
        for (int i = 0; i < players.Count; i++)
        {
            var dog = players[i];
            if (dog != null && GetPlayerNumFromPlayerControl(dog) == playerNum) return dog;
        }
        return null;
    }

    /// <summary>The dog found through the id's seat: for an id without a seat, the first dog without one either.</summary>
    public static PlayerControl? PlayerControlFromPlayerID(int playerID) =>
        PlayerControlFromPlayerNum(GetPlayerNumFromPlayerID(playerID));

    public static int GetPlayerIDFromPlayerNum(int playerNum)
    {
        var dog = PlayerControlFromPlayerNum(playerNum);
        return dog == null ? -1 : DogInfo.Id(dog);
    }

    /// <summary>The dog on that seat exists and this client controls its view.</summary>
    public static bool PlayerNumIsOwnedByClient(int playerNum)
    {
        var dog = PlayerControlFromPlayerNum(playerNum);
        return dog != null && DogInfo.IsMine(dog);
    }

    public static bool IsPlayerLocal(PlayerControl control)
    {
        if (control == null) return false;
        var hub = Treasury.Get;
        return hub != null && DogInfo.Id(control) == hub.localPlayerNetworkViewID.Value;
    }
}
