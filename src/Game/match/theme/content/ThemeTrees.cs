/*
 * Describes the arena trees as lists of primitives, one list for each tree shape, which
 * ThemeScenes.Tree turns into objects under a root at the tree's position. The role on each entry
 * decides more than its colour. The renderer of the Owner part goes to ModelVisualsSwapper, which
 * TreeVisualLinker ties to the tree's index, while the renderers of the other parts go to
 * TreeResetAnimator for the strike. Nothing is kept here between calls, and the root is turned but
 * not scaled, so the sizes written here are the sizes in the arena.
 */
using Engine;
using static Customization.PartRole;
using static Customization.ThemePart;

namespace Customization;

/// <summary>The parts of each park's tree model, round the tree's foot (its trunk within the arena tree's collider).</summary>
internal static class ThemeTrees
{
    /// <summary>
    /// As in ThemeProps, a cylinder's y size is half its height while the other shapes take full
    /// heights, which matters wherever parts are stacked. In the TyreStack, cylinders of y size 0.3
    /// at 0.3, 0.9 and 1.5 are each 0.6 high, so they touch without a gap and end at 1.8; the
    /// Accent disc reaches 1.52 + 0.31 = 1.83 and shows 0.03 above the top one. In the Pine, the
    /// trunk spans 0 to 1.2 and the cones 0.95 to 2.85, 2.2 to 3.8 and 3.3 to 4.7, each overlapping
    /// the one below to leave no gap.
    /// </summary>
    private const PrimitiveType Cu = PrimitiveType.Cube, Sp = PrimitiveType.Sphere, Cy = PrimitiveType.Cylinder, Co = PrimitiveType.Cone;

