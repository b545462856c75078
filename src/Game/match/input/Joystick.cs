using System.Numerics;
using Engine;

/// <summary>
/// An on-screen stick: the handle follows the pointer inside the background's radius, and
/// <see cref="Direction"/> is the handle's offset as a fraction of that radius (length at most 1, zero
/// inside the dead zone and when released). Positions are window pixels, as the pointer reports them.
/// </summary>
public class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? background;
    public RectTransform? handle;
    /// <summary>How far the handle travels, as a fraction of the background's half width.</summary>
    public float handleRange = 1f;
    public float deadZone = 0.1f;

    private Vector2 _input;

    public Vector2 Direction => _input;

    public virtual void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        if (background == null) return;
        var r = background.screenRect;
        float radius = r.Width * 0.5f * handleRange;
        if (radius <= 0f) return;
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var offset = (eventData.position - centre) / radius;
        float length = offset.Length();
        if (length > 1f) offset /= length;
        _input = length < deadZone ? Vector2.Zero : offset;
        if (handle != null) handle.anchoredPosition = offset * (background.rect.Width * 0.5f * handleRange);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _input = Vector2.Zero;
        if (handle != null) handle.anchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// A window point as an anchored position of <paramref name="rt"/> in its parent, for an element
    /// anchored at its parent's bottom left corner.
    /// </summary>
    public static Vector2 ScreenPointToAnchoredPosition(RectTransform rt, Vector2 screenPoint)
    {
        if (rt.parent is not RectTransform parent) return screenPoint;
        var p = parent.screenRect;
        float k = rt.canvas?.scaleFactor ?? 1f;
        if (k <= 0f) k = 1f;
        var local = new Vector2((screenPoint.X - p.X) / k, (screenPoint.Y - p.Y) / k);
        var size = parent.rect;
        return local - new Vector2(size.Width * rt.anchorMin.X, size.Height * rt.anchorMin.Y);
    }
}
