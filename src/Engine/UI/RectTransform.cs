using System.Numerics;

namespace Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors (fractions of the parent's rectangle),
/// a pivot, an anchored position and a size delta, in canvas units of the reference resolution.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; MarkDirty(); } }
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; MarkDirty(); } }
    public Vector2 pivot { get => _pivot; set { _pivot = value; MarkDirty(); } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; MarkDirty(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkDirty(); } }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        MarkDirty();
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect.Size;
        var s = _sizeDelta;
        if (axis == Axis.Horizontal) s.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else s.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        sizeDelta = s;
    }

    public enum Axis { Horizontal, Vertical }

    /// <summary>The parent's rectangle in its own local space (the canvas size for a root element).</summary>
    public Rect ParentRect => parent is RectTransform pr ? pr.rect : new Rect(-Screen.ReferenceSize.X / 2, -Screen.ReferenceSize.Y / 2, Screen.ReferenceSize.X, Screen.ReferenceSize.Y);

    /// <summary>This element's rectangle in its own local space (pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            var p = ParentRect;
            float w = p.Width * (_anchorMax.X - _anchorMin.X) + _sizeDelta.X;
            float h = p.Height * (_anchorMax.Y - _anchorMin.Y) + _sizeDelta.Y;
            return new Rect(-_pivot.X * w, -_pivot.Y * h, w, h);
        }
    }

    /// <summary>Where the pivot sits in the parent's local space: the layout result the renderer uses.</summary>
    public Vector2 PivotInParent
    {
        get
        {
            var p = ParentRect;
            var r = rect;
            // The anchor box's reference point, then the anchored offset from it.
            float ax = p.X + p.Width * (_anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X);
            float ay = p.Y + p.Height * (_anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y);
            _ = r;
            return new Vector2(ax + _anchoredPosition.X, ay + _anchoredPosition.Y);
        }
    }

    protected override void CopyExtraFrom(Transform src)
    {
        if (src is not RectTransform r) return;
        _anchorMin = r._anchorMin;
        _anchorMax = r._anchorMax;
        _pivot = r._pivot;
        _anchoredPosition = r._anchoredPosition;
        _sizeDelta = r._sizeDelta;
    }
}
