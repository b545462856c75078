using System.Numerics;
using Engine;

/// <summary>Scrolls a material's main texture sideways (flowing water, a moving belt).</summary>
public class AutoMaterialOffset : Component
{
    /// <summary>The material to scroll; none scrolls the material of the renderer on this object.</summary>
    public Material? material;
    /// <summary>Texture widths per second.</summary>
    public float speed = 1f;
    public float offset;

    protected override void Awake() => material ??= GetComponent<MeshRenderer>()?.material;

    protected override void Update()
    {
        offset += speed * Engine.Time.deltaTime;
        if (material != null) material.mainTextureOffset = new Vector2(offset, 0f);
    }
}
