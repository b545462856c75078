using Engine;
using Net;

/// <summary>
/// The bot controller on every dog object; enabled only on bots, and a dog is a bot exactly when it is
/// enabled. When it starts, the master announces the bot ("InitAI") and the bot's controller sets it up
/// ("Setup"), both buffered so that late joiners learn the same. The brain lives only on the client
/// that controls the bot.
/// </summary>
public class AIControl : Component
{
    public PlayerControl? m_playerControl;

    [NonSerialized] private string _nickName = "";
    [NonSerialized] private int _graphIndex;
    [NonSerialized] private BotBrain? _brain;

    /// <summary>The bot's display name, as the master picked it.</summary>
    public string NickName => _nickName;

    /// <summary>The path-finding graph the bot walks on (1: the one that avoids super poo).</summary>
    public int GraphIndex => _graphIndex;

    /// <summary>The brain on this client, or none on clients that do not control the bot.</summary>
    public BotBrain? Brain => _brain;

    private NetworkView? View => GetComponent<NetworkView>();

    protected override void Awake()
    {
        if (m_playerControl == null) m_playerControl = GetComponent<PlayerControl>();
    }

    protected override void Start()
    {
        var view = View;
        if (view == null || !view.IsOnNetwork) return;
        if (view.Client!.IsMasterClient) view.RPC(RemoteCalls.InitAI, RpcTarget.AllBuffered);
        if (view.IsMine) view.RPC(RemoteCalls.Setup, RpcTarget.AllBuffered);
    }

    /// <summary>On the bot's controller, running away ends for a bot as it does for a human.</summary>
    protected override void Update()
    {
        if (m_playerControl != null && m_playerControl.IsMine) m_playerControl.DogStateControl();
    }

    /// <summary>
    /// Enables the controller everywhere; on the bot's controller, gives it a brain. A repeated call (the
    /// master re-announces its bots whenever a dog leaves, and a new master inherits them) keeps the one
    /// brain the bot has rather than adding another.
    /// </summary>
    [RemoteCall]
    public void InitAI()
    {
        enabled = true;
        var view = View;
        if (view != null && !view.IsMine) return;
        if (_brain == null)
        {
            _brain = BotBrain.Create(this);
        }
        else
        {
            // A new master inherits the bot: its brain starts afresh from where the dog stands.
            _brain.Restart();
        }

        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.SetGraph, RpcTarget.AllBuffered, _brain?.GraphIndex ?? 0);
        else SetGraph(_brain?.GraphIndex ?? 0);
    }

    /// <summary>One values asset per seat; a seat beyond the list takes the game's asset of that seat.</summary>
    public List<PlayerValues> m_aiValues = new();

    [NonSerialized] private Coroutine? _valuesForSeat;

    /// <summary>Per-seat setup: the seat's values, the seat update for everybody, the master names the bot.</summary>
    [RemoteCall]
    public void Setup()
    {
        if (m_playerControl != null)
        {
            if (m_playerControl.pathfindTarget != null) m_playerControl.pathfindTarget.SetActive(false);
            // A bot without a seat yet (its seat arrives with the master's next seat pass) takes its values then.
            if (!TryTakeSeatValues() && _valuesForSeat == null) _valuesForSeat = StartCoroutine(TakeSeatValuesOnceSeated());
        }

        var hub = Treasury.Get;
        if (hub?.playerNumMappingChangedEvent != null)
        {
            for (int i = 0; i < GameManager.roomPlayers.Count; i++) hub.playerNumMappingChangedEvent.Raise(null);
        }

        var view = View;
        if (view != null && view.IsOnNetwork && view.Client!.IsMasterClient)
            view.RPC(RemoteCalls.SetNickName, RpcTarget.AllBuffered, PickNickName());
    }

    [RemoteCall]
    public void SetNickName(string name) => _nickName = name;

    private bool TryTakeSeatValues()
    {
        if (m_playerControl == null) return true;
        int seat = NetworkHelpers.GetPlayerNumFromPlayerControl(m_playerControl);
        if (seat < 0) return false;
        var values = seat < m_aiValues.Count ? m_aiValues[seat] : null;
        if (values == null && PlayerValuesAssets.SeatPath(seat) is { } path) values = Resources.Load<PlayerValues>(path);
        if (values != null) m_playerControl.values = values;
        return true;
    }

    private System.Collections.IEnumerator TakeSeatValuesOnceSeated()
    {
        while (!TryTakeSeatValues()) yield return null;
        _valuesForSeat = null;
    }

    [RemoteCall]
    public void SetGraph(int graphIdx)
    {
        // Arenas have two graphs; any other index from the network is dropped (a shift of 32 would be graph 0).
        if (graphIdx is < 0 or > 1)
        {
            Log.Warning($"SetGraph: no graph {graphIdx}");
            return;
        }
        _graphIndex = graphIdx;
        var agent = GetComponent<PathAgent>();
        if (agent != null) agent.graphMask = 1 << graphIdx;
    }

    /// <summary>
    /// The master picks the first of the shuffled "bot_names" that no dog in the room already uses,
    /// else "Bot" and the seat; other clients pick nothing.
    /// </summary>
    public string PickNickName()
    {
        var view = View;
        if (view == null || view.Client == null || !view.Client.IsMasterClient) return "";
        int seat = m_playerControl == null ? -1 : NetworkHelpers.GetPlayerNumFromPlayerControl(m_playerControl);

        var names = new List<string>(4);
        var variable = DataLibrary.GetVariable(VariableKeys.BotNames);
        if (variable != null)
        {
            for (int i = 0; i < 4 && i < variable.values.Count; i++) names.Add(variable.values[i]);
        }
        for (int i = names.Count - 1; i > 0; i--)
        {
            int j = RandomSource.Range(0, i + 1);
            (names[i], names[j]) = (names[j], names[i]);
        }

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
