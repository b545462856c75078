namespace Engine;

/// <summary>What the back end offers to draw one camera on request, outside the frame's own drawing.</summary>
public interface ICameraRenderer
{
    /// <summary>Draws the camera's picture now, with the scene as it stands, into its target texture.</summary>
    void Render(Camera camera);
}
