/*
 * Drives the tutorial round's hints from a set of flags that the dog's events raise. OnEnable
 * hooks the treasury's events, and Start hides the usual screens, opens the intro overlay and
 * picks the dog to watch. The round-begin event then starts HintSequence, which shows the move and
 * drink hints and afterwards keeps offering the bark or powerup hint. The pee and powerup-button
 * hints come from the event handlers instead, outside that sequence. Each marker is given a
 * condition that reads one of the flags, so raising the flag is what takes the hint away.
 */
using System.Collections;
using System.Numerics;
using Derud;
using Engine;
using Screen;
using Screen.GameTutorial;
using Direction = Screen.GameTutorial.Floater.Direction;

namespace Tutorial.Game;

/// <summary>
/// The guide of the tutorial round. It keeps the round waiting behind the intro card, then watches the local dog through
/// the round's events and shows one hint after another until the dog has done what each asks: move, drink, pee on a tree,
/// bark, and pick up and use a powerup. Its waits are real seconds.
/// </summary>
public class TutorialManager : Component
{
    /// <summary>
    /// Joined with a step's id for analytics, as in "Tutorial:Gameplay:Step:move".
    /// </summary>
    public const string StepEventPrefix = "Tutorial:Gameplay:Step:";

    // Where the screen hints sit: from a bottom corner, in canvas units, just above the HUD element they are about.
    public static readonly Vector2 MoveHintOffset = new(230f, 250f);
    public static readonly Vector2 PowerupButtonOffset = new(-109f, 200f);
    public static readonly Vector2 BarkButtonOffset = new(-282f, 164f);

    /// <summary>
    /// Hint lifetimes go to Floater.DestroyAfter, which counts with WaitForSeconds, whereas the
    /// sequence below uses realtime waits. A hint goes at whichever comes first, its condition or
    /// this limit.
    /// </summary>
    public const float PeeHintSeconds = 10f;
    public const float PowerupButtonHintSeconds = 10f;
    public const float BarkHintSeconds = 20f;
    public const float PowerupBoxHintSeconds = 20f;

    /// <summary>Real seconds after each bark-or-powerup step before the next; the sequence ends with the last step.</summary>
    public static readonly float[] StepWaits = [25f, 20f, 15f, 10f, 10f];

    public GameTutorialScreen? tutorialScreen;
    public PlayerControl? playerControl;
    public FountainSource? fountain;

    /// <summary>
    /// The two "is" flags rise and fall with their start and stop events. The "has" flags are only
    /// ever raised here, so a hint that waits on one is answered for good.
    /// </summary>
    public bool isDrinking;
    public bool isPeeing;
    public bool hasMoved;
    public bool hasBarked;
    public bool hasGotPowerup;
    public bool hasUsedPowerup;
    public bool hasSeenPeePopup;
    public bool hasSeenPowerupPopup;

    /// <summary>
    /// Kept from OnEnable so that OnDisable unregisters from the same treasury it registered with.
    /// </summary>
    [NonSerialized] private Treasury? _hub;
    [NonSerialized] private DoubleEvent.EventRaisedCB? _onRoundBegin;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onStartedDrinking, _onStoppedDrinking, _onStartedPeeing, _onStoppedPeeing, _onGotPowerup, _onUsedPowerup;
    [NonSerialized] private Coroutine? _sequence;

