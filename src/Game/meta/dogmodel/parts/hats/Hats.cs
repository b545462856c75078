/*
 * Turns a hat's asset name into its look and that look into the colours a mesh is painted with.
 * Find scans a fixed table of rows, each joining one base style, a set of extras and three to five
 * colours, and falls back to a row derived from the name when none matches. Palette then spreads
 * the row's colours over named paint slots. Both steps take the name separately, so a hat found by
 * fallback can still have a palette under the name that was asked for. The table is built once,
 * when the class is initialised, and no method here changes it.
 */
using Engine;
using static DogModel.HatExtra;
using static DogModel.HatStyle;

namespace DogModel;

/// <summary>The hats the hats sheet names, by its "asset" column. A name the table lacks gets a hat picked by the name.</summary>
internal static class Hats
{
    /// <summary>
    /// Keeps the rows short. Channels run from 0 to 1, and no alpha is given, so that is left to
    /// the three-argument Color constructor.
    /// </summary>
    private static Color C(float r, float g, float b) => new(r, g, b);
    /// <summary>
    /// The shared colours have to stay above Table: static fields are initialised in the order they
    /// are written, so a row built before them would take in an unset colour.
    /// </summary>
    private static readonly Color Gold = C(0.98f, 0.78f, 0.25f);
    private static readonly Color White = C(0.97f, 0.96f, 0.93f);
    private static readonly Color Black = C(0.12f, 0.11f, 0.13f);
    private static readonly Color Steel = C(0.72f, 0.75f, 0.8f);

