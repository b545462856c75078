using Engine;
using Net;

// The shared events the dog listens to. Per-dog handlers act only on the client that simulates the dog
// and only when the payload names this dog's view id, so one event asset serves every dog.
public partial class PlayerControl
{
    [NonSerialized] private GameEvent.EventRaisedCB? _onSeatsChanged;
    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onSpeedChanged;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onGotPowerup;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onUsedPowerup;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onStarPower;
    [NonSerialized] private GameEvent.EventRaisedCB? _onPlayerCreated;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onStartedDrinking;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onStoppedDrinking;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onStartedPeeing;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onStoppedPeeing;
    /// <summary>
    /// The hub whose events the dog listens to, kept until it stops: the events are assets that outlive
    /// the hub, so a dog disabled after the hub went still leaves them.
    /// </summary>
    [NonSerialized] private Treasury? _listeningTo;

    private void RegisterListeners()
    {
        _onSeatsChanged ??= _ => UpdateSeat();
        _onGameState ??= OnGameStateChanged;
        _onSpeedChanged ??= OnMovementSpeedChanged;
        _onGotPowerup ??= p => OnPowerupFlag(p, true);
        _onUsedPowerup ??= p => OnPowerupFlag(p, false);
        _onStarPower ??= OnStarPowerBegan;
        _onPlayerCreated ??= _ => OnAnyPlayerCreated();
        _onStartedDrinking ??= p => OnDrinking(p, true);
        _onStoppedDrinking ??= p => OnDrinking(p, false);
        _onStartedPeeing ??= p => OnPeeing(p, true);
        _onStoppedPeeing ??= p => OnPeeing(p, false);

        var hub = Treasury.Get.Ref();
        _listeningTo = hub;
        hub?.playerNumMappingChangedEvent?.RegisterListener(_onSeatsChanged);
        hub?.gameStateChangedEvent?.RegisterListener(_onGameState);
        playerMovementSpeedChangedEvent?.RegisterListener(_onSpeedChanged);
        hub?.gotPowerupEvent?.RegisterListener(_onGotPowerup);
        hub?.usedPowerupEvent?.RegisterListener(_onUsedPowerup);
        starPowerBeganEvent?.RegisterListener(_onStarPower);
        hub?.playerCreatedEvent?.RegisterListener(_onPlayerCreated);
        hub?.startedDrinkingEvent?.RegisterListener(_onStartedDrinking);
        hub?.stoppedDrinkingEvent?.RegisterListener(_onStoppedDrinking);
        hub?.startedPeeingEvent?.RegisterListener(_onStartedPeeing);
        hub?.stoppedPeeingEvent?.RegisterListener(_onStoppedPeeing);
    }

    private void UnregisterListeners()
    {
        var hub = _listeningTo;
        _listeningTo = null;
        if (_onSeatsChanged != null) hub?.playerNumMappingChangedEvent?.UnregisterListener(_onSeatsChanged);
        if (_onGameState != null) hub?.gameStateChangedEvent?.UnregisterListener(_onGameState);
        if (_onSpeedChanged != null) playerMovementSpeedChangedEvent?.UnregisterListener(_onSpeedChanged);
        if (_onGotPowerup != null) hub?.gotPowerupEvent?.UnregisterListener(_onGotPowerup);
        if (_onUsedPowerup != null) hub?.usedPowerupEvent?.UnregisterListener(_onUsedPowerup);
        if (_onStarPower != null) starPowerBeganEvent?.UnregisterListener(_onStarPower);
        if (_onPlayerCreated != null) hub?.playerCreatedEvent?.UnregisterListener(_onPlayerCreated);
        if (_onStartedDrinking != null) hub?.startedDrinkingEvent?.UnregisterListener(_onStartedDrinking);
        if (_onStoppedDrinking != null) hub?.stoppedDrinkingEvent?.UnregisterListener(_onStoppedDrinking);
        if (_onStartedPeeing != null) hub?.startedPeeingEvent?.UnregisterListener(_onStartedPeeing);
        if (_onStoppedPeeing != null) hub?.stoppedPeeingEvent?.UnregisterListener(_onStoppedPeeing);
    }

