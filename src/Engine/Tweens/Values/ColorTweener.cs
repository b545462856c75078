/*
 * Colour arithmetic through which the base tweener gets its change and frame values.
 */
namespace Engine;

internal sealed class ColorTweener(Func<Color> getter, Action<Color> setter, Color end, float duration)
    : Tweener<Color>(getter, setter, end, duration)
{
    private protected override Color Add(Color a, Color b) => a + b;
    /// <summary>
    /// Alpha is subtracted too: fading 1 to 0.25 gives -0.75.
    /// </summary>
    private protected override Color Subtract(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    private protected override Color Evaluate(Color start, Color change, float t) => start + change * t;
    private protected override Color Snap(Color v) => v;
}
