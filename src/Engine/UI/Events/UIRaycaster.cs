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

    static UIRaycaster() => EngineHost.RegisterReset(Canvases.Clear);

    /// <summary>
    /// Counts every change that can move a hit: a UI transform moved, resized, re-parented or reordered, a graphic,
    /// group, mask or canvas switched on or off (which covers elements added, removed, shown and hidden), a raycast
    /// target, a group's pointer blocking or a canvas' order or scaling changed. While it stands still and the pointer
    /// does too, the last hit still holds, so the event system need not walk the tree again.
    /// </summary>
    public static int Changes { get; private set; }

    internal static void MarkChanged() => Changes++;

    public static RaycastResult Raycast(Vector2 screenPoint)
    {
        Canvas.GetRootCanvases(Canvases);
        for (int i = Canvases.Count - 1; i >= 0; i--)
        {
            var canvas = Canvases[i];
            float k = canvas.scaleFactor;
            var rt = canvas.rectTransform;
            var hit = Visit(rt, rt.ComputeLayout(), screenPoint / k);
            if (hit != null) return new RaycastResult(hit);
        }
        return default;
    }

    private static Graphic? Visit(RectTransform rt, in UILayout layout, Vector2 p)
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
            if (children[i] is not RectTransform child || !child.sceneObject.activeSelf) continue;
            var hit = Visit(child, child.LayoutIn(layout), p);
            if (hit != null) return hit;
        }
        if (graphic != null && graphic.enabled && graphic.raycastTarget && box.Contains(p)) return graphic;
        return null;
    }
}
