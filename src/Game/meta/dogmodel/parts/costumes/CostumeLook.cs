using Engine;

namespace DogModel;

/// <summary>A costume of the part library (the "asset" column of the costumes sheet): its pieces and colours.</summary>
internal sealed record CostumeLook(
    string Name,
    CostumeBase Base,
    CostumeDecor Decor,
    CostumeFeet Feet,
    CostumeTail Tail,
    Color Main,
    Color Second,
    Color Trim,
    Color? Metal = null,
    Color? Gem = null,
    Color? Glow = null)
{
    public bool Has(CostumeDecor d) => (Decor & d) != 0;
}
