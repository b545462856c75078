/*
 * Draws the cup's star and trophy pictures once, as static sprites, and builds the scene objects
 * that show them. StarGroup and the public Trophy create the children, attach the components and
 * wire sprites and glows into their fields; after that CupStar.SetState and CupTrophyElement.Set
 * only swap the sprite and switch a glow on or off. Both builders leave the result in its empty
 * look with the glows hidden, so a caller sets a state afterwards. The sprites are shared by all
 * the stars and trophies built here.
 */
using System.Numerics;
using Engine;
using static Screen.ScreenKit;

namespace Screen.Cup;

/// <summary>
/// The cup's stars and trophy as any screen shows them: the pictures, drawn from shapes, and the builders that put a
/// star row or a trophy on a parent.
/// </summary>
public static class CupElements
{
    /// <summary>
    /// Static fields initialise in the order they are written, so these colours must stay above the
    /// sprites that use them; a sprite moved above them would be drawn with default colours.
    /// </summary>
    private static readonly Color Rim = Color.FromBytes(0x4A, 0x3A, 0x32);
    private static readonly Color Gold = Color.FromBytes(0xFF, 0xC8, 0x2E);
    private static readonly Color GoldShade = Color.FromBytes(0xE0, 0x96, 0x12);
    private static readonly Color Silver = Color.FromBytes(0xDD, 0xE3, 0xEA);
    private static readonly Color SilverShade = Color.FromBytes(0x9A, 0xA4, 0xB0);
    private static readonly Color Bronze = Color.FromBytes(0xE0, 0x9A, 0x5C);
    private static readonly Color BronzeShade = Color.FromBytes(0xA8, 0x64, 0x30);
    private static readonly Color Hollow = new(1f, 1f, 1f, 0.28f);
    private static readonly Color HollowShade = new(0f, 0f, 0f, 0.25f);
    private static readonly Color Dull = Color.FromBytes(0x8E, 0x98, 0xA8);
    private static readonly Color DullShade = Color.FromBytes(0x5E, 0x66, 0x74);

    /// <summary>
    /// Star takes the shade before the face, while the private Trophy takes the metal before the
    /// shade, so the colour pairs below are in the opposite order.
    /// </summary>
    public static readonly Sprite EmptyStar = Star("CupStarEmpty", HollowShade, Hollow);
    public static readonly Sprite WinStar = Star("CupStarWin", GoldShade, Gold);
    public static readonly Sprite LossStar = Star("CupStarLoss", DullShade, Dull);

    public static readonly Sprite EmptyTrophy = Trophy("CupTrophyEmpty", Hollow, HollowShade);
    public static readonly Sprite BronzeTrophy = Trophy("CupTrophyBronze", Bronze, BronzeShade);
    public static readonly Sprite SilverTrophy = Trophy("CupTrophySilver", Silver, SilverShade);
    public static readonly Sprite GoldTrophy = Trophy("CupTrophyGold", Gold, GoldShade);

