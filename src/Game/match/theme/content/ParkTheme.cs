using Engine;

namespace Customization;

/// <summary>
/// The look of one park's arena: ground, fence, sky and sun, its tree model and palette, and the props
/// round the fence. Colours are written as 0xRRGGBB.
/// </summary>
internal sealed record ParkTheme(
    WorldType Park,
    uint Ground, uint Lawn, uint Path, uint Border,
    uint Sky, uint Horizon, uint Ambient,
    uint Sun, float SunIntensity, float SunPitch, float SunYaw,
    TreeShape Tree, uint Trunk, uint Leaves, uint Mask,
    PropKind[] Props, uint Main, uint Accent, uint Dark)
{
    public Color ColorOf(PartRole role) => Rgb(role switch
    {
        PartRole.Trunk => Trunk,
        PartRole.Leaves => Leaves,
        PartRole.Owner => Mask,
        PartRole.Main => Main,
        PartRole.Accent => Accent,
        _ => Dark,
    });

    public static Color Rgb(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
