/*
 * Turns a prop kind into the list of primitives that make up its model, as plain data with no
 * scene state. ThemeScenes.Props takes kinds in turn from the park's list, asks for the parts and
 * adds each one as a child of that prop's object. Entries name colour roles instead of colours, so
 * ParkTheme.ColorOf can paint one model differently from park to park. Coordinates are local to
 * the prop: its object supplies the place on the ring, the turn and a scale from 0.9 to 1.26 about
 * the origin, so a part resting on y 0 stays on the ground at each size.
 */
using Engine;
using static Customization.PartRole;
using static Customization.ThemePart;

namespace Customization;

/// <summary>The parts of each prop, standing on the ground at its origin.</summary>
internal static class ThemeProps
{
    /// <summary>
    /// Parts are placed by their centre, and the numbers below rely on how each shape reads its
    /// size. Cube, sphere and cone take full extents: the Crate's cube is 1 high at y 0.5 and so
    /// spans 0 to 1. A cylinder's y size is half its height: the Lamp's post has 1.4 at y 1.4 and
    /// spans 0 to 2.8, just into the globe, whose underside is at 2.9 - 0.275 = 2.625. Swapping a
    /// cube for a cylinder without halving y would double its height. The x and z sizes are full
    /// widths for all four.
    /// </summary>
    private const PrimitiveType Cu = PrimitiveType.Cube, Sp = PrimitiveType.Sphere, Cy = PrimitiveType.Cylinder, Co = PrimitiveType.Cone;

