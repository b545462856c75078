/*
 * Turns a costume name into a row of body base, decor, footwear, tail and colours, and turns such
 * a row into paint for the model. Find scans a fixed table and, when no row matches, picks one
 * through Breeds.StableIndex, so an unknown name still ends in a costume. Palette then takes the
 * name together with the chosen row and fills the paint slots from the row's colours. The shared
 * colours and the table are set once, when the class is initialised, and the methods here only
 * read them.
 */
using Engine;
using static DogModel.CostumeBase;
using static DogModel.CostumeDecor;
using static DogModel.CostumeFeet;
using static DogModel.CostumeTail;

namespace DogModel;

/// <summary>The costumes the costumes sheet names, by its "asset" column. A name the table lacks gets a costume picked by the name.</summary>
internal static class Costumes
{
    /// <summary>
    /// Channels are fractions from 0 to 1: the raincoat's first colour, C(1f, 0.85f, 0.15f), is
    /// full red, 85% green and 15% blue, which makes yellow.
    /// </summary>
    private static Color C(float r, float g, float b) => new(r, g, b);
    /// <summary>
    /// Static fields are initialised from top to bottom, and the rows of Table read these shared
    /// colours. They have to stay above Table, or the rows would be built before the colours have
    /// their values.
    /// </summary>
    private static readonly Color Gold = C(0.98f, 0.78f, 0.25f);
    private static readonly Color White = C(0.97f, 0.96f, 0.93f);
    private static readonly Color Black = C(0.12f, 0.11f, 0.13f);
    private static readonly Color Chrome = C(0.8f, 0.84f, 0.9f);

