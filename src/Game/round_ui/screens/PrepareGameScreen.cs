using Engine;

namespace Screen;

/// <summary>
/// The pre-match screen: its start button starts the round for everybody; it closes itself when
/// spawning begins or the round-begin time is reached, and meanwhile shows the wait as a bar.
/// </summary>
public class PrepareGameScreen : BaseScreen
{
    /// <summary>Seconds the bar spans: a casual room waits this long for humans.</summary>
    public const float WaitSpan = 30f;

    public Image? progressBar;
    public Utility.JuicyButton? startButton;

    [NonSerialized] private GameManager? _match;
    [NonSerialized] private DoubleEvent? _startSpawning;

    public void Init(GameManager match)
    {
        _match = match;
        startButton?.OnRelease(OnStartPressed);
        _startSpawning = Treasury.Get?.startSpawningEvent;
        _startSpawning?.RegisterListener(OnStartSpawning);
    }

    /// <summary>The start button's action.</summary>
    public void OnStartPressed()
    {
        _match?.StartRoundImmediately();
        Display.Remove(this);
    }

    protected override void Update()
    {
        var hub = Treasury.Get;
        if (_match == null || hub == null) return;
        double now = _match.NetClient.Time;
        float begin = hub.roundBeginTime.Value;
        if (now >= begin)
        {
            Display.Remove(this);
            return;
        }
        if (GameManager.GetGameState() == GameState.WaitingForPlayers && progressBar != null)
            progressBar.fillAmount = Mathf.Clamp01((float)((begin - now) / -WaitSpan + 1.0));
    }

    protected override void OnDestroy()
    {
        _startSpawning?.UnregisterListener(OnStartSpawning);
        base.OnDestroy();
    }

    private void OnStartSpawning(double _) => Display.Remove(this);
}
