using System.Numerics;
using Engine;

namespace Screen;

/// <summary>The menus' icons, drawn from shapes in a unit square (y up); white parts take the image's colour.</summary>
internal static class MenuIcons
{
    private static readonly Color Solid = Color.white;
    private static readonly Color Gold = Color.FromBytes(0xFF, 0xC8, 0x2E);
    private static readonly Color GoldRim = Color.FromBytes(0xE0, 0x96, 0x12);
    private static readonly Color GoldShine = Color.FromBytes(0xFF, 0xE9, 0x8A);

    /// <summary>A gold coin with a darker rim and a paw stamped in it; keeps its own colours.</summary>
    public static readonly Sprite Coin = new("Coin",
        SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.46f, GoldRim),
        SpriteShape.Circle(new Vector2(0.5f, 0.53f), 0.4f, Gold),
        SpriteShape.Circle(new Vector2(0.5f, 0.45f), 0.13f, GoldRim),
        SpriteShape.Circle(new Vector2(0.33f, 0.62f), 0.065f, GoldRim),
        SpriteShape.Circle(new Vector2(0.45f, 0.7f), 0.065f, GoldRim),
        SpriteShape.Circle(new Vector2(0.57f, 0.7f), 0.065f, GoldRim),
        SpriteShape.Circle(new Vector2(0.68f, 0.62f), 0.065f, GoldRim),
        SpriteShape.Circle(new Vector2(0.32f, 0.32f), 0.06f, GoldShine));

    /// <summary>A cartoon bone, white with a faint shade beneath; keeps its own colours.</summary>
    public static readonly Sprite Bone = new("MenuBone",
        SpriteShape.RoundedBox(new Vector2(0.2f, 0.36f), new Vector2(0.8f, 0.58f), 0.06f, Color.FromBytes(0xD9, 0xCF, 0xC0)),
        SpriteShape.RoundedBox(new Vector2(0.2f, 0.4f), new Vector2(0.8f, 0.6f), 0.06f, Solid),
        SpriteShape.Circle(new Vector2(0.16f, 0.38f), 0.12f, Solid),
        SpriteShape.Circle(new Vector2(0.16f, 0.62f), 0.12f, Solid),
        SpriteShape.Circle(new Vector2(0.84f, 0.38f), 0.12f, Solid),
        SpriteShape.Circle(new Vector2(0.84f, 0.62f), 0.12f, Solid));

    /// <summary>The pictures of the text tag &lt;sprite=N&gt;: 0 the coin, 1 the bone.</summary>
    public static readonly IReadOnlyList<Sprite> TextSprites = [Coin, Bone];

    private static readonly Color Alert = Color.FromBytes(0xF0, 0x4A, 0x3C);

    /// <summary>A white exclamation mark on a red disc; keeps its own colours.</summary>
    public static readonly Sprite Exclamation = new("Exclamation",
        SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.48f, Alert),
        SpriteShape.RoundedBox(new Vector2(0.42f, 0.38f), new Vector2(0.58f, 0.82f), 0.06f, Solid),
        SpriteShape.Circle(new Vector2(0.5f, 0.24f), 0.08f, Solid));

    /// <summary>A tick.</summary>
    public static readonly Sprite Tic = new("Tic",
        SpriteShape.Line(new Vector2(0.16f, 0.52f), new Vector2(0.42f, 0.26f), 0.16f, Solid),
        SpriteShape.Line(new Vector2(0.42f, 0.26f), new Vector2(0.86f, 0.78f), 0.16f, Solid));

    /// <summary>A shopping bag with two handles.</summary>
    public static readonly Sprite Bag = new("Bag",
        SpriteShape.Ring(new Vector2(0.38f, 0.68f), 0.12f, 0.06f, Solid),
        SpriteShape.Ring(new Vector2(0.62f, 0.68f), 0.12f, 0.06f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.14f, 0.08f), new Vector2(0.86f, 0.64f), 0.1f, Solid));

    /// <summary>A fat arrow pointing up: an upgrade.</summary>
    public static readonly Sprite UpArrow = new("UpArrow",
        SpriteShape.Polygon(Solid, new(0.5f, 0.94f), new(0.12f, 0.5f), new(0.88f, 0.5f)),
        SpriteShape.RoundedBox(new Vector2(0.34f, 0.08f), new Vector2(0.66f, 0.56f), 0.06f, Solid));

    /// <summary>A five-pointed star: the player's level.</summary>
    public static readonly Sprite Star = MakeStar();

    /// <summary>A play triangle in a rounded screen: watch an advert.</summary>
    public static readonly Sprite Video = new("Video",
        SpriteShape.RoundedBox(new Vector2(0.06f, 0.18f), new Vector2(0.94f, 0.82f), 0.14f, Solid),
        SpriteShape.Polygon(Color.FromBytes(0x4A, 0x3A, 0x32), new(0.4f, 0.32f), new(0.4f, 0.68f), new(0.7f, 0.5f)));

    /// <summary>A pentagon with a triangle on each side: polygons are drawn as fans, so the star is built of convex pieces.</summary>
    private static Sprite MakeStar()
    {
        var centre = new Vector2(0.5f, 0.48f);
        Vector2 At(int i, float r)
        {
            float a = MathF.PI / 2f + i * MathF.Tau / 10f;
            return centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Polygon(Solid, At(1, 0.2f), At(3, 0.2f), At(5, 0.2f), At(7, 0.2f), At(9, 0.2f)),
        };
        for (int tip = 0; tip < 10; tip += 2)
            shapes.Add(SpriteShape.Polygon(Solid, At(tip + 9, 0.2f), At(tip + 1, 0.2f), At(tip, 0.48f)));
        return new Sprite("Star", shapes.ToArray());
    }
}
