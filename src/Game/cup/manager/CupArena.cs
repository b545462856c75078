using Engine;

namespace CupMode;

/// <summary>What the cup's arena has beyond the common one: the intro camera, inactive until the first match flies it.</summary>
public static class CupArena
{
    public static CupIntroCamera AddIntroCamera()
    {
        var holder = new SceneObject("CupIntroCamera");
        holder.SetActive(false);
        var camera = holder.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.farClipPlane = 300f;
        camera.enabled = false;
        return holder.AddComponent<CupIntroCamera>();
    }
}