    /// <summary>
    /// A row reads: asset name, base style, extras, main, second and trim colour, then optionally a
    /// gem and a glow colour. Extras combine with |, and None stands for no extras. To give a glow
    /// without a gem, pass null in the gem's place, as wizard_hat does. The gem colour does not
    /// depend on the Gem extra: third_eye and cupcake_hat set the colour without the extra. Styles
    /// and extras are both imported by their bare names, so a name used here must not exist in both
    /// enums, or it becomes ambiguous and won't compile.
    /// </summary>
    private static readonly HatLook[] Table =
    [
        new("flat_cap", FlatCap, None, C(0.55f, 0.45f, 0.35f), C(0.42f, 0.33f, 0.25f), C(0.3f, 0.25f, 0.2f)),
        new("daisy_crown", Wreath, Flower, White, C(1f, 0.85f, 0.2f), C(0.4f, 0.7f, 0.3f)),
        new("sun_hat", SunHat, Band | Flower, C(0.98f, 0.88f, 0.6f), C(0.95f, 0.45f, 0.55f), C(1f, 0.85f, 0.2f)),
        new("antenna_cap", Cap, Antenna, C(0.3f, 0.55f, 0.9f), C(0.8f, 0.84f, 0.9f), Steel, null, C(1f, 0.3f, 0.3f)),
        new("visor_helmet", Helmet, None, C(0.85f, 0.88f, 0.94f), C(0.5f, 0.55f, 0.65f), Steel, null, C(0.3f, 0.9f, 1f)),
        new("satellite_dish", Dish, None, Steel, C(0.5f, 0.55f, 0.65f), C(0.4f, 0.42f, 0.5f), null, C(1f, 0.3f, 0.3f)),
        new("devil_horns", Horns, None, C(0.9f, 0.15f, 0.15f), C(0.6f, 0.08f, 0.1f), Black),
        new("third_eye", ThirdEye, None, C(0.55f, 0.3f, 0.75f), C(0.4f, 0.2f, 0.55f), White, C(0.3f, 0.9f, 0.4f)),
        new("spiky_crest", Crest, None, C(0.3f, 0.8f, 0.35f), C(0.95f, 0.6f, 0.15f), C(0.2f, 0.55f, 0.25f)),
        new("knights_helm", Knight, Feather, Steel, C(0.85f, 0.15f, 0.2f), C(0.3f, 0.3f, 0.35f)),
        new("jester_hat", Jester, None, C(0.85f, 0.2f, 0.3f), C(0.98f, 0.8f, 0.2f), Gold),
        new("royal_crown", Crown, Gem, Gold, C(0.75f, 0.12f, 0.2f), Gold, C(0.2f, 0.5f, 0.95f)),
        new("goggle_top_hat", TopHat, Goggles | Band, C(0.3f, 0.2f, 0.14f), C(0.6f, 0.4f, 0.2f), C(0.85f, 0.65f, 0.3f), null, C(0.6f, 0.9f, 1f)),
        new("gear_bowler", Bowler, Gear | Band, C(0.2f, 0.18f, 0.2f), C(0.5f, 0.32f, 0.18f), C(0.85f, 0.65f, 0.3f)),
        new("diving_helmet", Diving, None, C(0.85f, 0.62f, 0.3f), C(0.6f, 0.42f, 0.2f), C(0.75f, 0.75f, 0.75f), null, C(0.55f, 0.85f, 1f)),
        new("dino_hood", DinoHood, None, C(0.4f, 0.72f, 0.35f), C(0.95f, 0.6f, 0.2f), White),
        new("egg_shell", EggShell, Spots, C(0.98f, 0.96f, 0.88f), C(0.6f, 0.75f, 0.55f), C(0.9f, 0.85f, 0.7f)),
        new("triceratops_horns", Triceratops, None, C(0.55f, 0.7f, 0.4f), C(0.98f, 0.94f, 0.82f), C(0.9f, 0.55f, 0.25f)),
        new("pharaoh_headdress", Headdress, Gem, Gold, C(0.15f, 0.3f, 0.75f), Gold, C(0.2f, 0.75f, 0.6f)),
        new("sun_disc", SunDisc, None, Gold, C(0.85f, 0.3f, 0.15f), C(0.35f, 0.3f, 0.25f)),
        new("fez", Fez, Tassel, C(0.8f, 0.12f, 0.15f), Black, Gold),
        new("tiara", Tiara, Gem, C(0.85f, 0.88f, 0.95f), C(0.95f, 0.5f, 0.8f), White, C(0.95f, 0.4f, 0.75f)),
        new("flower_bonnet", Bonnet, Flower | Band, C(0.98f, 0.8f, 0.88f), C(0.95f, 0.35f, 0.6f), C(1f, 0.9f, 0.3f)),
        new("feather_fascinator", Fascinator, Feather | Gem, C(0.6f, 0.25f, 0.8f), C(0.95f, 0.45f, 0.75f), Black, C(0.9f, 0.95f, 1f)),
        new("ringmaster_hat", TopHat, Band, C(0.85f, 0.12f, 0.15f), Gold, Gold),
        new("propeller_cap", Cap, Propeller, C(0.95f, 0.3f, 0.3f), C(0.3f, 0.55f, 0.95f), C(1f, 0.85f, 0.2f)),
        new("clown_wig", ClownWig, None, C(0.95f, 0.3f, 0.25f), C(0.98f, 0.6f, 0.2f), C(0.3f, 0.6f, 0.95f)),
        new("pith_helmet", Pith, Band, C(0.92f, 0.86f, 0.7f), C(0.6f, 0.45f, 0.3f), C(0.75f, 0.68f, 0.52f)),
        new("giraffe_ears", Ossicones, Spots, C(0.95f, 0.75f, 0.35f), C(0.6f, 0.38f, 0.18f), C(0.45f, 0.3f, 0.15f)),
        new("bush_hat", Fedora, Band, C(0.7f, 0.6f, 0.38f), C(0.45f, 0.32f, 0.2f), C(0.85f, 0.7f, 0.3f)),
        new("monocle_top_hat", TopHat, Band | Monocle, Black, C(0.5f, 0.1f, 0.15f), Gold, null, C(0.8f, 0.95f, 1f)),
        new("diamond_tiara", Tiara, Gem | Stars, C(0.9f, 0.92f, 0.98f), C(0.75f, 0.85f, 1f), White, C(0.75f, 0.95f, 1f)),
        new("golden_crown", Crown, Gem, Gold, C(0.85f, 0.2f, 0.25f), Gold, C(0.85f, 0.15f, 0.25f)),
        new("tricorn_hat", Tricorn, Feather, C(0.15f, 0.13f, 0.14f), Gold, Gold),
        new("bandana", Bandana, Spots, C(0.85f, 0.15f, 0.15f), White, C(0.6f, 0.08f, 0.1f)),
        new("captains_hat", Bicorn, Gem, C(0.12f, 0.14f, 0.3f), Gold, Gold, White),
        new("laurel_wreath", Wreath, None, C(0.4f, 0.65f, 0.3f), C(0.3f, 0.55f, 0.25f), Gold),
        new("spartan_helm", Spartan, None, Gold, C(0.85f, 0.15f, 0.15f), C(0.6f, 0.45f, 0.2f)),
        new("winged_helmet", Winged, None, C(0.85f, 0.86f, 0.9f), White, Gold),
        new("lily_pad", LilyPad, Flower, C(0.35f, 0.7f, 0.3f), C(0.98f, 0.6f, 0.75f), C(1f, 0.9f, 0.3f)),
        new("frog_hat", FrogHat, None, C(0.4f, 0.78f, 0.3f), C(0.95f, 0.5f, 0.55f), White),
        new("mushroom_cap", Mushroom, Spots, C(0.85f, 0.15f, 0.15f), White, C(0.95f, 0.9f, 0.78f)),
        new("wizard_hat", Wizard, Stars | Band, C(0.3f, 0.22f, 0.7f), C(0.2f, 0.15f, 0.5f), Gold, null, C(1f, 0.95f, 0.5f)),
        new("witch_hat", Witch, Band, C(0.15f, 0.13f, 0.18f), C(0.55f, 0.25f, 0.7f), C(0.6f, 0.9f, 0.3f)),
        new("starry_circlet", Circlet, Stars, C(0.85f, 0.88f, 0.98f), C(0.5f, 0.6f, 0.95f), Gold, null, C(1f, 0.95f, 0.55f)),
        new("straw_hat", StrawHat, Band, C(0.95f, 0.82f, 0.5f), C(0.85f, 0.2f, 0.2f), C(0.8f, 0.65f, 0.35f)),
        new("samurai_helm", Samurai, None, C(0.2f, 0.2f, 0.25f), Gold, C(0.75f, 0.12f, 0.15f)),
        new("lantern_hat", Lantern, Tassel, C(0.9f, 0.15f, 0.15f), Gold, Gold, null, C(1f, 0.85f, 0.4f)),
        new("beret", Beret, None, C(0.35f, 0.4f, 0.25f), C(0.25f, 0.3f, 0.18f), Gold),
        new("army_helmet", Helmet, Band, C(0.38f, 0.45f, 0.28f), C(0.3f, 0.35f, 0.22f), C(0.5f, 0.5f, 0.4f), null, C(0.38f, 0.45f, 0.28f)),
        new("drill_sergeant_hat", Campaign, Band, C(0.6f, 0.5f, 0.32f), C(0.35f, 0.25f, 0.15f), Gold),
        new("cupcake_hat", Cupcake, None, C(1f, 0.65f, 0.8f), C(0.55f, 0.85f, 0.95f), C(1f, 0.95f, 0.6f), C(0.9f, 0.15f, 0.25f)),
        new("lollipop_swirl", Lollipop, None, C(0.95f, 0.3f, 0.5f), White, White),
        new("ice_cream_cone", IceCream, None, C(0.6f, 0.9f, 0.8f), C(0.9f, 0.7f, 0.4f), C(1f, 0.7f, 0.85f), C(0.9f, 0.15f, 0.25f)),
        new("brain_cap", BrainCap, None, C(0.95f, 0.65f, 0.7f), C(0.8f, 0.5f, 0.55f), C(0.3f, 0.25f, 0.25f)),
        new("undertakers_hat", TopHat, Band, Black, C(0.3f, 0.3f, 0.32f), C(0.45f, 0.45f, 0.5f)),
        new("bolt_neck_band", Bolts, None, C(0.35f, 0.35f, 0.4f), Steel, Steel),
        new("neon_fedora", Fedora, Band, C(0.3f, 0.15f, 0.45f), C(1f, 0.2f, 0.8f), C(0.3f, 1f, 0.9f)),
        new("showgirl_plume", Plume, Gem, C(0.98f, 0.5f, 0.75f), C(0.98f, 0.85f, 0.3f), Gold, C(0.85f, 0.95f, 1f)),
        new("dealer_visor", Visor, None, C(0.25f, 0.65f, 0.35f), White, C(0.15f, 0.3f, 0.2f)),
    ];