    protected override void OnEnable()
    {
        _hub = Treasury.Get;
        // Each handler is created once and kept, because unregistering needs the very delegate
        // that was registered; a fresh lambda in OnDisable would not match.
        _onRoundBegin ??= OnRoundBegin;
        _onStartedDrinking ??= e => { if (IsLocal(e)) isDrinking = true; };
        _onStoppedDrinking ??= OnStoppedDrinking;
        _onStartedPeeing ??= e => { if (IsLocal(e)) isPeeing = true; };
        _onStoppedPeeing ??= e => { if (IsLocal(e)) isPeeing = false; };
        _onGotPowerup ??= OnGotPowerup;
        // A use counts only after a pickup has been seen, so a use event that arrives earlier does
        // not end the powerup hints.
        _onUsedPowerup ??= e => { if (IsLocal(e) && hasGotPowerup) hasUsedPowerup = true; };
        if (_hub != null)
        {
            _hub.roundBeginEvent?.RegisterListener(_onRoundBegin);
            _hub.startedDrinkingEvent?.RegisterListener(_onStartedDrinking);
            _hub.stoppedDrinkingEvent?.RegisterListener(_onStoppedDrinking);
            _hub.startedPeeingEvent?.RegisterListener(_onStartedPeeing);
            _hub.stoppedPeeingEvent?.RegisterListener(_onStoppedPeeing);
            _hub.gotPowerupEvent?.RegisterListener(_onGotPowerup);
            _hub.usedPowerupEvent?.RegisterListener(_onUsedPowerup);
        }
        // The tutorial plays without the arena's ambience.
        Audio.Speaker.StopAll();
    }

    protected override void OnDisable()
    {
        if (_hub != null)
        {
            _hub.roundBeginEvent?.UnregisterListener(_onRoundBegin!);
            _hub.startedDrinkingEvent?.UnregisterListener(_onStartedDrinking!);
            _hub.stoppedDrinkingEvent?.UnregisterListener(_onStoppedDrinking!);
            _hub.startedPeeingEvent?.UnregisterListener(_onStartedPeeing!);
            _hub.stoppedPeeingEvent?.UnregisterListener(_onStoppedPeeing!);
            _hub.gotPowerupEvent?.UnregisterListener(_onGotPowerup!);
            _hub.usedPowerupEvent?.UnregisterListener(_onUsedPowerup!);
        }
        Audio.Speaker.StopAll();
    }

    protected override void Start()
    {
        // The HUD stays hidden behind the intro; GameTutorialScreen shows it again when the round
        // begins.
        Display.Get<GameplayScreen>().Ref()?.Hide();
        Display.Get<PrepareGameScreen>().Ref()?.Hide();
        tutorialScreen = Display.Add<GameTutorialScreen>();
        tutorialScreen.Init();
        // The reference is taken before the fountain is switched off, and HintSequence uses it to
        // switch the fountain on again.
        fountain = FountainSource.Instance;
        if (fountain != null) fountain.sceneObject.SetActive(false);
        var dogs = _hub?.playerSet?.Items;
        // The first dog of the set is taken as the player's. With an empty set this stays null,
        // and then no bark is noticed and no nearest tree or box is found.
        playerControl = dogs is { Count: > 0 } ? dogs[0] : null;
        // Only the first movement matters, so the handler unsubscribes itself after raising the
        // flag.
        this.Subscribe(Topics.PlayerDirection, () =>
        {
            hasMoved = true;
            this.Unsubscribe(Topics.PlayerDirection);
        });
    }

    /// <summary>A used quick bark shows as its flag down while it cools; before play the flag means nothing yet.</summary>
    protected override void Update()
    {
        if (GameManager.GetGameState() != GameState.Playing) return;
        var values = playerControl.Ref()?.values;
        if (values != null && !values.m_canUseQuickBark.Value) hasBarked = true;
    }

    private void OnRoundBegin(double endTime)
    {
        // The field is never cleared, so a repeated round-begin event cannot start a second run of
        // hints.
        if (_sequence != null) return;
        _sequence = StartCoroutine(HintSequence());
    }

    private IEnumerator HintSequence()
    {
        if (fountain != null) fountain.sceneObject.SetActive(true);
        // The scan follows the fountain's activation; in the other order it would run while the
        // fountain was still off.
        GameManager.Instance.Ref()?.path.Ref()?.Scan();
        yield return new WaitForSecondsRealtime(1f);
        ShowMoveHint();
        // No time limit here: until the player steers, none of the later hints in this sequence
        // appear.
        yield return new WaitUntil(() => hasMoved);
        yield return new WaitForSecondsRealtime(3f);
        ShowDrinkHint();
        yield return new WaitForSecondsRealtime(30f);
        // Five waits give six steps, at 0, 25, 45, 60, 70 and 80 seconds counted from the end of
        // the 30 second pause.
        for (int i = 0; i < StepWaits.Length; i++)
        {
            BarkOrPowerupStep();
            yield return new WaitForSecondsRealtime(StepWaits[i]);
        }
        BarkOrPowerupStep();
    }

