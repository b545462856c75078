using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a UI drawn over the 3D picture (a screen-space overlay). It lays its tree out against a reference
/// resolution (<see cref="Screen.ReferenceSize"/>, 1280 x 720) and scales it to the window, keeping the aspect:
/// <see cref="matchWidthOrHeight"/> 0 keeps the reference width, 1 keeps the reference height, in between blends
/// the two. Root canvases draw in increasing <see cref="sortingOrder"/>; inside a canvas, elements draw in
/// sibling order (parents before children, later siblings on top). A canvas under another canvas is drawn as
/// part of it. Put it on a UI object (<see cref="SceneObject.CreateUI"/>).
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> Enabled = new();
    private Vector2? _referenceResolution;
    private int _sortingOrder;
    private float _matchWidthOrHeight = 1f;

    static Canvas() => EngineHost.RegisterReset(Enabled.Clear);

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            UIRaycaster.MarkChanged();
        }
    }

    /// <summary>0 keeps the reference width on screen, 1 the reference height.</summary>
    public float matchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            _matchWidthOrHeight = value;
            UIRaycaster.MarkChanged();
        }
    }

    public Vector2 referenceResolution
    {
        get => _referenceResolution ?? Screen.ReferenceSize;
        set
        {
            _referenceResolution = value;
            UIRaycaster.MarkChanged();
        }
    }

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{name}' needs a UI object (SceneObject.CreateUI).");

    /// <summary>True when no canvas above it: it owns a whole layout and a place in the drawing order.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t is RectTransform rt && rt._canvas != null && rt._canvas != this) return false;
            return true;
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor => ScaleFor(Screen.width, Screen.height, referenceResolution, matchWidthOrHeight);

    /// <summary>The canvas' size in canvas units: the window divided by the scale factor.</summary>
    public Vector2 size
    {
        get
        {
            float k = scaleFactor;
            return new Vector2(Screen.width / k, Screen.height / k);
        }
    }

    /// <summary>The scale factor for a window size: a blend, in powers of two, of width and height ratios.</summary>
    public static float ScaleFor(int width, int height, Vector2 reference, float match)
    {
        if (width <= 0 || height <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        float logW = MathF.Log2(width / reference.X);
        float logH = MathF.Log2(height / reference.Y);
        return MathF.Pow(2f, Mathf.Lerp(logW, logH, match));
    }

    /// <summary>Fills the list with the enabled root canvases in drawing order.</summary>
    public static void GetRootCanvases(List<Canvas> into)
    {
        into.Clear();
        foreach (var c in Enabled)
        {
            if (!c.isRootCanvas) continue;
            int i = into.Count;
            while (i > 0 && into[i - 1].sortingOrder > c.sortingOrder) i--;
            into.Insert(i, c);
        }
    }

    protected internal override void Awake() => rectTransform._canvas = this;

    protected internal override void OnEnable() => Enabled.Add(this);
    protected internal override void OnDisable() => Enabled.Remove(this);

    protected internal override void OnDestroy()
    {
        if (transform is RectTransform rt && rt._canvas == this) rt._canvas = null;
    }
}
