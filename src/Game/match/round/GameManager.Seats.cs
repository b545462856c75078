using System.Numerics;
using Engine;
using Net;
using Rooms.Client;
using Rooms.Wire;

// Seats, readiness, the room-property handler and the arbitration of tree views.
public partial class GameManager
{
    [NonSerialized] private readonly HashSet<int> _takenSeats = new();
    [NonSerialized] private readonly PropertyTable _seatTable = new();

    /// <summary>The local human's dog, made when the round scene starts; none before.</summary>
    [NonSerialized] public SceneObject? localHumanDog;

    /// <summary>Creates this client's own dog near the fountain and publishes its looks.</summary>
    public void SpawnLocalHumanPlayer()
    {
        var position = GetRandomPositionAroundFountain();
        var dog = Client.Instantiate(NetworkPaths.Player, position, Quaternion.Identity);
        if (dog == null) return;
        localHumanDog = dog;
        Effects.Factory.MakePoof(position + Vector3.UnitY, 1f, null);

        string dogId = Saver.Instance.GetString(Saver.CURRENT_DOG, "pawmead_dog_01");
        var view = dog.GetComponent<NetworkView>();
        int id = view == null ? -1 : view.ViewID;
        Client.CurrentRoom?.SetCustomProperties(new PropertyTable
        {
            [CustomPropertyKeys.PlayerDog(id)] = dogId,
            [CustomPropertyKeys.PlayerCostume(id)] = DataLibrary.GetEquippedDogsCostume(dogId),
            [CustomPropertyKeys.PlayerHat(id)] = DataLibrary.GetEquippedDogsHat(dogId),
        });

        var human = dog.GetComponent<HumanControl>();
        if (human != null) human.InitLocal();
        else view?.RPC(RemoteCalls.InitHuman, RpcTarget.OthersBuffered);

        dog.AddComponent<PlayerAudioListener>().Init(dog.transform);
    }

    /// <summary>
    /// The master's seat pass: a dog keeps a seat that is still its own; a new dog takes the lowest seat
    /// that no dog now in the room holds (-1 when all are taken), the seat of a bot that just left included.
    /// </summary>
    public void AssignPlayerNumbers()
    {
        var room = Client.CurrentRoom;
        if (room is null) return;
        Log.Out($"AssignPlayerNumbers: {Describe(room.CustomProperties)}");

        _takenSeats.Clear();
        for (int i = 0; i < roomPlayers.Count; i++)
        {
            int seat = NetworkHelpers.GetPlayerNumFromPlayerID(DogInfo.Id(roomPlayers[i]));
            if (seat >= 0) _takenSeats.Add(seat);
        }

        _seatTable.Clear();
        var kept = new HashSet<int>();
        for (int i = 0; i < roomPlayers.Count; i++)
        {
            int id = DogInfo.Id(roomPlayers[i]);
            int recorded = NetworkHelpers.GetPlayerNumFromPlayerID(id);
            int seat = recorded;
            // Two dogs can hold the same recorded seat only through a fault; the first keeps it. A seat past
            // the room (any client may write the property) is as good as none.
            if (recorded < 0 || recorded >= PlayersPerMatch || !kept.Add(recorded))
            {
                seat = LowestFreeSeat();
                Log.Out($"AssignPlayerNumbers – Free Key: {seat}");
                if (seat >= 0) _takenSeats.Add(seat);
            }
            string key = CustomPropertyKeys.PlayerNum(id);
            _seatTable[key] = seat;
            Log.Out($"AssignPlayerNumbers – Key: {key}, ID: {id}, Num: {recorded}");
        }

        room.SetCustomProperties(new PropertyTable(_seatTable));
    }

    private int LowestFreeSeat()
    {
        for (int seat = 0; seat < PlayersPerMatch; seat++)
        {
            if (!_takenSeats.Contains(seat)) return seat;
        }
        return -1;
    }

    /// <summary>Every dog's "Ready;{0};" is absent or true.</summary>
    public bool AllPlayersReady()
    {
        var room = Client.CurrentRoom;
        if (room is null) return true;
        for (int i = 0; i < roomPlayers.Count; i++)
        {
            if (room.CustomProperties.TryGetValue(CustomPropertyKeys.PlayerReady(DogInfo.Id(roomPlayers[i])), out var value) && value is false)
                return false;
        }
        return true;
    }

    public override void OnRoomPropertiesUpdate(PropertyTable changedProperties)
    {
        customRoomPropertiesChangedEvent?.Raise(null);
        foreach (var pair in changedProperties)
        {
            var key = pair.Key;
            if (key.Contains("PlayerNum", StringComparison.Ordinal))
            {
                Hub.playerNumMappingChangedEvent?.Raise(null);
            }
            else if (key.Contains("Ready", StringComparison.Ordinal) && CustomPropertyKeys.TryGetPlayerId(key, out int playerId))
            {
                Log.Out($"Player Ready: {playerId}");
                playerRematchReady?.Raise(playerId);
            }
        }
        TryStartGame();
    }

    /// <summary>
    /// While dogs are being placed every view may move; afterwards only trees' views do, and not while a
    /// dog of this client is at the tree and may pee on it.
    /// </summary>
    public override void OnOwnershipRequest(NetworkView targetView, Player requestingPlayer)
    {
        Log.Out("OnOwnershipRequest(): Player " + requestingPlayer + " requests ownership of: " + targetView + ".");
        if (GetGameState() == GameState.Spawning)
        {
            targetView.TransferOwnership(requestingPlayer);
            return;
        }
        if (TreeOwnership.MayHandOver(targetView, requestingPlayer, Client, Hub.playerSet)) targetView.TransferOwnership(requestingPlayer);
    }

    private static string Describe(IReadOnlyDictionary<string, object?> table)
    {
        var text = new System.Text.StringBuilder("{");
        foreach (var pair in table) text.Append(pair.Key).Append('=').Append(pair.Value).Append(", ");
        return text.Append('}').ToString();
    }
}
