using System.Numerics;
using Engine;

namespace Screen.GameTutorial;

/// <summary>A tutorial arrow whose art can be slid off the point it follows (so it does not cover a button's words).</summary>
public class OffsetablePointer : Pointer
{
    public RectTransform? origin;

    public void SetOffset(Vector2 offset, float time)
    {
        if (origin == null) return;
        Tween.Kill(origin);
        var o = origin;
        Tween.To(() => o.anchoredPosition, v => o.anchoredPosition = v, offset, time).SetEase(Ease.InSine).SetTarget(o);
    }
}
