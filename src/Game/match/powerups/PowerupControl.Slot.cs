using Engine;

// The slot: the draw on a box pickup, the use and its queue of blocking powerups, the quick bark, the
// ad-hoc use, the grant and the per-round reset. All of it runs on the client that simulates the dog.
public partial class PowerupControl
{
    /// <summary>Seconds between quick barks, set again at every reset.</summary>
    public const float QuickBarkCooldown = 20f;

    /// <summary>m_gameStartTime is the start time that spawning announces plus this.</summary>
    public const double GameStartOffset = 5.0;

    /// <summary>
    /// The opening band holds this long after m_gameStartTime (40 s after the announced start time), while
    /// the live ranking still says little; then the dog's place picks the band.
    /// </summary>
    public const double OpeningBandSeconds = 35.0;

    public const string NotInRankingsError = "Error: player was not found in Live rankings";
    // The mapping has room for this many instancing keys, and the first key's queue is made with the dog, so a
    // dog's first blocking powerup in play makes nothing (the speed-up is the one blocking kind).
    private const int BlockingKeys = 2;
    private const int QueueRoom = 4;
    [NonSerialized] private List<Powerup>? _firstQueue = new(QueueRoom);

    public const string NoQueueError = "Error trying to remove powerup from activePowerupMapping list that doesn't exist.";

    /// <summary>Reads the draw in [0, 1], both ends included; tests put in their own.</summary>
    public static Func<float> DrawNumber = () => (float)(RandomSource.NextUInt() / (double)uint.MaxValue);

    static PowerupControl() => EngineHost.RegisterReset(() => DrawNumber = () => (float)(RandomSource.NextUInt() / (double)uint.MaxValue));

    /// <summary>The powerup in the slot, or none.</summary>
    public Powerup? CurrentPowerup => Values?.m_currentPowerup.Value;

    private string ModeName => (m_currentGameMode.Value?.m_mode ?? GameModeData.GameMode.Casual).ToString();

    private bool TracksAnalytics => m_playerControl != null && m_playerControl.IsHuman() && OwnsDog;

    /// <summary>The powerup button: uses the slot when the dog may and holds something.</summary>
    public void TryUsePowerup()
    {
        var values = Values;
        if (values == null || !OwnsDog) return;
        var held = values.m_currentPowerup.Value;
        if (!values.m_canUsePowerup.Value || held == null) return;
        StatSystem.StatEventHappened(StatEvent.PowerupUsed);
        m_numOfPowerupsUsedThisMatch++;
        UsePowerup(held);
        values.m_currentPowerup.Set(null);
        RaiseForDog(m_powerupUsedEvent);
    }

    /// <summary>
    /// Runs a powerup for this dog. A blocking one waits while another use of its key runs and starts when
    /// that one reports its end. Returns the powerup's cooldown.
    /// </summary>
    public float UsePowerup(Powerup powerup)
    {
        if (!powerup.m_instanceBlocking)
        {
            powerup.Use(this);
        }
        else
        {
            if (!m_activePowerupsMapping.TryGetValue(powerup.m_instancingKey, out var queue))
            {
                queue = _firstQueue ?? new List<Powerup>(QueueRoom);
                _firstQueue = null;
                m_activePowerupsMapping[powerup.m_instancingKey] = queue;
            }
            bool idle = queue.Count == 0;
            queue.Add(powerup);
            if (idle) powerup.Use(this);
        }
        if (CurrentGameState == GameState.Playing && TracksAnalytics)
            Analytics.Tracker.NewDesignEvent($"Gameplay:{ModeName}:Powerup:Used:{powerup.m_ID}");
        return powerup.m_coolDownTime;
    }

    /// <summary>The quick-bark button (the HUD and the bots check the can-quick-bark flag first).</summary>
    public void UseQuickBark()
    {
        var values = Values;
        if (values == null) return;
        values.m_canUseQuickBark.Set(false);
        var bark = values.m_quickBark.Value;
        float cooldown = bark != null ? bark.Use(this) : 0f;
        m_quickBarkCooldownTimestamp = NetworkTime + cooldown;
    }

    /// <summary>Puts a given powerup in the slot.</summary>
    public void GivePlayerPowerup(Powerup powerup)
    {
        Values?.m_currentPowerup.Set(powerup);
        RaiseForDog(m_powerupGotEvent);
    }

    /// <summary>A powerup used outside the slot for the dog the payload names: slot, count and statistics stay as they are.</summary>
    public void ActivateAdHocPowerup(EventMetaData payload)
    {
        if (payload is not EventIntPowerup use || use.m_int != DogId || !OwnsDog || use.m_powerup == null) return;
        UsePowerup(use.m_powerup);
    }

