using System.Numerics;

namespace Engine;

/// <summary>
/// Builds the primitive meshes. Rings go round clockwise seen from above (from +Z towards +X, the way a
/// positive angle about Y turns), so a strip between an upper and a lower ring faces outwards when wound
/// (upper j, lower j, upper j+1) and (upper j+1, lower j, lower j+1).
/// </summary>
internal static class PrimitiveMeshes
{
    public static Mesh Cube()
    {
        var b = new MeshBuilder();
        var x = Vector3.UnitX * 0.5f;
        var y = Vector3.UnitY * 0.5f;
        var z = Vector3.UnitZ * 0.5f;
        b.AddQuad(y, z, x);    // top
        b.AddQuad(-y, x, z);   // bottom
        b.AddQuad(x, y, z);    // right
        b.AddQuad(-x, z, y);   // left
        b.AddQuad(z, x, y);    // front
        b.AddQuad(-z, y, x);   // back
        return b.ToMesh("Cube");
    }

    public static Mesh Plane(int cells)
    {
        var b = new MeshBuilder();
        const float size = 10f;
        for (int i = 0; i <= cells; i++)
            for (int j = 0; j <= cells; j++)
            {
                float u = i / (float)cells, v = j / (float)cells;
                b.AddVertex(new Vector3((u - 0.5f) * size, 0, (v - 0.5f) * size), Vector3.UnitY, new Vector2(u, v));
            }
        for (int i = 0; i < cells; i++)
            for (int j = 0; j < cells; j++)
            {
                int a = i * (cells + 1) + j;       // (x_i, z_j)
                int right = a + cells + 1;         // (x_i+1, z_j)
                int up = a + 1;                    // (x_i, z_j+1)
                int diag = right + 1;
                b.AddTriangle(a, up, diag);
                b.AddTriangle(a, diag, right);
            }
        return b.ToMesh("Plane");
    }

    public static Mesh Quad()
    {
        var b = new MeshBuilder();
        b.AddQuad(Vector3.Zero, Vector3.UnitY * 0.5f, Vector3.UnitX * 0.5f);
        return b.ToMesh("Quad");
    }

    private static Vector3 Around(float angle) => new(MathF.Sin(angle), 0f, MathF.Cos(angle));

    public static Mesh Cylinder(int segments)
    {
        var b = new MeshBuilder();
        const float r = 0.5f, h = 1f;
        // Side: its own vertices so the rim stays sharp against the caps.
        int start = b.VertexCount;
        for (int j = 0; j <= segments; j++)
        {
            var d = Around(j * MathF.Tau / segments);
            float u = j / (float)segments;
            b.AddVertex(d * r + Vector3.UnitY * h, d, new Vector2(u, 1));
            b.AddVertex(d * r - Vector3.UnitY * h, d, new Vector2(u, 0));
        }
        for (int j = 0; j < segments; j++)
        {
            int up = start + j * 2, low = up + 1, up2 = up + 2, low2 = up + 3;
            b.AddTriangle(up, low, up2);
            b.AddTriangle(up2, low, low2);
        }
        AddCap(b, segments, r, h, up: true);
        AddCap(b, segments, r, -h, up: false);
        return b.ToMesh("Cylinder");
    }

    private static void AddCap(MeshBuilder b, int segments, float r, float y, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int center = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int j = 0; j <= segments; j++)
        {
            var d = Around(j * MathF.Tau / segments);
            b.AddVertex(d * r + new Vector3(0, y, 0), n, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
        }
        for (int j = 0; j < segments; j++)
        {
            if (up) b.AddTriangle(center, first + j, first + j + 1);
            else b.AddTriangle(center, first + j + 1, first + j);
        }
    }

    public static Mesh Cone(int segments)
    {
        var b = new MeshBuilder();
        const float r = 0.5f, h = 1f;
        var apex = new Vector3(0, h / 2, 0);
        for (int j = 0; j < segments; j++)
        {
            float a0 = j * MathF.Tau / segments, a1 = (j + 1) * MathF.Tau / segments;
            var d0 = Around(a0);
            var d1 = Around(a1);
            var dm = Around((a0 + a1) / 2);
            // Slope normal: outwards by the height, upwards by the radius.
            var n0 = Vector3.Normalize(d0 * h + Vector3.UnitY * r);
            var n1 = Vector3.Normalize(d1 * h + Vector3.UnitY * r);
            var nm = Vector3.Normalize(dm * h + Vector3.UnitY * r);
            int top = b.AddVertex(apex, nm, new Vector2(0.5f, 1));
            int p0 = b.AddVertex(d0 * r - Vector3.UnitY * (h / 2), n0, new Vector2(j / (float)segments, 0));
            int p1 = b.AddVertex(d1 * r - Vector3.UnitY * (h / 2), n1, new Vector2((j + 1) / (float)segments, 0));
            b.AddTriangle(top, p0, p1);
        }
        AddCap(b, segments, r, -h / 2, up: false);
        return b.ToMesh("Cone");
    }

    public static Mesh Sphere(int segments, int rings) => Rounded(segments, rings, 0f, "Sphere");

    /// <summary>Two half spheres of radius 0.5 joined by a straight part: 2 high in all.</summary>
    public static Mesh Capsule(int segments, int ringsPerHalf) => Rounded(segments, ringsPerHalf * 2, 0.5f, "Capsule");

    /// <summary>A latitude-longitude sphere of radius 0.5 whose upper half is lifted and lower half lowered by <paramref name="stretch"/>.</summary>
    private static Mesh Rounded(int segments, int rings, float stretch, string name)
    {
        const float r = 0.5f;
        if (stretch > 0 && rings % 2 == 1) rings++;
        var b = new MeshBuilder();
        // A capsule repeats the equator ring, once for each half, so the straight part has its own rows.
        var rows = new List<(float lat, float offset)>();
        for (int i = 0; i <= rings; i++)
        {
            float lat = MathF.PI / 2 - i * MathF.PI / rings;
            if (stretch > 0 && i == rings / 2)
            {
                rows.Add((lat, stretch));
                rows.Add((lat, -stretch));
            }
            else rows.Add((lat, i < rings / 2 ? stretch : -stretch));
        }
        for (int i = 0; i < rows.Count; i++)
        {
            var (lat, offset) = rows[i];
            float cy = MathF.Cos(lat), sy = MathF.Sin(lat);
            for (int j = 0; j <= segments; j++)
            {
                var d = Around(j * MathF.Tau / segments);
                var n = new Vector3(d.X * cy, sy, d.Z * cy);
                b.AddVertex(n * r + new Vector3(0, offset, 0), n, new Vector2(j / (float)segments, 1f - i / (float)(rows.Count - 1)));
            }
        }
        int stride = segments + 1;
        for (int i = 0; i < rows.Count - 1; i++)
            for (int j = 0; j < segments; j++)
            {
                int up = i * stride + j, low = up + stride;
                // At the poles one of the two triangles is degenerate; skip it.
                if (i > 0) b.AddTriangle(up, low, up + 1);
                if (i < rows.Count - 2) b.AddTriangle(up + 1, low, low + 1);
            }
        return b.ToMesh(name);
    }
}
