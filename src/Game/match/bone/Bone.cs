using Engine;
using Net;
using Rooms.Client;

/// <summary>
/// The bone of the bone event. It rides in its holder's mouth and jumps to whoever barks at the holder;
/// the master starts its 20-s timer when it wakes and removes it when the timer ends or play stops.
/// Every client moves it between dogs by "SetOwner", so all agree on the holder in arrival order, and
/// the local player hears the bone tune while holding it. Bones come several times a round, so each client keeps
/// its copy for the next one.
/// </summary>
public partial class Bone : NetworkComponent, IReusableNetworkObject
{
    public PlayerControlRunTimeSet? m_allPlayersSet;
    public MeshRenderer? meshRenderer;

    /// <summary>The seat holding the bone; -1 before the first holder.</summary>
    public int m_previousOwner = -1;

    [NonSerialized] private bool _ended;
    [NonSerialized] private bool _timing;
    [NonSerialized] private double _endTime;
    // Set when the bone has left (destroyed, or kept after its object left the room), so it leaves once.
    [NonSerialized] private bool _left;
    // A kept bone taken again wakes as it is shown: its Awake ran with its first object.
    [NonSerialized] private bool _wakeWhenShown;
    [NonSerialized] private readonly System.Action _onTimerEnded;
    [NonSerialized] private readonly IntEvent.EventRaisedCB _onGameState;
    [NonSerialized] private readonly MetaDataEvent.EventRaisedCB _onDogDestroyed;
    // Kept from waking: by the time the bone's own destruction runs, its network view may be gone.
    [NonSerialized] private NetClient? _netClient;

    /// <summary>The bones shown now, in the order they were shown: one that leaves looks here for another still running.</summary>
    private static readonly List<Bone> Shown = new(4);

    /// <summary>The line of each seat's taking of the bone, for the dog it was made for: the bone passes many times a round.</summary>
    private static readonly (int Dog, bool Local, string Line)?[] OwnerLines = new (int, bool, string)?[PlayerValuesAssets.MaxSeats];

    static Bone() => EngineHost.RegisterReset(Shown.Clear);

    // Made with the bone, which is made ahead of play: a kept bone is first shown in the middle of a round.
    public Bone()
    {
        _onTimerEnded = EndEvent;
        _onGameState = OnGameStateChanged;
        _onDogDestroyed = OnDogDestroyed;
    }

    private static Treasury? Hub => Treasury.Get;

    private static int LocalSeat => Hub?.localPlayerNumber.Value ?? -1;

    private bool LocalHolds => m_previousOwner >= 0 && m_previousOwner == LocalSeat;

    private NetClient Room => _netClient ?? Client;

    protected override void Awake() => Wake();

    private void Wake()
    {
        _netClient = Client;
        if (m_allPlayersSet == null) m_allPlayersSet = Hub?.playerSet;
        if (Room.IsMasterClient)
            View?.RPC(RemoteCalls.StartBoneTimer, RpcTarget.All, Room.Time + GameManager.Config.BoneEventTime);
    }

    protected override void OnEnable()
    {
        // Where a new bone's Awake would just have run.
        if (_wakeWhenShown)
        {
            _wakeWhenShown = false;
            Wake();
        }
        base.OnEnable();
        Shown.Add(this);
        var hub = Hub;
        hub?.gameStateChangedEvent?.RegisterListener(_onGameState);
        hub?.playerDestroyedEvent?.RegisterListener(_onDogDestroyed);
        hub?.boneCreatedEvent?.Raise(sceneObject);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Shown.Remove(this);
        Hub?.gameStateChangedEvent?.UnregisterListener(_onGameState);
        Hub?.playerDestroyedEvent?.UnregisterListener(_onDogDestroyed);
    }

    /// <summary>Its object left the room: it leaves as a destroyed bone does, and lies loose, off every dog, until the next bone.</summary>
    void IReusableNetworkObject.OnStored()
    {
        Leave();
        transform.SetParent(null, false);
    }

    /// <summary>A kept bone stands for a new one: held by nobody, not timing, not ended, sized as the template's.</summary>
    void IReusableNetworkObject.OnReused(SceneObject template)
    {
        var fresh = template.GetComponent<Bone>();
        if (fresh == null) return;
        m_previousOwner = fresh.m_previousOwner;
        m_allPlayersSet = fresh.m_allPlayersSet;
        transform.localScale = fresh.transform.localScale;
        _ended = false;
        _timing = false;
        _endTime = 0;
        _left = false;
        _wakeWhenShown = true;
    }

    /// <summary>The bone screen counts down to the end on the synchronised clock, the same on every client.</summary>
    [RemoteCall]
    public void StartBoneTimer(double endTimestamp)
    {
        // A bone that came without its falling spawner (the bone powerup drawn on its own) still shows its countdown.
        if (!Screen.Display.TryGet<Screen.BoneScreen.BoneScreen>(out var screen))
            screen = Screen.Display.Add<Screen.BoneScreen.BoneScreen>();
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
        Log.Out(OwnerLine(owner, dog != null ? dog.Id : -1, local));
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

    private static string OwnerLine(int owner, int dog, bool local)
    {
        if (owner < 0 || owner >= OwnerLines.Length) return Line();
        if (OwnerLines[owner] is { } kept && kept.Dog == dog && kept.Local == local) return kept.Line;
        var line = Line();
        OwnerLines[owner] = (dog, local, line);
        return line;

        string Line() => $"### Bone: SetOwner: {owner}, ID: {dog}, Is Local: {local}";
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
        // A kept bone going with its scene left with its last object.
        if (!_left) Leave();
    }

    private void Leave()
    {
        _left = true;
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
        if (other._timing && Screen.Display.TryGet<Screen.BoneScreen.BoneScreen>(out var screen))
            screen.StartTimer(other._endTime, other._onTimerEnded);
    }

    private Bone? AnotherRunningBone()
    {
        for (int i = 0; i < Shown.Count; i++)
        {
            var bone = Shown[i];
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
