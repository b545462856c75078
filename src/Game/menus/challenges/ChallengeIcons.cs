using System.Numerics;
using Engine;

namespace Screen;

/// <summary>The challenge screens' icons, drawn from shapes in a unit square (y up); white parts take the image's colour.</summary>
internal static class ChallengeIcons
{
    private static readonly Color Solid = Color.white;

    /// <summary>A cross: a challenge not done yet.</summary>
    public static readonly Sprite Cross = new("Cross",
        SpriteShape.Line(new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f), 0.16f, Solid),
        SpriteShape.Line(new Vector2(0.2f, 0.8f), new Vector2(0.8f, 0.2f), 0.16f, Solid));

    /// <summary>The badge of a completed challenge set: a gold flag on a red disc.</summary>
    public static readonly Sprite CompletedBadge = new("ChallengeBadge",
        SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.48f, Color.FromBytes(0xF0, 0x4A, 0x3C)),
        SpriteShape.RoundedBox(new Vector2(0.3f, 0.2f), new Vector2(0.37f, 0.8f), 0.03f, Solid),
        SpriteShape.Polygon(Color.FromBytes(0xFF, 0xD2, 0x3F), new(0.37f, 0.8f), new(0.37f, 0.5f), new(0.76f, 0.65f)));
}
