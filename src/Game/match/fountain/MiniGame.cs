using System.Numerics;
using Engine;

/// <summary>
/// The local player's own bar while drinking or peeing: it grows and shows its outline, loops the drink
/// or pee sound, and every quarter second makes a splash with a blip that rises in pitch as the bladder
/// fills. Holding the HUD's hold button fills and empties the bladder at the full rate instead of a third
/// of it. Only the local human's bar is initialised; every other bar leaves it idle.
/// </summary>
public class MiniGame : Component
{
    public const float DefaultSpeedMultiplier = 0.333f;
    /// <summary>Holding the HUD's button (or space) drinks and pees at the full rate, the one the bots have.</summary>
    public const float HeldSpeedMultiplier = 1f;
    public const float scaleDuration = 0.25f;
    public const float scaleSize = 3f;
    public const float SplashInterval = 0.25f;
    public const string DrinkSound = "fountain_drink_loop";
    public const string PeeSound = "territory_pee_loop";
    public const string SplashSound = "minigame_drink";

    public SceneObject? visuals;
    public SceneObject? outline;
    public PlayerControl? player;
    public FountainSource? fountain;
    public bool isInit;
    public Audio.Source? audioSource;
    public bool isDrinking;
    public bool isPeeing;
    public float nextTimestamp;

    private MetaDataEvent? _startedDrinking, _stoppedDrinking, _startedPeeing, _stoppedPeeing;

    protected override void Awake()
    {
        visuals?.SetActive(false);
        outline?.SetActive(false);
    }

    public void Init(PlayerControl dog)
    {
        if (isInit) return;
        player = dog;
        fountain = FountainSource.Instance;
        var hub = Treasury.Get;
        if (hub != null)
        {
            _startedDrinking = hub.startedDrinkingEvent;
            _stoppedDrinking = hub.stoppedDrinkingEvent;
            _startedPeeing = hub.startedPeeingEvent;
            _stoppedPeeing = hub.stoppedPeeingEvent;
            _startedDrinking?.RegisterListener(OnStartedDrinking);
            _stoppedDrinking?.RegisterListener(OnStoppedDrinking);
            _startedPeeing?.RegisterListener(OnStartedPeeing);
            _stoppedPeeing?.RegisterListener(OnStoppedPeeing);
        }
        isInit = true;
    }

    protected override void OnDestroy()
    {
        if (!isInit) return;
        _startedDrinking?.UnregisterListener(OnStartedDrinking);
        _stoppedDrinking?.UnregisterListener(OnStoppedDrinking);
        _startedPeeing?.UnregisterListener(OnStartedPeeing);
        _stoppedPeeing?.UnregisterListener(OnStoppedPeeing);
        audioSource?.Stop();
    }

    /// <summary>No payload counts as the local dog's; a payload of another type is a programming error.</summary>
    private static bool IsLocal(EventMetaData? data)
    {
        if (data == null) return true;
        var id = ((EventInt)data).m_int;
        var hub = Treasury.Get;
        return hub != null && id == hub.localPlayerNetworkViewID.Value;
    }

    private void OnStartedDrinking(EventMetaData data)
    {
        if (!IsLocal(data)) return;
        isDrinking = true;
        Grow(true);
        Treasury.Get?.drinkSpeedMultiplier.m_variable?.SetValue(DefaultSpeedMultiplier);
        StartLoop(DrinkSound);
    }

    private void OnStoppedDrinking(EventMetaData data)
    {
        if (!IsLocal(data)) return;
        isDrinking = false;
        Grow(false);
        StopLoop();
        var hub = Treasury.Get;
        // Only a bladder filled to the brim counts, not a dog that walked off half full.
        if (player != null && hub != null && player.waterAmount == hub.maxWater.Value)
        {
            Challenges.ChallengeManager.SubmitEvent(Challenges.ChallengeEvent.Of(Challenges.Action.BLADDER));
            DEX.Progress.AddPee();
        }
    }

    private void OnStartedPeeing(EventMetaData data)
    {
        if (!IsLocal(data)) return;
        Treasury.Get?.peeSpeedMultiplier.m_variable?.SetValue(DefaultSpeedMultiplier);
        isPeeing = true;
        Grow(true);
        StartLoop(PeeSound);
    }

    private void OnStoppedPeeing(EventMetaData data)
    {
        if (!IsLocal(data)) return;
        isPeeing = false;
        Grow(false);
        StopLoop();
    }

    protected override void Update()
    {
        if (!isDrinking && !isPeeing) return;
        FollowHoldButton();
        if (Time.time <= nextTimestamp || player == null) return;
        nextTimestamp = Time.time + SplashInterval;
        var dogAt = player.transform.position;
        if (isDrinking)
        {
            var from = fountain != null ? fountain.transform.position : dogAt;
            Effects.Factory.MakeDrinkSplash(Vector3.Lerp(from, dogAt, 0.6f), null);
        }
        else
        {
            Effects.Factory.MakePeeSplash(dogAt, Vector3.UnitY, null);
        }
        var hub = Treasury.Get;
        float max = hub != null ? hub.maxWater.Value : 0f;
        var blip = Audio.Speaker.Play(SplashSound, Audio.Channel.SFX);
        blip.Raw.pitch = 1f + (max > 0f ? player.waterAmount / max : 0f);
    }

    /// <summary>The rate of what the dog does now follows the hold button, frame by frame.</summary>
    private void FollowHoldButton()
    {
        var hub = Treasury.Get;
        if (hub == null) return;
        float rate = hub.miniGameButtonPressed.Value ? HeldSpeedMultiplier : DefaultSpeedMultiplier;
        var multiplier = isDrinking ? hub.drinkSpeedMultiplier.m_variable : hub.peeSpeedMultiplier.m_variable;
        if (multiplier != null && multiplier.Value != rate) multiplier.SetValue(rate);
    }

    private void Grow(bool on)
    {
        outline?.SetActive(on);
        ScaleTo(on ? scaleSize : 1f);
    }

    private void ScaleTo(float s)
    {
        var bar = transform;
        Tween.Kill(bar, complete: true);
        bar.DOScale(s, scaleDuration)
            .SetEase(s > 1f ? Ease.OutBack : Ease.InOutSine)
            .OnComplete(() => bar.localScale = new Vector3(s, s, s));
    }

    private void StartLoop(string id)
    {
        audioSource?.Stop();
        audioSource = Audio.Speaker.Play(id, Audio.Channel.SFX);
    }

    private void StopLoop()
    {
        audioSource?.Stop();
        audioSource = null;
    }
}
