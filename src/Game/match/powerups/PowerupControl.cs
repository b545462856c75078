using Engine;
using Net;

/// <summary>
/// One dog's powerup slot and quick bark, and the end point of the powerup remote calls sent on the
/// dog's view. Only the client that simulates the dog draws, uses and resets its powerups; the handlers
/// of the calls run on every client and touch only the dogs that client simulates. The slot lives in
/// this file and PowerupControl.Slot; the bark kinds' calls in PowerupControl.Barks, handled by the
/// dog's <see cref="BarkHandler"/>; the timed and object kinds' handlers (with the star-power aura and
/// the ghost's routine) in PowerupControl.Timed.
/// </summary>
public partial class PowerupControl : NetworkComponent
{
    public IntReference m_gameStateRef = new();
    public PlayerControlRunTimeSet? m_playerSet;
    /// <summary>Raised with the dog's view id when the slot is used or reset.</summary>
    public MetaDataEvent? m_powerupUsedEvent;
    /// <summary>The box pickup: the dog with the payload's view id draws.</summary>
    public MetaDataEvent? m_givePowerupEvent;
    /// <summary>Raised with the dog's view id when the slot is filled.</summary>
    public MetaDataEvent? m_powerupGotEvent;
    /// <summary>Powerups force-stopped at every reset.</summary>
    public PowerUpSet? m_resetPowerupList;
    /// <summary>The dog's running effect, shown by the speed powerups.</summary>
    public SceneObject? m_runPowerEffectObj;
    public IntEvent? m_gameStateChangeEvent;
    /// <summary>A powerup used outside the slot (the falling bone, the bots); payload EventIntPowerup.</summary>
    public MetaDataEvent? m_adHocPowerup;
    /// <summary>Per instancing key, the blocking powerups running (first) and waiting. Never cleared.</summary>
    public readonly Dictionary<int, List<Powerup>> m_activePowerupsMapping = new(BlockingKeys);
    /// <summary>A blocking powerup has ended; payload EventIntPowerup.</summary>
    public MetaDataEvent? m_powerupFinishedEvent;
    public IntEvent? m_invisibilityBeganEvent;
    public IntEvent? m_invisibilityEndEvent;
    public PlayerColors? m_playerColors;
    /// <summary>Start of spawning, carrying the round's start time.</summary>
    public DoubleEvent? m_spawningStartEvent;
    public DoubleEvent? roundBeginEvent;
    /// <summary>The live ranking: seats from first place to last.</summary>
    public IntegerSet? m_playerLiveRankings;
    public IntEvent? m_lockTerritoriesEvent;
    public IntEvent? m_unlockTerritoriesEvent;
    /// <summary>Flags cleared at every reset.</summary>
    public BoolVariable[] m_resetBoolsList = [];
    public PlayerControl? m_playerControl;
    public GameModeReference m_currentGameMode = new();
    /// <summary>Grants a given powerup straight into the slot.</summary>
    public PowerupEvent? m_givePlayerPowerupEvent;
    /// <summary>Raised with the affected dog's view id when a parasite takes hold of it and when it lets go.</summary>
    public IntEvent? m_parasiteStartEvent;
    public IntEvent? m_parasiteEndEvent;

    [NonSerialized] public double m_quickBarkCooldownTimestamp;
    /// <summary>Start of spawning's start time + 5 s (the round's start); 0 until spawning starts.</summary>
    [NonSerialized] public double m_gameStartTime;
    [NonSerialized] public int m_numOfPowerupsUsedThisMatch;
    [NonSerialized] private EventInt m_eventInt = new(-1);
    [NonSerialized] private readonly BarkHandler _barks;

    [NonSerialized] private PlayerValues? _localValues;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onGivePowerup;
    [NonSerialized] private IntEvent.EventRaisedCB? _onGameState;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onAdHoc;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onFinished;
    [NonSerialized] private DoubleEvent.EventRaisedCB? _onSpawningStart;
    [NonSerialized] private PowerupEvent.EventRaisedCB? _onGrant;
    [NonSerialized] private IntEvent.EventRaisedCB? _onParasiteEnd;
    [NonSerialized] private DoubleEvent.EventRaisedCB? _onRoundBegin;

    public PowerupControl() => _barks = new BarkHandler(this);

    /// <summary>The synchronised clock of the dog's own room (several clients may share a process).</summary>
    public double NetworkTime => Client.Time;

