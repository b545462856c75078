using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Raylib;

/// <summary>
/// The mesh renderers one camera draws this frame: those on a layer it draws, with a mesh and a material, whose
/// mesh's ball reaches its view. Solid ones near first (by the far side of their balls, so the wide ground comes
/// last): a software renderer tests each pixel's depth before it colours it, so what is hidden behind a nearer mesh
/// drawn already costs little. See-through ones apart, far first
/// (they are drawn after the solid ones, each over what is behind it); one faded out entirely is left out.
/// </summary>
internal sealed class DrawList
{
    private sealed class Ball
    {
        public int Version = -1;
        public MeshSphere Sphere;
    }

    private readonly List<(float distance, MeshRenderer renderer)> _solid = new();
    private readonly List<(float distance, MeshRenderer renderer)> _transparent = new();
    // Held weakly by the mesh: a ball goes when the game lets its mesh go.
    private readonly ConditionalWeakTable<Mesh, Ball> _balls = new();

    private static readonly Comparison<(float distance, MeshRenderer renderer)> FarFirst = (a, b) => b.distance.CompareTo(a.distance);
    private static readonly Comparison<(float distance, MeshRenderer renderer)> NearFirst = (a, b) => a.distance.CompareTo(b.distance);

    public int SolidCount => _solid.Count;
    public MeshRenderer Solid(int i) => _solid[i].renderer;
    public int TransparentCount => _transparent.Count;
    public MeshRenderer Transparent(int i) => _transparent[i].renderer;

    /// <param name="aspect">Width over height of the picture being drawn.</param>
    /// <param name="cull">False sends every renderer whatever its place (to measure what leaving them out saves).</param>
    /// <param name="nearFirst">False leaves the solid ones in the order given (to measure what the order saves).</param>
    public void Fill(Camera camera, float aspect, IReadOnlyList<MeshRenderer> renderers, bool cull = true, bool nearFirst = true)
    {
        _solid.Clear();
        _transparent.Clear();
        var volume = new ViewVolume(camera, aspect);
        var eye = camera.transform.position;
        var forward = camera.transform.forward;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.mesh;
            var material = r.sharedMaterial;
            if (!camera.DrawsLayer(r.renderLayer) || mesh == null || material == null || mesh.triangleCount == 0) continue;
            if (material.isTransparent && material.color.a <= 0f) continue;
            var ball = BallOf(mesh).ToWorld(r.transform.localToWorldMatrix);
            if (cull && !volume.Sees(ball)) continue;
            if (material.isTransparent) _transparent.Add((Vector3.Dot(r.transform.position - eye, forward), r));
            // By the far side of its ball: of the ground, the lawn on it and the path on that (one place, one
            // middle), the smallest and topmost comes first and hides the others' pixels under it.
            else _solid.Add((nearFirst ? Vector3.Dot(ball.Center - eye, forward) + ball.Radius : 0f, r));
        }
        _transparent.Sort(FarFirst);
        if (nearFirst) _solid.Sort(NearFirst);
    }

    private MeshSphere BallOf(Mesh mesh)
    {
        var ball = _balls.GetOrCreateValue(mesh);
        if (ball.Version != mesh.version)
        {
            ball.Sphere = MeshSphere.Of(mesh.vertices);
            ball.Version = mesh.version;
        }
        return ball.Sphere;
    }
}
