using Engine;

/// <summary>
/// The arena's fountain. A dog this client simulates drinks in every physics step it stands in the
/// trigger ring until its base water is full; other clients' dogs are left to their owners, whose water
/// arrives through the stream. The big-bladder extra water is never refilled here.
/// </summary>
public class FountainSource : SceneSingleton<FountainSource>
{
    /// <summary>Water per second at multiplier 1.</summary>
    public const float DrinkSpeed = 100f;

    // One payload for every event: events are raised and handled synchronously.
    public readonly EventInt eventInt = new(-1);
    // Room for every seat at once, so a crowd at the fountain doesn't grow the list in play.
    public readonly List<PlayerControl> currentlyDrinking = new(PlayerValuesAssets.MaxSeats);
    private global::Visuals.Fountain? _visuals;

    public global::Visuals.Fountain? Visuals
    {
        get
        {
            if (_visuals == null) _visuals = FindFirstObjectByType<global::Visuals.Fountain>();
            return _visuals;
        }
    }

    public void Show() => sceneObject.SetActive(true);
    public void Hide() => sceneObject.SetActive(false);

    protected override void Start() => this.PlaySound("fountain_loop", Audio.Channel.Ambience);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerControl.playerLookup.TryGetValue(other, out var dog) || dog == null) return;
        var hub = Treasury.Get;
        if (hub == null || !IsLocalHuman(hub, dog)) return;
        if (dog.waterAmount < hub.maxWater.Value) Audio.Speaker.Play("fountain_zone", Audio.Channel.SFX);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!PlayerControl.playerLookup.TryGetValue(other, out var dog) || dog == null || !dog.IsMine) return;
        var hub = Treasury.Get;
        if (hub == null) return;
        float max = hub.maxWater.Value;
        if (dog.waterAmount < max)
        {
            if (!currentlyDrinking.Contains(dog))
            {
                eventInt.m_int = dog.Id;
                hub.startedDrinkingEvent?.Raise(eventInt);
                currentlyDrinking.Add(dog);
            }
            dog.waterAmount += Time.fixedDeltaTime * DrinkMultiplier(dog) * DrinkSpeed;
        }
        else if (currentlyDrinking.Contains(dog))
        {
            // The last step may overshoot by one increment; the full bladder is exactly the capacity.
            dog.waterAmount = max;
            StopDrinking(hub, dog);
            if (IsLocalHuman(hub, dog)) Audio.Speaker.Play("fountain_water_full", Audio.Channel.SFX);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!PlayerControl.playerLookup.TryGetValue(other, out var dog) || dog == null || !dog.IsMine) return;
        var hub = Treasury.Get;
        if (hub != null && currentlyDrinking.Contains(dog)) StopDrinking(hub, dog);
    }

    private void StopDrinking(Treasury hub, PlayerControl dog)
    {
        eventInt.m_int = dog.Id;
        hub.stoppedDrinkingEvent?.Raise(eventInt);
        currentlyDrinking.Remove(dog);
    }

    private static float DrinkMultiplier(PlayerControl dog)
    {
        var values = dog.values;
        if (values == null) return 1f;
        return values.m_drinkSpeedMultiplier.Value + values.m_powerupDrinkMultiplierAmount.Value;
    }

    private static bool IsLocalHuman(Treasury hub, PlayerControl dog) => dog.Id == hub.localPlayerNetworkViewID.Value;
}
