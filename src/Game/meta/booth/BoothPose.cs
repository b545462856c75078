using System.Numerics;
using Engine;

/// <summary>How both booths pose a model: on the booth's spot, turned three quarters, at its own size, on the booth's layer.</summary>
internal static class BoothPose
{
    public static void Place(SceneObject model, Transform booth, int layer)
    {
        var t = model.transform;
        var parent = t.parent;
        t.SetParent(booth, true);
        t.localPosition = Vector3.Zero;
        t.localRotation = QuaternionX.Euler(PhotoBooth.PoseEuler);
        t.localScale = Vector3.One;
        t.SetParent(parent, true);
        BoothLayers.SetLayer(model, layer);
    }
}
