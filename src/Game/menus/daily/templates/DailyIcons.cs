using System.Numerics;
using Engine;

namespace Screen;

/// <summary>
/// The grey coin and bone of the days still to come (inline sprites 2 and 3 of a day's amount, after the gold coin 0
/// and the white bone 1), drawn as the menus' own coin and bone in greys.
/// </summary>
internal static class DailyIcons
{
    private static readonly Color Rim = Color.FromBytes(0x8A, 0x8F, 0x99);
    private static readonly Color Face = Color.FromBytes(0xB9, 0xBE, 0xC7);
    private static readonly Color Shine = Color.FromBytes(0xDD, 0xE1, 0xE7);
    private static readonly Color BoneShade = Color.FromBytes(0x9A, 0x9F, 0xA8);
    private static readonly Color BoneFace = Color.FromBytes(0xC9, 0xCD, 0xD4);

    public static readonly Sprite GreyCoin = new("GreyCoin",
        SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.46f, Rim),
        SpriteShape.Circle(new Vector2(0.5f, 0.53f), 0.4f, Face),
        SpriteShape.Circle(new Vector2(0.5f, 0.45f), 0.13f, Rim),
        SpriteShape.Circle(new Vector2(0.33f, 0.62f), 0.065f, Rim),
        SpriteShape.Circle(new Vector2(0.45f, 0.7f), 0.065f, Rim),
        SpriteShape.Circle(new Vector2(0.57f, 0.7f), 0.065f, Rim),
        SpriteShape.Circle(new Vector2(0.68f, 0.62f), 0.065f, Rim),
        SpriteShape.Circle(new Vector2(0.32f, 0.32f), 0.06f, Shine));

    public static readonly Sprite GreyBone = new("GreyBone",
        SpriteShape.RoundedBox(new Vector2(0.2f, 0.36f), new Vector2(0.8f, 0.58f), 0.06f, BoneShade),
        SpriteShape.RoundedBox(new Vector2(0.2f, 0.4f), new Vector2(0.8f, 0.6f), 0.06f, BoneFace),
        SpriteShape.Circle(new Vector2(0.16f, 0.38f), 0.12f, BoneFace),
        SpriteShape.Circle(new Vector2(0.16f, 0.62f), 0.12f, BoneFace),
        SpriteShape.Circle(new Vector2(0.84f, 0.38f), 0.12f, BoneFace),
        SpriteShape.Circle(new Vector2(0.84f, 0.62f), 0.12f, BoneFace));

    /// <summary>The sheet of a day's amount: the gold coin, the bone, then their grey twins.</summary>
    public static readonly IReadOnlyList<Sprite> AmountSprites = [MenuIcons.Coin, MenuIcons.Bone, GreyCoin, GreyBone];
}