    /// <summary>
    /// Builds a new array on each call; a kind without an arm throws, which stops ThemeScenes.Build
    /// before it hides the plain ground and sun. Surfaces that would coincide are kept apart: the
    /// Crate's band is 1.02 wide round a 1 wide box, so it stands 0.01 proud. A four-sided cone is
    /// measured corner to corner, hence the Obelisk's cap of 0.99 (0.7 times the root of 2) turned
    /// 45 to meet its 0.7 shaft. Use only Main, Accent and Dark, since an Owner part here would
    /// never be linked to an owner. The widest models, 5 across, reach in to 19.5 - 2.5 * 1.26 =
    /// 16.35 from the centre.
    /// </summary>
    public static ThemePart[] Parts(PropKind kind) => kind switch
    {
        PropKind.Bench => [P(Cu, 0, 0.5f, 0, 2.2f, 0.15f, 0.7f, Main), P(Cu, 0, 0.95f, -0.3f, 2.2f, 0.6f, 0.12f, Main), P(Cu, -0.9f, 0.25f, 0, 0.15f, 0.5f, 0.6f, Dark), P(Cu, 0.9f, 0.25f, 0, 0.15f, 0.5f, 0.6f, Dark)],
        PropKind.Bush => [P(Sp, 0, 0.5f, 0, 1.6f, 1.1f, 1.4f, Main), P(Sp, 0.6f, 0.6f, 0.2f, 0.9f, 0.8f, 0.9f, Accent)],
        PropKind.Lamp => [P(Cy, 0, 1.4f, 0, 0.15f, 1.4f, 0.15f, Dark), P(Sp, 0, 2.9f, 0, 0.55f, 0.55f, 0.55f, Accent)],
        PropKind.CandyCane => [P(Cy, 0, 1.2f, 0, 0.3f, 1.2f, 0.3f, Main), P(Cy, 0, 0.8f, 0, 0.32f, 0.12f, 0.32f, Accent), P(Cy, 0, 1.6f, 0, 0.32f, 0.12f, 0.32f, Accent), P(Cy, 0.35f, 2.45f, 0, 0.3f, 0.4f, 0.3f, Main, ez: -70)],
        PropKind.Gumdrop => [P(Co, 0, 0.6f, 0, 1.6f, 1.2f, 1.6f, Accent), P(Sp, 0, 1.2f, 0, 0.4f, 0.3f, 0.4f, Main)],
        PropKind.Volcano => [P(Co, 0, 1.5f, 0, 5f, 3f, 5f, Dark, segments: 9), P(Cy, 0, 3.0f, 0, 1.3f, 0.05f, 1.3f, Accent)],
        PropKind.Egg => [P(Sp, 0, 0.8f, 0, 1.1f, 1.6f, 1.1f, Main), P(Sp, 0.3f, 0.9f, 0.4f, 0.3f, 0.3f, 0.2f, Accent)],
        PropKind.Rock => [P(Sp, 0, 0.4f, 0, 1.8f, 1.0f, 1.4f, Dark), P(Sp, 0.7f, 0.3f, 0.3f, 0.9f, 0.6f, 0.8f, Dark)],
        PropKind.Pyramid => [P(Co, 0, 1.8f, 0, 5f, 3.6f, 5f, Main, ey: 45, segments: 4)],
        PropKind.Obelisk => [P(Cu, 0, 1.8f, 0, 0.7f, 3.6f, 0.7f, Main), P(Co, 0, 3.85f, 0, 0.99f, 0.5f, 0.99f, Accent, ey: 45, segments: 4)],
        PropKind.Urn => [P(Sp, 0, 0.8f, 0, 1.1f, 1.3f, 1.1f, Main), P(Cy, 0, 1.55f, 0, 0.6f, 0.15f, 0.6f, Accent), P(Cy, 0, 0.1f, 0, 0.7f, 0.1f, 0.7f, Dark)],
        PropKind.DiscoBall => [P(Sp, 0, 2.6f, 0, 1.4f, 1.4f, 1.4f, Accent), P(Cy, 0, 1.0f, 0, 0.1f, 1.0f, 0.1f, Dark), P(Cy, 0, 0.05f, 0, 1.2f, 0.05f, 1.2f, Main)],
        PropKind.Heart => [P(Sp, -0.35f, 1.5f, 0, 0.9f, 0.9f, 0.5f, Main), P(Sp, 0.35f, 1.5f, 0, 0.9f, 0.9f, 0.5f, Main), P(Co, 0, 0.85f, 0, 1.5f, 1.0f, 0.5f, Main, ez: 180), P(Cy, 0, 0.2f, 0, 0.08f, 0.2f, 0.08f, Dark)],
        PropKind.Lantern => [P(Cy, 0, 0.9f, 0, 0.2f, 0.9f, 0.2f, Dark), P(Sp, 0, 2.1f, 0, 0.9f, 1.1f, 0.9f, Main), P(Cy, 0, 2.7f, 0, 0.5f, 0.08f, 0.5f, Dark)],
        PropKind.Gate => [P(Cy, -1.3f, 1.6f, 0, 0.3f, 1.6f, 0.3f, Main), P(Cy, 1.3f, 1.6f, 0, 0.3f, 1.6f, 0.3f, Main), P(Cu, 0, 3.25f, 0, 3.6f, 0.3f, 0.4f, Main), P(Cu, 0, 2.6f, 0, 3.0f, 0.2f, 0.3f, Dark)],
        PropKind.TrafficCone => [P(Co, 0, 0.55f, 0, 0.7f, 1.1f, 0.7f, Main), P(Cy, 0, 0.6f, 0, 0.52f, 0.1f, 0.52f, Accent), P(Cu, 0, 0.03f, 0, 0.9f, 0.06f, 0.9f, Dark)],
        PropKind.Tyres => [P(Cy, 0, 0.25f, 0, 1.3f, 0.25f, 1.3f, Dark), P(Cy, 0, 0.75f, 0, 1.3f, 0.25f, 1.3f, Dark), P(Cy, 0, 0.77f, 0, 0.7f, 0.26f, 0.7f, Accent)],
        PropKind.Tower => [P(Cy, 0, 2.2f, 0, 2.0f, 2.2f, 2.0f, Main, segments: 10), P(Co, 0, 5.2f, 0, 2.5f, 1.8f, 2.5f, Accent, segments: 10), P(Cu, 0, 3.2f, 0.98f, 0.4f, 0.6f, 0.1f, Dark)],
        PropKind.Banner => [P(Cy, 0, 1.8f, 0, 0.1f, 1.8f, 0.1f, Dark), P(Cu, 0.5f, 3.0f, 0, 1.0f, 1.2f, 0.05f, Accent)],
        PropKind.Crate => [P(Cu, 0, 0.5f, 0, 1f, 1f, 1f, Main), P(Cu, 0, 0.5f, 0, 1.02f, 0.15f, 1.02f, Dark)],
        PropKind.Tent => [P(Co, 0, 1.0f, 0, 3.2f, 2.0f, 2.4f, Main, ey: 45, segments: 4), P(Cu, 0, 0.5f, 1.2f, 0.6f, 1.0f, 0.05f, Dark)],
        PropKind.Sandbags => [P(Sp, -0.5f, 0.25f, 0, 1.0f, 0.5f, 0.6f, Main), P(Sp, 0.5f, 0.25f, 0, 1.0f, 0.5f, 0.6f, Main), P(Sp, 0, 0.65f, 0, 1.0f, 0.5f, 0.6f, Main)],
        PropKind.Barrel => [P(Cy, 0, 0.6f, 0, 0.9f, 0.6f, 0.9f, Main, segments: 10), P(Cy, 0, 0.3f, 0, 0.95f, 0.06f, 0.95f, Dark), P(Cy, 0, 0.9f, 0, 0.95f, 0.06f, 0.95f, Dark)],
        PropKind.Eyeball => [P(Sp, 0, 1.0f, 0, 1.6f, 1.6f, 1.6f, Main), P(Sp, 0, 1.1f, 0.72f, 0.7f, 0.7f, 0.3f, Accent), P(Sp, 0, 1.1f, 0.83f, 0.35f, 0.35f, 0.15f, Dark)],
        PropKind.Column => [P(Cy, 0, 2.0f, 0, 0.8f, 2.0f, 0.8f, Main, segments: 12), P(Cu, 0, 4.1f, 0, 1.2f, 0.25f, 1.2f, Main), P(Cu, 0, 0.1f, 0, 1.2f, 0.2f, 1.2f, Accent)],
        PropKind.CloudPuff => [P(Sp, 0, 4.5f, 0, 2.4f, 1.3f, 1.6f, Main), P(Sp, 1.1f, 4.3f, 0, 1.6f, 1.0f, 1.2f, Main), P(Sp, -1.1f, 4.35f, 0.1f, 1.5f, 1.0f, 1.2f, Main)],
        PropKind.Chest => [P(Cu, 0, 0.4f, 0, 1.4f, 0.8f, 0.9f, Main), P(Cy, 0, 0.8f, 0, 0.9f, 0.7f, 0.9f, Main, ez: 90), P(Cu, 0, 0.5f, 0.46f, 0.25f, 0.3f, 0.05f, Accent)],
        PropKind.GoldBars => [P(Cu, -0.35f, 0.2f, 0, 0.6f, 0.4f, 1.2f, Accent), P(Cu, 0.35f, 0.2f, 0, 0.6f, 0.4f, 1.2f, Accent), P(Cu, 0, 0.6f, 0, 0.6f, 0.4f, 1.2f, Accent)],
        PropKind.Gear => [P(Cy, 0, 1.3f, 0, 2.4f, 0.25f, 2.4f, Accent, ex: 90, segments: 8), P(Cy, 0, 1.3f, 0, 0.8f, 0.3f, 0.8f, Dark, ex: 90), P(Cu, 0, 0.1f, 0, 0.8f, 0.2f, 0.5f, Dark)],
        PropKind.Aerial => [P(Cu, 0, 0.4f, 0, 1.0f, 0.8f, 1.0f, Main), P(Cy, 0, 2.0f, 0, 0.08f, 1.2f, 0.08f, Dark), P(Sp, 0, 3.3f, 0, 0.4f, 0.4f, 0.4f, Accent)],
        PropKind.TermiteMound => [P(Co, 0, 1.3f, 0, 1.6f, 2.6f, 1.6f, Main, segments: 7), P(Co, 0.6f, 0.7f, 0.2f, 0.8f, 1.4f, 0.8f, Main, segments: 7)],
        PropKind.Chimney => [P(Cy, 0, 2.2f, 0, 0.7f, 2.2f, 0.7f, Main, segments: 8), P(Cy, 0, 4.5f, 0, 0.9f, 0.15f, 0.9f, Dark, segments: 8), P(Sp, 0.2f, 5.2f, 0, 0.9f, 0.7f, 0.9f, Accent)],
        PropKind.FallenLog => [P(Cy, 0, 0.35f, 0, 0.7f, 1.2f, 0.7f, Main, ez: 90, segments: 8), P(Cy, 1.2f, 0.35f, 0, 0.5f, 0.02f, 0.5f, Accent, ez: 90)],
        PropKind.LilyPad => [P(Cy, 0, 0.03f, 0, 1.6f, 0.03f, 1.6f, Main, segments: 10), P(Sp, 0.3f, 0.15f, 0.2f, 0.35f, 0.25f, 0.35f, Accent)],
        PropKind.Dice => [P(Cu, 0, 0.6f, 0, 1.2f, 1.2f, 1.2f, Main, ey: 20), P(Sp, 0, 1.21f, 0, 0.25f, 0.05f, 0.25f, Dark)],
        PropKind.Chips => [P(Cy, 0, 0.1f, 0, 1.0f, 0.1f, 1.0f, Accent), P(Cy, 0.05f, 0.3f, 0, 1.0f, 0.1f, 1.0f, Main), P(Cy, 0, 0.5f, 0.05f, 1.0f, 0.1f, 1.0f, Accent), P(Cy, 0.05f, 0.7f, 0, 1.0f, 0.1f, 1.0f, Main)],
        PropKind.Cauldron => [P(Sp, 0, 0.6f, 0, 1.5f, 1.1f, 1.5f, Dark), P(Cy, 0, 1.05f, 0, 1.2f, 0.04f, 1.2f, Accent)],
        PropKind.Gravestone => [P(Cu, 0, 0.6f, 0, 0.9f, 1.2f, 0.25f, Main), P(Cy, 0, 1.2f, 0, 0.9f, 0.125f, 0.9f, Main, ex: 90), P(Cu, 0, 0.05f, 0.3f, 1.0f, 0.1f, 0.6f, Dark)],
        PropKind.Pumpkin => [P(Sp, 0, 0.45f, 0, 1.2f, 0.9f, 1.2f, Accent), P(Cy, 0, 1.0f, 0, 0.12f, 0.15f, 0.12f, Dark)],
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No parts for this prop."),
    };
}