    /// <summary>
    /// Hands out the table itself rather than a copy, in row order.
    /// </summary>
    public static IReadOnlyList<HatLook> All => Table;

    /// <summary>
    /// Gives a look for an unknown name too, so a caller that must tell a listed hat from a picked
    /// one has to compare the result's Name with the name it asked for.
    /// </summary>
    public static HatLook Find(string name)
    {
        // The comparison is exact, case included, so "Fez" does not find "fez". If two rows had
        // the same name, the upper one would win.
        foreach (var h in Table)
            if (h.Name == name) return h;
        // The pick depends on the name, the table's length and the row order, so adding, removing
        // or moving rows can change which hat an unlisted name gets.
        return Table[Breeds.StableIndex(name, Table.Length)];
    }

    /// <summary>
    /// The name given to the palette is the caller's, not look.Name; the two differ when Find fell
    /// back to another row.
    /// </summary>
    public static PartPalette Palette(string name, HatLook look)
    {
        // Trim fills two slots, Trim and Metal, so metal pieces take the trim colour: gold on the
        // fez, for example. Eye and Dark are the same for every hat, and no row can change them.
        var p = PartPalette.Create(name, (PaintSlot.Main, look.Main), (PaintSlot.Second, look.Second), (PaintSlot.Trim, look.Trim),
            (PaintSlot.Metal, look.Trim), (PaintSlot.Eye, Color.white), (PaintSlot.Dark, new Color(0.09f, 0.07f, 0.07f)));
        // Gem and Glow are set only when the row has them; otherwise the slot stays as Create left
        // it. royal_crown sets just Gem, to its blue, and wizard_hat just Glow, to its pale
        // yellow.
        if (look.Gem is { } gem) p.Set(PaintSlot.Gem, gem);
        if (look.Glow is { } glow) p.Set(PaintSlot.Glow, glow);
        return p;
    }
}
