using Derud;
using Engine;

/// <summary>Takes the camera's anti-aliasing away while the power saver is on.</summary>
public class PowerSavingAntiAliasing : Component
{
    /// <summary>The camera's extra render data (found on this object when not set).</summary>
    public CameraRenderData? cameraData;

    protected override void Awake()
    {
        cameraData ??= GetComponent<CameraRenderData>() ?? AddComponent<CameraRenderData>();
        this.Subscribe<bool>(Topics.PowerSaverModified, OnModified);
        OnModified(PowerSaver.IsEnabled());
    }

    public void OnModified(bool isPowerSaverEnabled)
    {
        if (cameraData != null) cameraData.antialiasing = isPowerSaverEnabled ? AntialiasingMode.None : AntialiasingMode.FastApproximate;
    }
}