    // ---- The hints.

    public Popup? ShowMoveHint()
    {
        if (Overlay() is not { } screen) return null;
        Step("move");
        return Bubble(screen, p => p.SetScreenSpace(Corner(0f, MoveHintOffset), Direction.Down), "tutorial.move", () => hasMoved);
    }

    public void ShowDrinkHint()
    {
        // The guard comes before Step, so the analytics event is sent only when the hint is really
        // shown.
        if (Overlay() is not { } screen || fountain == null) return;
        var at = fountain.transform.position;
        Step("tap_on_fountain");
        // Arrow and bubble share one point but face opposite ways: Down puts the arrow's art above
        // it, Up puts the bubble below, so they do not cover each other.
        Arrow(screen, p => p.SetWorldSpace(at, Direction.Down), () => isDrinking);
        Bubble(screen, p => p.SetWorldSpace(at, Direction.Up), "tutorial.tap_on_fountain", () => isDrinking);
    }

    public void ShowPeeHint(Territory tree)
    {
        if (Overlay() is not { } screen) return;
        var at = tree.transform.position;
        Step("pee_on_tree");
        Arrow(screen, p => p.SetWorldSpace(at, Direction.Down), () => isPeeing, PeeHintSeconds);
        Bubble(screen, p => p.SetWorldSpace(at, Direction.Up), "tutorial.pee_on_tree", () => isPeeing, PeeHintSeconds);
    }

    public void ShowPowerupButtonHint()
    {
        if (Overlay() is not { } screen) return;
        // An arrow without a bubble, so it does not count in PopupCount and does not hold back
        // BarkOrPowerupStep.
        Arrow(screen, p => p.SetScreenSpace(Corner(1f, PowerupButtonOffset), Direction.Down), () => hasUsedPowerup, PowerupButtonHintSeconds);
    }

    public void ShowBarkHint()
    {
        if (Overlay() is not { } screen) return;
        Step("bark_at_dogs");
        Bubble(screen, p => p.SetScreenSpace(Corner(1f, BarkButtonOffset), Direction.Down), "tutorial.bark_at_dogs", () => hasBarked, BarkHintSeconds);
    }

    public void ShowPowerupBoxHint(PowerupSpawner box)
    {
        if (Overlay() is not { } screen) return;
        var at = box.transform.position;
        Step("get_powerups");
        Arrow(screen, p => p.SetWorldSpace(at, Direction.Down), () => hasGotPowerup, PowerupBoxHintSeconds);
        Bubble(screen, p => p.SetWorldSpace(at, Direction.Up), "tutorial.get_powerups", () => hasGotPowerup, PowerupBoxHintSeconds);
    }

    /// <summary>One bubble at a time: while one is up the step waits its turn; then the bark, then the powerup boxes.</summary>
    public void BarkOrPowerupStep()
    {
        var screen = Overlay();
        // Every bubble counts, the pee hint's too. A bark hint lives 20 seconds, so one shown at
        // 45 is still up at the 60 second step, which then does nothing; the turn is skipped, not
        // queued.
        if (screen == null || screen.PopupCount() > 0) return;
        if (!hasBarked)
        {
            ShowBarkHint();
            return;
        }
        if (hasUsedPowerup) return;
        var box = ClosestVisibleBox();
        // With no visible box nothing is shown, and the next step searches again.
        if (box != null) ShowPowerupBoxHint(box);
    }

    // ---- The dog's events.

