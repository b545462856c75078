using System.Numerics;
using Engine;

/// <summary>
/// The two booths as the overworld places them: a camera each that sees only its booth's layer and clears to clear
/// glass, so a portrait lies on its card with nothing round the dog.
/// </summary>
internal static class BoothTemplates
{
    public const string PhotoBoothPath = PhotoBooth.TemplatePath;
    public const string PreviewBoothPath = PreviewBooth.TemplatePath;

    /// <summary>Off the map, though the layers already keep the park's cameras from seeing a posed dog.</summary>
    private static readonly Vector3 PhotoBoothAt = new(0f, -200f, 0f);

    /// <summary>The middle of a standing dog, which the portrait centres on.</summary>
    private static readonly Vector3 PortraitCentre = new(0f, 0.78f, 0f);
    /// <summary>Where a posed dog's hat sits, which the top-down picture of a hat looks at.</summary>
    private static readonly Vector3 HatTop = new(0.26f, 1.1f, -0.3f);
    private static readonly Vector3 HatCameraAt = new(0.26f, 2.4f, -1.75f);

    [Template(PhotoBoothPath)]
    private static SceneObject BuildPhotoBooth()
    {
        var root = new SceneObject("PhotoBooth");
        root.transform.position = PhotoBoothAt;
        var booth = root.AddComponent<PhotoBooth>();
        booth.offset = PortraitCentre;
        booth.distance = 5f;
        booth.cam = Camera(root.transform, "Booth Camera", BoothLayers.PhotoBooth, 33f);
        booth.hatCameraPos = HatCameraAt;
        booth.hatCameraRot = QuaternionX.ToEuler(QuaternionX.LookRotation(HatTop - HatCameraAt));
        return root;
    }

    [Template(PreviewBoothPath)]
    private static SceneObject BuildPreviewBooth()
    {
        var root = new SceneObject("PreviewBooth");
        var booth = root.AddComponent<PreviewBooth>();
        booth.cam = Camera(root.transform, "Preview Camera", BoothLayers.PreviewBooth, 30f);
        var eye = new Vector3(0f, 1.05f, -4.3f);
        booth.cam.transform.localPosition = eye;
        booth.cam.transform.localRotation = QuaternionX.LookRotation(PortraitCentre - eye);
        return root;
    }

    private static Camera Camera(Transform parent, string name, int layer, float fieldOfView)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent, false);
        var cam = o.AddComponent<Camera>();
        cam.cullingMask = 1 << layer;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0f, 0f, 0f, 0f);
        cam.fieldOfView = fieldOfView;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 50f;
        cam.enabled = false;
        return cam;
    }
}
