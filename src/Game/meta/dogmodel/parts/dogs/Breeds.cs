/*
 * Holds the proportions, markings and natural colours of each dog breed and finds a breed by name.
 * Find returns the row with that exact name, or else uses StableIndex to turn the name into a row
 * number. The Breed it returns is what BodyShape and EarShape build geometry from and what
 * CoatPalettes dyes. Costumes calls StableIndex too, so a change to it shifts the fallback choice
 * for costumes as well as for dogs.
 */
using System.Numerics;
using Engine;
using static DogModel.Marks;

namespace DogModel;

/// <summary>The breeds the dogs sheet names, by its "asset" column. A name the table lacks gets a breed picked by the name.</summary>
internal static class Breeds
{
    /// <summary>
    /// Names the row that Default returns by position, so the beagle row has to stay first for the
    /// two to agree.
    /// </summary>
    public const string DefaultName = "beagle";

    private static Color C(float r, float g, float b) => new(r, g, b);
    /// <summary>
    /// Has to stay above Table, whose rows copy it during static initialisation, which runs from
    /// top to bottom.
    /// </summary>
    private static readonly Color White = C(0.98f, 0.97f, 0.94f);

    /// <summary>
    /// Values follow the parameter order of Breed. Drop deepens the belly without raising the back:
    /// BodyShape adds it to the torso height and lowers the centre by half of it. The dachshund's
    /// 0.42 height and 0.42 drop give a body 0.84 deep centred at -0.21, so its top stays at 0.21.
    /// The negative drop of greyhound and whippet makes the body shallower from below. Marks decide
    /// where Patch and Light show, for example Saddle and Spots in Patch, Chest and Belly in Light.
    /// Only husky gives an eye colour; the others leave Eyes null and CoatPalettes chooses.
    /// </summary>
    private static readonly Breed[] Table =
    [
        new("beagle", new(1f, 0.95f, 1f), new(0.75f, 0.6f, 0.75f), PaintSlot.Light, EarKind.Floppy, 1f,
            new(0.8f, 0.44f, 0.44f), 0.05f, TailKind.Straight, 1f, 1f, Blaze | Tongue | Saddle | Chest | Socks | TailTip,
            C(0.80f, 0.55f, 0.30f), C(0.24f, 0.18f, 0.14f), White),
        new("corgi", new(1f, 0.95f, 0.95f), new(0.7f, 0.55f, 0.7f), PaintSlot.Light, EarKind.Pointy, 1.3f,
            new(1.05f, 0.46f, 0.5f), 0.22f, TailKind.Stub, 1f, 1.15f, Blaze | Tongue | Chest | Belly | Socks,
            C(0.89f, 0.56f, 0.26f), C(0.75f, 0.42f, 0.18f), White),
        new("labrador", new(1.05f, 1f, 1.05f), new(0.85f, 0.65f, 0.8f), PaintSlot.Coat, EarKind.Floppy, 0.8f,
            new(0.85f, 0.48f, 0.48f), 0.05f, TailKind.Otter, 1f, 1.1f, Tongue,
            C(0.93f, 0.80f, 0.52f), C(0.80f, 0.64f, 0.38f), C(0.97f, 0.90f, 0.72f)),
        new("terrier", new(0.95f, 0.95f, 0.95f), new(0.6f, 0.55f, 0.6f), PaintSlot.Light, EarKind.Folded, 0.9f,
            new(0.74f, 0.42f, 0.40f), 0.05f, TailKind.Straight, 0.7f, 0.95f, EyePatch | Patches | Tongue,
            C(0.96f, 0.94f, 0.89f), C(0.72f, 0.46f, 0.22f), White),
        new("husky", new(1f, 1f, 1.05f), new(0.75f, 0.55f, 0.7f), PaintSlot.Light, EarKind.Pointy, 1f,
            new(0.84f, 0.46f, 0.46f), 0.05f, TailKind.Sickle, 1f, 1.05f, Blaze | Chest | Belly | Socks | TailTip,
            C(0.42f, 0.45f, 0.52f), C(0.25f, 0.27f, 0.32f), White, C(0.35f, 0.65f, 0.95f)),
        new("schnauzer", new(0.9f, 1f, 0.95f), new(0.9f, 0.65f, 0.7f), PaintSlot.Light, EarKind.Folded, 0.9f,
            new(0.78f, 0.44f, 0.42f), 0.05f, TailKind.Stub, 0.8f, 1f, Beard | Brows | Socks,
            C(0.52f, 0.53f, 0.56f), C(0.32f, 0.33f, 0.36f), C(0.86f, 0.86f, 0.86f)),
        new("pug", new(1.1f, 1.05f, 0.92f), new(0.3f, 0.6f, 0.75f), PaintSlot.Patch, EarKind.Folded, 0.9f,
            new(0.72f, 0.48f, 0.52f), 0.12f, TailKind.Curl, 0.9f, 1.05f, Tongue | DarkEars,
            C(0.91f, 0.79f, 0.60f), C(0.18f, 0.15f, 0.14f), C(0.96f, 0.88f, 0.72f)),
        new("chihuahua", new(1.05f, 1.05f, 0.9f), new(0.4f, 0.45f, 0.5f), PaintSlot.Light, EarKind.Pointy, 1.6f,
            new(0.64f, 0.38f, 0.36f), 0f, TailKind.Whip, 0.8f, 0.8f, Chest,
            C(0.93f, 0.76f, 0.50f), C(0.80f, 0.58f, 0.34f), C(0.99f, 0.94f, 0.84f)),
        new("bulldog", new(1f, 0.95f, 0.98f), new(0.35f, 0.65f, 1f), PaintSlot.Light, EarKind.Rose, 0.8f,
            new(0.76f, 0.48f, 0.58f), 0.15f, TailKind.Stub, 1f, 1.3f, Jowls | Tongue | EyePatch | Patches | Chest,
            C(0.95f, 0.91f, 0.84f), C(0.68f, 0.45f, 0.26f), White),
        new("boxer", new(1f, 1f, 1f), new(0.45f, 0.7f, 0.85f), PaintSlot.Patch, EarKind.Folded, 0.9f,
            new(0.84f, 0.48f, 0.46f), 0.05f, TailKind.Stub, 0.8f, 1.1f, Jowls | Blaze | Chest | Socks,
            C(0.80f, 0.50f, 0.27f), C(0.16f, 0.12f, 0.11f), White),
        new("basset", new(1.1f, 0.9f, 1.02f), new(0.9f, 0.6f, 0.75f), PaintSlot.Light, EarKind.LongFloppy, 1f,
            new(1f, 0.48f, 0.5f), 0.38f, TailKind.Straight, 1f, 1.25f, Jowls | Blaze | Saddle | Chest | Socks | TailTip,
            C(0.76f, 0.50f, 0.28f), C(0.20f, 0.15f, 0.12f), White),
        new("greyhound", new(1f, 0.85f, 1f), new(1.2f, 0.45f, 0.5f), PaintSlot.Coat, EarKind.Rose, 0.8f,
            new(0.84f, 0.40f, 0.34f), -0.06f, TailKind.Whip, 1.2f, 0.75f, Chest,
            C(0.58f, 0.60f, 0.66f), C(0.45f, 0.46f, 0.52f), C(0.92f, 0.92f, 0.92f)),
        new("spaniel", new(0.95f, 1f, 1f), new(0.55f, 0.55f, 0.7f), PaintSlot.Light, EarKind.LongFloppy, 0.85f,
            new(0.76f, 0.44f, 0.44f), 0.05f, TailKind.Feathered, 0.9f, 1f, Blaze | Patches | EyePatch | Socks | DarkEars,
            C(0.97f, 0.94f, 0.89f), C(0.63f, 0.30f, 0.14f), White),
        new("shepherd", new(1.05f, 1f, 1.08f), new(0.9f, 0.55f, 0.65f), PaintSlot.Patch, EarKind.Pointy, 1.2f,
            new(0.9f, 0.46f, 0.44f), 0.05f, TailKind.Bushy, 1.1f, 1.05f, Saddle | Chest,
            C(0.80f, 0.57f, 0.32f), C(0.17f, 0.13f, 0.11f), C(0.90f, 0.74f, 0.52f)),
        new("dachshund", new(1f, 0.85f, 1f), new(1f, 0.5f, 0.6f), PaintSlot.Coat, EarKind.Floppy, 0.9f,
            new(1.12f, 0.42f, 0.40f), 0.42f, TailKind.Whip, 0.8f, 1.1f, Chest,
            C(0.68f, 0.36f, 0.17f), C(0.50f, 0.25f, 0.12f), C(0.85f, 0.60f, 0.38f)),
        new("poodle", new(0.95f, 1f, 0.9f), new(0.75f, 0.5f, 0.55f), PaintSlot.Coat, EarKind.Puff, 1f,
            new(0.72f, 0.42f, 0.40f), 0f, TailKind.Pom, 1f, 0.7f, Topknot | Fluffy,
            C(0.97f, 0.95f, 0.93f), C(0.92f, 0.88f, 0.86f), White),
        new("akita", new(1f, 1f, 1.05f), new(0.65f, 0.6f, 0.75f), PaintSlot.Light, EarKind.Pointy, 0.85f,
            new(0.86f, 0.5f, 0.5f), 0.05f, TailKind.Curl, 1.2f, 1.15f, Chest | Belly | Socks | Ruff,
            C(0.86f, 0.52f, 0.28f), C(0.70f, 0.40f, 0.20f), White),
        new("whippet", new(0.95f, 0.85f, 1f), new(1f, 0.45f, 0.5f), PaintSlot.Coat, EarKind.Rose, 0.75f,
            new(0.8f, 0.40f, 0.34f), -0.06f, TailKind.Whip, 1f, 0.75f, Chest | Socks,
            C(0.86f, 0.71f, 0.52f), C(0.70f, 0.55f, 0.40f), White),
        new("shiba", new(0.95f, 0.95f, 1f), new(0.6f, 0.55f, 0.7f), PaintSlot.Light, EarKind.Pointy, 0.9f,
            new(0.76f, 0.44f, 0.44f), 0.05f, TailKind.Curl, 1f, 1f, Chest | Belly | Socks | Brows,
            C(0.91f, 0.56f, 0.28f), C(0.75f, 0.42f, 0.20f), C(0.99f, 0.94f, 0.84f)),
        new("pomeranian", new(0.85f, 1f, 1f), new(0.35f, 0.4f, 0.45f), PaintSlot.Coat, EarKind.Pointy, 0.55f,
            new(0.66f, 0.44f, 0.46f), 0f, TailKind.Plume, 1.1f, 0.75f, Ruff | Fluffy,
            C(0.96f, 0.66f, 0.32f), C(0.88f, 0.54f, 0.24f), C(0.99f, 0.85f, 0.60f)),
        new("samoyed", new(1f, 1f, 1.05f), new(0.7f, 0.55f, 0.7f), PaintSlot.Coat, EarKind.Pointy, 0.85f,
            new(0.84f, 0.48f, 0.5f), 0.05f, TailKind.Plume, 1.2f, 1.05f, Ruff | Fluffy | Tongue,
            C(0.97f, 0.97f, 0.96f), C(0.90f, 0.90f, 0.88f), White),
        new("retriever", new(1.05f, 1f, 1.05f), new(0.85f, 0.62f, 0.78f), PaintSlot.Coat, EarKind.Floppy, 0.9f,
            new(0.86f, 0.48f, 0.48f), 0.05f, TailKind.Feathered, 1.2f, 1.1f, Tongue | Ruff,
            C(0.90f, 0.64f, 0.30f), C(0.80f, 0.52f, 0.22f), C(0.97f, 0.84f, 0.58f)),
        new("collie", new(1.05f, 0.95f, 1.05f), new(1.05f, 0.5f, 0.55f), PaintSlot.Light, EarKind.Folded, 1.1f,
            new(0.86f, 0.46f, 0.44f), 0.05f, TailKind.Bushy, 1.1f, 0.95f, Ruff | Blaze | Chest | Socks | TailTip,
            C(0.78f, 0.49f, 0.24f), C(0.30f, 0.20f, 0.14f), White),
        new("dalmatian", new(1f, 1f, 1f), new(0.8f, 0.6f, 0.75f), PaintSlot.Coat, EarKind.Floppy, 0.8f,
            new(0.84f, 0.46f, 0.44f), 0.05f, TailKind.Straight, 1.1f, 1f, Spots | DarkEars,
            C(0.97f, 0.97f, 0.96f), C(0.12f, 0.11f, 0.11f), White),
    ];

