namespace Engine;

/// <summary>Starts each frame's input state at frame start, so presses count from the frame they arrive in even when nothing reads them.</summary>
public sealed class InputSystem : EngineSystem
{
    public override void FrameStart() => Input.BeginFrame();
}