    /// <summary>A box pickup for this dog: draws from the band of the mode, the round's time and the dog's live rank.</summary>
    private void OnGivePowerup(EventMetaData payload)
    {
        if (payload is not EventInt pickup || pickup.m_int != DogId || !OwnsDog) return;
        var values = Values;
        var mode = m_currentGameMode.Value;
        if (values == null || mode == null || m_playerControl == null) return;

        var band = mode.m_firstMinBand;
        if (NetworkTime > m_gameStartTime + OpeningBandSeconds)
        {
            int rank = m_playerLiveRankings != null ? m_playerLiveRankings.Items.IndexOf(m_playerControl.playerNum) : -1;
            if (rank < 0) Log.Error(NotInRankingsError);
            else if (rank < mode.m_playerPowerupBands.Length) band = mode.m_playerPowerupBands[rank];
        }

        bool playing = CurrentGameState == GameState.Playing;
        var held = values.m_currentPowerup.Value;
        bool runningAway = m_playerControl.CurrentDogState == PlayerControl.DogState.RunningAway;
        if (playing && held != null && !runningAway && TracksAnalytics)
            Analytics.Tracker.NewDesignEvent($"Gameplay:{ModeName}:Powerup:Discarded:{held.m_ID}");

        var drawn = Draw(band, DrawNumber());
        if (drawn == null) return;
        values.m_currentPowerup.Set(drawn);
        RaiseForDog(m_powerupGotEvent);
        if (playing && TracksAnalytics)
            Analytics.Tracker.NewDesignEvent($"Gameplay:{ModeName}:Powerup:Received:{drawn.m_ID}");
    }

    /// <summary>The powerup a draw of <paramref name="r"/> gives from the band: one of the chosen set, uniformly; none past the band's sum.</summary>
    public static Powerup? Draw(PowerupBand? band, float r)
    {
        if (band == null) return null;
        int set = band.SetIndexFor(r);
        if (set < 0) return null;
        var items = band.m_powerupSets[set].Items;
        if (items.Count == 0) return null;
        return items[RandomSource.Range(0, items.Count)];
    }

    /// <summary>
    /// A blocking powerup of this dog has ended: the next one waiting on its key starts. This holds for the
    /// bots of an offline room too, or their second speed-up would wait for good.
    /// </summary>
    private void OnPowerupFinished(EventMetaData payload)
    {
        if (payload is not EventIntPowerup done || done.m_int != DogId || !OwnsDog) return;
        if (done.m_powerup == null
            || !m_activePowerupsMapping.TryGetValue(done.m_powerup.m_instancingKey, out var queue)
            || !queue.Remove(done.m_powerup))
        {
            Log.Error(NoQueueError);
            return;
        }
        if (queue.Count > 0) queue[0].Use(this);
    }

    private void OnSpawningStart(double startTime)
    {
        m_gameStartTime = startTime + GameStartOffset;
        ResetAll();
    }

    private void OnGameStateChanged(int state)
    {
        switch ((GameState)state)
        {
            case GameState.WaitingForPlayers:
            case GameState.Spawning:
                ResetAll();
                break;
            case GameState.EndOfRound:
                if (OwnsDog)
                    Analytics.Tracker.NewDesignEvent($"Gameplay:{ModeName}:NumberOfPowerupsUsed", m_numOfPowerupsUsedThisMatch);
                ResetAll();
                break;
        }
    }

    /// <summary>Back to a fresh round: empty slot, quick bark ready, no water, no plus powerups, nothing running.</summary>
    public void ResetAll()
    {
        if (!OwnsDog) return;
        var values = Values;
        var dog = m_playerControl;
        var quickBark = values?.m_quickBark.Value;
        if (quickBark != null) quickBark.m_coolDownTime = QuickBarkCooldown;
        m_quickBarkCooldownTimestamp = NetworkTime;
        values?.m_canUseQuickBark.Set(true);
        values?.m_currentPowerup.Set(null);
        values?.m_canUsePowerup.Set(false);
        if (dog != null)
        {
            dog.waterAmount = 0f;
            dog.additionalWaterAmount = 0f;
        }
        RaiseForDog(m_powerupUsedEvent);
        values?.m_isInvincible.Set(false);
        if (dog != null) dog.waterPlayerNum = dog.playerNum;
        values?.m_drinkPlus.Set(false);
        values?.m_peePlus.Set(false);
        values?.m_speedPlus.Set(false);
        if (dog != null) dog.hasBone = false;
        values?.m_powerupPeeMultiplierAmount.Set(0f);
        values?.m_powerupDrinkMultiplierAmount.Set(0f);
        ResetRunEffect();
        for (int i = 0; i < m_resetBoolsList.Length; i++)
        {
            if (m_resetBoolsList[i] != null) m_resetBoolsList[i].m_runtimeValue = false;
        }
        ResetInvisibility();
        ResetStarPower();
        if (m_resetPowerupList != null)
        {
            var list = m_resetPowerupList.Items;
            for (int i = 0; i < list.Count; i++) list[i].ForceStop();
        }
        m_numOfPowerupsUsedThisMatch = 0;
    }

    /// <summary>The reset switches the running effect off (ToggleRunEffect(false)); the timed kinds supply it.</summary>
    partial void ResetRunEffect();

    /// <summary>The reset ends a ghost at once and stops its routine; the timed kinds supply it.</summary>
    partial void ResetInvisibility();

    /// <summary>The reset ends this dog's own star power at once; the timed kinds supply it.</summary>
    partial void ResetStarPower();

    /// <summary>Gives back the tree locks this dog still holds, on this client.</summary>
    partial void ReleaseLocks();
}
