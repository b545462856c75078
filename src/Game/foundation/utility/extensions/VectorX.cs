using System.Numerics;

/// <summary>Vector helpers for the flat arena (y up, the ground is x and z).</summary>
public static class VectorX
{
    /// <summary>The vector with each given component replaced.</summary>
    public static Vector3 Where(this Vector3 v, float? x = null, float? y = null, float? z = null)
        => new(x ?? v.X, y ?? v.Y, z ?? v.Z);

    public static Vector2 Where(this Vector2 v, float? x = null, float? y = null)
        => new(x ?? v.X, y ?? v.Y);

    /// <summary>The ground-plane part (x, z).</summary>
    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    /// <summary>A ground-plane vector back in 3-D: (x, 0, y).</summary>
    public static Vector3 XZ(this Vector2 v) => new(v.X, 0f, v.Y);

    public static Vector3 FlatY(this Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>A quarter turn anticlockwise.</summary>
    public static Vector2 Left(this Vector2 v) => new(-v.Y, v.X);

    /// <summary>A quarter turn clockwise.</summary>
    public static Vector2 Right(this Vector2 v) => new(v.Y, -v.X);
}