    /// <summary>
    /// A row gives the name, one base, the decor, one kind of footwear, one tail and then the
    /// colours. Decor values are flags joined with |, so ringmaster_coat wears Buttons, CoatTails
    /// and Epaulettes at once, while the base, feet and tail take a single value. Three colours are
    /// given in each row; the ones after them are optional, and null skips one to reach the next.
    /// Watch the near twins: in tentacle_suit, Tentacles is decor and Tentacle is the tail. Names
    /// must be unique, since Find stops at the first match, and row order matters to its fallback.
    /// </summary>
    private static readonly CostumeLook[] Table =
    [
        new("raincoat", Coat, Buttons | Collar, Boots, Keep, C(1f, 0.85f, 0.15f), C(0.95f, 0.7f, 0.1f), C(0.2f, 0.45f, 0.85f)),
        new("picnic_dungarees", Shorts, Straps | Buttons, Paws, Keep, C(0.85f, 0.2f, 0.22f), White, C(0.95f, 0.85f, 0.3f)),
        new("cosy_jumper", Jumper, Stripes, Socks, Bow, C(0.35f, 0.6f, 0.9f), White, C(0.95f, 0.45f, 0.45f)),
        new("chrome_plating", Armour, Buttons, Boots, Keep, Chrome, C(0.55f, 0.6f, 0.7f), C(0.2f, 0.85f, 0.95f), Chrome),
        new("servo_suit", Suit, Gears | Buttons, Boots, Keep, C(0.6f, 0.64f, 0.7f), C(0.35f, 0.38f, 0.45f), C(0.2f, 0.9f, 1f), Chrome, null, C(0.3f, 1f, 0.95f)),
        new("jetpack", Harness, Pack | Jets, Boots, Keep, C(0.9f, 0.3f, 0.2f), C(0.3f, 0.3f, 0.35f), Chrome, Chrome, null, C(1f, 0.7f, 0.2f)),
        new("furry_monster_suit", Suit, Tufts | Spikes, Claws, Devil, C(0.3f, 0.75f, 0.9f), C(0.95f, 0.5f, 0.85f), C(0.98f, 0.95f, 0.5f)),
        new("slime_suit", Suit, Dots, Socks, Keep, C(0.55f, 0.9f, 0.25f), C(0.35f, 0.75f, 0.15f), C(0.8f, 1f, 0.5f), null, null, C(0.7f, 1f, 0.4f)),
        new("tentacle_suit", Suit, Tentacles | Dots, Socks, Tentacle, C(0.6f, 0.3f, 0.75f), C(0.9f, 0.55f, 0.9f), C(0.95f, 0.8f, 0.95f)),
        new("knights_armour", Armour, Collar, Boots, Keep, Chrome, C(0.2f, 0.3f, 0.75f), Gold, Chrome),
        new("jester_motley", Suit, Dots | Ruffle, Socks, Bow, C(0.85f, 0.2f, 0.3f), C(0.98f, 0.8f, 0.2f), C(0.25f, 0.55f, 0.9f), Gold),
        new("royal_robe", Robe, Collar | Buttons, Cuffs, Keep, C(0.75f, 0.12f, 0.2f), White, Gold),
        new("brass_waistcoat", Vest, Buttons | Gears, Cuffs, Keep, C(0.75f, 0.55f, 0.25f), C(0.45f, 0.28f, 0.15f), Gold, C(0.85f, 0.65f, 0.3f)),
        new("gear_harness", Harness, Gears | Straps, Boots, Keep, C(0.45f, 0.28f, 0.15f), C(0.3f, 0.2f, 0.12f), C(0.85f, 0.65f, 0.3f), C(0.85f, 0.65f, 0.3f)),
        new("aviator_coat", Coat, Collar | Belt, Boots, Keep, C(0.5f, 0.3f, 0.16f), C(0.3f, 0.18f, 0.1f), C(0.96f, 0.92f, 0.84f)),
        new("stego_plates", Suit, Plates, Claws, Dino, C(0.45f, 0.7f, 0.35f), C(0.95f, 0.55f, 0.2f), C(0.98f, 0.9f, 0.7f)),
        new("t_rex_suit", Suit, Spikes, Claws, Dino, C(0.35f, 0.65f, 0.3f), C(0.95f, 0.85f, 0.35f), White),
        new("caveman_furs", Pelt, Dots | Belt, Bandages, Keep, C(0.75f, 0.5f, 0.25f), C(0.35f, 0.22f, 0.12f), C(0.96f, 0.92f, 0.82f)),
        new("pharaoh_robes", Robe, Collar | Stripes, Cuffs, Keep, White, C(0.2f, 0.4f, 0.85f), Gold, null, C(0.15f, 0.5f, 0.8f)),
        new("mummy_wraps", Suit, CostumeDecor.Wraps | Tatters, Bandages, Bandage, C(0.92f, 0.88f, 0.76f), C(0.8f, 0.75f, 0.62f), C(0.6f, 0.55f, 0.45f)),
        new("scarab_armour", Armour, Sparkles, Boots, Keep, C(0.15f, 0.6f, 0.6f), C(0.1f, 0.35f, 0.45f), Gold, C(0.2f, 0.7f, 0.65f), C(0.2f, 0.9f, 0.6f)),
        new("tutu", Skirt, Sparkles, Paws, Bow, C(1f, 0.6f, 0.8f), C(1f, 0.8f, 0.9f), White, null, C(0.85f, 0.95f, 1f)),
        new("feather_boa", Bare, Boa, Paws, Feathers, C(0.95f, 0.35f, 0.7f), C(0.8f, 0.45f, 0.95f), White),
        new("sparkle_gown", Robe, Sparkles | Ruffle, Cuffs, Sparkle, C(0.7f, 0.45f, 0.95f), C(0.9f, 0.8f, 1f), White, null, C(0.9f, 0.98f, 1f)),
        new("ringmaster_coat", Coat, Buttons | CoatTails | Epaulettes, Boots, Keep, C(0.85f, 0.12f, 0.15f), Black, Gold),
        new("clown_suit", Suit, Dots | Ruffle, Boots, Bow, C(0.98f, 0.85f, 0.25f), C(0.9f, 0.2f, 0.25f), C(0.25f, 0.6f, 0.95f)),
        new("prize_rosette_vest", Vest, Rosette | Buttons, Paws, Bow, C(0.25f, 0.5f, 0.85f), C(0.9f, 0.2f, 0.2f), Gold),
        new("explorer_shorts", Shorts, Belt, Boots, Keep, C(0.82f, 0.72f, 0.48f), C(0.5f, 0.35f, 0.2f), C(0.4f, 0.3f, 0.18f)),
        new("lion_mane", Bare, Mane, Paws, Tuft, C(0.85f, 0.5f, 0.15f), C(0.65f, 0.35f, 0.1f), C(0.95f, 0.75f, 0.35f)),
        new("zebra_stripes", Suit, Stripes | Mane, Socks, Tuft, White, Black, Black),
        new("velvet_smoking_jacket", Coat, Collar | Belt, Paws, Keep, C(0.5f, 0.1f, 0.2f), C(0.2f, 0.05f, 0.1f), Gold),
        new("golden_tuxedo", Coat, Shirt | CoatTails | Buttons, Paws, Keep, Gold, White, Black),
        new("fur_stole", Bare, Boa, Paws, Keep, White, C(0.88f, 0.86f, 0.84f), C(0.15f, 0.15f, 0.15f), null, C(0.7f, 0.9f, 1f)),
        new("pirate_coat", Coat, Buttons | CoatTails | Belt, Boots, Keep, C(0.65f, 0.12f, 0.12f), Black, Gold),
        new("striped_sailor_shirt", Jumper, Stripes | Collar, Paws, Keep, White, C(0.15f, 0.2f, 0.5f), C(0.85f, 0.15f, 0.15f)),
        new("captains_jacket", Coat, Buttons | Epaulettes | Belt, Boots, Keep, C(0.12f, 0.16f, 0.38f), Black, Gold),
        new("toga", Robe, Belt, Paws, Keep, White, C(0.9f, 0.88f, 0.85f), Gold),
        new("golden_armour", Armour, Collar, Boots, Keep, Gold, C(0.75f, 0.15f, 0.15f), White, Gold),
        new("cloud_cape", Robe, Tufts, Cuffs, Keep, C(0.95f, 0.97f, 1f), C(0.75f, 0.85f, 1f), Gold),
        new("mud_suit", Suit, Dots | Tatters, Socks, Keep, C(0.45f, 0.32f, 0.2f), C(0.32f, 0.22f, 0.13f), C(0.55f, 0.45f, 0.3f)),
        new("moss_cloak", Robe, Tufts | Tatters, Paws, Keep, C(0.35f, 0.55f, 0.25f), C(0.5f, 0.7f, 0.3f), C(0.4f, 0.3f, 0.18f)),
        new("reed_skirt", Skirt, Tatters, Paws, Keep, C(0.55f, 0.7f, 0.3f), C(0.4f, 0.55f, 0.2f), C(0.85f, 0.75f, 0.4f)),
        new("wizard_robe", Robe, Sparkles | Belt, Cuffs, Keep, C(0.35f, 0.2f, 0.7f), C(0.2f, 0.12f, 0.45f), Gold, null, C(1f, 0.9f, 0.4f)),
        new("star_cloak", Robe, Sparkles | Collar, Paws, Sparkle, C(0.12f, 0.15f, 0.4f), C(0.25f, 0.3f, 0.65f), Gold, null, C(1f, 0.95f, 0.5f)),
        new("potion_belt", Bare, Belt | Potions, Paws, Keep, C(0.5f, 0.32f, 0.18f), C(0.35f, 0.22f, 0.12f), Gold, null, C(0.9f, 0.3f, 0.8f), C(0.4f, 1f, 0.6f)),
        new("kimono", Robe, Belt | Collar, Cuffs, Keep, C(0.85f, 0.25f, 0.35f), C(0.98f, 0.85f, 0.4f), White),
        new("ninja_suit", Suit, Belt, Socks, Keep, C(0.15f, 0.15f, 0.2f), C(0.8f, 0.15f, 0.15f), C(0.6f, 0.6f, 0.65f)),
        new("dragon_dance_costume", Suit, Spikes | Ruffle | Dots, Claws, Feathers, C(0.9f, 0.15f, 0.12f), Gold, C(0.98f, 0.9f, 0.4f)),
        new("camo_jacket", Coat, Dots | Belt, Boots, Keep, C(0.42f, 0.48f, 0.28f), C(0.3f, 0.33f, 0.2f), C(0.6f, 0.55f, 0.35f)),
        new("dress_uniform", Coat, Buttons | Epaulettes | Belt, Boots, Keep, C(0.2f, 0.3f, 0.2f), C(0.15f, 0.12f, 0.1f), Gold),
        new("parachute_pack", Harness, Pack | Straps, Boots, Keep, C(0.5f, 0.55f, 0.35f), C(0.35f, 0.3f, 0.2f), C(0.8f, 0.8f, 0.75f)),
        new("gingerbread_suit", Suit, Buttons | CostumeDecor.Wraps, Socks, Keep, C(0.72f, 0.45f, 0.22f), White, C(0.9f, 0.2f, 0.25f)),
        new("cupcake_wrapper", Skirt, Stripes | Dots, Paws, Bow, C(1f, 0.65f, 0.8f), C(0.98f, 0.95f, 0.85f), C(0.85f, 0.2f, 0.3f)),
        new("candy_stripe_suit", Jumper, Stripes, Socks, Bow, C(0.95f, 0.95f, 0.95f), C(0.92f, 0.25f, 0.4f), C(0.4f, 0.85f, 0.75f)),
        new("tattered_rags", Coat, Tatters | Dots, Bandages, Keep, C(0.45f, 0.4f, 0.35f), C(0.6f, 0.52f, 0.42f), C(0.3f, 0.26f, 0.22f)),
        new("skeleton_suit", Suit, Ribs, Socks, Bones, C(0.15f, 0.14f, 0.17f), C(0.95f, 0.94f, 0.88f), C(0.95f, 0.94f, 0.88f)),
        new("patchwork_suit", Suit, Dots | Tatters, Socks, Keep, C(0.55f, 0.6f, 0.45f), C(0.75f, 0.4f, 0.35f), C(0.35f, 0.45f, 0.7f)),
        new("sequin_suit", Suit, Sparkles | Collar, Boots, Sparkle, C(0.85f, 0.2f, 0.55f), C(0.95f, 0.85f, 0.95f), Gold, null, C(0.9f, 0.95f, 1f)),
        new("showgirl_feathers", Skirt, CostumeDecor.Fan | Sparkles, Paws, Feathers, C(0.98f, 0.5f, 0.75f), C(0.98f, 0.85f, 0.3f), White, null, C(0.9f, 0.95f, 1f)),
        new("high_roller_tux", Coat, Shirt | Buttons, Paws, Keep, Black, White, C(0.85f, 0.15f, 0.2f)),
    ];

