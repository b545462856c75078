using System.Numerics;

namespace Engine;

/// <summary>
/// Triangles in the engine's left-handed space (+X right, +Y up, +Z forward). A triangle (a, b, c) faces the side
/// its normal cross(b - a, c - a) points to, which is the side from where it winds clockwise; back faces are culled.
/// Vertex normals and colours are optional (normals are computed, colours default to white).
///
/// The arrays are held, not copied: after changing one in place, call <see cref="MarkChanged"/> so the
/// renderer uploads it again. Shared primitives (<see cref="GetPrimitive"/>) cannot be changed.
/// </summary>
public sealed class Mesh
{
    private static readonly Dictionary<PrimitiveType, Mesh> Shared = new();

    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color[]? _colors;
    private Vector2[]? _uv;
    private int[] _triangles = [];

    public Mesh(string name = "Mesh") => this.name = name;

    public string name { get; set; }
    public bool isShared { get; private set; }
    /// <summary>Increases with each change; the renderer re-uploads a mesh whose version moved.</summary>
    public int version { get; private set; }

    public Vector3[] vertices => _vertices;
    public Vector3[] normals => _normals;
    public Color[]? colors => _colors;
    public Vector2[]? uv => _uv;
    public int[] triangles => _triangles;
    public int vertexCount => _vertices.Length;
    public int triangleCount => _triangles.Length / 3;

    /// <summary>A procedural mesh from its arrays (normals computed when not given).</summary>
    public static Mesh Create(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uv = null, string name = "Mesh")
    {
        var m = new Mesh(name);
        m.SetData(vertices, triangles, normals, colors, uv);
        return m;
    }

    /// <summary>Replaces the geometry; throws when the arrays do not fit together.</summary>
    public void SetData(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uv = null)
    {
        ThrowIfShared();
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': {triangles.Length} indices is not a whole number of triangles.", nameof(triangles));
        foreach (var i in triangles)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"Mesh '{name}': index {i} is outside its {vertices.Length} vertices.", nameof(triangles));
        if (normals != null && normals.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{name}': {normals.Length} normals for {vertices.Length} vertices.", nameof(normals));
        if (colors != null && colors.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{name}': {colors.Length} colours for {vertices.Length} vertices.", nameof(colors));
        if (uv != null && uv.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{name}': {uv.Length} texture coordinates for {vertices.Length} vertices.", nameof(uv));

        _vertices = vertices;
        _triangles = triangles;
        _colors = colors;
        _uv = uv;
        if (normals != null) _normals = normals;
        else RecalculateNormals();
        version++;
    }

    /// <summary>Smooth vertex normals: the area-weighted sum of the faces around each vertex.</summary>
    public void RecalculateNormals()
    {
        ThrowIfShared();
        var n = _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        Array.Clear(n);
        for (int t = 0; t < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = VectorMath.NormalizedOrZero(n[i]);
        _normals = n;
        version++;
    }

    /// <summary>Paints every vertex one colour (a tinted primitive without a second material).</summary>
    public void SetColor(Color color)
    {
        ThrowIfShared();
        var c = _colors != null && _colors.Length == _vertices.Length ? _colors : new Color[_vertices.Length];
        Array.Fill(c, color);
        _colors = c;
        version++;
    }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        ThrowIfShared();
        version++;
    }

    /// <summary>A copy where every triangle has its own vertices and its face normal: the faceted low-poly look.</summary>
    public Mesh ToFlatShaded(string? newName = null)
    {
        int count = _triangles.Length;
        var v = new Vector3[count];
        var nrm = new Vector3[count];
        var col = _colors == null ? null : new Color[count];
        var tex = _uv == null ? null : new Vector2[count];
        var idx = new int[count];
        for (int t = 0; t < count; t += 3)
        {
            var face = VectorMath.NormalizedOrZero(Vector3.Cross(
                _vertices[_triangles[t + 1]] - _vertices[_triangles[t]],
                _vertices[_triangles[t + 2]] - _vertices[_triangles[t]]));
            for (int k = 0; k < 3; k++)
            {
                int src = _triangles[t + k];
                v[t + k] = _vertices[src];
                nrm[t + k] = face;
                if (col != null) col[t + k] = _colors![src];
                if (tex != null) tex[t + k] = _uv![src];
                idx[t + k] = t + k;
            }
        }
        return Create(v, idx, nrm, col, tex, newName ?? name + " (flat)");
    }

    /// <summary>The shared, unchangeable mesh of a primitive (what most renderers use).</summary>
    public static Mesh GetPrimitive(PrimitiveType type)
    {
        lock (Shared)
        {
            if (Shared.TryGetValue(type, out var m)) return m;
            m = CreatePrimitive(type);
            m.isShared = true;
            Shared[type] = m;
            return m;
        }
    }

    /// <summary>A fresh copy of a primitive that the caller may change; <paramref name="segments"/> sets how round it is.</summary>
    public static Mesh CreatePrimitive(PrimitiveType type, int segments = 24) => type switch
    {
        PrimitiveType.Cube => PrimitiveMeshes.Cube(),
        PrimitiveType.Sphere => PrimitiveMeshes.Sphere(Math.Max(3, segments), Math.Max(2, segments * 2 / 3)),
        PrimitiveType.Cylinder => PrimitiveMeshes.Cylinder(Math.Max(3, segments)),
        PrimitiveType.Capsule => PrimitiveMeshes.Capsule(Math.Max(3, segments), Math.Max(2, segments / 3)),
        PrimitiveType.Cone => PrimitiveMeshes.Cone(Math.Max(3, segments)),
        PrimitiveType.Plane => PrimitiveMeshes.Plane(10),
        PrimitiveType.Quad => PrimitiveMeshes.Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    private void ThrowIfShared()
    {
        if (isShared) throw new InvalidOperationException($"The shared {name} mesh cannot be changed; use Mesh.CreatePrimitive for an own copy.");
    }

    public override string ToString() => name;
}
