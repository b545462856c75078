using System.Numerics;

namespace Engine;

/// <summary>
/// Finds the top-most UI element under a window point: root canvases from the one drawn last, each tree from its
/// last-drawn element back (children above their parent, later siblings above earlier ones). An element is hit when
/// it is active, its graphic is enabled and a raycast target, the point lies in its rectangle and inside every mask
/// above it, and no canvas group above it lets the pointer through. Allocation-free.
/// </summary>
public static class UIRaycaster
{
    private static readonly List<Canvas> Canvases = new();

    // Every switched-on graphic. Only a raycast target can be hit, and a round's HUD has a few among many moving
    // elements, so each walk first marks the elements above a target and leaves out the subtrees with none.
    private static readonly HashSet<Graphic> Graphics = new();
    private static int _walk;

    static UIRaycaster() => EngineHost.RegisterReset(() =>
    {
        Canvases.Clear();
        Graphics.Clear();
    });

    internal static void GraphicEnabled(Graphic g) => Graphics.Add(g);

    internal static void GraphicDisabled(Graphic g) => Graphics.Remove(g);

    /// <summary>
    /// Counts every change that can move a hit: a UI transform that holds a raycast target moved, resized or re-parented,
    /// any UI transform reordered, a graphic, group, mask or canvas switched on or off (which covers elements added,
    /// removed, shown and hidden), a raycast target, a group's pointer blocking or a canvas' order or scaling changed.
    /// While it stands still and the pointer does too, the last hit still holds, so the event system need not walk the
    /// tree again.
    /// </summary>
    public static int Changes { get; private set; }

    internal static void MarkChanged() => Changes++;

    /// <summary>
    /// A UI element moved or resized. Only an element that held a raycast target at the last walk can move a hit:
    /// one that held none still holds none, as a target that comes to it (enabled, added or moved under it) counts
    /// as a change of its own. So the HUD's moving markers and bars leave a resting pointer's hit alone.
    /// </summary>
    internal static void Moved(RectTransform rt)
    {
        if (rt._raycastWalk == _walk) Changes++;
    }

    public static RaycastResult Raycast(Vector2 screenPoint)
    {
        int walk = MarkTargets();
        Canvas.GetRootCanvases(Canvases);
        for (int i = Canvases.Count - 1; i >= 0; i--)
        {
            var canvas = Canvases[i];
            var rt = canvas.rectTransform;
            if (rt._raycastWalk != walk) continue;
            float k = canvas.scaleFactor;
            var hit = Visit(rt, rt.ComputeLayout(), screenPoint / k, walk);
            if (hit != null) return new RaycastResult(hit);
        }
        return default;
    }

    /// <summary>Stamps every UI element that is a raycast target or holds one below it with a new walk's number.</summary>
    private static int MarkTargets()
    {
        int walk = ++_walk;
        foreach (var g in Graphics)
        {
            if (!g.raycastTarget || g.IsDestroyed) continue;
            // Up to the first element this walk has marked already: everything above it is marked too.
            for (var t = g.transform as RectTransform; t != null && t._raycastWalk != walk; t = t.parent as RectTransform)
                t._raycastWalk = walk;
        }
        return walk;
    }

    private static Graphic? Visit(RectTransform rt, in UILayout layout, Vector2 p, int walk)
    {
        var o = rt.sceneObject;
        var list = o.ComponentList;
        Graphic? graphic = null;
        bool masked = false;
        for (int i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case CanvasGroup g when g.enabled && !g.blocksRaycasts: return null;
                case Graphic gr when !gr.IsDestroyed: graphic ??= gr; break;
                case Mask m when m.enabled: masked = true; break;
            }
        }
        var box = layout.CanvasRect;
        if (masked && !box.Contains(p)) return null;

        var children = rt.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is not RectTransform child || child._raycastWalk != walk || !child.sceneObject.activeSelf) continue;
            var hit = Visit(child, child.LayoutIn(layout), p, walk);
            if (hit != null) return hit;
        }
        if (graphic != null && graphic.enabled && graphic.raycastTarget && box.Contains(p)) return graphic;
        return null;
    }
}
