using System.Numerics;
using Engine;
using Net;

/// <summary>
/// Turns the statistics channel into points: prices each report by the current game mode, shows the
/// local player's gains as floating numbers, keeps the local player's running coin total and raises the
/// add-points event for the earning seat. Only the client that simulates the earning dog pays, so every
/// gain is counted once in the room. It also reports the bone held by this client's dogs every 2 s.
/// </summary>
public class CoinRewarder : Component
{
    /// <summary>A held bone is reported after this many seconds, and again every time as long.</summary>
    public const float StickReportSeconds = 2f;

    public TransformReference m_localPlayerTransform = new();
    public SceneObject? coinTemplate;

    /// <summary>The client whose dogs this pays for; none is the match's.</summary>
    [NonSerialized] public NetClient? netClient;

    [NonSerialized] private readonly EventIntInt m_eventIntInt = new(-1, -1);
    [NonSerialized] private float m_stickTime;
    [NonSerialized] private readonly IntStatMetaData m_intStatMetaData = new(-1);
    [NonSerialized] private PlayerControl? m_lastPlayerWithStick;
    [NonSerialized] private StatSystem.StatEventHappendListener? _onStat;
    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;

    private NetClient Client => RoundSeats.Resolve(netClient);

    protected override void Awake()
    {
        // The designer wiring: the local dog's transform the hub shares.
        if (m_localPlayerTransform.m_useConstant && m_localPlayerTransform.m_constantValue == null && Treasury.Get is { } hub)
            m_localPlayerTransform = hub.localPlayerTransform;
        if (coinTemplate == null) coinTemplate = Resources.Load<SceneObject>(CoinTemplate.Path);
    }

    protected override void OnEnable()
    {
        var hub = Treasury.Get;
        SetCoins(hub, 0);
        _onStat ??= OnStatEvent;
        _onGameState ??= OnGameStateChanged;
        hub?.gameStateChangedEvent?.RegisterListener(_onGameState);
        StatSystem.RegisterStatEventHappenedListener(_onStat);
    }

    protected override void OnDisable()
    {
        if (_onGameState != null) Treasury.Get?.gameStateChangedEvent?.UnregisterListener(_onGameState);
        if (_onStat != null) StatSystem.UnregisterStatEventHappenedListener(_onStat);
    }

    protected override void Update()
    {
        var dogs = Treasury.Get?.playerSet;
        if (dogs == null) return;
        var client = Client;
        var items = dogs.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var dog = items[i];
            if (dog == null || !dog.hasBone || !RoundSeats.Simulates(client, dog)) continue;
            // Only a change of holder restarts the count: a dog that wins the bone back counts on.
            if (dog != m_lastPlayerWithStick)
            {
                m_lastPlayerWithStick = dog;
                m_stickTime = 0f;
            }
            m_stickTime += Time.deltaTime;
            if (m_stickTime >= StickReportSeconds)
            {
                m_stickTime %= StickReportSeconds;
                m_intStatMetaData.m_int = RoundSeats.SeatOf(client, dog.Id);
                StatSystem.StatEventHappened(StatEvent.StickHeld, m_intStatMetaData);
            }
        }
    }

    private static readonly LogLines<StatEvent> StatLines = new("StatEventHappened: ");

    private void OnStatEvent(StatEvent statEvent, StatEventMetaData? metaData)
    {
        Log.Yellow(StatLines.For(statEvent));
        var hub = Treasury.Get;
        if (hub == null) return;
        int local = hub.localPlayerNumber.Value;
        int seat = local;
        var localDog = m_localPlayerTransform.m_useConstant || m_localPlayerTransform.m_variable != null ? m_localPlayerTransform.Value : null;
        var position = localDog != null ? localDog.position : Vector3.Zero;
        position.Y = 1f;

        var client = Client;
        int price = CoinPrices.Price(statEvent, metaData, hub, client, ref seat, ref position);
        if (price == 0 || !RoundSeats.SimulatesSeat(client, seat)) return;

        if (seat == local)
        {
            SetCoins(hub, hub.coinsRewardedToLocalPlayer.Value + price);
            ShowCoin(hub, price, position, seat);
        }
        m_eventIntInt.m_val = price;
        m_eventIntInt.m_playerNum = seat;
        hub.addPointsEvent?.Raise(m_eventIntInt);
    }

    private void ShowCoin(Treasury hub, int price, Vector3 position, int seat)
    {
        if (coinTemplate == null) return;
        var coin = SimplePool.Spawn(coinTemplate).GetComponent<Coin>();
        var colors = hub.playerColors;
        coin?.Show(price, position, colors != null ? colors.GetColor(seat) : Color.white);
    }

    private void OnGameStateChanged(int state)
    {
        if ((GameState)state is GameState.Spawning or GameState.Playing) SetCoins(Treasury.Get, 0);
    }

    private static void SetCoins(Treasury? hub, int coins) => hub?.coinsRewardedToLocalPlayer.m_variable?.SetValue(coins);
}
