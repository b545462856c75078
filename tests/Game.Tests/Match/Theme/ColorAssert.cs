using Engine;

namespace Game.Tests.Match.Theme;

/// <summary>Colours after a tween agree to within a rounding step.</summary>
internal static class ColorAssert
{
    public static void Near(Color expected, Color actual)
    {
        float off = MathF.Abs(expected.r - actual.r) + MathF.Abs(expected.g - actual.g) + MathF.Abs(expected.b - actual.b);
        Assert.True(off < 0.01f, $"expected {expected}, was {actual}");
    }
}
