using Engine;

/// <summary>Scene-object helpers.</summary>
public static class MathHelpers
{
    /// <summary>Sets the render layer of the object and of every descendant, depth first.</summary>
    public static void SetLayerRecursively(this SceneObject obj, int layer)
    {
        obj.layer = layer;
        var t = obj.transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).sceneObject.SetLayerRecursively(layer);
    }
}
