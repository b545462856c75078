/// <summary>
/// The render layers of the two booths: a model posed in a booth is on its layer, so only the booth's camera draws it
/// and the park's cameras, which leave these layers out, never show it.
/// </summary>
public static class BoothLayers
{
    public const int PhotoBooth = 8;
    public const int PreviewBooth = 9;

    /// <summary>Both booth layers; the world's cameras draw everything else.</summary>
    public const int Mask = (1 << PhotoBooth) | (1 << PreviewBooth);

    /// <summary>Puts a model and everything under it on a layer, renderers included.</summary>
    public static void SetLayer(Engine.SceneObject model, int layer)
    {
        model.layer = layer;
        foreach (var t in model.GetComponentsInChildren<Engine.Transform>(true)) t.sceneObject.layer = layer;
        foreach (var r in model.GetComponentsInChildren<Engine.MeshRenderer>(true)) r.renderLayer = layer;
    }
}
