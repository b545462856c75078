using System.Numerics;
using Customization;
using Engine;

/// <summary>
/// The icons the shop and the dog collection show for how an item is had: a badge per park in the park's own colours
/// (its tree on its lawn), the daily-reward gift, the challenge flag and the cup trophies in gold, silver and bronze.
/// Each is a resource under "Textures/" as the icon finder looks it up.
/// </summary>
internal static class ItemIcons
{
    private static readonly Color Solid = Color.white;
    private static readonly Color Rim = Color.FromBytes(0x4A, 0x3A, 0x32);

    /// <summary>The park badges, one per park under both the park-icon and the shop-label folders.</summary>
    public static void Register()
    {
        for (int i = 1; i <= (int)WorldType.Zombie; i++)
        {
            var park = (WorldType)i;
            Resources.RegisterAsset(IconFinder.Root + "WorldIcons/" + park, () => Make("WorldIcon " + park, Park(park)));
            Resources.RegisterAsset(IconFinder.Root + "WorldShopIcons/" + park, () => Make("WorldShopIcon " + park, Park(park)));
        }
    }

    [Asset("Textures/Acquisition/Daily")]
    private static DataAsset Daily() => Make("Daily", Gift);

    [Asset("Textures/Acquisition/Challenge")]
    private static DataAsset Challenge() => Make("Challenge", Flag);

    [Asset("Textures/Acquisition/Cup_Gold")]
    private static DataAsset CupGold() => Make("Cup_Gold", Trophy(Color.FromBytes(0xFF, 0xC8, 0x2E), Color.FromBytes(0xE0, 0x96, 0x12)));

    [Asset("Textures/Acquisition/Cup_Silver")]
    private static DataAsset CupSilver() => Make("Cup_Silver", Trophy(Color.FromBytes(0xDD, 0xE3, 0xEA), Color.FromBytes(0x9A, 0xA4, 0xB0)));

    [Asset("Textures/Acquisition/Cup_Bronze")]
    private static DataAsset CupBronze() => Make("Cup_Bronze", Trophy(Color.FromBytes(0xE0, 0x9A, 0x5C), Color.FromBytes(0xA8, 0x64, 0x30)));

    private static DataAsset Make(string name, Sprite sprite)
    {
        var asset = DataAsset.Create<IconAsset>(name);
        asset.sprite = sprite;
        return asset;
    }

    /// <summary>The park's badge: its tree on its lawn under its sky, ringed dark.</summary>
    public static Sprite Park(WorldType park)
    {
        if (!WorldTypeX.IsPark(park)) return Gift;
        var theme = ParkThemes.For(park);
        return new Sprite("Park " + park,
            SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.48f, Rim),
            SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.42f, ParkTheme.Rgb(theme.Sky)),
            SpriteShape.RoundedBox(new Vector2(0.14f, 0.14f), new Vector2(0.86f, 0.42f), 0.14f, ParkTheme.Rgb(theme.Lawn)),
            SpriteShape.RoundedBox(new Vector2(0.45f, 0.3f), new Vector2(0.55f, 0.55f), 0.03f, ParkTheme.Rgb(theme.Trunk)),
            SpriteShape.Circle(new Vector2(0.5f, 0.64f), 0.2f, ParkTheme.Rgb(theme.Leaves)),
            SpriteShape.Circle(new Vector2(0.38f, 0.56f), 0.12f, ParkTheme.Rgb(theme.Leaves)),
            SpriteShape.Circle(new Vector2(0.62f, 0.56f), 0.12f, ParkTheme.Rgb(theme.Leaves)));
    }

    /// <summary>A wrapped present with a bow: the daily rewards.</summary>
    public static readonly Sprite Gift = new("Gift",
        SpriteShape.RoundedBox(new Vector2(0.14f, 0.1f), new Vector2(0.86f, 0.62f), 0.06f, Color.FromBytes(0xF0, 0x4A, 0x3C)),
        SpriteShape.RoundedBox(new Vector2(0.08f, 0.56f), new Vector2(0.92f, 0.72f), 0.05f, Color.FromBytes(0xD0, 0x34, 0x2A)),
        SpriteShape.RoundedBox(new Vector2(0.44f, 0.1f), new Vector2(0.56f, 0.72f), 0.02f, Color.FromBytes(0xFF, 0xD2, 0x3F)),
        SpriteShape.Circle(new Vector2(0.38f, 0.8f), 0.1f, Color.FromBytes(0xFF, 0xD2, 0x3F)),
        SpriteShape.Circle(new Vector2(0.62f, 0.8f), 0.1f, Color.FromBytes(0xFF, 0xD2, 0x3F)));

    /// <summary>A pennant on a pole: the challenges.</summary>
    public static readonly Sprite Flag = new("Flag",
        SpriteShape.RoundedBox(new Vector2(0.2f, 0.06f), new Vector2(0.28f, 0.94f), 0.03f, Rim),
        SpriteShape.Polygon(Color.FromBytes(0x5B, 0xB8, 0xF0), new(0.28f, 0.9f), new(0.28f, 0.5f), new(0.86f, 0.7f)),
        SpriteShape.Circle(new Vector2(0.24f, 0.94f), 0.07f, Color.FromBytes(0xFF, 0xD2, 0x3F)));

    /// <summary>A two-handled cup on a stand.</summary>
    private static Sprite Trophy(Color metal, Color shade) => new("Trophy",
        SpriteShape.RoundedBox(new Vector2(0.28f, 0.06f), new Vector2(0.72f, 0.18f), 0.04f, shade),
        SpriteShape.RoundedBox(new Vector2(0.44f, 0.16f), new Vector2(0.56f, 0.4f), 0.02f, shade),
        SpriteShape.Ring(new Vector2(0.24f, 0.66f), 0.13f, 0.05f, shade),
        SpriteShape.Ring(new Vector2(0.76f, 0.66f), 0.13f, 0.05f, shade),
        SpriteShape.Polygon(metal, new(0.22f, 0.9f), new(0.78f, 0.9f), new(0.66f, 0.42f), new(0.34f, 0.42f)),
        SpriteShape.Circle(new Vector2(0.5f, 0.46f), 0.16f, metal),
        SpriteShape.Circle(new Vector2(0.42f, 0.72f), 0.05f, Solid));
}
