using System.Collections;
using Engine;
using Net;

// The round's timeline, the same on every client from the master's start time.
public partial class GameManager
{
    [NonSerialized] private Coroutine? _timeline;

    /// <summary>
    /// Spawning 4 s before the start, play at the start, the end 120 s later. Each wait compares the
    /// synchronised clock with its target once a frame, so a call that arrives late makes the states
    /// follow one another on consecutive frames.
    /// </summary>
    [RemoteCall]
    public void StartSpawning(double startTime)
    {
        if (_timeline != null) StopCoroutine(_timeline);
        _timeline = StartCoroutine(Timeline(startTime));
    }

    private IEnumerator Timeline(double startTime)
    {
        double spawnAt = startTime - Config.SpawningBeforeStart;
        while (Now < spawnAt) yield return null;
        SetGameState(GameState.Spawning);
        Client.MakeRoomForPlay();
        Hub.startSpawningEvent?.Raise(startTime);

        while (Now < startTime) yield return null;
        SetGameState(GameState.Playing);
        Analytics.Tracker.NewDesignEvent($"Gameplay:{ModeName}:Started");
        double end = startTime + Config.GameRoundTime;
        Hub.roundBeginEvent?.Raise(end);
        RoundBegin();

        while (Now < end) yield return null;
        SetFloat(Hub.roundRestartTime, (float)Now + Config.RestartDelay);
        SetGameState(GameState.EndAnimation);
        Analytics.Tracker.NewDesignEvent($"Gameplay:{ModeName}:Ended");
        _timeline = null;
    }

    private void RoundBegin()
    {
        if (Mode == GameModeData.GameMode.Casual && Client.IsMasterClient && RandomSource.value < Config.BoneSpawnChance)
            StartCoroutine(BoneDrop());
        Analytics.Tracker.NewProgressionEvent(Analytics.ProgressionStatus.Start, ModeName);
    }

    /// <summary>The bone falls a random whole number of seconds into play, on local game time.</summary>
    private IEnumerator BoneDrop()
    {
        yield return new WaitForSeconds(RandomSource.Range(Config.BoneDelayMin, Config.BoneDelayMaxExclusive));
        if (!Client.IsMasterClient || !Client.IsConnected) yield break;
        float angle = RandomSource.Range(0, 360) * Mathf.Deg2Rad;
        float radius = RandomSource.Range(Config.BoneRadiusMin, Config.BoneRadiusMaxExclusive);
        var position = new System.Numerics.Vector3(radius * MathF.Sin(angle), Config.BoneDropHeight, radius * MathF.Cos(angle));
        if (Resources.Load<SceneObject>(NetworkPaths.BoneSpawner) == null)
        {
            Log.Warning($"GameManager: no bone spawner at '{NetworkPaths.BoneSpawner}'; no bone this round");
            yield break;
        }
        Client.InstantiateRoomObject(NetworkPaths.BoneSpawner, position, System.Numerics.Quaternion.Identity);
    }

    private void OnGameStateChanged(int state)
    {
        if ((GameState)state != GameState.EndAnimation) return;

        Screen.Display.Add<Screen.EndGameRankScreen>().Init();
        Screen.Display.Remove<Screen.GameTutorial.GameTutorialScreen>();
        Screen.Display.Remove<Screen.GameplayScreen>();
        Screen.Display.Remove<Screen.GameSettingsScreen>();
        Audio.Speaker.StopAll(Audio.Channel.SFX);

        int seconds = (int)Challenges.Tracker.BoneHoldSeconds;
        for (int i = 0; i < seconds; i++)
            Challenges.ChallengeManager.SubmitEvent(Challenges.ChallengeEvent.Of(Challenges.Action.HOLD_BONE));
        Challenges.Tracker.Save();
    }

    private void OnEndAnimationFinished(object? _) => SetGameState(GameState.EndOfRound);

    private void OnRestartRoom(object? _)
    {
        isGameBeginning = false;
        SetGameState(GameState.WaitingForPlayers);
        TryStartGame();
    }
}
