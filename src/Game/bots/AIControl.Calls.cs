using AI;
using Engine;
using Net;

// The bot's remote calls: every client runs them; only the bot's controller builds a brain.
public partial class AIControl
{
    [NonSerialized] private Coroutine? _valuesForSeat;

    /// <summary>
    /// Enables the controller everywhere; on the bot's controller, gives it a brain. A repeated call (the
    /// master re-announces its bots whenever a dog leaves) keeps the one brain the bot has and starts it
    /// afresh, rather than adding a second brain that would steer the same dog.
    /// </summary>
    [RemoteCall]
    public void InitAI()
    {
        enabled = true;
        if (!OwnsDog) return;
        if (bot == null) bot = BuildBrain();
        else if (GameManager.GetGameState() == GameState.Playing) bot.Restart();
        if (bot == null || bot.template == null) return;

        int graph = bot.template.avoidSuperPoo ? 1 : 0;
        var view = View;
        if (view != null && view.IsOnNetwork) view.RPC(RemoteCalls.SetGraph, RpcTarget.AllBuffered, graph);
        else SetGraph(graph);
    }

    private Bot? BuildBrain()
    {
        var asset = Resources.Load<SceneObject>(NetworkPaths.BotBrain);
        var brain = asset == null ? null : EngineObject.Instantiate(asset, transform, false).GetComponent<Bot>();
        if (brain == null)
        {
            Log.Error($"AIControl: no bot brain at '{NetworkPaths.BotBrain}'");
            return null;
        }
        // The dog's agent walks to its path marker, so a fright that moves the marker moves the bot too.
        if (m_playerControl != null && m_playerControl.pathAgent != null && m_playerControl.pathfindTarget != null)
            m_playerControl.pathAgent.target = m_playerControl.pathfindTarget.transform;
        brain.Init(this, BotTemplate.Make(GetBotBrainForGameMode()));
        // A bot made or inherited during play has missed the start of play: it starts now.
        if (GameManager.GetGameState() == GameState.Playing) brain.Restart();
        return brain;
    }

    /// <summary>Per-seat setup: the seat's values, the seat update for everybody, the master names the bot.</summary>
    [RemoteCall]
    public void Setup()
    {
        // Only a bot is set up as one: a player asking it for its own dog would take a bot's values and name.
        if (!enabled)
        {
            Log.Warning("AIControl: \"Setup\" for a dog that is not a bot; dropped");
            return;
        }
        if (m_playerControl != null)
        {
            // A bot without a seat yet (its seat arrives with the master's next seat pass) takes its values then.
            if (!TryTakeSeatValues() && _valuesForSeat == null) _valuesForSeat = StartCoroutine(TakeSeatValuesOnceSeated());
        }

        var hub = Treasury.Get;
        if (hub?.playerNumMappingChangedEvent != null)
        {
            var players = GameManager.roomPlayers;
            for (int i = 0; i < players.Count; i++)
            {
                if (players[i] != null) hub.playerNumMappingChangedEvent.Raise(players[i].Id);
            }
        }

        var view = View;
        if (view != null && view.IsOnNetwork && view.Client!.IsMasterClient)
            view.RPC(RemoteCalls.SetNickName, RpcTarget.AllBuffered, PickNickName());
        if (m_playerControl != null && m_playerControl.pathfindTarget != null) m_playerControl.pathfindTarget.SetActive(false);
    }

    [RemoteCall]
    public void SetNickName(string name)
    {
        _nickName = name ?? "";
        if (m_playerControl != null) m_playerControl.NickName = _nickName;
    }

    /// <summary>Both the seeker and the agent plan on the one graph; the agent asks its seeker first.</summary>
    [RemoteCall]
    public void SetGraph(int graphIdx)
    {
        // Arenas have two graphs; any other index from the network is dropped (a shift of 32 would be graph 0).
        if (graphIdx is < 0 or > 1)
        {
            Log.Warning($"SetGraph: no graph {graphIdx}");
            return;
        }
        int mask = 1 << graphIdx;
        if (seeker != null) seeker.graphMask = mask;
        var agent = GetComponent<PathAgent>();
        if (agent != null) agent.graphMask = mask;
    }

    private bool TryTakeSeatValues()
    {
        if (m_playerControl == null) return true;
        // The seat in the bot's own room: several clients may share a process.
        int seat = RoundSeats.SeatOf(View?.Client ?? NetworkHelpers.Client, m_playerControl.Id);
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
}
