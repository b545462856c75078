namespace Engine;

/// <summary>
/// Extra drawing settings of the camera on the same object. The desktop window multisamples every frame (chosen
/// when the window opens), so its back end cannot switch <see cref="antialiasing"/> per camera while running; the
/// setting is the camera's request, kept for back ends that can honour it.
/// </summary>
public sealed class CameraRenderData : Component
{
    public AntialiasingMode antialiasing { get; set; } = AntialiasingMode.FastApproximate;
}
