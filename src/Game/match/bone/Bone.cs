using Engine;
using Net;
using Rooms.Client;

/// <summary>
/// The bone of the bone event. It rides in its holder's mouth and jumps to whoever barks at the holder;
/// the master starts its 20-s timer when it wakes and removes it when the timer ends or play stops.
/// Every client moves it between dogs by "SetOwner", so all agree on the holder in arrival order, and
/// the local player hears the bone tune while holding it.
/// </summary>
public partial class Bone : NetworkComponent
{
    public PlayerControlRunTimeSet? m_allPlayersSet;
    public MeshRenderer? meshRenderer;

    /// <summary>The seat holding the bone; -1 before the first holder.</summary>
    public int m_previousOwner = -1;

    [NonSerialized] private bool _ended;
    [NonSerialized] private bool _timing;
    [NonSerialized] private double _endTime;
    [NonSerialized] private System.Action? _onTimerEnded;
    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onDogDestroyed;
    // Kept from waking: by the time the bone's own destruction runs, its network view may be gone.
    [NonSerialized] private NetClient? _netClient;

    private static Treasury? Hub => Treasury.Get;

    private static int LocalSeat => Hub?.localPlayerNumber.Value ?? -1;

    private bool LocalHolds => m_previousOwner >= 0 && m_previousOwner == LocalSeat;

    private NetClient Room => _netClient ?? Client;

