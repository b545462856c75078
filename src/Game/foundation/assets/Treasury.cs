using Engine;

/// <summary>
/// The hub of the shared round assets: game state, game modes, the local player, round times, the
/// round's events and sets. Every field is designer wiring that code only reads; components reach the
/// assets through <see cref="Get"/> without wiring of their own. The hub lives in the persistent object.
/// </summary>
public class Treasury : Component
{
    private static Treasury? _instance;

    static Treasury() => EngineHost.RegisterReset(() => _instance = null);

    public RenderPipelineSettings? renderPipelineSettings;
    public StringReference gameVersion = new();
    public IntReference gameState = new();
    public GameModeVariable? currentGameMode;
    public GameModeData? casualGameMode;
    public GameModeData? cupGameMode;
    public GameModeData? tutorialGameMode;
    public PlayerColors? playerColors;
    public IntReference localPlayerNumber = new();
    public IntReference localPlayerNetworkViewID = new();
    public IntegerSet? playerRankings;
    public BoolReference hasPeePlus = new();
    public BoolReference hasSpeedPlus = new();
    public BoolReference hasDrinkPlus = new();
    public PowerupReference localPlayerPowerup = new();
    public BoolReference localPlayerCanUsePowerup = new();
    public BoolReference miniGameButtonPressed = new();
    public FloatReference roundBeginTime = new();
    public FloatReference roundRestartTime = new();
    public IntReference coinsRewardedToLocalPlayer = new();
    public IntReference playersPerMatch = new();
    public FloatReference maxWater = new();
    public StringReference customRoomName = new();
    public BoolReference localPlayerTouchedBone = new();
    public FloatReference drinkSpeedMultiplier = new();
    public FloatReference peeSpeedMultiplier = new();
    public TransformReference localPlayerTransform = new();
    public FloatReference basePlayerSpeed = new();
    public MetaDataEvent? playerMovementSpeedChanged;
    public IntEvent? gameStateChangedEvent;
    public DoubleEvent? roundBeginEvent;
    public MetaDataEvent? gotPowerupEvent;
    public MetaDataEvent? usedPowerupEvent;
    public MetaDataEvent? startedDrinkingEvent;
    public MetaDataEvent? stoppedDrinkingEvent;
    public MetaDataEvent? startedPeeingEvent;
    public MetaDataEvent? stoppedPeeingEvent;
    public GameEvent? playerNumMappingChangedEvent;
    public GameEvent? playerCreatedEvent;
    public MetaDataEvent? playerDestroyedEvent;
    public DoubleEvent? startSpawningEvent;
    public GameEvent? endAnimationFinishedEvent;
    public GameEvent? playerRematchReadyEvent;
    public SceneObjectEvent? boneCreatedEvent;
    public SceneObjectEvent? boneDestroyedEvent;
    public IntEvent? territoryCapturedEvent;
    public GameEvent? totalExpChanged;
    public MetaDataEvent? addPointsEvent;
    public PowerupSpawnerRunTimeSet? powerupSpawnersSet;
    public TerritoriesRunTimeSet? territorySet;
    public PlayerControlRunTimeSet? playerSet;
    public PowerUpSet? resetPowerupSet;

    /// <summary>
    /// The hub: looked up once in the loaded scenes (the first active one) and kept for the process.
    /// With no hub loaded it is none and nothing is cached, so the next call searches again.
    /// A destroyed hub is still given (its object goes only when the game closes): the assets it names outlive
    /// it, and components that go in the same frame unregister from its events through it.
    /// </summary>
    public static Treasury? Get
    {
        get
        {
            if (_instance is not null) return _instance;
            var found = FindFirstObjectByType<Treasury>();
            if (found != null) _instance = found;
            return found;
        }
    }
}
