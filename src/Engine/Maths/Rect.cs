/*
 * Keeps only a minimum corner and a size and computes the other edges, corners and centre from
 * them on each read.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle: X, Y of its minimum corner, and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float xMin => X;
    public float yMin => Y;
    public float xMax => X + Width;
    public float yMax => Y + Height;
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    /// <summary>
    /// Minimum edges count as inside and maximum edges as outside, so a zero or negative size
    /// contains no point.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);
}
