using System.Numerics;

/// <summary>
/// Where an off-screen marker sits: on the rectangle at 88 % of the half width left and right of the
/// screen centre and 80 % of the half height above and below it, on the line from the centre towards
/// the target, with its arrow turned towards the target (0 degrees straight up, -90 straight right).
/// The point is found by scaling the direction to the nearer side, so a target straight above, below or
/// beside the centre never divides by zero.
/// </summary>
public static class MarkerGeometry
{
    public const float HeightShare = 0.8f;
    public const float WidthShare = 0.88f;

    /// <summary>On screen when both coordinates lie within the screen, edges included.</summary>
    public static bool IsOnScreen(Vector3 p, float width, float height) =>
        p.X >= 0f && p.X <= width && p.Y >= 0f && p.Y <= height;

    public static void Place(Vector3 target, Vector3 centre, out Vector3 position, out float arrowDegrees)
    {
        float dx = target.X - centre.X;
        float dy = target.Y - centre.Y;
        // A target on the centre itself has no direction: point up.
        if (dx == 0f && dy == 0f) dy = 1f;
        arrowDegrees = MathF.Atan2(dy, dx) * (180f / MathF.PI) - 90f;
        float halfWidth = WidthShare * centre.X;
        float halfHeight = HeightShare * centre.Y;
        float toSide = dx == 0f ? float.PositiveInfinity : halfWidth / MathF.Abs(dx);
        float toTop = dy == 0f ? float.PositiveInfinity : halfHeight / MathF.Abs(dy);
        float t = MathF.Min(toSide, toTop);
        position = new Vector3(centre.X + dx * t, centre.Y + dy * t, 0f);
    }
}
