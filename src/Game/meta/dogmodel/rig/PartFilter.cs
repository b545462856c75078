using Engine;

namespace DogModel;

/// <summary>
/// The mesh holder of a dog bone: keeps the part shown there, its palette, and the dog's own part and fur beneath
/// it, and hands the renderer on its object the baked mesh. A right-side holder shows the mirror image.
/// </summary>
public sealed class PartFilter : Component
{
    public PartShape? shape;
    public PartPalette? palette;
    /// <summary>The dog's own part on this bone, drawn under an overlay or attachment.</summary>
    public PartShape? under;
    /// <summary>The dog's palette on this bone: the colours of the fur slots a costume leaves to the dog.</summary>
    public PartPalette? fur;
    public bool mirror;
    public MeshRenderer? target;

    public Mesh? mesh => target != null ? target.mesh : null;

    /// <summary>Chooses the shape; it is drawn once it has its palette (<see cref="Paint"/>).</summary>
    public void Show(PartShape? shownShape, PartShape? dogPart = null, PartPalette? dogFur = null)
    {
        shape = shownShape;
        under = dogPart;
        fur = dogFur;
    }

    public void Paint(PartPalette? shownPalette)
    {
        palette = shownPalette;
        if (target != null) target.mesh = PartPainter.Paint(shape, palette, under, fur, mirror);
    }

    public void Clear()
    {
        shape = null;
        palette = null;
        under = null;
        fur = null;
        if (target != null) target.mesh = null;
    }
}