    /// <summary>
    /// Each shape must keep exactly one Owner part. With none, the swapper is given a null mesh;
    /// with two, ThemeScenes.Tree keeps the last as the mask and leaves the first out of the struck
    /// list as well. The Owner entry may stand anywhere in the array. The Lollipop's discs are
    /// turned 90 about x, so their y size runs along z, and their faces lie at z -0.30, -0.37 and
    /// -0.44; the rings therefore show on the -z side only, which is why that shape is not turned
    /// by index. Mirrored fronds need opposite angles, as the Fern's -25 and 25. An unlisted shape
    /// throws.
    /// </summary>
    public static ThemePart[] Parts(TreeShape shape) => shape switch
    {
        TreeShape.Oak =>
        [
            P(Cy, 0, 0.9f, 0, 0.55f, 0.9f, 0.55f, Trunk),
            P(Sp, 0, 2.6f, 0, 2.9f, 2.4f, 2.9f, Leaves),
            P(Sp, 0.7f, 3.1f, 0.3f, 1.8f, 1.6f, 1.8f, Leaves),
            P(Sp, -0.3f, 3.7f, -0.2f, 1.7f, 1.4f, 1.7f, Owner),
        ],
        TreeShape.Lollipop =>
        [
            P(Cy, 0, 1.4f, 0, 0.22f, 1.4f, 0.22f, Trunk),
            P(Cy, 0, 3.4f, 0, 2.6f, 0.3f, 2.6f, Leaves, ex: 90),
            P(Cy, 0, 3.4f, -0.05f, 1.7f, 0.32f, 1.7f, Owner, ex: 90),
            P(Cy, 0, 3.4f, -0.1f, 0.8f, 0.34f, 0.8f, Accent, ex: 90),
        ],
        TreeShape.Fern =>
        [
            P(Cy, 0, 0.8f, 0, 0.8f, 0.8f, 0.8f, Trunk, segments: 6),
            P(Sp, 1.1f, 2.0f, 0, 2.6f, 0.35f, 0.8f, Leaves, ez: -25),
            P(Sp, -1.1f, 2.0f, 0, 2.6f, 0.35f, 0.8f, Leaves, ez: 25),
            P(Sp, 0, 2.0f, 1.1f, 0.8f, 0.35f, 2.6f, Leaves, ex: 25),
            P(Sp, 0, 2.0f, -1.1f, 0.8f, 0.35f, 2.6f, Leaves, ex: -25),
            P(Co, 0, 2.4f, 0, 1.0f, 1.2f, 1.0f, Owner, segments: 6),
        ],
        TreeShape.DatePalm =>
        [
            P(Cy, 0, 1.7f, 0, 0.4f, 1.7f, 0.4f, Trunk, segments: 6),
            P(Cu, 1.0f, 3.3f, 0, 2.2f, 0.12f, 0.6f, Leaves, ez: -22),
            P(Cu, -1.0f, 3.3f, 0, 2.2f, 0.12f, 0.6f, Leaves, ez: 22),
            P(Cu, 0, 3.3f, 1.0f, 0.6f, 0.12f, 2.2f, Leaves, ex: 22),
            P(Cu, 0, 3.3f, -1.0f, 0.6f, 0.12f, 2.2f, Leaves, ex: -22),
            P(Sp, 0, 3.25f, 0, 1.0f, 0.8f, 1.0f, Owner),
        ],
        TreeShape.Topiary =>
        [
            P(Cy, 0, 0.35f, 0, 1.1f, 0.35f, 1.1f, Accent),
            P(Cy, 0, 1.2f, 0, 0.2f, 0.8f, 0.2f, Trunk),
            P(Sp, 0, 2.2f, 0, 1.7f, 1.7f, 1.7f, Leaves),
            P(Sp, 0, 3.35f, 0, 1.3f, 1.3f, 1.3f, Owner),
            P(Sp, 0, 4.2f, 0, 0.7f, 0.7f, 0.7f, Leaves),
        ],
        TreeShape.Blossom =>
        [
            P(Cy, 0.1f, 1.0f, 0, 0.45f, 1.0f, 0.45f, Trunk, ez: -8),
            P(Cy, 0.3f, 2.4f, 0, 3.2f, 0.28f, 3.2f, Leaves, segments: 10),
            P(Cy, -0.2f, 3.1f, 0.1f, 2.3f, 0.26f, 2.3f, Owner, segments: 10),
            P(Cy, 0.1f, 3.7f, 0, 1.3f, 0.24f, 1.3f, Leaves, segments: 10),
        ],
        TreeShape.TyreStack =>
        [
            P(Cy, 0, 0.3f, 0, 1.7f, 0.3f, 1.7f, Dark),
            P(Cy, 0, 0.9f, 0, 1.7f, 0.3f, 1.7f, Dark),
            P(Cy, 0, 1.5f, 0, 1.7f, 0.3f, 1.7f, Dark),
            P(Cy, 0, 1.52f, 0, 1.0f, 0.31f, 1.0f, Accent),
            P(Cy, 0, 3.0f, 0, 0.12f, 1.3f, 0.12f, Trunk),
            P(Cu, 0.65f, 3.8f, 0, 1.3f, 0.85f, 0.06f, Owner),
        ],
        TreeShape.Pine =>
        [
            P(Cy, 0, 0.6f, 0, 0.45f, 0.6f, 0.45f, Trunk),
            P(Co, 0, 1.9f, 0, 2.9f, 1.9f, 2.9f, Leaves, segments: 8),
            P(Co, 0, 3.0f, 0, 2.2f, 1.6f, 2.2f, Leaves, segments: 8),
            P(Co, 0, 4.0f, 0, 1.5f, 1.4f, 1.5f, Owner, segments: 8),
        ],
        TreeShape.Camouflage =>
        [
            P(Cy, 0, 0.6f, 0, 0.5f, 0.6f, 0.5f, Trunk),
            P(Sp, 0, 1.8f, 0, 2.8f, 1.9f, 2.8f, Leaves),
            P(Sp, 0.9f, 2.3f, 0.5f, 1.4f, 1.2f, 1.4f, Accent),
            P(Sp, -0.8f, 2.1f, -0.6f, 1.3f, 1.1f, 1.3f, Dark),
            P(Sp, -0.2f, 2.8f, 0.1f, 1.4f, 1.0f, 1.4f, Owner),
        ],
        TreeShape.Mushroom =>
        [
            P(Cy, 0, 1.2f, 0, 0.8f, 1.2f, 0.8f, Trunk),
            P(Sp, 0, 2.6f, 0, 3.4f, 1.5f, 3.4f, Leaves),
            P(Sp, 0, 3.15f, 0, 1.8f, 0.9f, 1.8f, Owner),
            P(Sp, 1.1f, 2.9f, 0.6f, 0.5f, 0.3f, 0.5f, Accent),
            P(Sp, -1.0f, 2.9f, -0.7f, 0.45f, 0.3f, 0.45f, Accent),
            P(Sp, 0.3f, 2.7f, -1.4f, 0.45f, 0.3f, 0.45f, Accent),
        ],
        TreeShape.Cypress =>
        [
            P(Cy, 0, 0.3f, 0, 1.2f, 0.3f, 1.2f, Accent, segments: 8),
            P(Cy, 0, 0.9f, 0, 0.3f, 0.5f, 0.3f, Trunk),
            P(Sp, 0, 2.7f, 0, 1.4f, 3.6f, 1.4f, Leaves),
            P(Sp, 0, 4.3f, 0, 0.8f, 1.3f, 0.8f, Owner),
        ],
        TreeShape.CoconutPalm =>
        [
            P(Cy, 0, 0.7f, 0, 0.45f, 0.7f, 0.45f, Trunk, segments: 6),
            P(Cy, 0.2f, 2.0f, 0, 0.4f, 0.7f, 0.4f, Trunk, ez: -12, segments: 6),
            P(Cy, 0.6f, 3.2f, 0, 0.35f, 0.6f, 0.35f, Trunk, ez: -22, segments: 6),
            P(Sp, 1.7f, 3.6f, 0, 2.4f, 0.3f, 0.9f, Leaves, ez: 22),
            P(Sp, -0.4f, 3.7f, 0, 2.4f, 0.3f, 0.9f, Leaves, ez: -22),
            P(Sp, 0.7f, 3.7f, 1.0f, 0.9f, 0.3f, 2.4f, Leaves, ex: 22),
            P(Sp, 0.7f, 3.7f, -1.0f, 0.9f, 0.3f, 2.4f, Leaves, ex: -22),
            P(Sp, 0.75f, 3.55f, 0, 0.9f, 0.7f, 0.9f, Owner),
        ],
        TreeShape.GoldCube =>
        [
            P(Cu, 0, 0.4f, 0, 1.2f, 0.8f, 1.2f, Accent),
            P(Cy, 0, 1.3f, 0, 0.2f, 0.6f, 0.2f, Trunk),
            P(Cu, 0, 2.4f, 0, 1.9f, 1.9f, 1.9f, Leaves, ey: 45),
            P(Cu, 0, 3.75f, 0, 1.15f, 1.15f, 1.15f, Owner, ey: 45),
            P(Sp, 0, 4.55f, 0, 0.45f, 0.45f, 0.45f, Accent),
        ],
        TreeShape.Antenna =>
        [
            P(Cy, 0, 1.5f, 0, 0.35f, 1.5f, 0.35f, Trunk, segments: 8),
            P(Cu, 0, 2.3f, 0, 2.3f, 0.25f, 2.3f, Leaves),
            P(Cu, 0, 3.0f, 0, 1.5f, 0.25f, 1.5f, Leaves, ey: 45),
            P(Cy, 0, 3.7f, 0, 0.08f, 0.6f, 0.08f, Dark),
            P(Sp, 0, 4.3f, 0, 0.85f, 0.85f, 0.85f, Owner),
        ],
        TreeShape.Acacia =>
        [
            P(Cy, 0, 1.2f, 0, 0.35f, 1.2f, 0.35f, Trunk),
            P(Cy, 0.6f, 2.5f, 0, 0.2f, 0.6f, 0.2f, Trunk, ez: -35),
            P(Cy, -0.6f, 2.5f, 0, 0.2f, 0.6f, 0.2f, Trunk, ez: 35),
            P(Sp, 0, 3.1f, 0, 4.4f, 0.7f, 3.6f, Leaves),
            P(Sp, 0.4f, 3.45f, 0.2f, 2.4f, 0.5f, 2.2f, Owner),
        ],
        TreeShape.Cogs =>
        [
            P(Cy, 0, 1.3f, 0, 0.4f, 1.3f, 0.4f, Trunk, segments: 8),
            P(Cy, 0, 2.3f, 0, 2.8f, 0.28f, 2.8f, Accent, segments: 8),
            P(Cy, 0, 3.0f, 0, 2.0f, 0.28f, 2.0f, Leaves, ey: 22, segments: 8),
            P(Cy, 0, 3.6f, 0, 1.2f, 0.26f, 1.2f, Accent, segments: 8),
            P(Sp, 0, 4.15f, 0, 0.9f, 0.9f, 0.9f, Owner),
            P(Cy, 0.9f, 4.0f, 0, 0.22f, 0.6f, 0.22f, Dark),
        ],
        TreeShape.Willow =>
        [
            P(Cy, 0, 1.0f, 0, 0.65f, 1.0f, 0.65f, Trunk),
            P(Sp, 0, 2.9f, 0, 3.2f, 1.8f, 3.2f, Leaves),
            P(Cy, 1.35f, 1.9f, 0, 0.18f, 0.9f, 0.18f, Dark),
            P(Cy, -1.35f, 1.9f, 0, 0.18f, 0.9f, 0.18f, Dark),
            P(Cy, 0, 1.9f, 1.35f, 0.18f, 0.9f, 0.18f, Dark),
            P(Cy, 0, 1.9f, -1.35f, 0.18f, 0.9f, 0.18f, Dark),
            P(Cy, 0.95f, 1.8f, 0.95f, 0.18f, 0.9f, 0.18f, Dark),
            P(Cy, -0.95f, 1.8f, -0.95f, 0.18f, 0.9f, 0.18f, Dark),
            P(Sp, 0, 3.65f, 0, 1.7f, 0.9f, 1.7f, Owner),
        ],
        TreeShape.ChipStack =>
        [
            P(Cy, 0, 0.9f, 0, 0.3f, 0.9f, 0.3f, Trunk),
            P(Cy, 0, 2.0f, 0, 2.6f, 0.18f, 2.6f, Leaves, segments: 12),
            P(Cy, 0.15f, 2.4f, 0.1f, 2.2f, 0.18f, 2.2f, Accent, segments: 12),
            P(Cy, -0.1f, 2.8f, 0, 1.8f, 0.18f, 1.8f, Leaves, segments: 12),
            P(Cy, 0.1f, 3.2f, -0.1f, 1.4f, 0.18f, 1.4f, Accent, segments: 12),
            P(Cy, 0, 3.65f, 0, 1.1f, 0.22f, 1.1f, Owner, segments: 12),
        ],
        TreeShape.Crystal =>
        [
            P(Cu, 0, 0.8f, 0, 0.5f, 1.6f, 0.5f, Trunk, ey: 20),
            P(Cu, 0, 2.5f, 0, 0.9f, 2.4f, 0.9f, Leaves, ey: 30, ez: 8),
            P(Cu, 0.8f, 2.1f, 0.2f, 0.6f, 1.6f, 0.6f, Accent, ey: 10, ez: -28),
            P(Cu, -0.7f, 2.0f, -0.2f, 0.6f, 1.4f, 0.6f, Leaves, ey: 50, ez: 30),
            P(Sp, 0, 4.3f, 0, 0.95f, 0.95f, 0.95f, Owner),
        ],
        TreeShape.Dead =>
        [
            P(Cy, 0, 1.3f, 0, 0.5f, 1.3f, 0.5f, Trunk, ez: 5, segments: 6),
            P(Cy, 0.7f, 2.6f, 0, 0.16f, 0.8f, 0.16f, Trunk, ez: -42, segments: 6),
            P(Cy, -0.6f, 2.9f, 0.1f, 0.14f, 0.7f, 0.14f, Trunk, ez: 38, segments: 6),
            P(Cy, 0, 2.8f, 0.6f, 0.13f, 0.6f, 0.13f, Trunk, ex: 40, segments: 6),
            P(Cy, 0.1f, 3.1f, -0.5f, 0.12f, 0.6f, 0.12f, Trunk, ex: -35, segments: 6),
            P(Sp, 0.05f, 3.0f, 0, 1.1f, 0.9f, 1.1f, Owner),
            P(Cy, 0.05f, 3.5f, 0, 0.12f, 0.12f, 0.12f, Dark),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "No parts for this tree shape."),
    };
}
