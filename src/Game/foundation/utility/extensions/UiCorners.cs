using System.Numerics;
using Engine;

/// <summary>
/// The four corners of a UI rectangle in screen pixels (bottom-left, top-left, top-right, bottom-right),
/// as the overlay canvas places them: each element's rectangle is carried up through its parents'
/// layout (pivot position, rotation and scale) to the canvas, which spans the reference size and is
/// stretched over the window.
/// </summary>
internal static class UiCorners
{
    public static void GetWorldCorners(RectTransform rt, Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = rt.rect;
        Span<Vector2> points = [new(r.xMin, r.yMin), new(r.xMin, r.yMax), new(r.xMax, r.yMax), new(r.xMax, r.yMin)];
        for (int i = 0; i < 4; i++)
        {
            var canvas = ToCanvas(rt, points[i]);
            corners[i] = new Vector3(CanvasToScreen(canvas), 0f);
        }
    }

    private static Vector2 ToCanvas(RectTransform rt, Vector2 p)
    {
        for (RectTransform? t = rt; t != null; t = t.parent as RectTransform)
        {
            var scaled = new Vector3(p.X * t.localScale.X, p.Y * t.localScale.Y, 0f);
            var turned = Vector3.Transform(scaled, t.localRotation);
            p = t.PivotInParent + new Vector2(turned.X, turned.Y);
        }
        return p;
    }

    private static Vector2 CanvasToScreen(Vector2 canvas)
    {
        var reference = Engine.Screen.ReferenceSize;
        // The canvas is centred on its origin; screen pixels start at the bottom left.
        return new Vector2(
            (canvas.X + reference.X / 2f) * Engine.Screen.width / reference.X,
            (canvas.Y + reference.Y / 2f) * Engine.Screen.height / reference.Y);
    }
}
