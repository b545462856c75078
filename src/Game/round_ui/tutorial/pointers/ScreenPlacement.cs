using System.Numerics;
using Engine;

namespace Screen.GameTutorial;

/// <summary>
/// Window pixels (origin bottom left, as the mouse gives them) for UI elements: where an element's pivot is, and how to
/// put an element's pivot on a pixel whatever its parent. Tutorial markers follow buttons and points this way.
/// </summary>
public static class ScreenPlacement
{
    /// <summary>A UI element's pivot in window pixels; anything else is taken as a point already on the screen.</summary>
    public static Vector3 PositionOf(Transform target)
    {
        if (target is not RectTransform rt) return target.position;
        var r = rt.screenRect;
        return new Vector3(r.X + r.Width * rt.pivot.X, r.Y + r.Height * rt.pivot.Y, 0f);
    }

    /// <summary>Puts the element's pivot on the pixel, anchored to its parent's bottom-left corner.</summary>
    public static void PlaceAt(RectTransform rt, Vector3 pixels)
    {
        float k = rt.canvas.Ref()?.scaleFactor ?? 1f;
        var origin = rt.parent is RectTransform parent ? parent.canvasRect : new Rect(0f, 0f, 0f, 0f);
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = new Vector2(pixels.X / k - origin.X, pixels.Y / k - origin.Y);
    }
}