    private bool IsLocal(EventMetaData? payload)
    {
        // An event without a payload is taken as the local dog's. Otherwise it must be an EventInt
        // carrying the local player's view id; other payload types are ignored.
        if (payload == null) return true;
        return payload is EventInt e && _hub != null && e.m_int == _hub.localPlayerNetworkViewID.Value;
    }

    private void OnStoppedDrinking(EventMetaData payload)
    {
        if (!IsLocal(payload)) return;
        isDrinking = false;
        var dog = playerControl.Ref();
        if (hasSeenPeePopup || dog == null || _hub == null) return;
        // Only a bladder filled to the brim: a dog that walked off half full is not ready to pee yet.
        if (dog.waterAmount != _hub.maxWater.Value) return;
        var tree = ClosestTree();
        if (tree == null) return;
        // Set only once a tree has been found, so a failed search leaves the hint for the next
        // full drink.
        hasSeenPeePopup = true;
        ShowPeeHint(tree);
    }

    private void OnGotPowerup(EventMetaData payload)
    {
        if (!IsLocal(payload)) return;
        // Raised before the early return, since it closes the box hint and lets a later use count,
        // whereas the button hint is for the first pickup only.
        hasGotPowerup = true;
        if (hasSeenPowerupPopup) return;
        hasSeenPowerupPopup = true;
        ShowPowerupButtonHint();
    }

    // ---- Finding things near the dog: the nearest wins, the earlier of the set on a tie.

    public Territory? ClosestTree() => Closest(_hub?.territorySet?.Items, _ => true);

    public PowerupSpawner? ClosestVisibleBox() => Closest(_hub?.powerupSpawnersSet?.Items, box => box.IsVisible());

    private T? Closest<T>(List<T>? items, Func<T, bool> allowed) where T : Component
    {
        var dog = playerControl.Ref();
        if (items == null || dog == null) return null;
        // Measured from the dog's model while it exists, otherwise from the dog's own object.
        var from = (dog.model.Ref() ?? dog.sceneObject).transform.position;
        T? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var item in items)
        {
            if (item.Ref() == null || !allowed(item)) continue;
            float d = Vector3.Distance(item.transform.position, from);
            // Distances 7, 4 and 4 pick the second item, as an equal distance does not replace the
            // best.
            if (d >= bestDistance) continue;
            best = item;
            bestDistance = d;
        }
        return best;
    }

    // ---- Making markers.

    private GameTutorialScreen? Overlay() => tutorialScreen.Ref();

    private static void Step(string id) => Analytics.Tracker.NewDesignEvent(StepEventPrefix + id);

    private static Pointer Arrow(GameTutorialScreen screen, Action<Pointer> place, Func<bool> done, float seconds = 0f)
    {
        var pointer = screen.MakePointer();
        Finish(pointer, place, done, seconds);
        return pointer;
    }

    private static Popup Bubble(GameTutorialScreen screen, Action<Popup> place, string wordId, Func<bool> done, float seconds = 0f)
    {
        var popup = screen.MakePopup();
        popup.SetText(Localization.Translator.GetWord(wordId));
        Finish(popup, place, done, seconds);
        return popup;
    }

    /// <summary>
    /// Places the marker first, then hands it the condition it polls each LateUpdate. Zero seconds
    /// means no timer, so the move and drink hints stay until the player acts.
    /// </summary>
    private static void Finish<T>(T marker, Action<T> place, Func<bool> done, float seconds) where T : Floater
    {
        place(marker);
        marker.SetCondition(done);
        if (seconds > 0f) marker.DestroyAfter(seconds);
    }

    /// <summary>A bottom corner of the view (0 left, 1 right) in window pixels, moved by canvas units.</summary>
    private static Vector3 Corner(float x, Vector2 offset)
    {
        // Offsets are scaled to pixels because ScreenPlacement.PlaceAt divides by the canvas scale
        // again. At width 1920 and scale 1.5, the bark offset (-282, 164) from the right corner
        // gives pixel (1497, 246).
        float k = Display.Canvas.scaleFactor;
        return new Vector3(x * Engine.Screen.width + offset.X * k, offset.Y * k, 0f);
    }
}
