using System.Numerics;

namespace Engine;

/// <summary>
/// The zig-zag offsets of punches and shakes: a list of points from zero back to zero, visited at an even
/// pace. There are vibrato × duration legs (at least two, so even vibrato 0 goes out and back once).
/// </summary>
internal static class VibrationPath
{
    /// <summary>Out along the punch, back past the start by the elasticity, and so on with fading strength.</summary>
    public static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        int legs = Legs(duration, vibrato);
        var points = new Vector3[legs + 1];
        for (int i = 1; i < legs; i++)
        {
            float strength = (legs - i + 1) / (float)legs;
            points[i] = (i & 1) == 1 ? punch * strength : -punch * (strength * elasticity);
        }
        return points;
    }

    /// <summary>
    /// Back and forth within the strength box; each leg turns from the reverse of the one before by up to
    /// <paramref name="randomness"/> degrees. Directions come from the shared random source.
    /// </summary>
    public static Vector3[] Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        int legs = Legs(duration, vibrato);
        var points = new Vector3[legs + 1];
        var dir = RandomSource.onUnitSphere;
        for (int i = 1; i < legs; i++)
        {
            if (i > 1)
            {
                dir = -dir;
                if (randomness > 0f)
                {
                    var turn = QuaternionX.AngleAxis(RandomSource.Range(-randomness, randomness), RandomSource.onUnitSphere);
                    dir = Vector3.Transform(dir, turn);
                }
            }
            float fade = fadeOut ? (legs - i + 1) / (float)legs : 1f;
            points[i] = InBox(dir, strength) * fade;
        }
        return points;
    }

    public static Vector3 Sample(Vector3[] points, float p)
    {
        int legs = points.Length - 1;
        float f = Math.Clamp(p, 0f, 1f) * legs;
        int i = Math.Min((int)f, legs - 1);
        return Vector3.Lerp(points[i], points[i + 1], f - i);
    }

    private static int Legs(float duration, int vibrato) => Math.Max(2, (int)(Math.Max(0, vibrato) * duration));

    /// <summary>Scales a direction to the edge of the strength box, so a flat strength still shakes fully.</summary>
    private static Vector3 InBox(Vector3 dir, Vector3 strength)
    {
        float reach = 0f;
        if (strength.X != 0f) reach = MathF.Max(reach, MathF.Abs(dir.X));
        if (strength.Y != 0f) reach = MathF.Max(reach, MathF.Abs(dir.Y));
        if (strength.Z != 0f) reach = MathF.Max(reach, MathF.Abs(dir.Z));
        return reach < 1e-6f ? strength : dir * strength / reach;
    }
}
