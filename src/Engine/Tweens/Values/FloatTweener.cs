/*
 * Float arithmetic through which the base tweener turns progress into a value.
 */
namespace Engine;

internal sealed class FloatTweener(Func<float> getter, Action<float> setter, float end, float duration)
    : Tweener<float>(getter, setter, end, duration)
{
    private protected override float Add(float a, float b) => a + b;
    private protected override float Subtract(float a, float b) => a - b;
    private protected override float Evaluate(float start, float change, float t) => start + change * t;
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4.
    /// </summary>
    private protected override float Snap(float v) => MathF.Round(v);
}
