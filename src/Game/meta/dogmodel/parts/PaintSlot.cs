namespace DogModel;

/// <summary>
/// The colour a piece of a part is painted with. A dog's palette fills the fur slots; a costume's or hat's fills its
/// own, and a costume piece painted in a fur slot shows the fur of the dog wearing it.
/// </summary>
public enum PaintSlot : byte
{
    Coat, Patch, Light, Dark, Eye, Shine, Pink, Iris, Collar, Tag,
    Main, Second, Trim, Metal, Gem, Glow,
}
