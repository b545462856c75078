using System.Numerics;
using Engine;
using Net;

/// <summary>
/// The dog, human or bot, on every client of the room. Only the client that controls the dog's network
/// view simulates it (state, speed, running away, water); the others follow it through the view's
/// transform stream and the per-dog remote calls. The rules of each piece say on which client they run:
/// this file holds the identity and the lifecycle; the state machine, the event handlers and the remote
/// calls sit beside it.
/// </summary>
public partial class PlayerControl : NetworkComponent
{
    /// <summary>Trigger volumes find the dog that touched them by its body collider; only enabled dogs are in it.</summary>
    public static readonly Dictionary<Collider, PlayerControl> playerLookup = new();

    /// <summary>How many short effects at once the dog keeps room for among its children.</summary>
    private const int EffectRoom = 4;

    static PlayerControl() => EngineHost.RegisterReset(() =>
    {
        playerLookup.Clear();
        lastPowerupEffect = default;
        PowerupEffectReported = null;
    });

    public int playerNum = -1;
    public int waterPlayerNum = -1;
    public float waterAmount;
    public float additionalWaterAmount;
    public bool scaredDogMustWaitForTime;
    public bool hasBone;
    public Bone? bone;
    public PowerupControl? powerupControl;
    public BoxCollider? boxCollider;
    public Rigidbody? rigidbody;
    public AnimationControl? animationControl;
    public DogSkeleton? skeleton;
    public PlayerValues? values;
    public FloatReference baseMovementSpeed = new(5);
    public PathAgent? pathAgent;
    public SceneObject? pathfindTarget;
    public Vector3 targetPos;
    public SceneObject? model;
    public MeshRenderer? colorCircle;
    public MeshRenderer[] playerRenderers = [];
    public ParticleSystem? peeEffect;
    public SceneObject? boneEffect;
    public Component[] clientDisableBehaviors = [];
    public IntEvent? dogStateChangedEvent;
    public MetaDataEvent? playerMovementSpeedChangedEvent;
    public MetaDataEvent? starPowerBeganEvent;

    [NonSerialized] private int _id = -1;
    /// <summary>The round's set of dogs this dog joined when enabled; it leaves the same set when disabled.</summary>
    [NonSerialized] private PlayerControlRunTimeSet? _inSet;
    [NonSerialized] private DogState dogState;
    [NonSerialized] private bool offlineModeIsMine = true;
    [NonSerialized] public float scaredCurrentTime;
    [NonSerialized] public float scaredTotalTime = 4f;
    [NonSerialized] public bool hasPowerup;
    [NonSerialized] private string _nickName = "";
    [NonSerialized] private EventPlayerControl? eventPlayerControl;
    [NonSerialized] private EventIntFloat? intfloat;
    // Whether this client simulated the dog when it last looked: a bot handed to a new master changes it.
    [NonSerialized] private bool _simulating;
    /// <summary>The bar above the dog showing its water, made when the dog starts.</summary>
    [NonSerialized] public WaterBar? waterBar;

    /// <summary>The dog's network view id, also its player id in room property keys; -1 until the dog awakes.</summary>
    public int Id => _id;

    /// <summary>The owning player's nick name for a human, the bot's name for a bot.</summary>
    public string NickName
    {
        get
        {
            var ai = GetComponent<AIControl>();
            if (ai != null && ai.enabled) return ai.NickName;
            var owner = View?.Owner;
            return owner != null ? owner.NickName : _nickName;
        }
        set => _nickName = value ?? "";
    }

    public DogState CurrentDogState => dogState;

    // The last drinking or peeing call: the local human's own dog shows it only in its animation.
    [NonSerialized] private DogState _activity;

    /// <summary>
    /// The dog pees now: its state says so, or, for the local human's own dog (whose state stays Normal
    /// on its own client), the last peeing call did.
    /// </summary>
    public bool IsPeeing => dogState == DogState.Peeing || (dogState == DogState.Normal && _activity == DogState.Peeing);

    /// <summary>In an offline room only the first dog is the human's; online every dog keeps true.</summary>
    public bool OfflineModeIsMine => offlineModeIsMine;

    /// <summary>This client simulates the dog (a dog with no view on the network is always its client's).</summary>
    public bool IsMine
    {
        get
        {
            var view = View;
            return view == null || view.IsMine;
        }
    }

    /// <summary>The dog plays for a human: its human control exists and is on.</summary>
    public bool IsHuman()
    {
        var human = GetComponent<HumanControl>();
        return human != null && human.enabled;
    }

    /// <summary>The dog is a bot exactly when its bot controller is on.</summary>
    public bool IsBot()
    {
        var ai = GetComponent<AIControl>();
        return ai != null && ai.enabled;
    }

