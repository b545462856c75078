using System.Globalization;
using System.Numerics;
using Engine;
using Screen.Utility;

namespace Screen.EndGameRank.Elements;

/// <summary>The "+N" that flies from a held tree into its owner's row.</summary>
public class PointBit : Showable
{
    public const float GrowSeconds = 0.3f;
    public const float PauseSeconds = 0.1f;
    public const float FlySeconds = 0.5f;

    public Text? label;

    public RectTransform RectTransform => (RectTransform)transform;

    public void Init(int points, Color color)
    {
        if (label == null) return;
        label.text = string.Format(CultureInfo.InvariantCulture, "+{0}", points);
        label.color = color;
    }

    /// <summary>Pops up where it is, then dives into the target; the callback runs as it lands.</summary>
    public void Animate(Vector2 target, Action? callback)
    {
        transform.localScale = Vector3.Zero;
        Tween.Sequence()
            .Append(transform.DOScale(1f, GrowSeconds).SetEase(Ease.OutBack))
            .AppendInterval(PauseSeconds)
            .Append(RectTransform.DOAnchorPos(target, FlySeconds, snapping: true).SetEase(Ease.InBack))
            .AppendCallback(() => callback?.Invoke())
            .SetTarget(transform)
            .SetLink(sceneObject);
    }
}