    protected override void Awake()
    {
        _netClient = Client;
        if (m_allPlayersSet == null) m_allPlayersSet = Hub?.playerSet;
        if (Room.IsMasterClient)
            View?.RPC(RemoteCalls.StartBoneTimer, RpcTarget.All, Room.Time + GameManager.Config.BoneEventTime);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var hub = Hub;
        _onGameState ??= OnGameStateChanged;
        hub?.gameStateChangedEvent?.RegisterListener(_onGameState);
        _onDogDestroyed ??= OnDogDestroyed;
        hub?.playerDestroyedEvent?.RegisterListener(_onDogDestroyed);
        hub?.boneCreatedEvent?.Raise(sceneObject);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_onGameState != null) Hub?.gameStateChangedEvent?.UnregisterListener(_onGameState);
        if (_onDogDestroyed != null) Hub?.playerDestroyedEvent?.UnregisterListener(_onDogDestroyed);
    }

    /// <summary>The bone screen counts down to the end on the synchronised clock, the same on every client.</summary>
    [RemoteCall]
    public void StartBoneTimer(double endTimestamp)
    {
        // A bone that came without its falling spawner (the bone powerup drawn on its own) still shows its countdown.
        if (!Screen.Display.TryGet<Screen.BoneScreen.BoneScreen>(out var screen))
            screen = Screen.Display.Add<Screen.BoneScreen.BoneScreen>();
        _onTimerEnded ??= EndEvent;
        screen.StartTimer(endTimestamp, _onTimerEnded);
        // The bone watches the same time itself, so the event ends even where the screen was closed.
        _endTime = endTimestamp;
        _timing = true;
    }

    /// <summary>
    /// The bone passes to the dog on that seat. Only the master (who hands out a new bone) and the client
    /// of the dog holding it now (whose dog was barked at) may pass it on, and only to a dog in the room.
    /// </summary>
    [RemoteCall]
    public void SetOwner(int owner, MessageInfo info)
    {
        if (!MayPassTo(owner, info)) return;
        DetachFromPreviousOwner();
        var dog = RoundSeats.DogOnSeat(Room, owner);
        dog?.AttachBone(this);
        bool local = owner >= 0 && owner == LocalSeat;
        Log.Out($"### Bone: SetOwner: {owner}, ID: {(dog != null ? dog.Id : -1)}, Is Local: {local}");
        if (local)
        {
            StatSystem.StatEventHappened(StatEvent.StickCollected);
            SetTouched(Hub);
        }
        if (owner != m_previousOwner)
        {
            if (local) Music.Play();
            else if (m_previousOwner >= 0 && m_previousOwner == LocalSeat) Music.Stop();
        }
        m_previousOwner = owner;
    }

    private bool MayPassTo(int owner, MessageInfo info)
    {
        var room = Room;
        if (RoundSeats.DogOnSeat(room, owner) == null)
        {
            Log.Warning($"Bone: \"SetOwner\" from player {info.SenderActor} names seat {owner}, which no dog holds; dropped");
            return false;
        }
        if (room.OfflineMode || info.SenderActor == room.CurrentRoom?.MasterClientId) return true;
        var holder = RoundSeats.DogOnSeat(room, m_previousOwner);
        var holderView = holder != null ? holder.View : null;
        if (holderView != null && info.SenderActor == holderView.ControllerActorNr) return true;
        Log.Warning($"Bone: \"SetOwner\" from player {info.SenderActor}, who neither is the master nor holds the bone; dropped");
        return false;
    }

    protected override void Update()
    {
        if (_timing && !_ended && Room.Time >= _endTime) EndEvent();
        if (!LocalHolds) return;
        Challenges.Tracker.BoneHoldSeconds += Time.deltaTime;
        Log.Blue($"Bone Hold: {Challenges.Tracker.BoneHoldSeconds}");
    }

    protected override void OnDestroy()
    {
        Hub?.boneDestroyedEvent?.Raise(sceneObject);
        bool localHeld = LocalHolds;
        DetachFromPreviousOwner();
        // The arena tune comes back only during play: after it the radio has faded it out for good.
        Music.Kill(localHeld && (GameState)(Hub?.gameState.Value ?? 0) == GameState.Playing);
        ReleaseScreen();
    }

    /// <summary>The timer has run out (called every frame until the screen goes) or play has ended.</summary>
    private void EndEvent()
    {
        if (_ended) return;
        _ended = true;
        ReleaseScreen();
        if (Room.IsMasterClient) Remove();
    }

    /// <summary>
    /// The others wait for the master to remove an ended bone; when the master leaves before it did, the
    /// new master removes it, or it would stay in the room for good.
    /// </summary>
    public override void OnMasterClientSwitched(Player newMasterClient)
    {
        if (_ended && Room.IsMasterClient) Remove();
    }

    private void Remove()
    {
        if (View is not { IsOnNetwork: true } || !Room.Destroy(sceneObject)) EngineObject.Destroy(sceneObject);
    }

    /// <summary>
    /// The bone screen goes with this bone unless another bone is still running: that one takes the
    /// screen's countdown over.
    /// </summary>
    private void ReleaseScreen()
    {
        var other = AnotherRunningBone();
        if (other == null)
        {
            Screen.Display.Remove<Screen.BoneScreen.BoneScreen>();
            return;
        }
        if (other._timing && other._onTimerEnded != null && Screen.Display.TryGet<Screen.BoneScreen.BoneScreen>(out var screen))
            screen.StartTimer(other._endTime, other._onTimerEnded);
    }

    private Bone? AnotherRunningBone()
    {
        var bones = EngineObject.FindObjectsByType<Bone>();
        for (int i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            if (bone != null && bone != this && !bone._ended && bone.Room == Room) return bone;
        }
        return null;
    }

    private void OnGameStateChanged(int state)
    {
        if ((GameState)state == GameState.EndAnimation) EndEvent();
    }

    /// <summary>
    /// A holder that leaves the room must not take the bone with it: the bone stays where it was, so the
    /// timer still ends the event on every client.
    /// </summary>
    private void OnDogDestroyed(EventMetaData payload)
    {
        if (payload is not EventPlayerControl { m_playerControl: { } dog } || dog.bone != this) return;
        dog.RemoveBone();
        transform.SetParent(null, true);
    }

    private void DetachFromPreviousOwner()
    {
        if (m_previousOwner < 0 || m_allPlayersSet == null) return;
        var dogs = m_allPlayersSet.Items;
        for (int i = 0; i < dogs.Count; i++)
        {
            var dog = dogs[i];
            if (dog == null || !RoundSeats.IsOn(Room, dog.View)) continue;
            // A dog carrying another bone keeps it.
            if (dog.bone == this && RoundSeats.SeatOf(Room, dog.Id) == m_previousOwner) dog.RemoveBone();
        }
    }

    private static void SetTouched(Treasury? hub)
    {
        if (hub == null) return;
        if (hub.localPlayerTouchedBone.m_variable != null) hub.localPlayerTouchedBone.m_variable.SetValue(true);
        else hub.localPlayerTouchedBone.m_constantValue = true;
    }
}
