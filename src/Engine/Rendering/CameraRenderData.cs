namespace Engine;

/// <summary>
/// Extra drawing settings of the camera on the same object. The desktop window smooths edges by multisampling,
/// chosen when the window opens, so the back end reads <see cref="antialiasing"/> as a request it honours only
/// at that point (it cannot switch it per camera while running).
/// </summary>
public sealed class CameraRenderData : Component
{
    public AntialiasingMode antialiasing { get; set; } = AntialiasingMode.FastApproximate;
}
