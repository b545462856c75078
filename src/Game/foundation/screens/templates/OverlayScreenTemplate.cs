using Engine;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>
/// The dimming layer: a night-blue sheet over the whole canvas that is a button, so taps stop at it. Its child "Blur"
/// is where the blur of what lies behind pop-ups hooks in (the power-saver area puts its blur switch there).
/// </summary>
internal static class OverlayScreenTemplate
{
    [Template(Display.Path + nameof(OverlayScreen))]
    private static SceneObject Build()
    {
        var overlay = ScreenRoot<OverlayScreen>(nameof(OverlayScreen));
        var root = (RectTransform)overlay.transform;
        Stretched("Blur", root);
        var layer = Fill(root, Palette.Dim, raycast: true);
        var button = root.sceneObject.AddComponent<Button>();
        button.targetGraphic = layer;
        // A plain sheet: it does not light up under the pointer.
        button.colors = ColorBlock.none;
        overlay.overlayButton = button;
        return overlay.sceneObject;
    }
}
