/*
 * Gives each marking its own bit, so one breed can combine several and the shape code can test
 * each with Has.
 */
namespace DogModel;

/// <summary>The markings and tufts of a breed.</summary>
[Flags]
internal enum Marks
{
    None = 0,
    Blaze = 1 << 0,
    Tongue = 1 << 1,
    Jowls = 1 << 2,
    Brows = 1 << 3,
    Beard = 1 << 4,
    EyePatch = 1 << 5,
    Topknot = 1 << 6,
    Saddle = 1 << 7,
    Spots = 1 << 8,
    Patches = 1 << 9,
    Ruff = 1 << 10,
    Chest = 1 << 11,
    Belly = 1 << 12,
    Fluffy = 1 << 13,
    Socks = 1 << 14,
    TailTip = 1 << 15,
    DarkEars = 1 << 16,
}
