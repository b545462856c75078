using System.Numerics;
using Engine;

namespace Screen.Utility;

/// <summary>Breathes its element's scale between <see cref="from"/> and <see cref="to"/> for as long as it lives (one way takes <see cref="duration"/>).</summary>
public class PulsateElement : Component
{
    public float duration = 1f;
    public float from = 1f;
    public float to = 1.1f;

    public PulsateElement SetDuration(float seconds)
    {
        duration = seconds;
        return this;
    }

    public PulsateElement SetFrom(float scale)
    {
        from = scale;
        return this;
    }

    public PulsateElement SetTo(float scale)
    {
        to = scale;
        return this;
    }

    protected override void Start()
    {
        transform.localScale = new Vector3(from);
        transform.DOScale(to, duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy() => Tween.Kill(transform);
}
