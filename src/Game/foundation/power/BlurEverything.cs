using Engine;

/// <summary>While enabled, the camera's post-processing volume is on: the 3D picture behind a pop-up is blurred.</summary>
public class BlurEverything : Component
{
    protected override void OnEnable() => CameraPostProcessing.Instance.Ref()?.Show();
    protected override void OnDisable() => CameraPostProcessing.Instance.Ref()?.Hide();
}
