using System.Numerics;
using Engine;

/// <summary>
/// The water bar every dog carries: a dark background, the base fill and the extra fill growing from the
/// left end, the mini-game's outline behind them and its (always hidden) visuals. Flat quads facing the camera.
/// </summary>
internal static class WaterBarTemplate
{
    public const float Width = 1f;
    public const float Height = 0.14f;
    private const float Border = 0.05f;

    [Template(WaterBar.TemplatePath)]
    private static SceneObject Build()
    {
        var root = new SceneObject("WaterBar");
        var bar = root.AddComponent<WaterBar>();
        bar.width = Width;

        var outline = Quad("Outline", root.transform, Vector3.Zero, new Vector2(Width + 3f * Border, Height + 3f * Border), Color.white, 0.02f);
        bar.backgroundRenderer = Quad("Background", root.transform, Vector3.Zero, new Vector2(Width + Border, Height + Border), WaterBar.EmptyBackground, 0.01f);
        bar.baseWater = Pivot("BaseWater", root.transform, -Width * 0.5f);
        bar.baseWaterRenderer = Quad("Fill", bar.baseWater, new Vector3(0.5f, 0f, 0f), new Vector2(1f, Height), Color.white, 0f);
        bar.extraWater = Pivot("ExtraWater", root.transform, -Width * 0.5f);
        bar.extraWaterRenderer = Quad("Fill", bar.extraWater, new Vector3(0.5f, 0f, 0f), new Vector2(1f, Height), Color.white, 0f);
        bar.baseWater.localScale = bar.extraWater.localScale = new Vector3(0f, 1f, 0f);

        var visuals = new SceneObject("Visuals");
        visuals.transform.SetParent(root.transform, false);
        var mini = root.AddComponent<MiniGame>();
        mini.outline = outline.sceneObject;
        mini.visuals = visuals;
        outline.sceneObject.SetActive(false);
        visuals.SetActive(false);
        bar.miniGame = mini;
        return root;
    }

    private static Transform Pivot(string name, Transform parent, float x)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent, false);
        o.transform.localPosition = new Vector3(x, 0f, -0.005f);
        return o.transform;
    }

    /// <summary>A quad of the size; <paramref name="depth"/> pushes it away from the camera, behind the fills.</summary>
    private static MeshRenderer Quad(string name, Transform parent, Vector3 at, Vector2 size, Color color, float depth)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent, false);
        o.transform.localPosition = at + new Vector3(0f, 0f, depth);
        o.transform.localScale = new Vector3(size.X, size.Y, 1f);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.GetPrimitive(PrimitiveType.Quad);
        r.sharedMaterial = new Material(color, name);
        return r;
    }
}
