/*
 * Turns live particles into quads in rlgl's immediate-mode batch. Draw picks the systems the
 * camera should show, sorts them by depth, sets blending and depth state, sends each to
 * DrawBillboards or DrawSolids, then puts back alpha blending, culling and depth writes. Both
 * paths compute in engine world space, and Corner alone converts to raylib's. Sorting is by whole
 * system: particles inside one go out in array order. The list and corner array are scratch space
 * shared between calls, so an instance can run only one Draw at a time.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws the particle systems a camera sees, after the scene's see-through meshes: far systems first, depth tested
/// but not written (so particles never hide each other). Billboards are sprites turned to the camera; cubes and
/// chips tumble about their own axes and are shaded by how squarely each face meets the eye, so they glint as
/// they turn. Particles are unlit. Systems on the interface (under a canvas) are drawn by the UI instead.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    /// <summary>Quads per batch before the immediate-mode buffer is flushed (raylib's buffer holds 8192).</summary>
    private const int QuadsPerBatch = 1024;
    /// <summary>A chip is this thin beside its width.</summary>
    private const float ChipThickness = 0.18f;

    /// <summary>
    /// Its constructor uploads textures, so this renderer can be created only once the window is
    /// open.
    /// </summary>
    private readonly ParticleSprites _sprites = new();
    private readonly List<(float distance, ParticleSystem system)> _visible = new();
    private static readonly Comparison<(float distance, ParticleSystem system)> FarFirst = (a, b) => b.distance.CompareTo(a.distance);

    /// <summary>
    /// Corners at ±1, so scaling by half a particle's size gives a cube of the full size.
    /// </summary>
    private static readonly Vector3[] CubeCorners =
    [
        new(-1, -1, -1), new(1, -1, -1), new(1, 1, -1), new(-1, 1, -1),
        new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1),
    ];
    /// <summary>Corners of each face, and its outward normal.</summary>
    private static readonly (int a, int b, int c, int d, Vector3 normal)[] Faces =
    [
        (0, 1, 2, 3, -Vector3.UnitZ), (5, 4, 7, 6, Vector3.UnitZ), (4, 0, 3, 7, -Vector3.UnitX),
        (1, 5, 6, 2, Vector3.UnitX), (3, 2, 6, 7, Vector3.UnitY), (4, 5, 1, 0, -Vector3.UnitY),
    ];
    /// <summary>
    /// World corners of the particle being drawn, overwritten by the next one.
    /// </summary>
    private readonly Vector3[] _corners = new Vector3[8];

    /// <summary>Call inside the camera's 3D mode, after its meshes.</summary>
    public void Draw(Camera cam)
    {
        var all = ParticleSystem.AllEnabled;
        if (all.Count == 0) return;
        var t = cam.transform;
        var eye = t.position;
        var forward = t.forward;
        _visible.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            var s = all[i];
            // Skips systems with nothing alive, those on the interface, and those on layers this
            // camera does not draw.
            if (s.particleCount == 0 || s.transform is RectTransform || !cam.DrawsLayer(s.renderLayer)) continue;
            // Depth along the view direction, not straight-line distance; it is negative for a
            // system behind the eye, which is still kept.
            _visible.Add((Vector3.Dot(s.transform.position - eye, forward), s));
        }
        if (_visible.Count == 0) return;
        _visible.Sort(FarFirst);

        // Queued vertices are drawn with whatever state holds at the flush, so pending geometry
        // must go out before depth writes and culling are switched off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Taken once for all billboards: they lie parallel to the view plane rather than each
        // turning to the eye's position.
        var right = t.right;
        var up = t.up;
        foreach (var (_, system) in _visible)
        {
            Rlgl.SetBlendMode(system.blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            if (system.renderMode == ParticleRenderMode.Billboard) DrawBillboards(system, right, up);
            else DrawSolids(system, eye);
            // Flushes while this system's blend mode and the disabled depth mask still hold; quads
            // left queued after the last system could otherwise write depth.
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawBillboards(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var toWorld = system.simulationToWorld;
        float scale = system.simulationScale;
        var particles = system.particles;
        Rlgl.SetTexture(_sprites[system.sprite].Id);
        for (int start = 0; start < particles.Length; start += QuadsPerBatch)
        {
            int end = Math.Min(particles.Length, start + QuadsPerBatch);
            // Room is made before Begin, four vertices a quad, so at most 4096 for a full batch.
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = start; i < end; i++)
            {
                ref readonly var p = ref particles[i];
                var color = Coordinates.ToRaylib(system.ColorOf(p));
                if (color.A == 0) continue;
                // The matrix below moves only the centre, so the system's scale has to be applied
                // to the size here.
                float half = system.SizeOf(p) * scale * 0.5f;
                float a = p.rotation * Mathf.Deg2Rad;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                // Turns the camera's axes within the view plane: at 90 degrees r becomes up and u
                // becomes minus right, a quarter turn anticlockwise on screen.
                var r = (right * cos + up * sin) * half;
                var u = (up * cos - right * sin) * half;
                var c = Vector3.Transform(p.position, toWorld);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                // The lower corners take v = 1 because a picture's first row, v = 0, is its top.
                Corner(c - r - u, 0f, 1f);
                Corner(c + r - u, 1f, 1f);
                Corner(c + r + u, 1f, 0f);
                Corner(c - r + u, 0f, 0f);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private void DrawSolids(ParticleSystem system, Vector3 eye)
    {
        var toWorld = system.simulationToWorld;
        float scale = system.simulationScale;
        float depth = system.renderMode == ParticleRenderMode.Chip ? ChipThickness : 1f;
        var particles = system.particles;
        // The default texture is plain white, so the shaded vertex colour comes through unchanged.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (int start = 0; start < particles.Length; start += QuadsPerBatch / 6)
        {
            int end = Math.Min(particles.Length, start + QuadsPerBatch / 6);
            // 1024 / 6 gives 170 particles a batch, so up to 4080 vertices. Space is reserved for
            // six faces each, though at most three can face the eye.
            Rlgl.CheckRenderBatchLimit((end - start) * 24);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = start; i < end; i++)
            {
                ref readonly var p = ref particles[i];
                var color = system.ColorOf(p);
                if (color.a <= 0f) continue;
                float half = system.SizeOf(p) * scale * 0.5f;
                // The axis must be of unit length for a pure rotation. It is used as a world
                // direction: the system's own rotation does not turn it.
                var spin = Quaternion.CreateFromAxisAngle(p.axis, p.rotation * Mathf.Deg2Rad);
                var c = Vector3.Transform(p.position, toWorld);
                for (int k = 0; k < 8; k++)
                {
                    var corner = CubeCorners[k];
                    // Thinned before the spin, so a chip's flat side turns with it: with half = 1
                    // its local Z runs from -0.18 to 0.18.
                    _corners[k] = c + Vector3.Transform(new Vector3(corner.X, corner.Y, corner.Z * depth) * half, spin);
                }
                var toEye = VectorMath.NormalizedOrZero(eye - c);
                foreach (var (fa, fb, fc, fd, normal) in Faces)
                {
                    float facing = Vector3.Dot(Vector3.Transform(normal, spin), toEye);
                    // Drops faces turned away, which the GPU will not do while culling is off.
                    if (facing <= 0f) continue;
                    // Brightness runs from just over half for a face seen edge-on to full for one
                    // seen square: facing 0.2 gives 0.6. Alpha is left alone.
                    var shaded = Coordinates.ToRaylib(new Color(color.r * (0.5f + 0.5f * facing), color.g * (0.5f + 0.5f * facing), color.b * (0.5f + 0.5f * facing), color.a));
                    Rlgl.Color4ub(shaded.R, shaded.G, shaded.B, shaded.A);
                    Corner(_corners[fa], 0f, 0f);
                    Corner(_corners[fb], 1f, 0f);
                    Corner(_corners[fc], 1f, 1f);
                    Corner(_corners[fd], 0f, 1f);
                }
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 engineWorld, float u, float v)
    {
        var p = Coordinates.ToRaylib(engineWorld);
        // Must come before the vertex, which takes the texture coordinate and colour current when
        // it is issued.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => _sprites.Dispose();
}
