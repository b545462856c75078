using Engine;

namespace Screen.Elements;

/// <summary>
/// The flash of a tree being reset, wherever it stands: the screen darkens, a white flash fades, then the dark lifts
/// (1.5 s). A second reset during a flash runs a second flash beside it.
/// </summary>
public class Flash : Component
{
    public const float OverlayAlpha = 0.33f;
    public const float FlashAlpha = 0.77f;
    public const float StepSeconds = 0.5f;

    public Image? overlay;
    public Image? flash;
    public IntEvent? resetTreeEvent;

    /// <summary>Frame times summed from floats land a hair short of a step's end; a step must not slip a frame for it.</summary>
    private const float Tolerance = 1e-5f;

    [NonSerialized] private IntEvent.EventRaisedCB? _onReset;
    [NonSerialized] private readonly List<Run> _runs = new(4);

    /// <summary>One flash under way: how far it is, the step it is in, and the values its fading steps started from.</summary>
    private struct Run
    {
        public float Elapsed;
        public int Frame;
        public int Step;
        public float WhiteFrom;
        public float DarkFrom;
    }

    /// <summary>Flashes still under way.</summary>
    public int Running => _runs.Count;

    protected override void OnEnable()
    {
        if (resetTreeEvent == null) resetTreeEvent = Resources.Load<IntEvent>(TerritoryAssets.ResetTreePath);
        _onReset ??= OnTreeReset;
        resetTreeEvent?.RegisterListener(_onReset);
    }

    protected override void OnDisable()
    {
        if (_onReset != null) resetTreeEvent?.UnregisterListener(_onReset);
        if (_runs.Count == 0) return;
        // Put away mid-flash, it ends as a flash ends: clear.
        _runs.Clear();
        if (overlay != null) overlay.color = Color.black.WithAlpha(0f);
        if (flash != null) flash.color = Color.white.WithAlpha(0f);
    }

    // Trees are reset many times a round: a flash is a slot in a kept list, played in this update, where a
    // sequence of three tweens and their closures was made for every one.
    private void OnTreeReset(int _)
    {
        if (overlay == null || flash == null) return;
        _runs.Add(new Run { Frame = Time.frameCount });
    }

    /// <summary>
    /// Each flash in the order they came, as its sequence played: darken from clear, the white at once, the white
    /// fades from where it stands, then the dark lifts from where it stands; each step eased as a tween is by default.
    /// </summary>
    protected override void LateUpdate()
    {
        var dark = overlay;
        var white = flash;
        if (_runs.Count == 0 || dark == null || white == null) return;
        int i = 0;
        while (i < _runs.Count)
        {
            var run = _runs[i];
            if (run.Frame != Time.frameCount) run.Elapsed += Time.deltaTime;
            float e = run.Elapsed;
            if (run.Step == 0)
            {
                dark.color = Color.black.WithAlpha(0f);
                run.Step = 1;
            }
            if (run.Step == 1)
            {
                dark.color = Color.black.WithAlpha(OverlayAlpha * Eased(e));
                if (e >= StepSeconds - Tolerance)
                {
                    white.color = Color.white.WithAlpha(FlashAlpha);
                    run.WhiteFrom = white.color.a;
                    run.Step = 2;
                }
            }
            if (run.Step == 2)
            {
                white.color = Color.white.WithAlpha(run.WhiteFrom * (1f - Eased(e - StepSeconds)));
                if (e >= 2f * StepSeconds - Tolerance)
                {
                    run.DarkFrom = dark.color.a;
                    run.Step = 3;
                }
            }
            if (run.Step == 3)
            {
                dark.color = Color.black.WithAlpha(run.DarkFrom * (1f - Eased(e - 2f * StepSeconds)));
                if (e >= 3f * StepSeconds - Tolerance)
                {
                    _runs.RemoveAt(i);
                    continue;
                }
            }
            _runs[i] = run;
            i++;
        }
    }

    /// <summary>The eased progress of a step <paramref name="seconds"/> in.</summary>
    private static float Eased(float seconds)
    {
        float t = seconds >= StepSeconds - Tolerance ? 1f : Math.Max(0f, seconds) / StepSeconds;
        return Easing.Evaluate(Tween.DefaultEase, t);
    }
}
