using System.Numerics;

namespace Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors (fractions of the parent's rectangle),
/// a pivot, an anchored position and a size delta, in canvas units of the reference resolution.
///
/// Layout: the anchors pick a box inside the parent's rectangle; the size is that box's size plus the size
/// delta; the pivot sits at the box's point under the pivot, moved by the anchored position; the local scale
/// (X, Y) then scales the element and its children about the pivot. Rotation does not take part in UI layout.
/// A root canvas' rectangle is the whole canvas; an element outside any canvas lays out against the reference size.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    internal Canvas? _canvas;
    /// <summary>The last hit-test walk that found a raycast target here or below (see <see cref="UIRaycaster"/>).</summary>
    internal int _raycastWalk;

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

    /// <summary>Sets anchors, pivot, position and size in one go (the usual way a screen builder places an element).</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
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

    /// <summary>The root canvas on this element, if it is one (its rectangle is then the whole canvas).</summary>
    private Canvas? OwnRootCanvas => _canvas != null && _canvas.isRootCanvas ? _canvas : null;

    /// <summary>The parent's rectangle in its own local space (the reference size for an element outside any canvas).</summary>
    public Rect ParentRect => parent is RectTransform pr ? pr.rect : ReferenceRect;

    private static Rect ReferenceRect => new(-Screen.ReferenceSize.X / 2, -Screen.ReferenceSize.Y / 2, Screen.ReferenceSize.X, Screen.ReferenceSize.Y);

    /// <summary>This element's rectangle in its own local space (pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            var root = OwnRootCanvas;
            if (root != null)
            {
                var size = root.size;
                return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
            }
            return RectIn(ParentRect);
        }
    }

    private Rect RectIn(Rect parentRect)
    {
        float w = parentRect.Width * (_anchorMax.X - _anchorMin.X) + _sizeDelta.X;
        float h = parentRect.Height * (_anchorMax.Y - _anchorMin.Y) + _sizeDelta.Y;
        return new Rect(-_pivot.X * w, -_pivot.Y * h, w, h);
    }

    /// <summary>Where the pivot sits in the parent's local space.</summary>
    public Vector2 PivotInParent => PivotIn(ParentRect);

    private Vector2 PivotIn(Rect p)
    {
        // The anchor box's point under the pivot, then the anchored offset from it.
        float ax = p.X + p.Width * (_anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X);
        float ay = p.Y + p.Height * (_anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y);
        return new Vector2(ax + _anchoredPosition.X, ay + _anchoredPosition.Y);
    }

    private Vector2 OwnScale => new(localScale.X, localScale.Y);

    /// <summary>Lays this element out inside its parent's layout (walkers that go down the tree use this; no walk up).</summary>
    public UILayout LayoutIn(in UILayout parentLayout)
    {
        var root = OwnRootCanvas;
        if (root != null) return RootLayout(root);
        var p = parentLayout.LocalRect;
        return new UILayout(parentLayout.LocalToCanvas(PivotIn(p)), parentLayout.Scale * OwnScale, RectIn(p));
    }

    /// <summary>This element's layout in its canvas, walking up to the root.</summary>
    public UILayout ComputeLayout()
    {
        var root = OwnRootCanvas;
        if (root != null) return RootLayout(root);
        if (parent is RectTransform pr) return LayoutIn(pr.ComputeLayout());
        var refSize = Screen.ReferenceSize;
        return LayoutIn(new UILayout(refSize / 2, Vector2.One, ReferenceRect));
    }

    private UILayout RootLayout(Canvas root)
    {
        var size = root.size;
        return new UILayout(_pivot * size, Vector2.One, new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y));
    }

    /// <summary>The rectangle in canvas units (origin at the canvas' bottom left, Y up).</summary>
    public Rect canvasRect => ComputeLayout().CanvasRect;

    /// <summary>The rectangle in window pixels (origin at the bottom left, Y up), as the mouse position is given.</summary>
    public Rect screenRect
    {
        get
        {
            var r = canvasRect;
            float k = canvas?.scaleFactor ?? 1f;
            return new Rect(r.X * k, r.Y * k, r.Width * k, r.Height * k);
        }
    }

    /// <summary>The root canvas this element is drawn on, or null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = this; t != null; t = t.parent)
                if (t is RectTransform rt && rt._canvas != null) found = rt._canvas;
            return found;
        }
    }

    /// <summary>The corners in local space: bottom left, top left, top right, bottom right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        FillCorners(corners, r, 1f);
    }

    /// <summary>The corners in window pixels (bottom left, top left, top right, bottom right), as hit tests compare them with the mouse.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        var r = canvasRect;
        FillCorners(corners, r, canvas?.scaleFactor ?? 1f);
    }

    private static void FillCorners(Vector3[] corners, Rect r, float k)
    {
        if (corners is not { Length: >= 4 }) throw new ArgumentException("Four corners are needed.", nameof(corners));
        corners[0] = new Vector3(r.xMin * k, r.yMin * k, 0);
        corners[1] = new Vector3(r.xMin * k, r.yMax * k, 0);
        corners[2] = new Vector3(r.xMax * k, r.yMax * k, 0);
        corners[3] = new Vector3(r.xMax * k, r.yMin * k, 0);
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
