using System.Collections;
using Engine;
using Net;
using Rooms.Client;

namespace Gameplay;

/// <summary>
/// A cup arena mechanic that the master runs as a routine while the round plays: outside a cup it switches
/// its object off as it wakes; in a cup it waits for play to begin, and the master then runs the routine
/// until the round moves on. A client that becomes master while the round plays takes the routine over,
/// so the mechanic keeps going when the master leaves.
/// </summary>
public abstract class CupRoundRoutine : NetworkComponent
{
    [NonSerialized] private Coroutine? _routine;
    [NonSerialized] private DoubleEvent.EventRaisedCB? _onRoundBegin;
    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;
    [NonSerialized] private DoubleEvent? _roundBegin;
    [NonSerialized] private IntEvent? _gameState;
    [NonSerialized] private bool _playing;

    /// <summary>The routine runs on this client now.</summary>
    protected bool IsRunning => _routine != null;

    protected override void Awake()
    {
        if (!GameplayUtility.ShouldGameplayMechanicsBeActive()) sceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!GameplayUtility.ShouldGameplayMechanicsBeActive()) return;
        var hub = Treasury.Get;
        if (hub == null) return;
        _roundBegin = hub.roundBeginEvent;
        _gameState = hub.gameStateChangedEvent;
        _onRoundBegin ??= OnRoundBegin;
        _onGameState ??= OnGameStateChanged;
        _roundBegin?.RegisterListener(_onRoundBegin);
        _gameState?.RegisterListener(_onGameState);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_onRoundBegin != null) _roundBegin?.UnregisterListener(_onRoundBegin);
        if (_onGameState != null) _gameState?.UnregisterListener(_onGameState);
        _roundBegin = null;
        _gameState = null;
        Stop();
    }

    /// <summary>Play begins: the master starts the routine.</summary>
    public void OnRoundBegin(double endTime)
    {
        _playing = true;
        if (Client.IsMasterClient) Run(fromRoundBegin: true);
    }

    public void OnGameStateChanged(int state)
    {
        if (!EndsAt((GameState)state)) return;
        _playing = false;
        Stop();
    }

    public override void OnMasterClientSwitched(Player newMasterClient)
    {
        if (_playing && Client.IsMasterClient) Run(fromRoundBegin: false);
    }

    /// <summary>The round state at which the routine stops for good.</summary>
    protected abstract bool EndsAt(GameState state);

    /// <summary>The routine, from the round's begin or taken over by a new master part-way.</summary>
    protected abstract IEnumerator Routine(bool fromRoundBegin);

    private void Run(bool fromRoundBegin)
    {
        if (_routine != null || !isActiveAndEnabled) return;
        _routine = StartCoroutine(Routine(fromRoundBegin));
    }

    private void Stop()
    {
        if (_routine == null) return;
        StopCoroutine(_routine);
        _routine = null;
    }
}
