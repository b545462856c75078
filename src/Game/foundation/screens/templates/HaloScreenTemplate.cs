using Engine;
using static Screen.ScreenKit;

namespace Screen;

/// <summary>A warm white sheet over everything that flashes; the pointer goes through it.</summary>
internal static class HaloScreenTemplate
{
    [Template(Display.Path + nameof(HaloScreen))]
    private static SceneObject Build()
    {
        var halo = ScreenRoot<HaloScreen>(nameof(HaloScreen));
        halo.haloImg = Fill(Stretched("Halo", halo.transform), Palette.Halo);
        return halo.sceneObject;
    }
}
