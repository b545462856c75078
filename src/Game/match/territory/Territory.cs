using Engine;
using Net;

/// <summary>
/// A capturable tree: a trigger volume and a network view of its own. A dog in the volume with water
/// pees on it; the pee fills the tree for one seat at a time and a seat that fills it becomes its owner.
/// Only the client holding the tree's view changes the fill (every client in offline mode) and streams
/// it; the owner travels by "SetOwner" and "ResetPee". The pee step, the calls and the stream sit in the
/// files beside this one.
/// </summary>
public partial class Territory : NetworkComponent, INetworkObservable
{
    /// <summary>Every enabled tree by its view, for the arbitration of tree views.</summary>
    public static readonly Dictionary<NetworkView, Territory> TerritoryLookUp = new();

    static Territory() => EngineHost.RegisterReset(() =>
    {
        TerritoryLookUp.Clear();
        Woken.Clear();
    });

    /// <summary>The tree's capacity.</summary>
    public float maxPee = 100f;

    /// <summary>The point the tree's off-screen marker aims at; a point above the crown unless the scene gives one.</summary>
    public SceneObject? offScreenPos;

    /// <summary>The event the dogs raise with their new state.</summary>
    public IntEvent? dogStateChangedEvent;

    /// <summary>The reward powerup shown on this tree; set in the scene, never changed in play.</summary>
    public Powerup? reward;

    /// <summary>The tree's index; the tree numbers itself by its place among the trees when the scene does not.</summary>
    public int treeNumber = -1;

    public IntEvent? resetTreeEvent;

    /// <summary>Seconds from "Reset" until the tree is emptied: the lightning strikes first.</summary>
    public const float ResetDelaySeconds = 0.5f;

    /// <summary>Where the off-screen marker aims when the scene sets no point: above the crown.</summary>
    public const float OffScreenHeight = 4.5f;

    /// <summary>How many short effects at once the tree keeps room for among its children.</summary>
    private const int EffectRoom = 4;

    [NonSerialized] private float _currentPeeAmount;
    [NonSerialized] private int _peeOnTreePlayerID = -1;
    [NonSerialized] private int _currentOwner = -1;
    [NonSerialized] private bool streamDirty;
    [NonSerialized] private bool territoryLockedFromChanging;
    [NonSerialized] private bool tryRequestingOwnership;
    [NonSerialized] private bool _tellOthersPending;
    [NonSerialized] private readonly TerritoryStatMetaData territoryStatMetaData = new(null, -1);
    [NonSerialized] private readonly EventInt eventInt = new(-1);
    [NonSerialized] private readonly List<PlayerControl> currentlyPeeing = new(PlayerValuesAssets.MaxSeats);
    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;
    [NonSerialized] private IntEvent.EventRaisedCB? _onDogState;
    [NonSerialized] private NetworkView? _registeredView;
    [NonSerialized] private readonly KeptWaitPool<EmptyLater> _resets = new(1);

    public float CurrentPeeAmount => _currentPeeAmount;

    /// <summary>The seat (not a dog id) whose pee the fill is; -1 until a seat pees on the empty tree.</summary>
    public int PeeOnTreePlayerID => _peeOnTreePlayerID;

    /// <summary>The owning seat; -1 is neutral.</summary>
    public int CurrentOwner => _currentOwner;

    public bool DogAlreadyPeeingOnTree => currentlyPeeing.Count > 0;

    /// <summary>While set (from the end of play until the next wait for players) no pee step runs.</summary>
    public bool TerritoryLockedFromChanging => territoryLockedFromChanging;

    /// <summary>The client this tree plays for: its view's, else the match's.</summary>
    private NetClient TreeClient => View?.Client ?? NetworkHelpers.Client;

    private bool HoldsView
    {
        get
        {
            var view = View;
            return view == null || view.IsMine;
        }
    }

    private bool Offline => TreeClient.OfflineMode;

