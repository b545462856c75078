using System.Numerics;
using Engine;
using Localization;
using Screen.Utility;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>The title screen: the intro picture edge to edge, and a pulsing "Tap to start" low in the middle.</summary>
internal static class TapToStartScreenTemplate
{
    [Template(Display.Path + nameof(TapToStartScreen))]
    private static SceneObject Build()
    {
        var screen = ScreenRoot<TapToStartScreen>(nameof(TapToStartScreen));
        var root = screen.transform;
        var picture = Stretched("Picture", root);
        screen.picture = picture.sceneObject.AddComponent<RawImage>();
        screen.picture.raycastTarget = true;

        var bottom = new Vector2(0.5f, 0f);
        var tap = Element("TapToStart", root, bottom, bottom, Center, new Vector2(0f, 90f), new Vector2(700f, 70f));
        Word(Element("Shadow", tap, Vector2.Zero, Vector2.One, Center, new Vector2(3f, -3f), Vector2.Zero), WordIds.Front.TapToStart, 44, Palette.Ink.WithAlpha(0.35f), bold: true);
        screen.tapLabel = Word(Element("Label", tap, Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero), WordIds.Front.TapToStart, 44, Palette.White, bold: true);
        tap.sceneObject.AddComponent<PulsateElement>();
        return screen.sceneObject;
    }
}
