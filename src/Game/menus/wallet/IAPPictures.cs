using System.Numerics;
using Engine;

namespace Screen;

/// <summary>
/// The offer pictures of the currency store, by the picture name of their sheet row (under "Textures/IAP/"): heaps of
/// coins and bones, with a play badge on the ones paid for by watching an advert. A name without a picture shows a
/// single coin, so a new row never leaves its card empty.
/// </summary>
internal static class IAPPictures
{
    public const string Folder = "Textures/IAP/";

    private static readonly Color Rim = Color.FromBytes(0xE0, 0x96, 0x12);
    private static readonly Color Gold = Color.FromBytes(0xFF, 0xC8, 0x2E);
    private static readonly Color Bone = Color.FromBytes(0xFF, 0xFB, 0xF2);
    private static readonly Color BoneShade = Color.FromBytes(0xD9, 0xCF, 0xC0);
    private static readonly Color Badge = Color.FromBytes(0xF0, 0x4A, 0x3C);

    private static readonly Dictionary<string, Sprite> Pictures = new(StringComparer.Ordinal)
    {
        ["coins_video"] = Make("coins_video", coins: 3, bones: 0, video: true),
        ["coins_bones_video"] = Make("coins_bones_video", coins: 2, bones: 1, video: true),
        ["coins_small"] = Make("coins_small", coins: 2, bones: 0, video: false),
        ["coins_medium"] = Make("coins_medium", coins: 4, bones: 0, video: false),
        ["coins_large"] = Make("coins_large", coins: 6, bones: 0, video: false),
        ["bones_small"] = Make("bones_small", coins: 0, bones: 2, video: false),
        ["bones_large"] = Make("bones_large", coins: 0, bones: 4, video: false),
    };

    public static Sprite For(string texture) => Pictures.TryGetValue(texture, out var sprite) ? sprite : MenuIcons.Coin;

    public static bool Has(string texture) => Pictures.ContainsKey(texture);

    /// <summary>Coins in a heap from the bottom row up, bones leaning on its right, the play badge in the top-right corner.</summary>
    private static Sprite Make(string name, int coins, int bones, bool video)
    {
        var shapes = new List<SpriteShape>();
        Vector2[] spots = [new(0.36f, 0.28f), new(0.6f, 0.26f), new(0.48f, 0.46f), new(0.24f, 0.46f), new(0.72f, 0.44f), new(0.48f, 0.64f)];
        for (int i = 0; i < coins && i < spots.Length; i++)
        {
            shapes.Add(SpriteShape.Circle(spots[i], 0.17f, Rim));
            shapes.Add(SpriteShape.Circle(spots[i] + new Vector2(0f, 0.015f), 0.14f, Gold));
            shapes.Add(SpriteShape.Circle(spots[i] + new Vector2(0f, 0.015f), 0.05f, Rim));
        }
        for (int i = 0; i < bones; i++)
        {
            float y = 0.2f + i * 0.16f;
            float x0 = coins > 0 ? 0.5f : 0.16f, x1 = coins > 0 ? 0.88f : 0.84f;
            shapes.Add(SpriteShape.RoundedBox(new Vector2(x0, y - 0.06f), new Vector2(x1, y + 0.04f), 0.04f, BoneShade));
            shapes.Add(SpriteShape.RoundedBox(new Vector2(x0, y - 0.04f), new Vector2(x1, y + 0.06f), 0.04f, Bone));
            foreach (var end in new[] { x0, x1 })
            {
                shapes.Add(SpriteShape.Circle(new Vector2(end, y - 0.05f), 0.065f, Bone));
                shapes.Add(SpriteShape.Circle(new Vector2(end, y + 0.07f), 0.065f, Bone));
            }
        }
        if (video)
        {
            shapes.Add(SpriteShape.Circle(new Vector2(0.8f, 0.8f), 0.17f, Badge));
            shapes.Add(SpriteShape.Polygon(Color.white, new(0.75f, 0.72f), new(0.75f, 0.88f), new(0.89f, 0.8f)));
        }
        return new Sprite(name, shapes.ToArray());
    }
}
