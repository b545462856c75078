using System.Numerics;
using Customization;
using Engine;

namespace World;

/// <summary>A badge for each park, in its arena colours: its lawn in a ring of its fence colour, and one of its trees.</summary>
internal static class ParkIcons
{
    private static readonly Dictionary<WorldType, Sprite> Made = new();

    static ParkIcons() => EngineHost.RegisterReset(Made.Clear);

    public static Sprite For(WorldType park)
    {
        if (!WorldTypeX.IsPark(park)) park = WorldType.Pawmead;
        if (Made.TryGetValue(park, out var icon)) return icon;
        var theme = ParkThemes.For(park);
        icon = new Sprite("Park " + park,
            SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.48f, ParkTheme.Rgb(theme.Border)),
            SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.4f, ParkTheme.Rgb(theme.Lawn)),
            SpriteShape.RoundedBox(new Vector2(0.45f, 0.2f), new Vector2(0.55f, 0.52f), 0.03f, ParkTheme.Rgb(theme.Trunk)),
            SpriteShape.Circle(new Vector2(0.5f, 0.58f), 0.2f, ParkTheme.Rgb(theme.Leaves)),
            SpriteShape.Circle(new Vector2(0.58f, 0.66f), 0.09f, ParkTheme.Rgb(theme.Mask)));
        Made[park] = icon;
        return icon;
    }
}