    /// <summary>The soft light behind a won star or a shining trophy.</summary>
    public static readonly Sprite Glow = new("CupGlow",
        SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.5f, new Color(1f, 0.82f, 0.25f, 0.16f)),
        SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.36f, new Color(1f, 0.88f, 0.4f, 0.26f)));

    /// <summary>
    /// Distance between neighbouring star centres, in star widths: 1.15 leaves a gap of 0.15 of a
    /// star.
    /// </summary>
    public const float StarGap = 1.15f;

    public static CupStarGroup StarGroup(Transform parent, Vector2 position, float starSize)
    {
        // Three stars and two gaps span 1 + 2 * 1.15 = 3.3 star widths, so stars of 70 units need
        // a row of 231.
        var row = Centered("CupStars", parent, position, new Vector2(starSize * (1f + 2f * StarGap), starSize));
        var group = row.sceneObject.AddComponent<CupStarGroup>();
        var stars = new CupStar[3];
        for (int i = 0; i < stars.Length; i++)
        {
            // The offsets are -1.15, 0 and 1.15 star widths, so index 0 is leftmost and the array
            // order is the match order from left to right.
            var slot = Centered("Star" + (i + 1), row, new Vector2((i - 1) * starSize * StarGap, 0f), new Vector2(starSize, starSize));
            var star = slot.sceneObject.AddComponent<CupStar>();
            // The group sits on the slot, above both glow and picture, so the fade in
            // CupStar.Animate covers the two together.
            star.canvasGroup = slot.sceneObject.AddComponent<CanvasGroup>();
            // Created before the picture so that it lies behind it, and 1.6 times as wide so that
            // its edge shows around the star.
            var glow = Centered("Glow", slot, Vector2.Zero, new Vector2(starSize * 1.6f, starSize * 1.6f));
            Icon(glow, Glow, Color.white);
            glow.sceneObject.SetActive(false);
            star.effect = glow.sceneObject;
            star.renderer = Icon(Stretched("Image", slot), EmptyStar, Color.white);
            star.empty = EmptyStar;
            star.win = WinStar;
            star.loss = LossStar;
            stars[i] = star;
        }
        group.stars = stars;
        return group;
    }

    public static CupTrophyElement Trophy(Transform parent, Vector2 position, float size)
    {
        var root = Centered("CupTrophy", parent, position, new Vector2(size, size));
        var trophy = root.sceneObject.AddComponent<CupTrophyElement>();
        // The tiers come before the picture, which keeps their sparkles behind it. Empty and
        // bronze pass no sparkle, so their effect stays null and Set only changes the sprite for
        // them.
        trophy.empty = Tier(root, "Empty", EmptyTrophy, null, size);
        trophy.bronze = Tier(root, "Bronze", BronzeTrophy, null, size);
        trophy.silver = Tier(root, "Silver", SilverTrophy, Glow, size);
        trophy.gold = Tier(root, "Gold", GoldTrophy, Glow, size);
        trophy.renderer = Icon(Stretched("Image", root), EmptyTrophy, Color.white);
        return trophy;
    }

    /// <summary>
    /// The holder carries no picture of its own: it keeps the tier's sprite for the one shared
    /// renderer to show, and parents the sparkle. It stays active, since Set toggles only the
    /// sparkle.
    /// </summary>
    private static CupTrophyElement.TrophyElement Tier(RectTransform root, string name, Sprite sprite, Sprite? sparkle, float size)
    {
        var holder = Stretched(name, root);
        var tier = holder.sceneObject.AddComponent<CupTrophyElement.TrophyElement>();
        tier.sprite = sprite;
        if (sparkle != null)
        {
            var glow = Centered("Sparkle", holder, Vector2.Zero, new Vector2(size * 1.5f, size * 1.5f));
            Icon(glow, sparkle, Color.white);
            glow.sceneObject.SetActive(false);
            tier.effect = glow.sceneObject;
        }
        return tier;
    }

    /// <summary>A five-pointed star: a dark outline star under a lighter one, each a pentagon with five tips.</summary>
    private static Sprite Star(string name, Color shade, Color face)
    {
        var shapes = new List<SpriteShape>();
        AddStar(shapes, 0.5f, shade);
        AddStar(shapes, 0.41f, face);
        // The highlight follows the opacity of the face: 0.7 on a solid star, but 0.28 * 0.7 =
        // 0.196 on the hollow one.
        shapes.Add(SpriteShape.Circle(new Vector2(0.42f, 0.6f), 0.05f, new Color(1f, 1f, 1f, face.a * 0.7f)));
        return new Sprite(name, shapes.ToArray());
    }

    /// <summary>
    /// Appends one star in unit sprite coordinates, as a pentagon and five triangles that share its
    /// sides. Later shapes cover earlier ones, so the outline has to be added before the face.
    /// </summary>
    private static void AddStar(List<SpriteShape> shapes, float outer, Color color)
    {
        // Slightly below the middle, because a five-pointed star reaches further up than down:
        // with outer 0.5 the top tip is at 0.97 and the two lowest are at about 0.066.
        var center = new Vector2(0.5f, 0.47f);
        float inner = outer * 0.45f;
        var innerPoints = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            // The half step puts the inner corners midway between the tips, at 126, 198, 270, 342
            // and 54 degrees.
            float a = MathF.PI / 2f + (i + 0.5f) * 2f * MathF.PI / 5f;
            innerPoints[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner;
        }
        shapes.Add(SpriteShape.Polygon(color, innerPoints));
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            var tip = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer;
            // Tip i stands between inner corners i - 1 and i, and adding 4 modulo 5 wraps the
            // index: tip 0 at 90 degrees uses corner 4 at 54 and corner 0 at 126.
            shapes.Add(SpriteShape.Polygon(color, innerPoints[(i + 4) % 5], tip, innerPoints[i]));
        }
    }

    /// <summary>A two-handled cup on a stand.</summary>
    private static Sprite Trophy(string name, Color metal, Color shade) => new(name,
        SpriteShape.RoundedBox(new Vector2(0.28f, 0.06f), new Vector2(0.72f, 0.18f), 0.04f, shade),
        SpriteShape.RoundedBox(new Vector2(0.44f, 0.16f), new Vector2(0.56f, 0.4f), 0.02f, shade),
        SpriteShape.Ring(new Vector2(0.24f, 0.66f), 0.13f, 0.05f, shade),
        SpriteShape.Ring(new Vector2(0.76f, 0.66f), 0.13f, 0.05f, shade),
        SpriteShape.Polygon(metal, new(0.22f, 0.9f), new(0.78f, 0.9f), new(0.66f, 0.42f), new(0.34f, 0.42f)),
        SpriteShape.Circle(new Vector2(0.5f, 0.46f), 0.16f, metal),
        SpriteShape.Circle(new Vector2(0.42f, 0.72f), 0.05f, new Color(1f, 1f, 1f, 0.8f * metal.a)));
}
