/*
 * Each method wraps one layout property in a getter and setter for Tween.To, which starts playing
 * at once. The start value is read only when any delay is over, and the target set here lets
 * DOKill find the tween.
 */
using System.Numerics;

namespace Engine;

/// <summary>Tweens of a UI element's layout: anchored position, pivot and anchors. Each targets the rect transform.</summary>
public static class RectTransformTweens
{
    /// <summary>
    /// Writes both axes on each update, so a single-axis tween running alongside competes with it
    /// and the last write wins.
    /// </summary>
    public static Tweener<Vector2> DOAnchorPos(this RectTransform t, Vector2 end, float duration, bool snapping = false)
        => Tween.To(() => t.anchoredPosition, v => t.anchoredPosition = v, end, duration).SetTarget(t).SetSnapping(snapping);

    /// <summary>
    /// The setter rereads the position and replaces X alone, so DOAnchorPosY can run together with
    /// it: from (10, 5) to 50 ends at (50, 5).
    /// </summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform t, float end, float duration, bool snapping = false)
        => Tween.To(() => t.anchoredPosition.X, x => t.anchoredPosition = t.anchoredPosition with { X = x }, end, duration)
            .SetTarget(t).SetSnapping(snapping);

    public static Tweener<float> DOAnchorPosY(this RectTransform t, float end, float duration, bool snapping = false)
        => Tween.To(() => t.anchoredPosition.Y, y => t.anchoredPosition = t.anchoredPosition with { Y = y }, end, duration)
            .SetTarget(t).SetSnapping(snapping);

    public static Tweener<Vector2> DOPivot(this RectTransform t, Vector2 end, float duration)
        => Tween.To(() => t.pivot, v => t.pivot = v, end, duration).SetTarget(t);

    /// <summary>
    /// Keeps whatever pivot X is current at each write.
    /// </summary>
    public static Tweener<float> DOPivotY(this RectTransform t, float end, float duration)
        => Tween.To(() => t.pivot.Y, y => t.pivot = t.pivot with { Y = y }, end, duration).SetTarget(t);

    public static Tweener<Vector2> DOAnchorMin(this RectTransform t, Vector2 end, float duration)
        => Tween.To(() => t.anchorMin, v => t.anchorMin = v, end, duration).SetTarget(t);

    /// <summary>
    /// Independent of DOAnchorMin, though DOKill on the element stops both.
    /// </summary>
    public static Tweener<Vector2> DOAnchorMax(this RectTransform t, Vector2 end, float duration)
        => Tween.To(() => t.anchorMax, v => t.anchorMax = v, end, duration).SetTarget(t);
}
