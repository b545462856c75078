using Engine;

namespace DogModel;

/// <summary>A hat of the part library (the "asset" column of the hats sheet): its shape, extras and colours.</summary>
internal sealed record HatLook(string Name, HatStyle Style, HatExtra Extras, Color Main, Color Second, Color Trim, Color? Gem = null, Color? Glow = null)
{
    public bool Has(HatExtra e) => (Extras & e) != 0;
}
