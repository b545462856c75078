using System.Numerics;

namespace Engine;

/// <summary>
/// How a surface looks: a colour lit by the sun and the ambient light. An alpha below 1 draws the surface
/// see-through, after the solid ones. The texture offset and scale are kept for textured surfaces.
/// </summary>
public sealed class Material
{
    public Material(Color color, string name = "Material")
    {
        this.color = color;
        this.name = name;
    }

    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        color = source.color;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
    }

    public string name { get; set; }
    public Color color { get; set; }
    public Vector2 mainTextureOffset { get; set; }
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    public bool isTransparent => color.a < 1f;

    public override string ToString() => name;
}
