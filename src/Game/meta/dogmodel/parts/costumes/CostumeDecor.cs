/*
 * Names the extras a costume can wear as single bits, so one look can combine several and
 * CostumeShapes.Decorate can test each by itself.
 */
namespace DogModel;

/// <summary>What a costume adds on top of its base.</summary>
[Flags]
internal enum CostumeDecor
{
    /// <summary>
    /// Has(None) is always false, since masking with zero leaves nothing.
    /// </summary>
    None = 0,
    Stripes = 1 << 0,
    Dots = 1 << 1,
    Spikes = 1 << 2,
    Plates = 1 << 3,
    Belt = 1 << 4,
    Pack = 1 << 5,
    Jets = 1 << 6,
    Mane = 1 << 7,
    Boa = 1 << 8,
    Buttons = 1 << 9,
    CoatTails = 1 << 10,
    Ribs = 1 << 11,
    Wraps = 1 << 12,
    Tatters = 1 << 13,
    Sparkles = 1 << 14,
    Ruffle = 1 << 15,
    Fan = 1 << 16,
    Tufts = 1 << 17,
    Shirt = 1 << 18,
    Straps = 1 << 19,
    Epaulettes = 1 << 20,
    Collar = 1 << 21,
    Rosette = 1 << 22,
    Potions = 1 << 23,
    Gears = 1 << 24,
    Tentacles = 1 << 25,
}
