using System.Numerics;
using Engine;

namespace Gameplay;

/// <summary>The hazards' random draws, on the engine's seeded source.</summary>
public static class HazardRandom
{
    /// <summary>
    /// Uniform between the two ends of an interval written as (minimum, maximum). A designer who gives the
    /// larger number first (a new spawner's (1, 0)) still gets a draw inside the interval.
    /// </summary>
    public static float Between(Vector2 interval) => Between(interval.X, interval.Y);

    public static float Between(float a, float b) => RandomSource.Range(MathF.Min(a, b), MathF.Max(a, b));

    /// <summary>A random horizontal unit direction (a random point of the unit disc, normalised).</summary>
    public static Vector3 FlatDirection()
    {
        for (int i = 0; i < 8; i++)
        {
            var p = RandomSource.insideUnitCircle;
            if (p.LengthSquared() > 1e-6f) return Vector3.Normalize(new Vector3(p.X, 0f, p.Y));
        }
        return Vector3.UnitX;
    }

    /// <summary>A uniform point of the box.</summary>
    public static Vector3 InBounds(Bounds bounds) => new(
        RandomSource.Range(bounds.min.X, bounds.max.X),
        RandomSource.Range(bounds.min.Y, bounds.max.Y),
        RandomSource.Range(bounds.min.Z, bounds.max.Z));
}