    /// <summary>The dog's network view id; -1 without a dog.</summary>
    internal int DogId => m_playerControl != null ? m_playerControl.Id : -1;

    /// <summary>
    /// The dog's values, or none while they are not yet its own: every dog starts on the local human's
    /// values until a bot takes its seat's, and a new bot must not empty the human's slot or flags.
    /// </summary>
    private PlayerValues? Values
    {
        get
        {
            var dog = m_playerControl;
            if (dog == null || dog.values == null) return null;
            if (dog.values == _localValues && !dog.IsHuman()) return null;
            return dog.values;
        }
    }

    /// <summary>This client simulates the dog (or the dog is off the network).</summary>
    internal bool OwnsDog => m_playerControl == null ? IsMine : m_playerControl.IsMine;

    private bool IsMine
    {
        get
        {
            var view = View;
            return view == null || view.IsMine;
        }
    }

    private GameState CurrentGameState => (GameState)m_gameStateRef.Value;

    protected override void Awake()
    {
        if (m_playerControl == null) m_playerControl = GetComponent<PlayerControl>();
        _localValues = Resources.Load<PlayerValues>(PlayerValuesAssets.Local);
        // Installed with the round's dogs, so that the round's first super bark makes nothing.
        DelayedBarks.Installed();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _onGivePowerup ??= OnGivePowerup;
        _onGameState ??= OnGameStateChanged;
        _onAdHoc ??= ActivateAdHocPowerup;
        _onFinished ??= OnPowerupFinished;
        _onSpawningStart ??= OnSpawningStart;
        _onGrant ??= OnGrant;
        _onParasiteEnd ??= EndParasite;
        _onRoundBegin ??= _ => ResetAll();

        m_givePowerupEvent?.RegisterListener(_onGivePowerup);
        m_gameStateChangeEvent?.RegisterListener(_onGameState);
        m_adHocPowerup?.RegisterListener(_onAdHoc);
        m_powerupFinishedEvent?.RegisterListener(_onFinished);
        m_spawningStartEvent?.RegisterListener(_onSpawningStart);
        m_givePlayerPowerupEvent?.RegisterListener(_onGrant);
        m_parasiteEndEvent?.RegisterListener(_onParasiteEnd);
        roundBeginEvent?.RegisterListener(_onRoundBegin);
        ResetAll();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseLocks();
        if (_onGivePowerup != null) m_givePowerupEvent?.UnregisterListener(_onGivePowerup);
        if (_onGameState != null) m_gameStateChangeEvent?.UnregisterListener(_onGameState);
        if (_onAdHoc != null) m_adHocPowerup?.UnregisterListener(_onAdHoc);
        if (_onFinished != null) m_powerupFinishedEvent?.UnregisterListener(_onFinished);
        if (_onSpawningStart != null) m_spawningStartEvent?.UnregisterListener(_onSpawningStart);
        if (_onGrant != null) m_givePlayerPowerupEvent?.UnregisterListener(_onGrant);
        if (_onParasiteEnd != null) m_parasiteEndEvent?.UnregisterListener(_onParasiteEnd);
        if (_onRoundBegin != null) roundBeginEvent?.UnregisterListener(_onRoundBegin);
    }

    /// <summary>The owner keeps the use flags current: no powerup while running away or spawning; the quick bark once cooled.</summary>
    protected override void Update()
    {
        if (!OwnsDog) return;
        var values = Values;
        if (values == null || m_playerControl == null) return;
        bool runningAway = m_playerControl.CurrentDogState == PlayerControl.DogState.RunningAway;
        values.m_canUsePowerup.Set(!runningAway && CurrentGameState != GameState.Spawning);
        if (m_quickBarkCooldownTimestamp < NetworkTime) values.m_canUseQuickBark.Set(true);
    }

    /// <summary>The grant event names no dog: the powerup goes to this client's own player, not to every dog at once.</summary>
    private void OnGrant(Powerup? powerup)
    {
        if (powerup == null || m_playerControl == null || !OwnsDog || !m_playerControl.IsHuman()) return;
        GivePlayerPowerup(powerup);
    }

    private void RaiseForDog(MetaDataEvent? e)
    {
        if (e == null) return;
        m_eventInt.m_int = DogId;
        e.Raise(m_eventInt);
    }
}
