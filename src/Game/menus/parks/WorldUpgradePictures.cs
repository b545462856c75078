/*
 * Draws the pictures for upgrade rewards and for each park's upgrade button in code, so no image
 * files are read here. Each picture is a list of shapes in coordinates from 0 to 1, and the order
 * matters because later shapes cover earlier ones. Reward pictures are tied to their paths by
 * attributes, while park icons are registered in a loop by Register. Both kinds end in Make, which
 * wraps the sprite in the asset type the upgrade screen and button read it from.
 */
using System.Numerics;
using Engine;

namespace Screen;

/// <summary>
/// The park menus' pictures, drawn from shapes in a unit square (y up): the reward of an upgrade level under
/// "Textures/WorldUpgrades/" (a question mark for an item still to be revealed, a coin bonus, an experience star,
/// bones, a new tier of the park) and the upgrade button's icon of each park under "Textures/WorldUpgradeIcons/".
/// </summary>
internal static class WorldUpgradePictures
{
    /// <summary>
    /// ParkUpgradeScreen appends the result of GetTextureName to this path, so the names in the
    /// attributes below must match those strings exactly, "XP" included.
    /// </summary>
    public const string Folder = "Textures/WorldUpgrades/";
    private static readonly Color Ink = Color.FromBytes(0x4A, 0x3A, 0x32);
    private static readonly Color Gold = Color.FromBytes(0xFF, 0xC8, 0x2E);
    private static readonly Color GoldRim = Color.FromBytes(0xE0, 0x96, 0x12);
    private static readonly Color Berry = Color.FromBytes(0xF0, 0x4A, 0x3C);
    private static readonly Color Leaf = Color.FromBytes(0x5D, 0xAE, 0x4B);
    private static readonly Color Sky = Color.FromBytes(0x5B, 0xB8, 0xF0);
    private static readonly Color Bone = Color.FromBytes(0xFF, 0xF8, 0xE7);
    private static readonly Color BoneShade = Color.FromBytes(0xD9, 0xCF, 0xC0);

    /// <summary>The park icons go under every park's name, so they are registered with the other icons.</summary>
    public static void Register()
    {
        // Starts at 1, so the enum value 0 gets no icon, and Zombie itself is included. A park
        // numbered above Zombie would get none here either.
        for (int i = 1; i <= (int)WorldType.Zombie; i++)
        {
            // Declared inside the loop so that each lambda keeps its own park; capturing i would
            // leave them all with its final value.
            var park = (WorldType)i;
            Resources.RegisterAsset(IconFinder.Root + "WorldUpgradeIcons/" + park, () => Make("WorldUpgradeIcon " + park, UpgradeIcon(park)));
        }
    }

