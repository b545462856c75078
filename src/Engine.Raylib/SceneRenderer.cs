using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;

namespace Engine.Raylib;

/// <summary>
/// Draws the 3D scene for each enabled camera in depth order: the camera's clear, then every visible mesh renderer
/// it sees (<see cref="DrawList"/>: those out of its view are not sent at all), solid ones first and see-through
/// ones after them from far to near (without writing depth, so what is behind glass or water still shows).
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly LitShader _shader = new();
    private readonly ParticleRenderer _particles = new();
    private readonly PostProcessor _post = new();
    private readonly List<Camera> _cameras = new();
    private readonly DrawList _list = new();
    private RMaterial _material;

    public SceneRenderer()
    {
        _material = RL.LoadMaterialDefault();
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
                if (DrawSwitches.Sky && !DrawSwitches.SkyLast) RL.DrawRectangleGradientV(0, 0, width, height, Coordinates.ToRaylib(RenderSettings.skyColor), Coordinates.ToRaylib(RenderSettings.fogColor));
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
        _material.Shader = _shader.SetFrame(sunDir, sunColor, RenderSettings.ambientLight, view.Position,
            RenderSettings.fog, RenderSettings.fogColor, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetClipPlanes(cam.nearClipPlane, cam.farClipPlane);
        RL.BeginMode3D(view);

        _list.Fill(cam, height > 0 ? width / (float)height : 1f, MeshRenderer.AllVisible, DrawSwitches.Culling, DrawSwitches.NearFirst);
        if (DrawSwitches.Solid)
            for (int i = 0; i < _list.SolidCount; i++) DrawRenderer(_list.Solid(i));
        if (cam.clearFlags == CameraClearFlags.Skybox && DrawSwitches.Sky && DrawSwitches.SkyLast) DrawSky(cam, width, height);

        if (_list.TransparentCount > 0 && DrawSwitches.Transparent)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _list.TransparentCount; i++) DrawRenderer(_list.Transparent(i));
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        if (DrawSwitches.Particles) _particles.Draw(cam);
        RL.EndMode3D();
    }

    /// <summary>
    /// The sky's fade from its top colour at the top of the picture to the horizon's at the bottom, drawn after the
    /// solid meshes as a face across the whole view just short of its far end: depth-tested, it colours only the
    /// pixels nothing covers, where a picture-sized fade drawn first would be coloured under every mesh again.
    /// </summary>
    private static void DrawSky(Camera cam, int width, int height)
    {
        var t = cam.transform;
        float distance = cam.farClipPlane * 0.999f;
        float up = distance * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
        float across = up * (height > 0 ? width / (float)height : 1f);
        var middle = t.position + t.forward * distance;
        var r = t.right * across;
        var u = t.up * up;
        var top = Coordinates.ToRaylib(RenderSettings.skyColor);
        var bottom = Coordinates.ToRaylib(RenderSettings.fogColor);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        SkyCorner(middle - r - u, bottom);
        SkyCorner(middle + r - u, bottom);
        SkyCorner(middle + r + u, top);
        SkyCorner(middle - r + u, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void SkyCorner(Vector3 engineWorld, Raylib_cs.Color color)
    {
        var p = Coordinates.ToRaylib(engineWorld);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void DrawRenderer(MeshRenderer r)
    {
        if (!_meshes.TryGet(r.mesh!, out var gpu)) return;
        DrawCounts.MeshDraws++;
        DrawCounts.Triangles += gpu.TriangleCount;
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
