using Engine;
using Net;
using Rooms.Client;
using Rooms.Wire;

// What the master decides once for everybody; every step tests the master role when it acts, since the
// role can move at any time.
public partial class GameManager
{
    [NonSerialized] private readonly PropertyTable _readyTable = new();

    /// <summary>From the round-begin time, the master fills every empty seat with a bot, once per seat.</summary>
    private void TrySpawnBots()
    {
        if (!Client.InRoom || !Client.IsMasterClient) return;
        if (Now < Hub.roundBeginTime.Value) return;
        var state = GetGameState();
        if (state is not (GameState.WaitingForPlayers or GameState.Spawning or GameState.Playing)) return;

        for (int i = _unregisteredBots.Count - 1; i >= 0; i--)
        {
            var bot = _unregisteredBots[i];
            if (bot == null || roomPlayers.Contains(bot)) _unregisteredBots.RemoveAt(i);
        }

        int missing = PlayersPerMatch - roomPlayers.Count - _unregisteredBots.Count;
        if (missing == 0) return;
        Log.Out($"SPAWN BOTS: {missing}");
        for (int i = 0; i < missing; i++) SpawnBot();
    }

    // Bots made but not registered yet: a dog registers when it starts, and until then the count of
    // room players does not show it, so each empty seat is filled once.
    [NonSerialized] private readonly List<PlayerControl> _unregisteredBots = new();

    private void SpawnBot()
    {
        var position = GetRandomPositionAroundFountain();
        var bot = Client.InstantiateRoomObject(NetworkPaths.Player, position, System.Numerics.Quaternion.Identity);
        if (bot == null) return;
        Effects.Factory.MakePoof(position + System.Numerics.Vector3.UnitY, 1f, null);
        PublishBotLooks(bot);
        var ai = bot.GetComponent<AIControl>() ?? bot.AddComponent<AIControl>();
        ai.enabled = true;
        var dog = bot.GetComponent<PlayerControl>();
        if (dog != null) _unregisteredBots.Add(dog);
    }

    /// <summary>
    /// The master dresses the bot once, from the park the room plays in, and publishes it under the bot's
    /// dog id as a human's looks are, so every client's model builder shows the same bot. A cup bot takes
    /// the seat of a cup opponent as it is made and wears that opponent's looks.
    /// </summary>
    private void PublishBotLooks(SceneObject bot)
    {
        var view = bot.GetComponent<NetworkView>();
        var room = Client.CurrentRoom;
        if (view == null || room == null) return;
        int id = view.ViewID;
        var table = new PropertyTable();
        CosmeticGroup? looks = null;
        if (Mode == GameModeData.GameMode.Cup)
        {
            int seat = CupMode.CupBots.FreeSeat(TakenOrGivenSeats());
            if (seat >= 0)
            {
                // The seat's keeper hands out recorded seats as they stand, so the bot keeps the one given here.
                table[CustomPropertyKeys.PlayerNum(id)] = seat;
                looks = CupMode.CupBots.LooksFor(seat);
            }
        }
        looks ??= BotCosmetics.Pick(BotCosmetics.WorldOf(room));
        // The master's own table may wait for the server's echo; its model builder needs no wait.
        bot.GetComponent<PlayerMeshSwapper>()?.UseLooks(looks);
        table[CustomPropertyKeys.PlayerDog(id)] = looks.dog;
        table[CustomPropertyKeys.PlayerCostume(id)] = looks.costume;
        table[CustomPropertyKeys.PlayerHat(id)] = looks.hat;
        room.SetCustomProperties(table);
    }

    /// <summary>The seats of the room's dogs and of the bots made but not registered yet.</summary>
    private IEnumerable<int> TakenOrGivenSeats()
    {
        foreach (var dog in roomPlayers)
        {
            if (dog != null) yield return NetworkHelpers.GetPlayerNumFromPlayerID(DogInfo.Id(dog));
        }
        foreach (var dog in _unregisteredBots)
        {
            if (dog != null) yield return NetworkHelpers.GetPlayerNumFromPlayerID(DogInfo.Id(dog));
        }
    }

    /// <summary>A dog registered: make room for a human, hand out seats, try to begin, close a full room.</summary>
    private void OnPlayerCreated(object? payload)
    {
        if (payload is not PlayerControl dog || dog == null) return;
        if (!roomPlayers.Contains(dog)) return;
        _unregisteredBots.Remove(dog);
        if (!Client.IsMasterClient) return;

        if (DogInfo.IsHuman(dog) && roomPlayers.Count > PlayersPerMatch) TryRemoveRandomBot();
        AssignPlayerNumbers();
        TryStartGame();
        Log.Out($"Players in Room: {roomPlayers.Count}");
        if (roomPlayers.Count == PlayersPerMatch) SetRoomOpen(false);
    }

