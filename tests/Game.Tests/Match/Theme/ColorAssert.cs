using Engine;

namespace Game.Tests.Match.Theme;

/// <summary>Colours after a tween agree to within a rounding step.</summary>
internal static class ColorAssert
{
    public static void Near(Color expected, Color actual)
        => Assert.True(Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");

    /// <summary>The colours' difference summed over red, green and blue.</summary>
    public static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
