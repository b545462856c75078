/*
 * Builds the settings' pictures once, as static sprites, and makes the flags loadable by path. The
 * helper methods return plain arrays of shapes; Switch stacks such an array on a shadow and a
 * coloured face, while the button icons and flags list their shapes directly. Shapes listed later
 * lie over earlier ones, so their order in a list is part of the picture. Register has to run
 * before SettingsScreen.UpdateFlag can find these flags, since that method loads them by path and
 * not from the dictionary.
 */
using System.Numerics;
using Engine;

namespace Screen;

/// <summary>
/// The settings' pictures, drawn from shapes in a unit square (y up): the switches as whole round faces (bright when
/// the thing is on, grey and struck through when it is off), white icons for the buttons, and a flag per language.
/// </summary>
internal static class SettingsIcons
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so these four colours must stay above the
    /// sprites; below them, the sprites would be built with default colours.
    /// </summary>
    private static readonly Color Solid = Color.white;
    private static readonly Color Off = Color.FromBytes(0xA8, 0xA2, 0x98);
    private static readonly Color Strike = Color.FromBytes(0xF0, 0x4A, 0x3C);
    private static readonly Color Leaf = Color.FromBytes(0x8C, 0xCB, 0x5E);

    public static readonly Sprite SoundOn = Switch("SoundOn", Palette.Sky, false, Speaker(true));
    public static readonly Sprite SoundOff = Switch("SoundOff", Off, true, Speaker(false));
    public static readonly Sprite MusicOn = Switch("MusicOn", Palette.Grass, false, Note());
    public static readonly Sprite MusicOff = Switch("MusicOff", Off, true, Note());
    public static readonly Sprite SaverOn = Switch("SaverOn", Palette.SunShade, false, Battery(Leaf));
    /// <summary>
    /// No strike here, unlike the other two off faces: the charge takes the grey of the face, so
    /// the battery reads as empty.
    /// </summary>
    public static readonly Sprite SaverOff = Switch("SaverOff", Off, false, Battery(Off));

    /// <summary>A pencil, for renaming.</summary>
    public static readonly Sprite Pencil = new("Pencil",
        SpriteShape.Line(new Vector2(0.3f, 0.3f), new Vector2(0.78f, 0.78f), 0.18f, Solid),
        SpriteShape.Polygon(Solid, new(0.14f, 0.14f), new(0.34f, 0.2f), new(0.2f, 0.34f)));

    /// <summary>A star, for the powerup guide.</summary>
    public static readonly Sprite Star = new("Star", SpriteShape.Polygon(Solid, StarPoints()));

    /// <summary>A heart, for the credits.</summary>
    public static readonly Sprite Heart = new("Heart",
        SpriteShape.Circle(new Vector2(0.33f, 0.62f), 0.2f, Solid),
        SpriteShape.Circle(new Vector2(0.67f, 0.62f), 0.2f, Solid),
        SpriteShape.Polygon(Solid, new(0.14f, 0.56f), new(0.86f, 0.56f), new(0.5f, 0.12f)));

    /// <summary>A shield, for privacy.</summary>
    public static readonly Sprite Shield = new("Shield",
        SpriteShape.Polygon(Solid, new(0.18f, 0.84f), new(0.82f, 0.84f), new(0.82f, 0.5f), new(0.5f, 0.12f), new(0.18f, 0.5f)));

    /// <summary>A flag for each language of the localisation tab, named as the language.</summary>
    public static readonly IReadOnlyDictionary<string, Sprite> Flags = new Dictionary<string, Sprite>(StringComparer.Ordinal)
    {
        ["English"] = new("English",
            SpriteShape.RoundedBox(new Vector2(0f, 0.16f), new Vector2(1f, 0.84f), 0.06f, Color.FromBytes(0x1F, 0x3F, 0x8F)),
            SpriteShape.Line(new Vector2(0.04f, 0.2f), new Vector2(0.96f, 0.8f), 0.12f, Solid),
            SpriteShape.Line(new Vector2(0.04f, 0.8f), new Vector2(0.96f, 0.2f), 0.12f, Solid),
            SpriteShape.Line(new Vector2(0.04f, 0.2f), new Vector2(0.96f, 0.8f), 0.05f, Strike),
            SpriteShape.Line(new Vector2(0.04f, 0.8f), new Vector2(0.96f, 0.2f), 0.05f, Strike),
            SpriteShape.RoundedBox(new Vector2(0f, 0.4f), new Vector2(1f, 0.6f), 0f, Solid),
            SpriteShape.RoundedBox(new Vector2(0.4f, 0.16f), new Vector2(0.6f, 0.84f), 0f, Solid),
            SpriteShape.RoundedBox(new Vector2(0f, 0.44f), new Vector2(1f, 0.56f), 0f, Strike),
            SpriteShape.RoundedBox(new Vector2(0.44f, 0.16f), new Vector2(0.56f, 0.84f), 0f, Strike)),
        ["French"] = new("French",
            SpriteShape.RoundedBox(new Vector2(0f, 0.16f), new Vector2(0.34f, 0.84f), 0f, Color.FromBytes(0x1F, 0x4F, 0xB5)),
            SpriteShape.RoundedBox(new Vector2(0.33f, 0.16f), new Vector2(0.67f, 0.84f), 0f, Solid),
            SpriteShape.RoundedBox(new Vector2(0.66f, 0.16f), new Vector2(1f, 0.84f), 0f, Color.FromBytes(0xE2, 0x3B, 0x3B))),
        ["German"] = new("German",
            SpriteShape.RoundedBox(new Vector2(0f, 0.6f), new Vector2(1f, 0.84f), 0f, Color.FromBytes(0x22, 0x22, 0x22)),
            SpriteShape.RoundedBox(new Vector2(0f, 0.38f), new Vector2(1f, 0.61f), 0f, Color.FromBytes(0xD8, 0x2A, 0x2A)),
            SpriteShape.RoundedBox(new Vector2(0f, 0.16f), new Vector2(1f, 0.39f), 0f, Color.FromBytes(0xFF, 0xCC, 0x22))),
    };

    /// <summary>The flags as resources under "Textures/flags/", where the settings screen finds a language's flag.</summary>
    public static void Register()
    {
        // The key becomes the end of the path, as in "Textures/flags/French", and must match
        // Translator.Lang exactly for UpdateFlag to find it.
        foreach (var (language, flag) in Flags)
        {
            var sprite = flag;
            // Only a factory is registered here; the asset is created when the factory runs. It
            // wraps the flag in an IconAsset because UpdateFlag takes its picture out through
            // IconAsset.SpriteOf.
            Resources.RegisterAsset(SettingsScreen.FlagsFolder + language, () =>
            {
                var asset = DataAsset.Create<IconAsset>(language);
                asset.sprite = sprite;
                return asset;
            });
        }
    }

    private static Sprite Switch(string name, Color face, bool struck, SpriteShape[] icon)
    {
        // Both circles have the same radius and the shadow's centre is 0.04 lower, so only a thin
        // crescent of it shows under the face.
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Circle(new Vector2(0.5f, 0.46f), 0.48f, Color.FromBytes(0x00, 0x00, 0x00, 0x30)),
            SpriteShape.Circle(new Vector2(0.5f, 0.5f), 0.48f, face),
        };
        shapes.AddRange(icon);
        // Added last so that it crosses the icon as well as the face. It rises from lower left to
        // upper right, and its ends stay within the face's radius of 0.48.
        if (struck) shapes.Add(SpriteShape.Line(new Vector2(0.24f, 0.24f), new Vector2(0.76f, 0.76f), 0.09f, Strike));
        return new Sprite(name, shapes.ToArray());
    }

    private static SpriteShape[] Speaker(bool waves)
    {
        // The box runs to x 0.36 and the cone begins at 0.33; the overlap leaves no seam between
        // them.
        var shapes = new List<SpriteShape>
        {
            SpriteShape.RoundedBox(new Vector2(0.24f, 0.4f), new Vector2(0.36f, 0.6f), 0.02f, Solid),
            SpriteShape.Polygon(Solid, new(0.33f, 0.4f), new(0.5f, 0.26f), new(0.5f, 0.74f), new(0.33f, 0.6f)),
        };
        if (waves)
        {
            // The bars stand clear of the cone, which ends at x 0.5, and grow outwards from 0.2 to
            // 0.36 high.
            shapes.Add(SpriteShape.Line(new Vector2(0.6f, 0.4f), new Vector2(0.6f, 0.6f), 0.05f, Solid));
            shapes.Add(SpriteShape.Line(new Vector2(0.7f, 0.32f), new Vector2(0.7f, 0.68f), 0.05f, Solid));
        }
        return shapes.ToArray();
    }

    /// <summary>
    /// Two heads, their stems and a beam. The right head and stem are the left ones moved by (0.28,
    /// 0.06), and the beam joins the stem tops with that same slope, so moving one part means
    /// moving its partners.
    /// </summary>
    private static SpriteShape[] Note() =>
    [
        SpriteShape.Circle(new Vector2(0.36f, 0.32f), 0.09f, Solid),
        SpriteShape.Circle(new Vector2(0.64f, 0.38f), 0.09f, Solid),
        SpriteShape.Line(new Vector2(0.43f, 0.33f), new Vector2(0.43f, 0.72f), 0.05f, Solid),
        SpriteShape.Line(new Vector2(0.71f, 0.39f), new Vector2(0.71f, 0.78f), 0.05f, Solid),
        SpriteShape.Line(new Vector2(0.43f, 0.72f), new Vector2(0.71f, 0.78f), 0.08f, Solid),
    ];

    /// <summary>
    /// The charge sits 0.06 inside the body at the sides and bottom and stops at 0.56, below the
    /// body's top at 0.74; only its colour differs between the two states.
    /// </summary>
    private static SpriteShape[] Battery(Color charge) =>
    [
        SpriteShape.RoundedBox(new Vector2(0.3f, 0.22f), new Vector2(0.7f, 0.74f), 0.06f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.42f, 0.74f), new Vector2(0.58f, 0.8f), 0.02f, Solid),
        SpriteShape.RoundedBox(new Vector2(0.36f, 0.28f), new Vector2(0.64f, 0.56f), 0.04f, charge),
    ];

    /// <summary>A polygon is drawn as a fan from its first point, so the star starts at its centre and closes its rim.</summary>
    private static Vector2[] StarPoints()
    {
        // Twelve points: the centre, ten around the rim, and the first rim point again.
        var points = new Vector2[12];
        points[0] = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < 11; i++)
        {
            // Starts straight up and turns 36 degrees a step, so i = 0 gives the top tip at (0.5,
            // 0.96) and i = 10 lands there again after a full turn.
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            // Even steps are the five outer tips, odd steps the notches between them; i = 10 is
            // even, so the closing point gets the same radius as the first.
            float r = i % 2 == 0 ? 0.46f : 0.2f;
            points[i + 1] = new Vector2(0.5f + r * MathF.Cos(angle), 0.5f + r * MathF.Sin(angle));
        }
        return points;
    }
}
