using System.Numerics;

namespace Engine;

/// <summary>Collects vertices and triangles for a procedural mesh (primitives, props built from shapes).</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>A triangle facing cross(b - a, c - a).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>A flat rectangle centred on <paramref name="center"/>, spanning u and v (half extents), facing cross(u, v).</summary>
    public void AddQuad(Vector3 center, Vector3 halfU, Vector3 halfV)
    {
        var n = VectorMath.NormalizedOrZero(Vector3.Cross(halfU, halfV));
        int p0 = AddVertex(center - halfU - halfV, n, new Vector2(0, 0));
        int p1 = AddVertex(center + halfU - halfV, n, new Vector2(1, 0));
        int p2 = AddVertex(center + halfU + halfV, n, new Vector2(1, 1));
        int p3 = AddVertex(center - halfU + halfV, n, new Vector2(0, 1));
        AddTriangle(p0, p1, p2);
        AddTriangle(p0, p2, p3);
    }

    public Mesh ToMesh(string name) => Mesh.Create(_vertices.ToArray(), _triangles.ToArray(), _normals.ToArray(), null, _uv.ToArray(), name);
}