    /// <summary>
    /// The seat of this dog from the room's table (-1 without a room or a seat yet). The owner counts the
    /// dog's water for that seat and, for the local human, publishes the local player's id and number.
    /// </summary>
    public void UpdateSeat()
    {
        playerNum = SeatOf(Id);
        if (!IsMine) return;
        waterPlayerNum = playerNum;
        if (!IsHuman()) return;
        var hub = Treasury.Get;
        if (hub == null) return;
        hub.localPlayerNetworkViewID.m_variable?.SetValue(Id);
        hub.localPlayerNumber.m_variable?.SetValue(playerNum);
    }

    /// <summary>
    /// The seat the room records for a player id. A dog reads the room of its own view's client, since
    /// several clients can share one process; a dog off the network asks the match's client.
    /// </summary>
    private int SeatOf(int id)
    {
        var client = View?.Client;
        if (client == null) return NetworkHelpers.GetPlayerNumFromPlayerID(id);
        var room = client.CurrentRoom;
        if (room is null) return -1;
        return room.CustomProperties.TryGetValue(CustomPropertyKeys.PlayerNum(id), out var value) && value is int seat ? seat : -1;
    }

    /// <summary>An absolute new top speed for this dog, set here and told to the other clients.</summary>
    private void OnMovementSpeedChanged(EventMetaData payload)
    {
        var change = (EventIntFloat)payload;
        if (!IsMine || change.m_int != Id) return;
        if (pathAgent != null) pathAgent.maxSpeed = change.m_float;
        SendOthers(RemoteCalls.SetMaxSpeed, change.m_float);
    }

    /// <summary>Back to the base speed for a new round, told to the others even when nothing changed.</summary>
    private void ResetSpeed()
    {
        intfloat ??= new EventIntFloat(-1, 0f);
        intfloat.m_int = Id;
        intfloat.m_float = baseMovementSpeed.Value;
        OnMovementSpeedChanged(intfloat);
    }

    private void OnPowerupFlag(EventMetaData payload, bool has)
    {
        if (!IsMine || ViewIdOf(payload) != Id) return;
        hasPowerup = has;
        SendOthers(RemoteCalls.SetHasPowerup, has);
    }

    /// <summary>Star power shows the dog's own colours again, everywhere.</summary>
    private void OnStarPowerBegan(EventMetaData payload)
    {
        if (!IsMine || ViewIdOf(payload) != Id) return;
        SetRenderersColor(Color.white);
        SendOthers(RemoteCalls.SetColor, 1f, 1f, 1f);
    }

    /// <summary>
    /// Whenever any dog registers, each client tells the others where its own dogs stand, so a late dog is
    /// placed everywhere and learns where the earlier ones are; then every dog ignores every dog again.
    /// </summary>
    private void OnAnyPlayerCreated()
    {
        if (IsMine)
        {
            var euler = QuaternionX.ToEuler(transform.localRotation);
            SendOthers(RemoteCalls.SetPosition, transform.position, euler.X, euler.Y, euler.Z);
        }
        IgnoreCollisionsWithOtherPlayers();
    }

    private void OnDrinking(EventMetaData payload, bool drinking)
    {
        if (!IsMine || ViewIdOf(payload) != Id) return;
        SendAll(RemoteCalls.SetDogStateDrinking, drinking, values != null && values.m_drinkPlus.Value);
    }

    private void OnPeeing(EventMetaData payload, bool peeing)
    {
        if (!IsMine || ViewIdOf(payload) != Id) return;
        SendAll(RemoteCalls.SetDogStatePeeing, peeing, values != null && values.m_peePlus.Value);
    }

    /// <summary>The dog a payload names. Any other payload class is a wiring fault.</summary>
    private static int ViewIdOf(EventMetaData payload) => payload switch
    {
        EventInt e => e.m_int,
        EventIntPowerup e => e.m_int,
        _ => throw new InvalidCastException($"A dog event carries {payload?.GetType().Name ?? "nothing"}, not the dog's view id."),
    };
}
