using System.Numerics;
using Engine;

namespace Screen.Utility;

/// <summary>
/// Places on the screen canvas, in canvas units with the origin at its bottom left: where an element sits, where a
/// point of the arena shows, and the window pixels the interface effects are placed by. The end-of-round screens fly
/// labels and rewards between such places, each flyer anchored at the bottom left of a screen that covers the canvas.
/// </summary>
public static class CanvasPoints
{
    /// <summary>The middle of an element.</summary>
    public static Vector2 Of(RectTransform rt) => rt.canvasRect.Center;

    /// <summary>A point of the arena as the camera shows it.</summary>
    public static Vector2 FromWorld(Camera cam, Vector3 world)
    {
        var pixels = cam.WorldToScreenPoint(world);
        return new Vector2(pixels.X, pixels.Y) / Scale;
    }

    /// <summary>The window pixels of a canvas point, as <see cref="Effects.Factory"/> places its interface effects.</summary>
    public static Vector3 ToPixels(Vector2 point) => new(point * Scale, 0f);

    /// <summary>Anchors a flyer at the bottom left of its full-canvas parent and puts its middle on the point.</summary>
    public static void Place(RectTransform flyer, Vector2 point)
    {
        flyer.anchorMin = flyer.anchorMax = Vector2.Zero;
        flyer.pivot = new Vector2(0.5f, 0.5f);
        flyer.anchoredPosition = point;
    }

    /// <summary>Moves an element under a full-canvas parent without letting it jump on the screen.</summary>
    public static void Reparent(RectTransform element, RectTransform parent)
    {
        var at = Of(element);
        var size = element.rect.Size;
        element.SetParent(parent, false);
        element.sizeDelta = size;
        Place(element, at);
    }

    private static float Scale
    {
        get
        {
            float k = Display.Canvas.scaleFactor;
            return k > 0f ? k : 1f;
        }
    }
}
