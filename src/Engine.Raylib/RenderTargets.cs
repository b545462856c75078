using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RRenderTexture = Raylib_cs.RenderTexture2D;

namespace Engine.Raylib;

/// <summary>
/// The GPU pictures behind the game's render textures: made on first use, filled each frame by the cameras that
/// target them (before the window's own picture), freed when the game releases them or the window closes.
/// </summary>
internal sealed class RenderTargets : IDisposable, ICameraRenderer
{
    private SceneRenderer? _scene;

    private readonly Dictionary<RenderTexture, RRenderTexture> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _cameras = new();
    private readonly List<RenderTexture> _released = new();

    public bool TryGet(RenderTexture texture, out RRenderTexture target)
    {
        if (texture.IsReleased)
        {
            target = default;
            return false;
        }
        if (_targets.TryGetValue(texture, out target)) return true;
        target = RL.LoadRenderTexture(texture.width, texture.height);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _targets[texture] = target;
        return true;
    }

    /// <summary>The scene drawer that cameras asked to render at once (<see cref="Camera.Render"/>) draw with.</summary>
    public void Attach(SceneRenderer scene)
    {
        _scene = scene;
        RenderOutput.renderer = this;
    }

    /// <summary>
    /// A still picture, taken in the middle of the game's frame (outside the window's drawing): the model posed for it
    /// may be gone again before the frame is drawn.
    /// </summary>
    public void Render(Camera camera)
    {
        var texture = camera.targetTexture;
        if (_scene == null || texture == null || !TryGet(texture, out var target)) return;
        RL.BeginTextureMode(target);
        _scene.DrawCamera(camera, texture.width, texture.height);
        RL.EndTextureMode();
    }

    /// <summary>Draws every camera that targets a render texture into it. Call before the window's picture.</summary>
    public void Render(SceneRenderer scene)
    {
        FreeReleased();
        Camera.GetAllCameras(_cameras);
        foreach (var cam in _cameras)
        {
            var texture = cam.targetTexture;
            if (texture == null || !TryGet(texture, out var target)) continue;
            RL.BeginTextureMode(target);
            scene.DrawCamera(cam, texture.width, texture.height);
            RL.EndTextureMode();
        }
    }

    private void FreeReleased()
    {
        _released.Clear();
        foreach (var texture in _targets.Keys)
            if (texture.IsReleased) _released.Add(texture);
        foreach (var texture in _released)
        {
            RL.UnloadRenderTexture(_targets[texture]);
            _targets.Remove(texture);
        }
    }

    public void Dispose()
    {
        if (RenderOutput.renderer == this) RenderOutput.renderer = null;
        foreach (var target in _targets.Values) RL.UnloadRenderTexture(target);
        _targets.Clear();
    }
}
