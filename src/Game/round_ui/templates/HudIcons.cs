using System.Numerics;
using Engine;

namespace Screen;

/// <summary>The HUD's icons, drawn from shapes in a unit square (y up); white parts take the image's colour.</summary>
internal static class HudIcons
{
    private static readonly Color Solid = Color.white;
    private static readonly Color Ink = Palette.Ink;

    /// <summary>A cog: a thick ring with eight square teeth.</summary>
    public static readonly Sprite Gear = MakeGear();

    /// <summary>A speech bubble with a bold "!!": the quick bark.</summary>
    public static readonly Sprite Bark = new("Bark",
        SpriteShape.RoundedBox(new Vector2(0.06f, 0.3f), new Vector2(0.94f, 0.92f), 0.2f, Solid),
        SpriteShape.Polygon(Solid, new(0.22f, 0.34f), new(0.44f, 0.34f), new(0.16f, 0.1f)),
        SpriteShape.RoundedBox(new Vector2(0.33f, 0.52f), new Vector2(0.43f, 0.84f), 0.05f, Ink),
        SpriteShape.Circle(new Vector2(0.38f, 0.42f), 0.055f, Ink),
        SpriteShape.RoundedBox(new Vector2(0.57f, 0.52f), new Vector2(0.67f, 0.84f), 0.05f, Ink),
        SpriteShape.Circle(new Vector2(0.62f, 0.42f), 0.055f, Ink));

    /// <summary>The park fountain: a wide basin, a column, a bowl and a spout of drops.</summary>
    public static readonly Sprite Fountain = new("Fountain",
        SpriteShape.RoundedBox(new Vector2(0.08f, 0.06f), new Vector2(0.92f, 0.3f), 0.1f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.43f, 0.28f), new Vector2(0.57f, 0.56f), 0.04f, Solid),
        SpriteShape.Polygon(Solid, new(0.22f, 0.6f), new(0.78f, 0.6f), new(0.66f, 0.5f), new(0.34f, 0.5f)),
        SpriteShape.Circle(new Vector2(0.5f, 0.74f), 0.08f, Solid),
        SpriteShape.Circle(new Vector2(0.32f, 0.82f), 0.06f, Solid),
        SpriteShape.Circle(new Vector2(0.68f, 0.82f), 0.06f, Solid),
        SpriteShape.Circle(new Vector2(0.5f, 0.92f), 0.05f, Solid));

    /// <summary>A round tree on a short trunk.</summary>
    public static readonly Sprite Tree = new("Tree",
        SpriteShape.RoundedBox(new Vector2(0.42f, 0.04f), new Vector2(0.58f, 0.42f), 0.04f, Solid),
        SpriteShape.Circle(new Vector2(0.5f, 0.66f), 0.28f, Solid),
        SpriteShape.Circle(new Vector2(0.28f, 0.5f), 0.2f, Solid),
        SpriteShape.Circle(new Vector2(0.72f, 0.5f), 0.2f, Solid));

    /// <summary>A cartoon bone.</summary>
    public static readonly Sprite Bone = new("Bone",
        SpriteShape.RoundedBox(new Vector2(0.2f, 0.4f), new Vector2(0.8f, 0.6f), 0.06f, Solid),
        SpriteShape.Circle(new Vector2(0.16f, 0.38f), 0.12f, Solid),
        SpriteShape.Circle(new Vector2(0.16f, 0.62f), 0.12f, Solid),
        SpriteShape.Circle(new Vector2(0.84f, 0.38f), 0.12f, Solid),
        SpriteShape.Circle(new Vector2(0.84f, 0.62f), 0.12f, Solid));

    /// <summary>A stopwatch face with its hands at ten to two.</summary>
    public static readonly Sprite Clock = new("Clock",
        SpriteShape.Ring(new Vector2(0.5f, 0.46f), 0.38f, 0.1f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.42f, 0.86f), new Vector2(0.58f, 0.98f), 0.03f, Solid),
        SpriteShape.Line(new Vector2(0.5f, 0.46f), new Vector2(0.5f, 0.7f), 0.08f, Solid),
        SpriteShape.Line(new Vector2(0.5f, 0.46f), new Vector2(0.66f, 0.52f), 0.08f, Solid));

    /// <summary>A cluster of wriggly blobs: the parasite creeping in from a corner.</summary>
    public static readonly Sprite Blobs = new("Blobs",
        SpriteShape.Circle(new Vector2(0.3f, 0.7f), 0.28f, Solid),
        SpriteShape.Circle(new Vector2(0.66f, 0.78f), 0.18f, Solid),
        SpriteShape.Circle(new Vector2(0.22f, 0.34f), 0.17f, Solid),
        SpriteShape.Circle(new Vector2(0.6f, 0.48f), 0.12f, Solid),
        SpriteShape.Circle(new Vector2(0.86f, 0.9f), 0.08f, Solid),
        SpriteShape.Circle(new Vector2(0.1f, 0.1f), 0.08f, Solid));

    private static Sprite MakeGear()
    {
        var shapes = new List<SpriteShape> { SpriteShape.Ring(new Vector2(0.5f, 0.5f), 0.3f, 0.14f, Solid) };
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-along.Y, along.X) * 0.07f;
            var inner = new Vector2(0.5f, 0.5f) + along * 0.3f;
            var outer = new Vector2(0.5f, 0.5f) + along * 0.46f;
            shapes.Add(SpriteShape.Polygon(Solid, inner - across, outer - across, outer + across, inner + across));
        }
        return new Sprite("Gear", shapes.ToArray());
    }
}
