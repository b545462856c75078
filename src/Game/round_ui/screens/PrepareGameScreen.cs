using Engine;

namespace Screen;

/// <summary>
/// The pre-match wait: a bar that fills over the last 30 s before the round-begin time, and a start-now button that
/// starts the round for everybody. It goes when the begin time is reached, when spawning starts, or when the button
/// is released, whichever comes first.
/// </summary>
public class PrepareGameScreen : BaseScreen
{
    /// <summary>Seconds the bar spans: a casual room waits this long for humans.</summary>
    public const float WaitSpan = 30f;

    public Utility.JuicyButton? startButton;
    public Utility.Slider? progressSlider;
    [NonSerialized] public GameManager? gameManager;

    [NonSerialized] private DoubleEvent? _startSpawning;
    [NonSerialized] private DoubleEvent.EventRaisedCB? _onStartSpawning;

    public void Init(GameManager gameManager)
    {
        this.gameManager = gameManager;
        startButton?.OnRelease(StartRound);
    }

    /// <summary>Every client has the button: the begin time it sends is everybody's.</summary>
    public void StartRound()
    {
        if (gameManager != null) gameManager.StartRoundImmediately();
        Display.Remove(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _onStartSpawning ??= OnStartSpawning;
        _startSpawning = Treasury.Get?.startSpawningEvent;
        _startSpawning?.RegisterListener(_onStartSpawning);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_onStartSpawning != null) _startSpawning?.UnregisterListener(_onStartSpawning);
    }

    protected override void Update()
    {
        var hub = Treasury.Get;
        if (hub == null) return;
        double now = Utility.NetworkCountdown.Now;
        float begin = hub.roundBeginTime.Value;
        if (GameManager.GetGameState() == GameState.WaitingForPlayers && progressSlider != null)
            progressSlider.value = BarValue(begin, now);
        if (now >= begin) Display.Remove(this);
    }

    /// <summary>0 thirty or more seconds before the begin time, rising linearly to 1 at it.</summary>
    public static float BarValue(float roundBeginTime, double now) => Mathf.Clamp01((float)(roundBeginTime - now) / -WaitSpan + 1f);

    private void OnStartSpawning(double _) => Display.Remove(this);
}
