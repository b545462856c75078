using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;

namespace Engine.Raylib;

/// <summary>
/// Draws the 3D scene for each enabled camera in depth order: the camera's clear, then every visible mesh renderer
/// it sees, solid ones first and see-through ones after them from far to near (without writing depth, so what is
/// behind glass or water still shows).
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly LitShader _shader = new();
    private readonly ParticleRenderer _particles = new();
    private readonly PostProcessor _post = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<(float distance, MeshRenderer renderer)> _transparent = new();
    private RMaterial _material;

    private static readonly Comparison<(float distance, MeshRenderer renderer)> FarFirst = (a, b) => b.distance.CompareTo(a.distance);

    public SceneRenderer()
    {
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>The cameras' 3D picture, through the post-processing when any of it is switched on.</summary>
    public void Draw(int width, int height)
    {
        bool processed = _post.Begin(width, height);
        DrawCameras(width, height);
        if (processed) _post.End();
    }

    private void DrawCameras(int width, int height)
    {
        Camera.GetAllCameras(_cameras);
        if (_cameras.Count == 0)
        {
            RL.ClearBackground(Coordinates.ToRaylib(RenderSettings.skyColor));
            return;
        }
        foreach (var cam in _cameras)
            if (cam.targetTexture == null) DrawCamera(cam, width, height);
        _meshes.EndFrame();
    }

    /// <summary>One camera's picture into whatever is being drawn to (the window, or a render texture being filled).</summary>
    internal void DrawCamera(Camera cam, int width, int height)
    {
        switch (cam.clearFlags)
        {
            case CameraClearFlags.Skybox:
                RL.ClearBackground(Coordinates.ToRaylib(RenderSettings.fogColor));
                RL.DrawRectangleGradientV(0, 0, width, height, Coordinates.ToRaylib(RenderSettings.skyColor), Coordinates.ToRaylib(RenderSettings.fogColor));
                break;
            case CameraClearFlags.SolidColor:
                RL.ClearBackground(Coordinates.ToRaylib(cam.backgroundColor));
                break;
        }

        var t = cam.transform;
        var eye = t.position;
        var view = new Camera3D
        {
            Position = Coordinates.ToRaylib(eye),
            Target = Coordinates.ToRaylib(eye + t.forward),
            Up = Coordinates.ToRaylib(t.up),
            FovY = cam.fieldOfView,
            Projection = CameraProjection.Perspective,
        };

        var sun = RenderSettings.sun;
        var sunDir = sun != null ? Coordinates.ToRaylib(sun.transform.forward) : -Vector3.UnitY;
        var sunColor = sun != null ? sun.color * sun.intensity : Color.black;
        _shader.SetFrame(sunDir, sunColor, RenderSettings.ambientLight, view.Position,
            RenderSettings.fog, RenderSettings.fogColor, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetClipPlanes(cam.nearClipPlane, cam.farClipPlane);
        RL.BeginMode3D(view);

        _transparent.Clear();
        var forward = t.forward;
        var all = MeshRenderer.AllVisible;
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (!cam.DrawsLayer(r.renderLayer) || r.mesh == null || r.sharedMaterial == null) continue;
            if (r.sharedMaterial.isTransparent)
            {
                if (r.sharedMaterial.color.a > 0f)
                    _transparent.Add((Vector3.Dot(r.transform.position - eye, forward), r));
                continue;
            }
            DrawRenderer(r);
        }

        if (_transparent.Count > 0)
        {
            _transparent.Sort(FarFirst);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            foreach (var (_, r) in _transparent) DrawRenderer(r);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        _particles.Draw(cam);
        RL.EndMode3D();
    }

    private void DrawRenderer(MeshRenderer r)
    {
        if (!_meshes.TryGet(r.mesh!, out var gpu)) return;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Coordinates.ToRaylib(r.sharedMaterial!.color);
        RL.DrawMesh(gpu, _material, Coordinates.ToRaylibModel(r.transform.localToWorldMatrix));
    }

    public void Dispose()
    {
        _particles.Dispose();
        _post.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
        // The default material's maps are raylib's to free; its shader is ours (unloaded above).
        RL.MemFree(_material.Maps);
    }
}