    /// <summary>
    /// The sky-coloured polygon hides the ring's lower left quarter against the disc, leaving the
    /// hook. The stem must come after it, since its left half overlaps that polygon between 0.4 and
    /// 0.5.
    /// </summary>
    [Asset(Folder + "QuestionMark")]
    private static DataAsset QuestionMark() => Make("QuestionMark", new Sprite("QuestionMark",
        SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.48f, Sky),
        SpriteShape.Ring(new Vector2(0.5f, 0.62f), 0.17f, 0.09f, Color.white),
        SpriteShape.Polygon(Sky, new(0.22f, 0.62f), new(0.5f, 0.62f), new(0.5f, 0.4f), new(0.22f, 0.4f)),
        SpriteShape.RoundedBox(new Vector2(0.455f, 0.34f), new Vector2(0.545f, 0.5f), 0.03f, Color.white),
        SpriteShape.Circle(new Vector2(0.5f, 0.2f), 0.065f, Color.white)));

    /// <summary>
    /// Each gold face sits 0.03 above its rim's centre, so the rim shows 0.08 at the bottom but
    /// only 0.02 at the top. Both green bars centre on (0.79, 0.23) to form the plus.
    /// </summary>
    [Asset(Folder + "CoinBonus")]
    private static DataAsset CoinBonus() => Make("CoinBonus", new Sprite("CoinBonus",
        SpriteShape.Circle(new Vector2(0.38f, 0.42f), 0.32f, GoldRim),
        SpriteShape.Circle(new Vector2(0.38f, 0.45f), 0.27f, Gold),
        SpriteShape.Circle(new Vector2(0.62f, 0.58f), 0.32f, GoldRim),
        SpriteShape.Circle(new Vector2(0.62f, 0.61f), 0.27f, Gold),
        SpriteShape.Circle(new Vector2(0.62f, 0.56f), 0.09f, GoldRim),
        SpriteShape.RoundedBox(new Vector2(0.74f, 0.08f), new Vector2(0.84f, 0.38f), 0.03f, Leaf),
        SpriteShape.RoundedBox(new Vector2(0.64f, 0.18f), new Vector2(0.94f, 0.28f), 0.03f, Leaf)));

    [Asset(Folder + "XP")]
    private static DataAsset Xp() => Make("XP", Star("XP", Sky, Gold));

    /// <summary>
    /// Each shade lies 0.02 below its bone and is drawn first, so only a thin lower edge remains
    /// visible.
    /// </summary>
    [Asset(Folder + "Bones")]
    private static DataAsset Bones() => Make("Bones", new Sprite("Bones",
        BoneShape(0.3f, BoneShade), BoneShape(0.32f, Bone), BoneShape(0.56f, BoneShade), BoneShape(0.58f, Bone)));

    /// <summary>
    /// Neighbouring parts overlap to avoid gaps: trunks start at 0.26 inside ground that ends at
    /// 0.3, and the arrow's shaft runs 0.02 into its head.
    /// </summary>
    [Asset(Folder + "Upgrade")]
    private static DataAsset Upgrade() => Make("Upgrade", new Sprite("Upgrade",
        SpriteShape.RoundedBox(new Vector2(0.06f, 0.06f), new Vector2(0.94f, 0.3f), 0.1f, Leaf),
        SpriteShape.RoundedBox(new Vector2(0.2f, 0.26f), new Vector2(0.3f, 0.52f), 0.02f, Ink),
        SpriteShape.Circle(new Vector2(0.25f, 0.6f), 0.14f, Leaf),
        SpriteShape.RoundedBox(new Vector2(0.7f, 0.26f), new Vector2(0.8f, 0.52f), 0.02f, Ink),
        SpriteShape.Circle(new Vector2(0.75f, 0.6f), 0.14f, Leaf),
        SpriteShape.Polygon(Gold, new(0.5f, 0.96f), new(0.32f, 0.72f), new(0.68f, 0.72f)),
        SpriteShape.RoundedBox(new Vector2(0.42f, 0.36f), new Vector2(0.58f, 0.74f), 0.04f, Gold)));

    /// <summary>The park's badge with an arrow up in its corner: this park's upgrades.</summary>
    private static Sprite UpgradeIcon(WorldType park)
    {
        var badge = ItemIcons.Park(park);
        // Copies the badge's shapes into a new list, so adding the arrow leaves the badge's own
        // collection unchanged.
        var shapes = new List<SpriteShape>(badge.Shapes)
        {
            SpriteShape.Circle(new Vector2(0.8f, 0.8f), 0.19f, Berry),
            SpriteShape.Polygon(Color.white, new(0.8f, 0.95f), new(0.68f, 0.8f), new(0.92f, 0.8f)),
            SpriteShape.RoundedBox(new Vector2(0.75f, 0.66f), new Vector2(0.85f, 0.82f), 0.02f, Color.white),
        };
        return new Sprite("UpgradeIcon " + park, shapes.ToArray());
    }

    /// <summary>
    /// The corner radius equals half the 0.14 height, which makes the ends fully round.
    /// </summary>
    private static SpriteShape BoneShape(float y, Color color) => SpriteShape.RoundedBox(new Vector2(0.12f, y - 0.07f), new Vector2(0.88f, y + 0.07f), 0.07f, color);

    private static Sprite Star(string name, Color disc, Color star)
    {
        var centre = new Vector2(0.5f, 0.48f);
        // Points lie 36 degrees apart, anticlockwise from straight up: even numbers are tips, odd
        // ones inner corners. Numbers past 9 wrap round, so 17 lands on 7.
        Vector2 At(int i, float r)
        {
            float a = MathF.PI / 2f + i * MathF.Tau / 10f;
            return centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.48f, disc),
            SpriteShape.Polygon(star, At(1, 0.17f), At(3, 0.17f), At(5, 0.17f), At(7, 0.17f), At(9, 0.17f)),
        };
        // Each triangle stands on one side of the pentagon, between the corners beside its tip.
        // Adding 9 means one step back without going negative: tip 0 uses corners 9 and 1.
        for (int tip = 0; tip < 10; tip += 2)
            shapes.Add(SpriteShape.Polygon(star, At(tip + 9, 0.17f), At(tip + 1, 0.17f), At(tip, 0.4f)));
        return new Sprite(name, shapes.ToArray());
    }

    private static DataAsset Make(string name, Sprite sprite)
    {
        var asset = DataAsset.Create<IconAsset>(name);
        asset.sprite = sprite;
        return asset;
    }
}
