using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>The screen canvas (and the effects canvas over it): above the round's and the overworld's own canvases; Escape works on its top screen.</summary>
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

    /// <summary>The effects canvas: presses, puffs and novas drawn over every screen.</summary>
    [Template(Display.EffectsCanvasPath)]
    private static SceneObject BuildEffects()
    {
        var o = SceneObject.CreateUI(Effects.Display.OBJECT_NAME);
        var canvas = o.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder + 1;
        canvas.matchWidthOrHeight = 1f;
        // a press puff lands under the pointer: it must not take the release from the button it came from
        o.AddComponent<CanvasGroup>().blocksRaycasts = false;
        return o;
    }
}
