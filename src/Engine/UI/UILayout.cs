using System.Numerics;

namespace Engine;

/// <summary>
/// Where a UI element ended up: its pivot in canvas space (units of the canvas, origin at the bottom left, Y up),
/// the scale its ancestors and itself apply, and its own rectangle in its local space (pivot at the origin).
/// </summary>
public readonly record struct UILayout(Vector2 Origin, Vector2 Scale, Rect LocalRect)
{
    /// <summary>The element's rectangle in canvas space.</summary>
    public Rect CanvasRect
    {
        get
        {
            var a = Origin + Scale * LocalRect.Min;
            var b = Origin + Scale * LocalRect.Max;
            return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
    }

    public Vector2 LocalToCanvas(Vector2 local) => Origin + Scale * local;
}
