using System.Numerics;

namespace Engine;

/// <summary>
/// One piece of a <see cref="Sprite"/>, in the sprite's unit square: (0, 0) bottom left, (1, 1) top right. Its colour
/// is multiplied by the image's colour, so a white piece takes the image's colour and a tinted one keeps its shade.
/// </summary>
public sealed class SpriteShape
{
    private SpriteShape(SpriteShapeKind kind, Vector2[] points, Vector2 center, float radius, float thickness, Color color)
    {
        Kind = kind;
        Points = points;
        Center = center;
        Radius = radius;
        Thickness = thickness;
        Color = color;
    }

    public SpriteShapeKind Kind { get; }
    /// <summary>Outline of a polygon; for a rounded box, its minimum and maximum corners.</summary>
    public Vector2[] Points { get; }
    public Vector2 Center { get; }
    /// <summary>Disc or ring radius, or the corner radius of a rounded box (units of the square).</summary>
    public float Radius { get; }
    public float Thickness { get; }
    public Color Color { get; }

    public static SpriteShape Polygon(Color color, params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs three points or more.", nameof(points));
        return new SpriteShape(SpriteShapeKind.Polygon, points, default, 0f, 0f, color);
    }

    public static SpriteShape Circle(Vector2 center, float radius, Color color)
        => new(SpriteShapeKind.Circle, [], center, radius, 0f, color);

    public static SpriteShape Ring(Vector2 center, float radius, float thickness, Color color)
        => new(SpriteShapeKind.Ring, [], center, radius, thickness, color);

    public static SpriteShape RoundedBox(Vector2 min, Vector2 max, float cornerRadius, Color color)
        => new(SpriteShapeKind.RoundedBox, [min, max], default, cornerRadius, 0f, color);

    /// <summary>A straight stroke from one point to another, as a four-sided polygon.</summary>
    public static SpriteShape Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= 0f) throw new ArgumentException("A line needs two different points.", nameof(to));
        var n = new Vector2(-d.Y, d.X) / len * (thickness / 2f);
        return Polygon(color, from + n, from - n, to - n, to + n);
    }
}
