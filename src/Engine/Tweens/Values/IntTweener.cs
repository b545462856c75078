/*
 * Integer arithmetic for the base tweener, with fractions rounded away on every evaluation.
 */
namespace Engine;

internal sealed class IntTweener(Func<int> getter, Action<int> setter, int end, float duration)
    : Tweener<int>(getter, setter, end, duration)
{
    private protected override int Add(int a, int b) => a + b;
    private protected override int Subtract(int a, int b) => a - b;
    /// <summary>
    /// A bare cast would truncate: 0 + 5 × 0.5 gives 3, not 2.
    /// </summary>
    private protected override int Evaluate(int start, int change, float t)
        => (int)Math.Round(start + (double)change * t, MidpointRounding.AwayFromZero);
    private protected override int Snap(int v) => v;
}
