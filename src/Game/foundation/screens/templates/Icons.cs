using System.Numerics;
using Engine;

namespace Screen;

/// <summary>The screens' icons, drawn from shapes in a unit square; white parts take the image's colour.</summary>
public static class Icons
{
    private static readonly Color Solid = Color.white;

    /// <summary>A paw print: four toes over a rounded pad.</summary>
    public static readonly Sprite Paw = new("Paw",
        SpriteShape.Circle(new Vector2(0.5f, 0.34f), 0.24f, Solid),
        SpriteShape.Circle(new Vector2(0.36f, 0.24f), 0.15f, Solid),
        SpriteShape.Circle(new Vector2(0.64f, 0.24f), 0.15f, Solid),
        SpriteShape.Circle(new Vector2(0.16f, 0.58f), 0.11f, Solid),
        SpriteShape.Circle(new Vector2(0.36f, 0.76f), 0.12f, Solid),
        SpriteShape.Circle(new Vector2(0.64f, 0.76f), 0.12f, Solid),
        SpriteShape.Circle(new Vector2(0.84f, 0.58f), 0.11f, Solid));

    /// <summary>An arrow pointing left, with a rounded-looking head.</summary>
    public static readonly Sprite BackArrow = new("BackArrow",
        SpriteShape.Polygon(Solid, new(0.14f, 0.5f), new(0.5f, 0.86f), new(0.5f, 0.14f)),
        SpriteShape.Polygon(Solid, new(0.46f, 0.62f), new(0.46f, 0.38f), new(0.86f, 0.38f), new(0.86f, 0.62f)),
        SpriteShape.Circle(new Vector2(0.86f, 0.5f), 0.12f, Solid));

    /// <summary>A puffy cloud: three bumps on a flat-bottomed base.</summary>
    public static readonly Sprite Cloud = new("Cloud",
        SpriteShape.RoundedBox(new Vector2(0.05f, 0.22f), new Vector2(0.95f, 0.5f), 0.14f, Solid),
        SpriteShape.Circle(new Vector2(0.3f, 0.5f), 0.2f, Solid),
        SpriteShape.Circle(new Vector2(0.55f, 0.6f), 0.26f, Solid),
        SpriteShape.Circle(new Vector2(0.77f, 0.46f), 0.17f, Solid));

    /// <summary>Eight dots round a circle, fading from solid to faint: turned by a spinner, it reads as motion.</summary>
    public static readonly Sprite Spinner = MakeSpinner();

    private static Sprite MakeSpinner()
    {
        var dots = new SpriteShape[8];
        for (int i = 0; i < dots.Length; i++)
        {
            // Clockwise from twelve o'clock; the leading dot is the most solid.
            float a = MathF.PI / 2f - i * MathF.Tau / dots.Length;
            var at = new Vector2(0.5f + 0.38f * MathF.Cos(a), 0.5f + 0.38f * MathF.Sin(a));
            dots[i] = SpriteShape.Circle(at, 0.085f - i * 0.004f, Solid.WithAlpha(1f - i * 0.11f));
        }
        return new Sprite("Spinner", dots);
    }
}
