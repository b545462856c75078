using System.Numerics;
using AI;
using Engine;
using Net;

/// <summary>
/// The bot controller on every dog object; enabled only on bots, and a dog is a bot exactly when it is
/// enabled. When it starts, the master announces the bot ("InitAI") and the bot's controller sets it up
/// ("Setup"), both buffered so that late joiners learn the same. The brain lives only on the client
/// that controls the bot, which also runs the per-frame upkeep and the idle test. The remote calls sit
/// in AIControl.Calls.
/// </summary>
public partial class AIControl : NetworkComponent
{
    /// <summary>A bot that has not been sent anywhere for this long while standing still is idle.</summary>
    public const float IdleSeconds = 3f;

    /// <summary>Moving less than this in a frame counts as standing still.</summary>
    public const float StillDistance = 0.001f;

    /// <summary>The attached brain; set only on the client that controls the bot.</summary>
    [NonSerialized] public Bot? bot;
    public PlayerControl? m_playerControl;
    /// <summary>One values asset per seat; a seat beyond the list takes the game's asset of that seat.</summary>
    public List<PlayerValues> m_aiValues = new();
    [NonSerialized] public FountainSource? m_fountain;
    public PowerupSpawnerRunTimeSet? m_allPowerupSpawnerRunTimeSet;
    /// <summary>How much water a bot wants before it leaves the fountain for a tree: half a bladder.</summary>
    public FloatReference m_bladderSizeReference = new(50);
    /// <summary>Raised when the bot uses its powerup, as the dog's own slot does for a human.</summary>
    public MetaDataEvent? m_adHocPowerup;
    public PathSeeker? seeker;
    [NonSerialized] public EventInt m_eventInt = new(-1);
    [NonSerialized] public Vector3 lastPosition;
    [NonSerialized] public float idleTime;

    [NonSerialized] private string _nickName = "";
    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;

    /// <summary>The bot's display name, as the master picked it.</summary>
    public string NickName => _nickName;

    private bool OwnsDog => m_playerControl != null ? m_playerControl.IsMine : View is not { } view || view.IsMine;

    protected override void Awake()
    {
        if (m_playerControl == null) m_playerControl = GetComponent<PlayerControl>();
        if (seeker == null) seeker = GetComponent<PathSeeker>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _onGameState ??= OnGameStateChanged;
        Treasury.Get?.gameStateChangedEvent?.RegisterListener(_onGameState);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_onGameState != null) Treasury.Get?.gameStateChangedEvent?.UnregisterListener(_onGameState);
    }

    protected override void Start()
    {
        m_fountain = FountainSource.Instance;
        var view = View;
        if (view == null || !view.IsOnNetwork) return;
        if (view.Client!.IsMasterClient) view.RPC(RemoteCalls.InitAI, RpcTarget.AllBuffered);
        if (view.IsMine) view.RPC(RemoteCalls.Setup, RpcTarget.AllBuffered);
    }

    /// <summary>On the bot's controller: running away ends as it does for a human, and standing still adds up.</summary>
    protected override void Update()
    {
        if (m_playerControl == null || !m_playerControl.IsMine) return;
        m_playerControl.DogStateControl();
        if (GetRelativeDistance() < StillDistance) idleTime += Time.deltaTime;
    }

    /// <summary>Sends the dog towards <paramref name="pos"/>: the path marker moves there and the agent follows it.</summary>
    public void MoveTo(Vector3 pos)
    {
        if (m_playerControl == null) return;
        m_playerControl.targetPos = pos;
        var agent = m_playerControl.pathAgent;
        if (agent != null)
        {
            agent.canSearch = true;
            agent.destination = pos;
        }
        if (m_playerControl.pathfindTarget != null) m_playerControl.pathfindTarget.transform.position = pos;
        idleTime = 0f;
    }

    /// <summary>Not sent anywhere new and barely moving for more than <see cref="IdleSeconds"/>.</summary>
    public bool IsIdle() => idleTime > IdleSeconds;

    /// <summary>How far the dog went since the last call.</summary>
    public float GetRelativeDistance()
    {
        var here = transform.position;
        float distance = Vector3.Distance(lastPosition, here);
        lastPosition = here;
        return distance;
    }

    /// <summary>Only the client with the brain reacts: play starts the tree afresh, the end animation stops it.</summary>
    private void OnGameStateChanged(int state)
    {
        if (bot == null) return;
        if (state == (int)GameState.EndAnimation) bot.Stop();
        else if (state == (int)GameState.Playing) bot.Restart();
    }

    /// <summary>
    /// A bot that was peeing stops for everybody when the master changes: its new controller starts it
    /// afresh, and a pee left running would keep the tree's fill going on a client that no longer runs it.
    /// </summary>
    public override void OnMasterClientSwitched(Rooms.Client.Player newMasterClient)
    {
        if (m_playerControl == null || m_playerControl.CurrentDogState != PlayerControl.DogState.Peeing) return;
        m_eventInt.m_int = m_playerControl.Id;
        Treasury.Get?.stoppedPeeingEvent?.Raise(m_eventInt);
    }

    /// <summary>The brain that the round's mode gives its bots; in the cup, the one its cup player has.</summary>
    public BotBrain GetBotBrainForGameMode()
    {
        var mode = Treasury.Get?.currentGameMode?.Value;
        if (mode == null) return BotBrain.None;
        return mode.m_mode switch
        {
            GameModeData.GameMode.Tutorial => BotBrain.Brainless,
            GameModeData.GameMode.Casual => BotBrain.Best,
            GameModeData.GameMode.Cup => CupBrain(),
            _ => BotBrain.None,
        };
    }

    /// <summary>The brain the cup keeps for the cup opponent in this bot's seat.</summary>
    private BotBrain CupBrain() => CupMode.CupBots.BrainFor(Seat());

    /// <summary>The dog's seat as it knows it, else as its room records it (a cup bot's is recorded as it is made).</summary>
    private int Seat()
    {
        int seat = m_playerControl == null ? -1 : m_playerControl.playerNum;
        if (seat < 0 && m_playerControl != null) seat = RoundSeats.SeatOf(View?.Client ?? NetworkHelpers.Client, m_playerControl.Id);
        return seat;
    }

    /// <summary>
    /// The master names a cup bot after the cup opponent in its seat; any other bot takes the first of the
    /// shuffled "bot_names" that no dog in the room already uses, else "Bot" and the seat. Other clients pick nothing.
    /// </summary>
    public string PickNickName()
    {
        var view = View;
        if (view == null || view.Client == null || !view.Client.IsMasterClient) return "";
        if (Treasury.Get.Ref()?.currentGameMode.Ref()?.Value.Ref()?.m_mode == GameModeData.GameMode.Cup
            && CupMode.CupBots.NameFor(Seat()) is { } cupName)
            return cupName;
        // The dog's seat as it read it from its own room (several clients may share a process).
        int seat = m_playerControl == null ? -1 : m_playerControl.playerNum;

        var names = new List<string>(4);
        var variable = DataLibrary.GetVariable(VariableKeys.BotNames);
        if (variable != null)
        {
            for (int i = 0; i < 4 && i < variable.values.Count; i++) names.Add(variable.AsString(i));
        }
        ListX.Shuffle(names);

        foreach (var name in names)
        {
            if (!NameTaken(name)) return name;
        }
        return "Bot" + seat;
    }

    private bool NameTaken(string name)
    {
        var players = GameManager.roomPlayers;
        for (int i = 0; i < players.Count; i++)
        {
            var dog = players[i];
            if (dog != null && dog != m_playerControl && DogInfo.NickName(dog) == name) return true;
        }
        return false;
    }
}