    /// <summary>
    /// Taken by position and not searched by name, so whichever row is first becomes the default.
    /// </summary>
    public static Breed Default => Table[0];

    /// <summary>
    /// Shares the array in table order without copying it; positions match the indexes Find
    /// computes.
    /// </summary>
    public static IReadOnlyList<Breed> All => Table;

    /// <summary>The breed of that name; any other name always gets the same breed of the table.</summary>
    public static Breed Find(string name)
    {
        // Exact, case-sensitive match, and the first hit wins, so a second row with the same name
        // would never be reached.
        foreach (var b in Table)
            if (b.Name == name) return b;
        // The row count goes into the calculation, so adding or removing a breed can give unlisted
        // names a different dog, and reordering rows can do the same.
        return Table[StableIndex(name, Table.Length)];
    }

    /// <summary>
    /// Maps a name to an index from 0 to count - 1, with no state kept between calls. The count
    /// must be positive: zero makes the remainder below throw a DivideByZeroException. Different
    /// names may share an index.
    /// </summary>
    public static int StableIndex(string name, int count)
    {
        // The hash is a signed int, and in C# the remainder of a negative number is negative,
        // which would be an invalid array index. Reading the same bits as unsigned avoids that: a
        // hash of -1 becomes 4294967295, and with 24 breeds the remainder is 15, the poodle, where
        // the signed sum would give -1.
        uint h = (uint)Animator.StringToHash(name);
        return (int)(h % (uint)count);
    }
}
