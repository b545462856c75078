using Engine;
using Net;
using Rooms.Wire;

/// <summary>
/// Keeps the round's points in the room's "Points;{0};" properties and ranks every seat once a second.
/// Each client writes only the points of the dogs it simulates, so no two clients write one key; every
/// client ranks from the same properties and so reaches the same ranking.
/// </summary>
public class PlayerRankingController : Component
{
    public PlayerData[] playerData = [];
    public float updateTime;
    public bool freezeRankChanges;

    /// <summary>The client whose round this ranks; none is the match's.</summary>
    [NonSerialized] public NetClient? netClient;

    /// <summary>The room's dogs in registration order; none is the match's list.</summary>
    [NonSerialized] public List<PlayerControl>? roomPlayers;

    /// <summary>Where the ranking goes; none is the hub's.</summary>
    [NonSerialized] public IntegerSet? rankings;

    // This client's own count of its dogs' points. With the room echoing changes back through the server,
    // the room's copy lags behind a write; two adds in one frame (the tally's trees) must both count.
    [NonSerialized] private readonly Dictionary<int, int> _ownPoints = new();
    [NonSerialized] private readonly PropertyTable _write = new();
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onAddPoints;
    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;
    [NonSerialized] private int[] _treeCounts = [];

    private NetClient Client => RoundSeats.Resolve(netClient);

    private List<PlayerControl> Dogs => roomPlayers ?? GameManager.roomPlayers;

    private IntegerSet? Rankings => rankings ?? Treasury.Get?.playerRankings;

    private static int PlayersPerMatch => Treasury.Get?.playersPerMatch.Value ?? 4;

    protected override void Awake() => ResetPoints();

    protected override void OnEnable()
    {
        _onAddPoints ??= OnAddPoints;
        _onGameState ??= OnGameStateChanged;
        var hub = Treasury.Get;
        hub?.addPointsEvent?.RegisterListener(_onAddPoints);
        hub?.gameStateChangedEvent?.RegisterListener(_onGameState);
    }

    protected override void OnDisable()
    {
        var hub = Treasury.Get;
        if (_onAddPoints != null) hub?.addPointsEvent?.UnregisterListener(_onAddPoints);
        if (_onGameState != null) hub?.gameStateChangedEvent?.UnregisterListener(_onGameState);
    }

    protected override void Start()
    {
        int seats = PlayersPerMatch;
        playerData = new PlayerData[seats];
        var set = Rankings;
        if (set == null) return;
        set.Items.Clear();
        for (int i = 0; i < seats; i++) set.Items.Add(-1);
    }

    protected override void Update()
    {
        if (freezeRankChanges) return;
        updateTime += Time.deltaTime;
        if (updateTime <= 1f) return;
        updateTime %= 1f;
        Rank();
    }

    /// <summary>The points go to the dogs of the event's seat that this client simulates.</summary>
    private void OnAddPoints(EventMetaData payload)
    {
        var add = (EventIntInt)payload;
        var client = Client;
        var room = client.CurrentRoom;
        if (room is null) return;
        var dogs = Dogs;
        for (int i = 0; i < dogs.Count; i++)
        {
            var dog = dogs[i];
            if (dog == null || !RoundSeats.Simulates(client, dog)) continue;
            if (RoundSeats.SeatOf(client, dog.Id) != add.m_playerNum) continue;
            if (!_ownPoints.TryGetValue(dog.Id, out int points)) points = RoundSeats.PointsOf(client, dog.Id);
            Write(room, dog.Id, points + add.m_val);
        }
    }

    /// <summary>
    /// Back to 0 for a new round. Each client resets the dogs it simulates (the master its bots), as it is
    /// the only writer of their points: a reset from another client could land after an owner's add and
    /// leave the owner counting on from a different number than the room shows.
    /// </summary>
    public void ResetPoints()
    {
        _ownPoints.Clear();
        var client = Client;
        var room = client.CurrentRoom;
        if (room is null) return;
        var dogs = Dogs;
        for (int i = 0; i < dogs.Count; i++)
        {
            var dog = dogs[i];
            if (dog != null && RoundSeats.Simulates(client, dog)) Write(room, dog.Id, 0);
        }
    }

    /// <summary>Ranks every seat of the match by points, then trees, then seat.</summary>
    public void Rank()
    {
        int seats = PlayersPerMatch;
        if (playerData.Length != seats) playerData = new PlayerData[seats];
        var client = Client;
        var dogs = Dogs;
        int topSeat = -1;
        for (int i = 0; i < seats; i++)
        {
            var dog = i < dogs.Count ? dogs[i] : null;
            int seat = -1, points = -1;
            if (dog != null)
            {
                seat = RoundSeats.SeatOf(client, dog.Id);
                points = RoundSeats.PointsOf(client, dog.Id);
            }
            playerData[i] = new PlayerData(seat, points, 0);
            topSeat = Math.Max(topSeat, seat);
        }
        // Every seat's trees in one count, not one a seat.
        if (_treeCounts.Length < topSeat + 2) _treeCounts = new int[topSeat + 2];
        RoundSeats.CountTrees(client, _treeCounts);
        for (int i = 0; i < seats; i++)
        {
            int seat = playerData[i].playerNum;
            playerData[i].territories = seat >= -1 ? _treeCounts[seat + 1] : RoundSeats.TreesOf(client, seat);
        }
        PlayerData.Sort(playerData);

        var set = Rankings;
        if (set == null) return;
        var items = set.Items;
        for (int i = 0; i < seats; i++)
        {
            if (i < items.Count) items[i] = playerData[i].playerNum;
            else items.Add(playerData[i].playerNum);
        }
        if (items.Count > seats) items.RemoveRange(seats, items.Count - seats);
    }

    private void OnGameStateChanged(int state)
    {
        switch ((GameState)state)
        {
            case GameState.WaitingForPlayers:
                freezeRankChanges = false;
                break;
            case GameState.Spawning:
            case GameState.Playing:
                ResetPoints();
                freezeRankChanges = false;
                break;
            case GameState.EndOfRound:
                freezeRankChanges = true;
                break;
        }
    }

    private void Write(Rooms.Client.Room room, int playerId, int points)
    {
        _ownPoints[playerId] = points;
        _write.Clear();
        _write[CustomPropertyKeys.PlayerPoints(playerId)] = Rooms.Wire.BoxedInts.Of(points);
        room.SetCustomProperties(_write);
    }
}
