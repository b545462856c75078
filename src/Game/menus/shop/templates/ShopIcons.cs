using System.Numerics;
using Engine;

namespace Screen;

/// <summary>The shop's own icons, drawn from shapes in a unit square (y up); white parts take the image's colour.</summary>
internal static class ShopIcons
{
    private static readonly Color Solid = Color.white;

    /// <summary>A padlock: a shackle over a body with a keyhole cut in it.</summary>
    public static readonly Sprite Padlock = new("Padlock",
        SpriteShape.Ring(new Vector2(0.5f, 0.6f), 0.22f, 0.08f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.18f, 0.08f), new Vector2(0.82f, 0.58f), 0.08f, Solid),
        SpriteShape.Circle(new Vector2(0.5f, 0.38f), 0.07f, Color.FromBytes(0x4A, 0x3A, 0x32)),
        SpriteShape.RoundedBox(new Vector2(0.47f, 0.18f), new Vector2(0.53f, 0.36f), 0.02f, Color.FromBytes(0x4A, 0x3A, 0x32)));

    /// <summary>A little coat with short sleeves: the costumes.</summary>
    public static readonly Sprite Costume = new("Costume",
        SpriteShape.Polygon(Solid, new(0.06f, 0.66f), new(0.3f, 0.86f), new(0.3f, 0.5f), new(0.16f, 0.44f)),
        SpriteShape.Polygon(Solid, new(0.94f, 0.66f), new(0.84f, 0.44f), new(0.7f, 0.5f), new(0.7f, 0.86f)),
        SpriteShape.RoundedBox(new Vector2(0.28f, 0.1f), new Vector2(0.72f, 0.86f), 0.06f, Solid));

    /// <summary>A top hat with a band: the hats.</summary>
    public static readonly Sprite Hat = new("Hat",
        SpriteShape.RoundedBox(new Vector2(0.06f, 0.14f), new Vector2(0.94f, 0.26f), 0.06f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.24f, 0.22f), new Vector2(0.76f, 0.86f), 0.05f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.24f, 0.3f), new Vector2(0.76f, 0.4f), 0.02f, Color.FromBytes(0xF0, 0x4A, 0x3C)));

    /// <summary>An arrow pointing right: the next park.</summary>
    public static readonly Sprite RightArrow = new("RightArrow",
        SpriteShape.Polygon(Solid, new(0.86f, 0.5f), new(0.5f, 0.14f), new(0.5f, 0.86f)),
        SpriteShape.Polygon(Solid, new(0.54f, 0.62f), new(0.14f, 0.62f), new(0.14f, 0.38f), new(0.54f, 0.38f)),
        SpriteShape.Circle(new Vector2(0.14f, 0.5f), 0.12f, Solid));

    /// <summary>A sparkle of four points: new items.</summary>
    public static readonly Sprite Sparkle = new("Sparkle",
        SpriteShape.Polygon(Solid, new(0.5f, 0.96f), new(0.6f, 0.6f), new(0.96f, 0.5f), new(0.6f, 0.4f), new(0.5f, 0.04f), new(0.4f, 0.4f), new(0.04f, 0.5f), new(0.4f, 0.6f)));

    /// <summary>A closed book with a paw on its cover: the dog collection.</summary>
    public static readonly Sprite Book = new("Book",
        SpriteShape.RoundedBox(new Vector2(0.16f, 0.06f), new Vector2(0.86f, 0.94f), 0.08f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.16f, 0.06f), new Vector2(0.28f, 0.94f), 0.04f, Color.FromBytes(0xD9, 0xCF, 0xC0)),
        SpriteShape.Circle(new Vector2(0.57f, 0.46f), 0.12f, Color.FromBytes(0x5D, 0xAE, 0x4B)),
        SpriteShape.Circle(new Vector2(0.45f, 0.64f), 0.06f, Color.FromBytes(0x5D, 0xAE, 0x4B)),
        SpriteShape.Circle(new Vector2(0.57f, 0.7f), 0.06f, Color.FromBytes(0x5D, 0xAE, 0x4B)),
        SpriteShape.Circle(new Vector2(0.69f, 0.64f), 0.06f, Color.FromBytes(0x5D, 0xAE, 0x4B)));
}
