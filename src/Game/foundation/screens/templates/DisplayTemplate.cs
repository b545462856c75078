using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>The screen canvas: above the round's and the overworld's own canvases; Escape works on its top screen.</summary>
internal static class DisplayTemplate
{
    /// <summary>Screens draw over the game's world-space and HUD canvases below this.</summary>
    public const int SortingOrder = 10;

    [Template(Display.CanvasPath)]
    private static SceneObject Build()
    {
        var o = SceneObject.CreateUI("Screen.Display");
        var canvas = o.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        canvas.matchWidthOrHeight = 1f;
        o.AddComponent<BackKey>();
        return o;
    }
}
