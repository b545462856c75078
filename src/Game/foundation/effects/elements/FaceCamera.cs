using Engine;

namespace Effects.Elements;

/// <summary>Keeps a flat symbol turned to the main camera, whichever way the dog it sits on is facing.</summary>
public class FaceCamera : Component
{
    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera != null) transform.rotation = camera.transform.rotation;
    }
}
