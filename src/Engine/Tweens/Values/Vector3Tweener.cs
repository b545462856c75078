/*
 * Moves X, Y and Z by one shared progress, through component-wise arithmetic for the base tweener.
 */
using System.Numerics;

namespace Engine;

internal sealed class Vector3Tweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : Tweener<Vector3>(getter, setter, end, duration)
{
    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    private protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    private protected override Vector3 Evaluate(Vector3 start, Vector3 change, float t) => start + change * t;
    /// <summary>
    /// Rounds only what the setter receives; start and change keep their fractions.
    /// </summary>
    private protected override Vector3 Snap(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
