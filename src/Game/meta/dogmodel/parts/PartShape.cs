using Engine;

namespace DogModel;

/// <summary>
/// The "mesh" of an item part: low-poly geometry painted by slots, found at the part's resource path. Shapes are
/// shared by every model that shows them.
/// </summary>
public sealed class PartShape : DataAsset
{
    internal ShapeGeometry geometry { get; private set; } = ShapeGeometry.Empty;
    public ShapeMode mode { get; private set; }

    public int vertexCount => geometry.Count;

    internal static PartShape Create(string name, ShapeGeometry geometry, ShapeMode mode)
    {
        var s = Create<PartShape>(name);
        s.geometry = geometry;
        s.mode = mode;
        return s;
    }

    public bool Uses(PaintSlot slot) => geometry.Uses(slot);
}
