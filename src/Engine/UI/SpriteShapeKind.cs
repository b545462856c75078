namespace Engine;

/// <summary>The pieces a procedural sprite is drawn from.</summary>
public enum SpriteShapeKind
{
    /// <summary>A convex polygon, its points in order round the outline.</summary>
    Polygon,
    /// <summary>A disc: centre and radius.</summary>
    Circle,
    /// <summary>A ring: centre, outer radius and thickness.</summary>
    Ring,
    /// <summary>A rectangle with rounded corners: its box and corner radius.</summary>
    RoundedBox,
}
