using System.Numerics;
using Engine;

namespace Screen.Utility;

/// <summary>Spins its element a full turn about the screen's axis every <see cref="duration"/> seconds, for as long as it lives.</summary>
public class RotateElement : Component
{
    public float duration = 1f;

    protected override void Awake()
        => transform.DORotate(new Vector3(0f, 0f, 360f), duration, RotateMode.WorldAxisAdd)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
}
