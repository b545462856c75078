/*
 * Moves X and Y by one shared progress, through component-wise arithmetic for the base tweener.
 */
using System.Numerics;

namespace Engine;

internal sealed class Vector2Tweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : Tweener<Vector2>(getter, setter, end, duration)
{
    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    private protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    private protected override Vector2 Evaluate(Vector2 start, Vector2 change, float t) => start + change * t;
    /// <summary>
    /// Axes round separately, halves to even: (2.5, 3.5) gives (2, 4).
    /// </summary>
    private protected override Vector2 Snap(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
