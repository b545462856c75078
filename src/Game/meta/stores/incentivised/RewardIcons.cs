using System.Numerics;
using Engine;

namespace Incentivised;

/// <summary>The pictures on the advert offers, drawn from shapes in a unit square (y up).</summary>
internal static class RewardIcons
{
    private static readonly Color Gold = new(1f, 0.78f, 0.2f, 1f);
    private static readonly Color GoldEdge = new(0.85f, 0.56f, 0.1f, 1f);
    private static readonly Color BoneWhite = new(0.98f, 0.95f, 0.86f, 1f);
    private static readonly Color Sky = new(0.3f, 0.72f, 1f, 1f);
    private static readonly Color Ink = new(0.16f, 0.18f, 0.24f, 1f);

    /// <summary>A coin with a rim and a paw-shaped stamp.</summary>
    public static readonly Sprite Coin = new("IncentivisedCoin",
        SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.44f, GoldEdge),
        SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.36f, Gold),
        SpriteShape.Circle(new Vector2(0.5f, 0.42f), 0.12f, GoldEdge),
        SpriteShape.Circle(new Vector2(0.36f, 0.6f), 0.06f, GoldEdge),
        SpriteShape.Circle(new Vector2(0.5f, 0.66f), 0.06f, GoldEdge),
        SpriteShape.Circle(new Vector2(0.64f, 0.6f), 0.06f, GoldEdge));

    /// <summary>A cartoon bone lying on a slant.</summary>
    public static readonly Sprite Bone = new("IncentivisedBone",
        SpriteShape.Line(new Vector2(0.27f, 0.27f), new Vector2(0.73f, 0.73f), 0.2f, BoneWhite),
        SpriteShape.Circle(new Vector2(0.16f, 0.3f), 0.12f, BoneWhite),
        SpriteShape.Circle(new Vector2(0.3f, 0.16f), 0.12f, BoneWhite),
        SpriteShape.Circle(new Vector2(0.84f, 0.7f), 0.12f, BoneWhite),
        SpriteShape.Circle(new Vector2(0.7f, 0.84f), 0.12f, BoneWhite));

    /// <summary>A badge with an upward arrow: a level's worth of experience.</summary>
    public static readonly Sprite Level = new("IncentivisedLevel",
        SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.44f, Sky),
        SpriteShape.Polygon(Color.white, new(0.5f, 0.82f), new(0.78f, 0.52f), new(0.6f, 0.52f), new(0.6f, 0.2f), new(0.4f, 0.2f), new(0.4f, 0.52f), new(0.22f, 0.52f)),
        SpriteShape.Ring(new Vector2(0.5f, 0.5f), 0.44f, 0.04f, Ink));
}