    protected override void Awake()
    {
        if (dogStateChangedEvent == null) dogStateChangedEvent = Resources.Load<IntEvent>(PlayerTemplate.DogStateChangedPath);
        if (resetTreeEvent == null) resetTreeEvent = Resources.Load<IntEvent>(TerritoryAssets.ResetTreePath);
        if (offScreenPos == null)
        {
            offScreenPos = new SceneObject("Off Screen Point");
            offScreenPos.transform.SetParent(transform, false);
            offScreenPos.transform.localPosition = new System.Numerics.Vector3(0f, OffScreenHeight, 0f);
        }
        if (GetComponent<TreeLockMark>() == null) AddComponent<TreeLockMark>();
        ObserveSelf();
        ResetTree();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _onGameState ??= OnGameStateChanged;
        _onDogState ??= OnDogStateChanged;
        var hub = Treasury.Get;
        hub?.gameStateChangedEvent?.RegisterListener(_onGameState);
        dogStateChangedEvent?.RegisterListener(_onDogState);
        hub?.territorySet?.Add(this);
        if (!Woken.Contains(this)) Woken.Add(this);
        _registeredView = View;
        if (_registeredView != null) TerritoryLookUp[_registeredView] = this;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        var hub = Treasury.Get;
        if (_onGameState != null) hub?.gameStateChangedEvent?.UnregisterListener(_onGameState);
        if (_onDogState != null) dogStateChangedEvent?.UnregisterListener(_onDogState);
        hub?.territorySet?.Remove(this);
        if (_registeredView != null && TerritoryLookUp.TryGetValue(_registeredView, out var known) && known == this) TerritoryLookUp.Remove(_registeredView);
        _registeredView = null;
    }

    protected override void Start()
    {
        // A tree the scene gives no display of its own gets the standard ground ring and fill.
        if (GetComponent<TerritoryUI>() == null) TreeDisplayParts.AddTo(this);
        if (GetComponentInChildren<TreeResetAnimator>() == null) sceneObject.AddComponent<TreeResetAnimator>();
        // Capture bursts are parented under the tree for their two seconds; a tree taken and retaken holds a few.
        transform.ReserveChildren(EffectRoom);
        if (treeNumber >= 0) return;
        var trees = Treasury.Get?.territorySet;
        treeNumber = trees == null ? 0 : Math.Max(0, trees.Items.IndexOf(this));
    }

    /// <summary>
    /// The tree streams itself, and only after a change. The scene may have wired this already; a view
    /// left without streaming gets the on-change mode.
    /// </summary>
    private void ObserveSelf()
    {
        var view = View;
        if (view == null) return;
        if (!view.observedComponents.Contains(this)) view.observedComponents.Add(this);
        if (view.synchronization == StreamMode.Off) view.synchronization = StreamMode.OnChange;
    }

    /// <summary>Owner and fill back to neutral; the dogs of this client standing here forget the tree.</summary>
    private void ResetTree()
    {
        _currentOwner = -1;
        _currentPeeAmount = 0f;
        var dogs = Treasury.Get?.playerSet;
        if (dogs == null) return;
        var client = TreeClient;
        var items = dogs.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var dog = items[i];
            if (dog != null && RoundSeats.Simulates(client, dog) && CurrentTerritoryOf(dog) == this) SetCurrentTerritory(dog, null);
        }
    }

    private void OnGameStateChanged(int state)
    {
        switch ((GameState)state)
        {
            case GameState.WaitingForPlayers:
                ResetTree();
                TreeLocks.Clear();
                territoryLockedFromChanging = false;
                break;
            case GameState.Spawning:
                ResetTree();
                TreeLocks.Clear();
                // Every round starts with the trees on the master.
                if (TreeClient.IsMasterClient && !HoldsView) View?.RequestOwnership();
                break;
            case GameState.Playing:
                ResetTree();
                break;
            case GameState.EndAnimation:
                // One more write, so that every client ends on the holder's fill.
                streamDirty = true;
                territoryLockedFromChanging = true;
                break;
        }
    }

    private void OnDogStateChanged(int state)
    {
        if ((PlayerControl.DogState)state != PlayerControl.DogState.RunningAway) tryRequestingOwnership = true;
    }

    /// <summary>The number of the trees that the local player's seat owns.</summary>
    public static int CountLocalPlayerTerritories()
    {
        var hub = Treasury.Get;
        var trees = hub?.territorySet;
        if (hub == null || trees == null) return 0;
        int local = hub.localPlayerNumber.Value;
        var client = NetworkHelpers.Client;
        int count = 0;
        for (int i = 0; i < trees.Items.Count; i++)
        {
            var tree = trees.Items[i];
            if (tree != null && RoundSeats.IsOn(client, tree.View) && tree.CurrentOwner == local) count++;
        }
        return count;
    }
}
