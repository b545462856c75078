using System.Numerics;
using Engine;
using Net;
using Rooms.Client;

/// <summary>
/// The match controller of a round scene: the dogs in the room, the round state and its timeline on the
/// synchronised clock, and what the master decides once for everybody (bots, the start, the bone drop,
/// the hand-over of bots). Every client runs the same timeline from the same times, so the states
/// change everywhere within a frame without further messages. The seat side lives in GameManager.Seats.
/// </summary>
public partial class GameManager : NetworkComponent
{
    /// <summary>The live controller.</summary>
    public static GameManager? Instance;

    /// <summary>Every dog in the room, humans and bots, in registration order; cleared when a round scene wakes.</summary>
    public static readonly List<PlayerControl> roomPlayers = new();

    static GameManager() => EngineHost.RegisterReset(() =>
    {
        Instance = null;
        roomPlayers.Clear();
    });

    public GameEvent? customRoomPropertiesChangedEvent;
    public GameEvent? playerRematchReady;
    public GameEvent? restartRoomEvent;
    public GameEvent? playerConnectedEvent;
    public GameEvent? playerDisconnectedEvent;

    /// <summary>The arena's graphs; graph 1 is rescanned when dogs leave.</summary>
    public Pathfinder? path;

    /// <summary>The fountain, the centre that new dogs appear around.</summary>
    public Transform? fountain;

    public Camera? mainCamera;

    /// <summary>Set by BeginGame so that it runs once per round; only the restart-room event clears it.</summary>
    public bool isGameBeginning;

    [NonSerialized] private Treasury? _hub;

    /// <summary>The client whose room this controller plays in.</summary>
    public NetClient NetClient => Client;

    /// <summary>Dogs walk only during play: while spawning they wait on their seats for the countdown.</summary>
    public static bool DogsMayMove => GetGameState() == GameState.Playing;

    // Kept once found, even should the hub go first: OnDisable leaves the same events (assets that outlive it).
    private Treasury Hub => _hub ??= Treasury.Get.Ref() ?? throw new InvalidOperationException("The round needs the Treasury hub.");

    private GameModeData.GameMode Mode => Hub.currentGameMode?.Value?.m_mode ?? GameModeData.GameMode.Casual;

    private string ModeName => Mode.ToString();

    private int PlayersPerMatch => Hub.playersPerMatch.Value;

    /// <summary>Sound sources kept ready for each seat: a full room of 8 plays up to 16 sounds at once (counted with the round benchmark).</summary>
    private const int SourcesPerDog = 2;

    /// <summary>
    /// And for the round itself beside them: the ambience and the tunes, the closing seconds' held ticking and drums, and
    /// a bone event's sounds with every dog barking at the holder, which fill a small room's sources (counted with the round benchmark).
    /// </summary>
    private const int RoundSources = 4;

    private double Now => Client.Time;

    protected override void Awake()
    {
        Instance = this;
        if (mainCamera == null) mainCamera = Camera.main;
        SetGameState(GameState.WaitingForPlayers);
        roomPlayers.Clear();
        SetFlag(Hub.localPlayerTouchedBone, false);
        Challenges.Tracker.Reset();
        Audio.Speaker.StopAll();
        Audio.Speaker.Play("ambient_loop", Audio.Channel.Ambience);
        Effects.Factory.Preload(PlayersPerMatch);
        Audio.Speaker.Preload(RoundSources + SourcesPerDog * PlayersPerMatch);
        Screen.Display.RemoveAll();
        // A bone can come in any round, from a box if not from the sky; a falling bone's screen replaces a running one's.
        Screen.Display.MakeReady<Screen.BoneScreen.BoneScreen>(Screen.Display.KeptPerClass);
        Screen.Display.Add<Screen.GameEffectsScreen>().Init();
        var challenges = Challenges.ChallengeManager.Instance;
        if (challenges != null) challenges.ResetOneRoundChallengeProgress();
        var achievements = AchievementSystem.instance;
        if (achievements != null) achievements.ResetNonPersistentAchievementProgress();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Hub.playerCreatedEvent?.RegisterListener(OnPlayerCreated);
        Hub.playerDestroyedEvent?.RegisterListener(RemovePlayerFromGame);
        Hub.endAnimationFinishedEvent?.RegisterListener(OnEndAnimationFinished);
        Hub.gameStateChangedEvent?.RegisterListener(OnGameStateChanged);
        restartRoomEvent?.RegisterListener(OnRestartRoom);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hub.playerCreatedEvent?.UnregisterListener(OnPlayerCreated);
        Hub.playerDestroyedEvent?.UnregisterListener(RemovePlayerFromGame);
        Hub.endAnimationFinishedEvent?.UnregisterListener(OnEndAnimationFinished);
        Hub.gameStateChangedEvent?.UnregisterListener(OnGameStateChanged);
        restartRoomEvent?.UnregisterListener(OnRestartRoom);
    }

