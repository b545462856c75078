using System.Numerics;

namespace Engine;

/// <summary>
/// A window onto a larger <see cref="content"/> element that the player drags or scrolls with the wheel. The content
/// always stays clamped: it cannot be pulled past its edges, and content smaller than the view rests at its top (or
/// left) edge. With <see cref="snap"/> on, a released drag or a wheel turn glides to the nearest child of the content
/// (centred in the view as far as the clamp allows); a quick flick carries on to the child it was heading for.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    /// <summary>Canvas units moved per notch of the wheel.</summary>
    public float scrollSensitivity = 60f;
    public bool snap;
    public float snapDuration = 0.25f;
    public Ease snapEase = Ease.OutCubic;
    /// <summary>How far ahead (seconds of the release speed) a flick looks for its child.</summary>
    public float flickLookAhead = 0.2f;

    [NonSerialized] private Vector2 _velocity;

    /// <summary>Reports the normalised position after every move.</summary>
    public UIEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>Canvas units per second at which the last drag moved the content.</summary>
    public Vector2 velocity => _velocity;

    private RectTransform View => viewport != null ? viewport : (RectTransform)transform;

    /// <summary>0 at the left/bottom end of the content, 1 at the right/top end (per axis; 0 when it fits).</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            if (content == null) return Vector2.Zero;
            var v = View.canvasRect;
            var c = content.canvasRect;
            return new Vector2(Normalised(c.xMin, c.Width, v.xMin, v.Width), Normalised(c.yMin, c.Height, v.yMin, v.Height));
        }
        set
        {
            if (content == null) return;
            var v = View.canvasRect;
            var c = content.canvasRect;
            var shift = Vector2.Zero;
            if (horizontal && c.Width > v.Width) shift.X = (v.xMin - value.X * (c.Width - v.Width)) - c.xMin;
            if (vertical && c.Height > v.Height) shift.Y = (v.yMin - value.Y * (c.Height - v.Height)) - c.yMin;
            MoveBy(shift);
        }
    }

    private static float Normalised(float cMin, float cSize, float vMin, float vSize)
        => cSize <= vSize ? 0f : Mathf.Clamp01((vMin - cMin) / (cSize - vSize));

    protected internal override void OnEnable() => Clamp();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null) return;
        Tween.Kill(content);
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (content == null) return;
        var canvas = content.canvas;
        float k = canvas != null ? canvas.scaleFactor : 1f;
        var delta = eventData.delta / k;
        if (!horizontal) delta.X = 0f;
        if (!vertical) delta.Y = 0f;
        var moved = MoveBy(delta);
        float dt = Time.unscaledDeltaTime;
        if (dt > 0f) _velocity = Vector2.Lerp(_velocity, moved / dt, 0.6f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (snap) SnapToNearest(_velocity * flickLookAhead);
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null) return;
        // The wheel turned away from the player reads as up: the content moves down to show what lies above.
        var d = new Vector2(eventData.scrollDelta.X, -eventData.scrollDelta.Y);
        if (vertical && !horizontal)
        {
            if (MathF.Abs(d.X) > MathF.Abs(d.Y)) d.Y = d.X;
            d.X = 0f;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(d.Y) > MathF.Abs(d.X)) d.X = d.Y;
            d.Y = 0f;
        }
        if (snap)
        {
            Tween.Kill(content);
            SnapToNearest(d * ChildSpacing());
            return;
        }
        MoveBy(d * scrollSensitivity);
    }

    /// <summary>Glides (or jumps, with no duration) to put the content's child of that index in the middle of the view.</summary>
    public void SnapTo(int childIndex, float duration = -1f)
    {
        if (content == null || childIndex < 0 || childIndex >= content.childCount) return;
        if (content.GetChild(childIndex) is not RectTransform child) return;
        var v = View.canvasRect;
        var target = ClampShift(v.Center - child.canvasRect.Center);
        GlideBy(target, duration < 0f ? snapDuration : duration);
    }

    /// <summary>Moves the content by a canvas-space offset, clamped; returns how far it really moved.</summary>
    private Vector2 MoveBy(Vector2 canvasShift)
    {
        if (content == null) return Vector2.Zero;
        var shift = ClampShift(canvasShift);
        if (shift == Vector2.Zero) return shift;
        content.anchoredPosition += ToContentUnits(shift);
        onValueChanged.Invoke(normalizedPosition);
        return shift;
    }

    /// <summary>Puts the content back inside its limits (after its size or the view's changed).</summary>
    public void Clamp()
    {
        if (content == null) return;
        var shift = ClampShift(Vector2.Zero);
        if (shift != Vector2.Zero) content.anchoredPosition += ToContentUnits(shift);
    }

    /// <summary>The wanted shift cut so the content still covers the view (or rests at its top-left when smaller).</summary>
    private Vector2 ClampShift(Vector2 wanted)
    {
        var v = View.canvasRect;
        var c = content!.canvasRect;
        // An axis that does not scroll is left where the layout put it.
        float x = horizontal ? AxisShift(c.xMin, c.xMax, v.xMin, v.xMax, wanted.X, fromMax: false) : 0f;
        float y = vertical ? AxisShift(c.yMin, c.yMax, v.yMin, v.yMax, wanted.Y, fromMax: true) : 0f;
        return new Vector2(x, y);
    }

    private static float AxisShift(float cMin, float cMax, float vMin, float vMax, float wanted, bool fromMax)
    {
        float size = cMax - cMin, view = vMax - vMin;
        if (size <= view) return fromMax ? vMax - cMax : vMin - cMin;
        // Shifted content must keep cMin <= vMin and cMax >= vMax.
        float lowest = vMax - cMax, highest = vMin - cMin;
        return Math.Clamp(wanted, lowest, highest);
    }

    private Vector2 ToContentUnits(Vector2 canvasShift)
    {
        var parentScale = content!.parent is RectTransform p ? p.ComputeLayout().Scale : Vector2.One;
        return new Vector2(parentScale.X != 0f ? canvasShift.X / parentScale.X : 0f, parentScale.Y != 0f ? canvasShift.Y / parentScale.Y : 0f);
    }

    private float ChildSpacing()
    {
        if (content == null || content.childCount < 2) return scrollSensitivity;
        if (content.GetChild(0) is not RectTransform a || content.GetChild(1) is not RectTransform b) return scrollSensitivity;
        var d = b.canvasRect.Center - a.canvasRect.Center;
        return MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    private void SnapToNearest(Vector2 lookAhead)
    {
        if (content == null) return;
        var v = View.canvasRect;
        // The content's children as they would lie after the flick carried on.
        var aim = v.Center - ClampShift(lookAhead);
        RectTransform? best = null;
        float bestDistance = float.MaxValue;
        var children = content.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.sceneObject.activeSelf) continue;
            var d = child.canvasRect.Center - aim;
            if (!horizontal) d.X = 0f;
            if (!vertical) d.Y = 0f;
            float distance = d.LengthSquared();
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = child;
            }
        }
        if (best == null) return;
        GlideBy(ClampShift(v.Center - best.canvasRect.Center), snapDuration);
    }

    private void GlideBy(Vector2 canvasShift, float duration)
    {
        if (!horizontal) canvasShift.X = 0f;
        if (!vertical) canvasShift.Y = 0f;
        var target = content!.anchoredPosition + ToContentUnits(canvasShift);
        Tween.Kill(content);
        if (duration <= 0f)
        {
            content.anchoredPosition = target;
            onValueChanged.Invoke(normalizedPosition);
            return;
        }
        content.DOAnchorPos(target, duration).SetEase(snapEase).OnUpdate(() => onValueChanged.Invoke(normalizedPosition));
    }
}
