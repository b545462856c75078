using System.Numerics;
using Engine;

namespace Customization;

/// <summary>
/// One primitive of a themed model: its shape, place, size and turn (degrees) in the model, and the park
/// colour it takes. A model is an array of these, so a park's look is data.
/// </summary>
internal readonly record struct ThemePart(PrimitiveType Shape, Vector3 At, Vector3 Size, PartRole Role, Vector3 Euler = default, int Segments = 0)
{
    public static ThemePart P(PrimitiveType shape, float x, float y, float z, float sx, float sy, float sz, PartRole role, float ex = 0f, float ey = 0f, float ez = 0f, int segments = 0)
        => new(shape, new Vector3(x, y, z), new Vector3(sx, sy, sz), role, new Vector3(ex, ey, ez), segments);

    /// <summary>The part's mesh: the shared primitive, or a coarser one (a four-sided cone is a pyramid).</summary>
    public Mesh Mesh => Segments > 0 ? ThemeMeshes.Get(Shape, Segments) : Engine.Mesh.GetPrimitive(Shape);
}