    /// <summary>A registered dog turned out to be a human's: the master makes room and seats it as at its creation.</summary>
    public void OnDogMarkedHuman(PlayerControl dog) => OnPlayerCreated(dog);

    /// <summary>The first-registered bot gives way; there is no random draw.</summary>
    public void TryRemoveRandomBot()
    {
        for (int i = 0; i < roomPlayers.Count; i++)
        {
            var dog = roomPlayers[i];
            if (dog == null || !DogInfo.IsBot(dog)) continue;
            Log.Out("Removed Bot: " + DogInfo.NickName(dog));
            roomPlayers.RemoveAt(i);
            Client.Destroy(dog.sceneObject);
            return;
        }
    }

    public void TryStartGame()
    {
        if (!Client.IsMasterClient) return;
        if (roomPlayers.Count != PlayersPerMatch) return;
        if (GetGameState() != GameState.WaitingForPlayers) return;
        if (!AllPlayersReady()) return;
        BeginGame();
    }

    /// <summary>Once per round: closes the room, broadcasts the start and marks everybody not ready.</summary>
    public void BeginGame()
    {
        if (isGameBeginning) return;
        isGameBeginning = true;
        SetRoomOpen(false);

        double lead = Mode == GameModeData.GameMode.Casual ? Config.CasualSpawningLead : Config.OfflineSpawningLead;
        View?.RPC(RemoteCalls.StartSpawning, RpcTarget.All, Now + lead);

        _readyTable.Clear();
        for (int i = 0; i < roomPlayers.Count; i++)
        {
            if (roomPlayers[i] != null) _readyTable[CustomPropertyKeys.PlayerReady(DogInfo.Id(roomPlayers[i]))] = false;
        }
        Client.CurrentRoom?.SetCustomProperties(new PropertyTable(_readyTable));

        int bots = 0;
        var set = Hub.playerSet;
        if (set != null)
        {
            foreach (var dog in set.Items)
            {
                if (dog != null && DogInfo.IsBot(dog)) bots++;
            }
        }
        else
        {
            foreach (var dog in roomPlayers)
            {
                if (dog != null && DogInfo.IsBot(dog)) bots++;
            }
        }
        Analytics.Tracker.NewDesignEvent($"Gameplay:{ModeName}:Bots", bots);
    }

    /// <summary>A destroyed dog leaves the room list; online, the master re-announces its bots.</summary>
    public void RemovePlayerFromGame(EventMetaData payload)
    {
        if (payload is not EventPlayerControl { m_playerControl: { } dog }) return;
        roomPlayers.Remove(dog);
        // The leaver's dog goes after the player-left notice: test the room again now that it is gone.
        if (Client.IsConnected && Client.IsMasterClient && !Client.OfflineMode
            && GetGameState() == GameState.WaitingForPlayers && roomPlayers.Count < PlayersPerMatch) SetRoomOpen(true);
        if (Client.IsConnected && Client.IsMasterClient && !Client.OfflineMode)
        {
            MigrateBots();
            RescanGraph(1);
        }
    }

    /// <summary>
    /// Sends "InitAI" on every bot, so that a master that inherited the bots gives each a brain. A bot
    /// that has its brain already keeps it (see AIControl.InitAI).
    /// </summary>
    public void MigrateBots()
    {
        if (GetGameState() is not (GameState.WaitingForPlayers or GameState.Spawning or GameState.Playing)) return;
        Log.Out("Migrate Bots!");
        for (int i = 0; i < roomPlayers.Count; i++)
        {
            var dog = roomPlayers[i];
            if (dog == null || !DogInfo.IsBot(dog)) continue;
            dog.GetComponent<NetworkView>()?.RPC(RemoteCalls.InitAI, RpcTarget.AllBuffered);
        }
    }

    private void RescanGraph(int index)
    {
        if (path == null || path.graphs.Count <= index) return;
        path.Scan(path.graphs[index]);
    }

    private void SetRoomOpen(bool open)
    {
        var room = Client.CurrentRoom;
        if (room is null || !Client.IsMasterClient) return;
        room.IsOpen = open;
        room.IsVisible = open;
    }

    public override void OnPlayerEnteredRoom(Player newPlayer)
    {
        Log.Out("OnPlayerEnteredRoom() " + newPlayer.NickName);
        playerConnectedEvent?.Raise(newPlayer);
    }

    public override void OnPlayerLeftRoom(Player otherPlayer)
    {
        Log.Out("OnPlayerLeftRoom() " + otherPlayer.NickName);
        playerDisconnectedEvent?.Raise(otherPlayer);
        if (GetGameState() == GameState.WaitingForPlayers && roomPlayers.Count < PlayersPerMatch) SetRoomOpen(true);
    }

    public override void OnMasterClientSwitched(Player newMasterClient) => Log.Out("##### OnMasterClientSwitched #####");
}
