/*
 * Builds each powerup's badge from simple shapes and keeps it by id. For looks in the cache and on
 * a miss calls Build, which lays the coloured disc and rim, then has Sign add the picture for that
 * id. Sign leans on small helpers that append to the same list, and the order of appending
 * matters, since later shapes are meant to cover earlier ones. Coordinates are fractions of the
 * picture, with y growing upwards and the middle at 0.5, 0.5. Colours come from PowerupCatalogue,
 * which in turn asks here for icons when it describes a powerup.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The powerups' pictures, drawn from shapes: a badge in the powerup's colour with its sign on top. The
/// button, the guide and the HUD all take them from here; each is made once and shared.
/// </summary>
public static class PowerupIcons
{
    /// <summary>
    /// Sprites by powerup id, compared by exact characters, so case matters.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);
    private static readonly Color Ink = new(0.16f, 0.12f, 0.1f);
    private static readonly Color White = Color.white;
    private static readonly Color Water = new(0.36f, 0.68f, 1f);
    private static readonly Color Pee = new(1f, 0.86f, 0.2f);
    private static readonly Color Brown = new(0.45f, 0.28f, 0.15f);

    /// <summary>
    /// Field initialisers run before this body, so Made exists when its Clear is registered. After
    /// a reset the next request for an id builds a new sprite, while a powerup asset that still
    /// holds its m_buttonIcon goes on returning the old one.
    /// </summary>
    static PowerupIcons() => EngineHost.RegisterReset(Made.Clear);

    /// <summary>The icon of a powerup asset (its own button icon when it has one).</summary>
    public static Sprite For(Powerup powerup) => powerup.m_buttonIcon ?? For(powerup.m_ID);

    /// <summary>The icon of the powerup with that id; a plain badge for an id without a sign.</summary>
    public static Sprite For(string id)
    {
        // A null id throws here, as a dictionary key may not be null.
        if (!Made.TryGetValue(id, out var sprite))
        {
            // Unknown ids are cached too: each gets its own white badge under its own key.
            sprite = Build(id);
            Made[id] = sprite;
        }
        return sprite;
    }

    /// <summary>
    /// An id missing from the catalogue gets the white look and no sign, so the result is still a
    /// valid badge.
    /// </summary>
    private static Sprite Build(string id)
    {
        var color = PowerupCatalogue.Look(id).Color;
        // The dark disc is the rim and the lighter face sits 0.02 higher, so more rim shows below
        // than above: 0.08 at the bottom (0.02 to 0.10) against 0.04 at the top (0.94 to 0.98).
        // The pale ring then goes over the edge.
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.48f, Shade(color, 0.7f)),
            SpriteShape.Circle(new Vector2(0.5f, 0.52f), 0.42f, color),
            SpriteShape.Ring(new Vector2(0.5f, 0.5f), 0.46f, 0.04f, White.WithAlpha(0.85f)),
        };
        Sign(id, shapes);
        return new Sprite("Powerup " + id, shapes.ToArray());
    }

    /// <summary>
    /// Appends the sign for an id and leaves the list alone when no case matches. The cases repeat
    /// the catalogue's ids as text, so an id renamed there must be renamed here or its badge goes
    /// blank.
    /// </summary>
    private static void Sign(string id, List<SpriteShape> s)
    {
        switch (id)
        {
            case "bark":
                Burst(s, new Vector2(0.5f, 0.5f), 10, 0.3f, 0.2f, White);
                Exclamation(s, new Vector2(0.5f, 0.5f), 0.22f, Ink);
                break;
            case "super_bark":
                // The yellow burst goes first and is larger (0.36 against 0.27), leaving a
                // coloured edge around the white one.
                Burst(s, new Vector2(0.5f, 0.5f), 12, 0.36f, 0.22f, Pee);
                Burst(s, new Vector2(0.5f, 0.5f), 10, 0.27f, 0.17f, White);
                Exclamation(s, new Vector2(0.43f, 0.5f), 0.18f, Ink);
                Exclamation(s, new Vector2(0.57f, 0.5f), 0.18f, Ink);
                break;
            case "pee_bark":
                Burst(s, new Vector2(0.5f, 0.5f), 10, 0.32f, 0.21f, White);
                Drop(s, new Vector2(0.5f, 0.47f), 0.11f, Pee);
                break;
            case "parasite":
                Bug(s, new Vector2(0.5f, 0.48f));
                break;
            case "sniff":
                s.Add(SpriteShape.RoundedBox(new Vector2(0.3f, 0.3f), new Vector2(0.62f, 0.52f), 0.1f, Ink));
                s.Add(SpriteShape.Circle(new Vector2(0.39f, 0.4f), 0.035f, White.WithAlpha(0.7f)));
                s.Add(SpriteShape.Circle(new Vector2(0.53f, 0.4f), 0.035f, White.WithAlpha(0.7f)));
                for (int i = 0; i < 3; i++)
                {
                    // Three scent lines start at heights 0.52, 0.60 and 0.68, each rising by 0.06
                    // to the right.
                    float y = 0.52f + i * 0.08f;
                    s.Add(SpriteShape.Line(new Vector2(0.64f, y), new Vector2(0.78f, y + 0.06f), 0.035f, White));
                }
                break;
            case "star_power":
                Star(s, new Vector2(0.5f, 0.49f), 5, 0.33f, 0.14f, White);
                // Both radii are about 0.6 of the white star's, around the same centre, so the
                // white border follows the shape evenly.
                Star(s, new Vector2(0.5f, 0.49f), 5, 0.2f, 0.085f, Pee);
                break;
            case "speed_up":
                Bolt(s, White);
                break;
            case "speed_plus":
                Chevron(s, 0.3f, White);
                Chevron(s, 0.48f, White);
                Plus(s, new Vector2(0.74f, 0.74f), 0.1f, Pee);
                break;
            case "drink_fast":
                Drop(s, new Vector2(0.56f, 0.44f), 0.16f, Water);
                for (int i = 0; i < 3; i++)
                {
                    // Speed lines at heights 0.36, 0.46 and 0.56 end at x 0.36, short of the drop,
                    // whose left edge is at 0.40.
                    float y = 0.36f + i * 0.1f;
                    s.Add(SpriteShape.Line(new Vector2(0.2f, y), new Vector2(0.36f, y), 0.04f, White));
                }
                break;
            case "drink_plus":
                Drop(s, new Vector2(0.46f, 0.44f), 0.16f, Water);
                Plus(s, new Vector2(0.72f, 0.72f), 0.1f, White);
                break;
            case "pee_plus":
                Drop(s, new Vector2(0.46f, 0.44f), 0.16f, Pee);
                Plus(s, new Vector2(0.72f, 0.72f), 0.1f, White);
                break;
            case "big_bladder":
                s.Add(SpriteShape.Circle(new Vector2(0.5f, 0.46f), 0.25f, White));
                // The water is smaller and set 0.02 lower than the white skin, which leaves the
                // skin thicker at the top.
                s.Add(SpriteShape.Circle(new Vector2(0.5f, 0.44f), 0.2f, Water));
                s.Add(SpriteShape.Polygon(White, new(0.44f, 0.7f), new(0.56f, 0.7f), new(0.53f, 0.78f), new(0.47f, 0.78f)));
                s.Add(SpriteShape.Circle(new Vector2(0.42f, 0.52f), 0.05f, White.WithAlpha(0.7f)));
                break;
            case "ghost":
                Ghost(s);
                break;
            case "lock_trees":
                // The ring's lower part runs into the white box drawn next, so what remains
                // visible is the shackle of a padlock.
                s.Add(SpriteShape.Ring(new Vector2(0.5f, 0.56f), 0.14f, 0.06f, White));
                s.Add(SpriteShape.RoundedBox(new Vector2(0.3f, 0.24f), new Vector2(0.7f, 0.54f), 0.05f, White));
                s.Add(SpriteShape.Circle(new Vector2(0.5f, 0.42f), 0.05f, Ink));
                s.Add(SpriteShape.Polygon(Ink, new(0.48f, 0.42f), new(0.52f, 0.42f), new(0.53f, 0.31f), new(0.47f, 0.31f)));
                break;
            case "reset_territory":
                s.Add(SpriteShape.Ring(new Vector2(0.5f, 0.5f), 0.22f, 0.08f, White));
                // A wedge in the badge's own colour covers part of the ring and so opens a gap for
                // the arrowhead. A factor of 1 leaves the colour unchanged, so the wedge blends
                // into the face.
                s.Add(SpriteShape.Polygon(Shade(PowerupCatalogue.Look(id).Color, 1f), new(0.5f, 0.5f), new(0.76f, 0.78f), new(0.8f, 0.5f)));
                s.Add(SpriteShape.Polygon(White, new(0.62f, 0.62f), new(0.84f, 0.64f), new(0.74f, 0.44f)));
                break;
            case "poo":
                Poo(s, Brown);
                break;
            case "super_poo":
                Poo(s, Brown);
                Star(s, new Vector2(0.72f, 0.74f), 5, 0.12f, 0.05f, Pee);
                break;
            case "bone":
                BoneShape(s);
                break;
            case "shuffle":
                s.Add(SpriteShape.Line(new Vector2(0.24f, 0.32f), new Vector2(0.68f, 0.68f), 0.07f, White));
                s.Add(SpriteShape.Line(new Vector2(0.24f, 0.68f), new Vector2(0.68f, 0.32f), 0.07f, White));
                // The two arrowheads mirror each other about height 0.5, as the crossing lines do;
                // move one and the other has to follow.
                s.Add(SpriteShape.Polygon(White, new(0.78f, 0.76f), new(0.62f, 0.76f), new(0.76f, 0.6f)));
                s.Add(SpriteShape.Polygon(White, new(0.78f, 0.24f), new(0.76f, 0.4f), new(0.62f, 0.24f)));
                break;
            case "wedge_reset":
                s.Add(SpriteShape.Polygon(White, new(0.22f, 0.3f), new(0.78f, 0.3f), new(0.78f, 0.66f)));
                break;
        }
    }

    /// <summary>
    /// Scales red, green and blue and keeps alpha: the bark's 1, 0.62, 0.18 at 0.7 becomes 0.7,
    /// 0.434, 0.126.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>A star of <paramref name="points"/> tips, the first straight up: a convex core with a kite per tip.</summary>
    private static void Star(List<SpriteShape> s, Vector2 c, int points, float outer, float inner, Color color)
    {
        // Core corners lie halfway between tips. With five points the tips stand at 90, 162, 234
        // degrees and so on, the corners at 126, 198, 270 and on.
        var core = new Vector2[points];
        for (int i = 0; i < points; i++) core[i] = c + Direction(MathF.PI / 2f + (2 * i + 1) * MathF.PI / points) * inner;
        s.Add(SpriteShape.Polygon(color, core));
        for (int i = 0; i < points; i++)
        {
            var tip = c + Direction(MathF.PI / 2f + 2 * i * MathF.PI / points) * outer;
            // Each kite runs from the centre through the corners on either side of its tip. Adding
            // points before the remainder keeps the index from going negative: for tip 0 of 5 it
            // is corner 4, at 54 degrees.
            s.Add(SpriteShape.Polygon(color, c, core[(i + points - 1) % points], tip, core[i]));
        }
    }

    /// <summary>
    /// Unit vector for an angle in radians, counted from the right towards up.
    /// </summary>
    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>A shout's jagged outline: a star with many short tips.</summary>
    private static void Burst(List<SpriteShape> s, Vector2 c, int points, float outer, float inner, Color color) => Star(s, c, points, outer, inner, color);

    /// <summary>
    /// Only the height follows h; the widths and the dot are fixed. The gap between bar and dot is
    /// 0.25 h - 0.03, so 0.025 at h 0.22, and it closes at h 0.12.
    /// </summary>
    private static void Exclamation(List<SpriteShape> s, Vector2 c, float h, Color color)
    {
        s.Add(SpriteShape.Polygon(color, c + new Vector2(-0.035f, h * 0.55f), c + new Vector2(0.035f, h * 0.55f), c + new Vector2(0.018f, -h * 0.2f), c + new Vector2(-0.018f, -h * 0.2f)));
        s.Add(SpriteShape.Circle(c + new Vector2(0f, -h * 0.45f), 0.03f, color));
    }

    private static void Drop(List<SpriteShape> s, Vector2 c, float r, Color color)
    {
        s.Add(SpriteShape.Circle(c, r, color));
        // The base corners lie almost on the circle (0.92 and 0.38 give a length of about 0.995),
        // so the point grows out of it without a step. The tip reaches 2.1 r above the centre,
        // which callers must leave room for.
        s.Add(SpriteShape.Polygon(color, c + new Vector2(-r * 0.92f, r * 0.38f), c + new Vector2(0f, r * 2.1f), c + new Vector2(r * 0.92f, r * 0.38f)));
        s.Add(SpriteShape.Circle(c + new Vector2(-r * 0.35f, r * 0.1f), r * 0.25f, White.WithAlpha(0.6f)));
    }

    private static void Plus(List<SpriteShape> s, Vector2 c, float r, Color color)
    {
        // The arms reach r from the centre and are 0.7 r thick.
        s.Add(SpriteShape.RoundedBox(c - new Vector2(r, r * 0.35f), c + new Vector2(r, r * 0.35f), r * 0.2f, color));
        s.Add(SpriteShape.RoundedBox(c - new Vector2(r * 0.35f, r), c + new Vector2(r * 0.35f, r), r * 0.2f, color));
    }

    /// <summary>
    /// Three pieces make the zigzag, and neighbours share two corners exactly. Changing a shared
    /// corner in one piece alone would open a gap or an overlap.
    /// </summary>
    private static void Bolt(List<SpriteShape> s, Color color)
    {
        s.Add(SpriteShape.Polygon(color, new(0.56f, 0.84f), new(0.3f, 0.46f), new(0.48f, 0.46f)));
        s.Add(SpriteShape.Polygon(color, new(0.48f, 0.46f), new(0.3f, 0.46f), new(0.52f, 0.54f), new(0.7f, 0.54f)));
        s.Add(SpriteShape.Polygon(color, new(0.52f, 0.54f), new(0.7f, 0.54f), new(0.44f, 0.16f)));
    }

    private static void Chevron(List<SpriteShape> s, float x, Color color)
    {
        s.Add(SpriteShape.Line(new Vector2(x, 0.3f), new Vector2(x + 0.16f, 0.5f), 0.08f, color));
        s.Add(SpriteShape.Line(new Vector2(x + 0.16f, 0.5f), new Vector2(x, 0.7f), 0.08f, color));
        // The dot's radius is half the lines' 0.08, rounding the joint where they meet. The tip
        // lies 0.16 right of x.
        s.Add(SpriteShape.Circle(new Vector2(x + 0.16f, 0.5f), 0.04f, color));
    }

    private static void Bug(List<SpriteShape> s, Vector2 c)
    {
        var dark = new Color(0.18f, 0.32f, 0.08f);
        for (int i = -1; i <= 1; i++)
        {
            float y = c.Y + i * 0.09f;
            // Each line crosses the whole body, so three lines make six legs; the body drawn
            // afterwards hides their middles.
            s.Add(SpriteShape.Line(new Vector2(c.X - 0.26f, y - 0.04f), new Vector2(c.X + 0.26f, y - 0.04f), 0.03f, dark));
        }
        s.Add(SpriteShape.Circle(c, 0.17f, dark));
        s.Add(SpriteShape.Circle(c + new Vector2(0f, 0.17f), 0.1f, dark));
        s.Add(SpriteShape.Line(c + new Vector2(0f, -0.16f), c + new Vector2(0f, 0.1f), 0.02f, White.WithAlpha(0.5f)));
        s.Add(SpriteShape.Circle(c + new Vector2(-0.04f, 0.2f), 0.025f, White));
        s.Add(SpriteShape.Circle(c + new Vector2(0.04f, 0.2f), 0.025f, White));
        s.Add(SpriteShape.Line(c + new Vector2(-0.04f, 0.25f), c + new Vector2(-0.1f, 0.33f), 0.02f, dark));
        s.Add(SpriteShape.Line(c + new Vector2(0.04f, 0.25f), c + new Vector2(0.1f, 0.33f), 0.02f, dark));
    }

    private static void Ghost(List<SpriteShape> s)
    {
        s.Add(SpriteShape.Circle(new Vector2(0.5f, 0.56f), 0.2f, White));
        s.Add(SpriteShape.Polygon(White, new(0.3f, 0.56f), new(0.7f, 0.56f), new(0.7f, 0.26f), new(0.3f, 0.26f)));
        // Three circles side by side, centred at 0.367, 0.5 and 0.633, span the body's width from
        // 0.3 to 0.7 and give the hem its waves.
        for (int i = 0; i < 3; i++) s.Add(SpriteShape.Circle(new Vector2(0.367f + i * 0.133f, 0.26f), 0.067f, White));
        s.Add(SpriteShape.Circle(new Vector2(0.43f, 0.58f), 0.035f, Ink));
        s.Add(SpriteShape.Circle(new Vector2(0.57f, 0.58f), 0.035f, Ink));
        s.Add(SpriteShape.Circle(new Vector2(0.5f, 0.46f), 0.03f, Ink));
    }

    private static void Poo(List<SpriteShape> s, Color color)
    {
        var light = new Color(0.6f, 0.4f, 0.24f);
        // The tiers narrow from 0.52 to 0.38 to 0.24 and each starts 0.02 below the top of the one
        // beneath, so no badge colour shows between them. The colour passed in paints the first
        // and third; the others use the fixed lighter brown.
        s.Add(SpriteShape.RoundedBox(new Vector2(0.24f, 0.22f), new Vector2(0.76f, 0.38f), 0.08f, color));
        s.Add(SpriteShape.RoundedBox(new Vector2(0.31f, 0.36f), new Vector2(0.69f, 0.5f), 0.07f, light));
        s.Add(SpriteShape.RoundedBox(new Vector2(0.38f, 0.48f), new Vector2(0.62f, 0.6f), 0.06f, color));
        s.Add(SpriteShape.Polygon(light, new(0.44f, 0.58f), new(0.58f, 0.58f), new(0.54f, 0.72f)));
        s.Add(SpriteShape.Circle(new Vector2(0.42f, 0.42f), 0.03f, White));
        s.Add(SpriteShape.Circle(new Vector2(0.58f, 0.42f), 0.03f, White));
    }

    private static void BoneShape(List<SpriteShape> s)
    {
        var bone = new Color(0.98f, 0.95f, 0.86f);
        // The ends are mirror points about the middle, and the knob offsets at b are those at a
        // with the signs turned, which keeps the bone symmetrical.
        var a = new Vector2(0.3f, 0.34f);
        var b = new Vector2(0.7f, 0.66f);
        s.Add(SpriteShape.Line(a, b, 0.12f, bone));
        s.Add(SpriteShape.Circle(a + new Vector2(-0.06f, 0.04f), 0.07f, bone));
        s.Add(SpriteShape.Circle(a + new Vector2(0.03f, -0.07f), 0.07f, bone));
        s.Add(SpriteShape.Circle(b + new Vector2(0.06f, -0.04f), 0.07f, bone));
        s.Add(SpriteShape.Circle(b + new Vector2(-0.03f, 0.07f), 0.07f, bone));
    }
}
