using Screen.Gameplay.Elements;

namespace Screen;

/// <summary>
/// The in-round root screen: it holds the HUD elements and the stick, opens the spawn countdown (and serves the
/// round's challenge set), runs the round timer with its closing sounds, and opens the in-round settings. The round
/// adds it when its scene starts in a room and removes it when play ends.
/// </summary>
public class GameplayScreen : BaseScreen
{
    public const string Sound20To10 = "countdown_20_to_10";
    public const string Sound10To5 = "countdown_10_to_5";
    public const string Sound5To0 = "countdown_5_to_0";
    public const string SoundDrums = "countdown_drums";

    public LoggingElement? logging;
    public RankingElement? ranking;
    public PowerElement? power;
    public MiniGameElement? miniGame;
    public WaterElement? water;
    public Utility.JuicyButton? settingsButton;
    public Utility.NetworkCountdown? netCountdown;
    public PawJoystick? joystick;
    /// <summary>The closing-seconds sound the screen holds, to stop it when the next one takes over.</summary>
    [NonSerialized] public Audio.Source? tickSource;

    [NonSerialized] private string? _heldId;
    [NonSerialized] private DoubleEvent? _startSpawning, _roundBegin;
    [NonSerialized] private DoubleEvent.EventRaisedCB? _onStartSpawning, _onRoundBegin;

    public PawJoystick? Joystick => joystick;

    public void Init()
    {
        ranking?.Init();
        power?.Init();
        miniGame?.Init();
        water?.Init();
        netCountdown?.Hide();
        settingsButton?.OnRelease(OnSettings);
        if (Mode == GameModeData.GameMode.Tutorial) InitTutorial();
    }

    /// <summary>The tutorial has no event log.</summary>
    public void InitTutorial()
    {
        if (logging != null) logging.sceneObject.SetActive(false);
    }

    public void ShowPower()
    {
        if (power != null) power.sceneObject.SetActive(true);
    }

    public void ShowRanking()
    {
        if (ranking != null) ranking.sceneObject.SetActive(true);
    }

    private static GameModeData.GameMode Mode => Treasury.Get?.currentGameMode?.Value?.m_mode ?? GameModeData.GameMode.Casual;

    protected override void OnEnable()
    {
        base.OnEnable();
        _onStartSpawning ??= OnStartSpawning;
        _onRoundBegin ??= OnRoundBegin;
        var hub = Treasury.Get;
        _startSpawning = hub?.startSpawningEvent;
        _roundBegin = hub?.roundBeginEvent;
        _startSpawning?.RegisterListener(_onStartSpawning);
        _roundBegin?.RegisterListener(_onRoundBegin);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_onStartSpawning != null) _startSpawning?.UnregisterListener(_onStartSpawning);
        if (_onRoundBegin != null) _roundBegin?.UnregisterListener(_onRoundBegin);
    }

    /// <summary>
    /// Spawning, 4 s before play: the countdown; outside the tutorial, a challenge set is served and accepted unless one
    /// is running or done, and the challenge card shows either way.
    /// </summary>
    private void OnStartSpawning(double startTime)
    {
        Display.Add<CountdownScreen>(-1).Init(startTime);
        var challenges = Challenges.ChallengeManager.Instance;
        var state = challenges != null ? challenges.GetCurrentState() : Challenges.State.None;
        if (Mode == GameModeData.GameMode.Tutorial) return;
        if (challenges != null && state is not (Challenges.State.Running or Challenges.State.Completed))
        {
            challenges.ServeChallenge();
            challenges.AcceptChallenge();
        }
        Messages.MessageController.Instance?.Add<Messages.ChallengeMessage>(Messages.MessageDirection.Top, -1);
    }

    /// <summary>Play begins: the timer counts to the round's end time, which the event carries.</summary>
    private void OnRoundBegin(double endTime) => netCountdown?.StartCountDown(endTime, OnStepSound, null);

    /// <summary>The closing seconds: a ticking that speeds up at 20, 10 and 5, drums from 2, and the horn at 0.</summary>
    public void OnStepSound(int second)
    {
        switch (second)
        {
            case 20:
                StopHeld();
                Hold(Sound20To10);
                break;
            case 10:
                StopHeld();
                Hold(Sound10To5);
                break;
            case 5:
                StopHeld();
                Hold(Sound5To0);
                Play(CountdownScreen.StepSound);
                break;
            case 4:
            case 3:
            case 1:
                Play(CountdownScreen.StepSound);
                break;
            case 2:
                // The drums come over the 5-to-0 ticking, which plays on.
                Hold(SoundDrums);
                Play(CountdownScreen.StepSound);
                break;
            case 0:
                StopHeld();
                Play(CountdownScreen.GoSound);
                break;
        }
    }

    private void Hold(string id)
    {
        tickSource = Play(id);
        _heldId = id;
    }

    /// <summary>A pooled source goes to other sounds once its own has ended: only a source still playing the held sound is stopped.</summary>
    private void StopHeld()
    {
        var held = tickSource;
        if (held != null && held.Id == _heldId && held.Raw != null && held.Raw.isPlaying) held.Stop();
    }

    private static Audio.Source Play(string id) => Audio.Speaker.Play(id, Audio.Channel.SFX);

    /// <summary>
    /// Escape is the gear's key while the HUD takes input and no other screen is over it but the wait before the round
    /// (the open panel takes Escape for itself).
    /// </summary>
    protected override void Update()
    {
        if (!HudKeys.Down(this, Engine.KeyCode.Escape) || settingsButton == null || !settingsButton.sceneObject.activeSelf) return;
        var top = Utility.BackKey.TopScreen(Display.Root);
        if (top == this || top is PrepareGameScreen) OnSettings();
    }

    private void OnSettings()
    {
        if (Display.Contains<GameSettingsScreen>()) return;
        if (settingsButton != null) settingsButton.sceneObject.SetActive(false);
        Display.Add<GameSettingsScreen>().Init(OnSettingsClosed);
    }

    private void OnSettingsClosed()
    {
        if (settingsButton != null) settingsButton.sceneObject.SetActive(true);
    }
}
