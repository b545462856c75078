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

    [NonSerialized] private IntEvent.EventRaisedCB? _onReset;

    protected override void OnEnable()
    {
        if (resetTreeEvent == null) resetTreeEvent = Resources.Load<IntEvent>(TerritoryAssets.ResetTreePath);
        _onReset ??= OnTreeReset;
        resetTreeEvent?.RegisterListener(_onReset);
    }

    protected override void OnDisable()
    {
        if (_onReset != null) resetTreeEvent?.UnregisterListener(_onReset);
    }

    private void OnTreeReset(int _)
    {
        var dark = overlay;
        var white = flash;
        if (dark == null || white == null) return;
        Tween.Sequence()
            .Append(dark.DOColor(Color.black.WithAlpha(OverlayAlpha), StepSeconds).OnStart(() => dark.color = Color.black.WithAlpha(0f)))
            .AppendCallback(() => white.color = Color.white.WithAlpha(FlashAlpha))
            .Append(white.DOColor(Color.white.WithAlpha(0f), StepSeconds))
            .Append(dark.DOColor(Color.black.WithAlpha(0f), StepSeconds));
    }
}