    protected override void Awake()
    {
        var view = View;
        bool offline = view?.Client?.OfflineMode ?? false;
        if (offline && EngineObject.FindObjectsByType<PlayerControl>().Count >= 2) offlineModeIsMine = false;

        _simulating = IsMine && offlineModeIsMine;
        if (pathfindTarget != null) pathfindTarget.transform.SetParent(null, true);
        if (!_simulating)
        {
            if (pathfindTarget != null) pathfindTarget.SetActive(false);
            if (pathAgent != null) pathAgent.canSearch = false;
            SetClientBehaviours(false);
        }

        _id = view != null && view.ViewID != 0 ? view.ViewID : -1;
        eventPlayerControl = new EventPlayerControl(this);
        intfloat = new EventIntFloat(-1, 0f);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterListeners();
        _inSet = Treasury.Get.Ref()?.playerSet;
        _inSet?.Add(this);
        if (boxCollider != null) playerLookup[boxCollider] = this;
        hasBone = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The bar hangs on the model, which follows the body from outside it: put away with the dog, not after it.
        waterBar.Ref()?.Hide();
        UnregisterListeners();
        _inSet?.Remove(this);
        _inSet = null;
        if (boxCollider != null && playerLookup.TryGetValue(boxCollider, out var known) && known == this) playerLookup.Remove(boxCollider);
    }

    protected override void Start()
    {
        if (Physics.Raycast(transform.position, -Vector3.UnitY, out var hit, 100f)) targetPos = hit.point;
        if (pathAgent != null) pathAgent.maxSpeed = baseMovementSpeed.Value;
        IgnoreCollisionsWithOtherPlayers();
        if (animationControl == null) animationControl = GetComponentInChildren<AnimationControl>();
        waterBar = WaterBar.CreateFor(this);
        // The bark's charge and the stun marks are parented under the dog while they show.
        transform.ReserveChildren(EffectRoom);
        GameManager.AddPlayerToGame(this);
        Treasury.Get.Ref()?.playerCreatedEvent?.Raise(this);
    }

    /// <summary>Every client, every dog: the run animation follows how fast the dog really moves.</summary>
    protected override void Update()
    {
        if (animationControl == null) return;
        Vector3 velocity;
        if (pathAgent != null && pathAgent.enabled) velocity = pathAgent.velocity;
        else velocity = rigidbody != null ? rigidbody.velocity : Vector3.Zero;
        animationControl.SetRunSpeed(velocity.LengthSquared(), pathAgent != null ? pathAgent.maxSpeed : 0f);
    }

    protected override void OnDestroy()
    {
        // The path target was moved out of the dog at start, so it does not go with the dog by itself.
        if (pathfindTarget != null) EngineObject.Destroy(pathfindTarget);
        if (eventPlayerControl == null) return;
        eventPlayerControl.m_playerControl = this;
        Treasury.Get.Ref()?.playerDestroyedEvent?.Raise(eventPlayerControl);
    }

    /// <summary>Dogs pass through each other: every dog's body ignores every other dog's, its own included.</summary>
    public void IgnoreCollisionsWithOtherPlayers()
    {
        if (boxCollider == null) return;
        var dogs = EngineObject.FindObjectsByType<PlayerControl>();
        for (int i = 0; i < dogs.Count; i++)
        {
            var other = dogs[i].boxCollider;
            if (other != null) Physics.IgnoreCollision(boxCollider, other);
        }
    }

    /// <summary>The material colour of every renderer of the built model.</summary>
    public void SetRenderersColor(Color color)
    {
        for (int i = 0; i < playerRenderers.Length; i++)
        {
            var r = playerRenderers[i];
            if (r != null) r.material.color = color;
        }
    }

    /// <summary>
    /// A bot's control passes to the client that becomes master: that client now simulates the dog, so it
    /// gets back what it had switched off while only watching it.
    /// </summary>
    public override void OnMasterClientSwitched(Rooms.Client.Player newMasterClient) => RefreshSimulation();

    public override void OnOwnershipTransfered(NetworkView targetView, Rooms.Client.Player? previousOwner)
    {
        if (targetView == View) RefreshSimulation();
    }

    private void RefreshSimulation()
    {
        bool simulating = IsMine;
        if (simulating == _simulating) return;
        _simulating = simulating;
        SetClientBehaviours(simulating);
        if (pathAgent != null) pathAgent.canSearch = simulating;
        if (simulating) waterPlayerNum = playerNum;
    }

    private void SetClientBehaviours(bool on)
    {
        for (int i = 0; i < clientDisableBehaviors.Length; i++)
        {
            var c = clientDisableBehaviors[i];
            if (c != null) c.enabled = on;
        }
    }
}
