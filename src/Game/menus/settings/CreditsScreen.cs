using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// The credits: the block of names rolls up the screen for as long as it is open, starting again from the bottom after
/// each pass; the back button (or Escape) fades it away.
/// </summary>
public class CreditsScreen : FadeableScreen
{
    /// <summary>Where the block's top stands when a pass ends: past the top of the screen with its last line.</summary>
    public const float EndY = 1900f;
    /// <summary>The length of one pass when the sheet lacks its variable: slow enough to read every line.</summary>
    public const float DefaultLoopSeconds = 40f;

    public RectTransform? content;
    [NonSerialized] public Action? onClose;
    [NonSerialized] private Tween? _scroll;

    public static float LoopSeconds
    {
        get
        {
            float seconds = DataLibrary.GetVariableFloat(VariableKeys.CreditsScrollSpeedLoopSeconds, 0, DefaultLoopSeconds);
            return seconds > 0f ? seconds : DefaultLoopSeconds;
        }
    }

    public void Init(Action? onClose)
    {
        this.onClose = onClose;
        FadeIn(() => BackButton.Add(this, OnClose));
        if (content == null) return;
        _scroll = content.DOAnchorPosY(EndY, LoopSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetLink(sceneObject);
    }

    public void OnClose() => FadeOut(() => onClose?.Invoke());

    protected override void OnDestroy()
    {
        _scroll?.Kill();
        base.OnDestroy();
    }
}