    protected override void OnDestroy()
    {
        Audio.Speaker.StopAll();
        SimplePool.Dispose();
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (!Client.InRoom)
        {
            // A round scene opened without a room: one plain dog to look at, nothing else.
            var template = Resources.Load<SceneObject>(NetworkPaths.Player);
            if (template != null) EngineObject.Instantiate(template, new Vector3(0f, 5f, 0f), Quaternion.Identity);
            return;
        }

        Screen.Display.Add<Screen.GameplayScreen>().Init();
        Screen.Display.Add<Screen.PrepareGameScreen>().Init(this);
        SpawnLocalHumanPlayer();

        switch (Mode)
        {
            case GameModeData.GameMode.Cup:
                new SceneObject("CupGameplay").AddComponent<CupMode.CupGameplay>();
                StartGame(Config.DriverHoldSeconds);
                break;
            case GameModeData.GameMode.Tutorial:
                new SceneObject("TutorialManager").AddComponent<Tutorial.Game.TutorialManager>();
                StartGame(Config.DriverHoldSeconds);
                break;
            default:
                if (Client.IsMasterClient) StartGame(Config.CasualWaitSeconds);
                break;
        }
    }

    protected override void Update() => TrySpawnBots();

    public static GameState GetGameState()
    {
        var hub = Treasury.Get;
        return hub == null ? GameState.WaitingForPlayers : (GameState)hub.gameState.Value;
    }

    public void SetGameState(GameState state)
    {
        Hub.gameState.m_variable!.SetValue((int)state);
        Hub.gameStateChangedEvent?.Raise((int)state);
    }

    public static void AddPlayerToGame(PlayerControl player)
    {
        // Several clients may share a process in tests: a dog belongs to the round of its own client.
        var match = Instance;
        var view = player.GetComponent<NetworkView>();
        if (match != null && view != null && view.IsOnNetwork && view.Client != match.NetClient) return;
        if (!roomPlayers.Contains(player)) roomPlayers.Add(player);
    }

    /// <summary>Sets the round-begin time for everybody and rescans the arena.</summary>
    public void StartGame(float secondsToWait)
    {
        float begin = (float)Now + secondsToWait;
        SetRoundBeginTime(begin);
        View?.RPC(RemoteCalls.SetRoundBeginTime, RpcTarget.OthersBuffered, begin);
        path.Ref()?.Scan();
    }

    [RemoteCall]
    public void SetRoundBeginTime(float roundBeginTime) => SetFloat(Hub.roundBeginTime, roundBeginTime);

    /// <summary>The pre-match screen's start: the round begins now for everybody, late joiners included.</summary>
    public void StartRoundImmediately() =>
        View?.RPC(RemoteCalls.SetRoundBeginTime, RpcTarget.AllBuffered, (float)Now);

    /// <summary>A point 5 units from the fountain in a random horizontal direction, 2 units above it.</summary>
    public Vector3 GetRandomPositionAroundFountain()
    {
        var centre = fountain != null ? fountain.position : Vector3.Zero;
        Vector3 direction;
        do
        {
            direction = new Vector3(RandomSource.Range(-1f, 1f), 0f, RandomSource.Range(-1f, 1f));
        }
        while (direction.LengthSquared() is > 1f or < 1e-6f);
        direction = Vector3.Normalize(direction);
        return centre + new Vector3(Config.FountainSpawnRadius * direction.X, Config.FountainSpawnHeight, Config.FountainSpawnRadius * direction.Z);
    }

    // Round times live in the hub's variables; a reference left constant has nowhere to keep them.
    private static void SetFloat(FloatReference reference, float value) => reference.m_variable?.SetValue(value);

    private static void SetFlag(BoolReference reference, bool value)
    {
        if (reference.m_variable != null) reference.m_variable.SetValue(value);
        else reference.m_constantValue = value;
    }
}