    /// <summary>
    /// Exposes the table itself in row order, without a copy, so an index here is the same index
    /// that the fallback in Find uses.
    /// </summary>
    public static IReadOnlyList<CostumeLook> All => Table;

    public static CostumeLook Find(string name)
    {
        // The comparison is exact and case-sensitive, so "Toga" does not match the toga row and
        // goes on to the fallback.
        foreach (var c in Table)
            if (c.Name == name) return c;
        // The index depends on the name and the number of rows. With 60 rows a hash of 125 gives
        // 125 % 60 = 5, the jetpack; after one more row it would give 125 % 61 = 3,
        // chrome_plating. Adding, removing or reordering rows can therefore change the costume
        // that an unlisted name gets, while listed names keep theirs.
        return Table[Breeds.StableIndex(name, Table.Length)];
    }

    /// <summary>
    /// The name is passed apart from the look because the two can differ: after a fallback in Find,
    /// the palette carries the requested name but the colours of the row that was picked.
    /// </summary>
    public static PartPalette Palette(string name, CostumeLook look)
    {
        var p = PartPalette.Create(name, (PaintSlot.Main, look.Main), (PaintSlot.Second, look.Second), (PaintSlot.Trim, look.Trim));
        // Each optional colour is written only when the row supplies it; the pattern fails on null
        // and otherwise unwraps the value. A three-colour row such as toga leaves Metal, Gem and
        // Glow as PartPalette.Create made them, while servo_suit, with one null among its last
        // three colours, sets two of them.
        if (look.Metal is { } metal) p.Set(PaintSlot.Metal, metal);
        if (look.Gem is { } gem) p.Set(PaintSlot.Gem, gem);
        if (look.Glow is { } glow) p.Set(PaintSlot.Glow, glow);
        return p;
    }
}
