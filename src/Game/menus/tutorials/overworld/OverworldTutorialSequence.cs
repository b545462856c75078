using System.Collections;
using Engine;
using Screen;

namespace Tutorial.Game;

/// <summary>
/// One overworld walkthrough: it holds the map's controls lock from its first step to its last and ends by running its
/// completion callbacks. No step may trap the player: every wait gives up after <see cref="stepTimeout"/> seconds, and
/// Escape leaves at once. Leaving that way gives the lock back, takes the overlay down and sets no completion flag, so
/// the walkthrough starts again from its first step on a later visit.
/// </summary>
public abstract class OverworldTutorialSequence : Component
{
    /// <summary>Seconds a step waits for a screen or a state before the walkthrough gives up for this visit.</summary>
    public const float DefaultStepTimeout = 45f;

    public float stepTimeout = DefaultStepTimeout;
    [NonSerialized] public List<Action> onComplete = new();
    [NonSerialized] public GenericTutorialScreen? tutorialScreen;

    [NonSerialized] private bool _holdsLock;
    [NonSerialized] private float _deadline = float.MaxValue;

    /// <summary>True while the walkthrough runs (from <see cref="Init"/> until it completes or is left).</summary>
    [NonSerialized] public bool running;

    /// <summary>The walkthrough ended without being finished (Escape, a step that waited too long, a state it cannot finish).</summary>
    [NonSerialized] public bool left;

    public void AddCompleteAction(Action callback) => onComplete.Add(callback);

    /// <summary>Starts the walkthrough's routine and hands it back.</summary>
    public OverworldTutorialSequence Init()
    {
        running = true;
        left = false;
        StartCoroutine(Routine());
        return this;
    }

    protected abstract IEnumerator Routine();

    /// <summary>The save key that marks this walkthrough done.</summary>
    protected abstract string DoneKey { get; }

    protected static World.Overworld? Map => World.Overworld.Instance.Ref();

    protected void PushLock()
    {
        var map = Map;
        if (map == null || _holdsLock) return;
        map.controlsLock.Push();
        _holdsLock = true;
    }

    private void PopLock()
    {
        if (!_holdsLock) return;
        _holdsLock = false;
        Map?.controlsLock.Pop();
    }

    /// <summary>Waits until the condition holds; the step's clock starts now.</summary>
    protected WaitUntil Await(Func<bool> condition)
    {
        _deadline = Time.time + stepTimeout;
        return new WaitUntil(() =>
        {
            if (!condition()) return false;
            _deadline = float.MaxValue;
            return true;
        });
    }

    /// <summary>A timed pause of the walkthrough (a text to read); it never runs out.</summary>
    protected WaitForSeconds Pause(float seconds)
    {
        _deadline = float.MaxValue;
        return new WaitForSeconds(seconds);
    }

    protected GenericTutorialScreen NewOverlay()
    {
        tutorialScreen = Display.Add<GenericTutorialScreen>(-1);
        return tutorialScreen;
    }

    protected bool OverlayAlive => tutorialScreen != null && !tutorialScreen.removed;

    protected override void Update()
    {
        if (!running) return;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Leave("escape");
            return;
        }
        if (Time.time > _deadline) Leave("a step waited too long");
    }

    /// <summary>The walkthrough is done: its flag is set, the lock given back, the callbacks run.</summary>
    protected void Complete(bool withOverlay)
    {
        if (OverlayAlive) tutorialScreen!.Destroy(withOverlay);
        Saver.Instance.SetBool(DoneKey, true);
        End();
    }

    /// <summary>Stops where it stands without marking anything done, so a later visit runs it again.</summary>
    public void Leave(string why)
    {
        if (!running) return;
        Log.Out($"Walkthrough {GetType().Name} left: {why}");
        StopAllCoroutines();
        left = true;
        if (OverlayAlive) tutorialScreen!.Destroy(true);
        OnLeave();
        End();
    }

    /// <summary>Puts back what the walkthrough changed for show (a bare park, a dimmed widget).</summary>
    protected virtual void OnLeave()
    {
    }

    private void End()
    {
        running = false;
        _deadline = float.MaxValue;
        PopLock();
        foreach (var callback in onComplete.ToArray()) callback();
    }

    protected override void OnDestroy()
    {
        // Leaving the scene mid-walkthrough: the lock belongs to the map, which must not stay locked if it lives on.
        PopLock();
        base.OnDestroy();
    }
}
