using System.Numerics;
using Engine;

/// <summary>
/// The small tokens a tree shows above it for the powerup it offers: flat, thick cut-outs (a star, a
/// shout, a drop, an arrow, a coin) about one unit across, lying face up, or a primitive for round things.
/// </summary>
public static class TreeIconMeshes
{
    public enum Shape { Sphere, Capsule, Cube, Cone, Star, Burst, Drop, Arrow, Coin }

    private const float Depth = 0.5f;
    private static readonly Dictionary<Shape, Mesh> Made = new();

    static TreeIconMeshes() => EngineHost.RegisterReset(Made.Clear);

    public static Mesh For(Shape shape)
    {
        if (!Made.TryGetValue(shape, out var mesh))
        {
            mesh = Build(shape);
            Made[shape] = mesh;
        }
        return mesh;
    }

    private static Mesh Build(Shape shape) => shape switch
    {
        Shape.Sphere => Mesh.GetPrimitive(PrimitiveType.Sphere),
        Shape.Capsule => Mesh.GetPrimitive(PrimitiveType.Capsule),
        Shape.Cube => Mesh.GetPrimitive(PrimitiveType.Cube),
        Shape.Cone => Mesh.GetPrimitive(PrimitiveType.Cone),
        Shape.Star => Prism("Star Token", StarOutline(5, 0.62f, 0.27f), Vector2.Zero),
        Shape.Burst => Prism("Burst Token", StarOutline(10, 0.6f, 0.42f), Vector2.Zero),
        Shape.Drop => Prism("Drop Token", DropOutline(), new Vector2(0f, -0.1f)),
        Shape.Coin => Prism("Coin Token", StarOutline(12, 0.45f, 0.45f), Vector2.Zero),
        _ => Prism("Arrow Token", ArrowOutline(), new Vector2(0.1f, 0f)),
    };

    /// <summary>Counter-clockwise points, the first straight up.</summary>
    private static Vector2[] StarOutline(int tips, float outer, float inner)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / tips;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }

    /// <summary>A round belly below, a point on top.</summary>
    private static Vector2[] DropOutline()
    {
        const int arc = 14;
        const float r = 0.34f;
        var centre = new Vector2(0f, -0.16f);
        var points = new List<Vector2> { new(0f, 0.56f) };
        // From the left shoulder round the bottom to the right shoulder, counter-clockwise.
        float from = MathF.PI * 0.82f, to = MathF.PI * 2.18f;
        for (int i = 0; i <= arc; i++)
        {
            float a = from + (to - from) * i / arc;
            points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return points.ToArray();
    }

    private static Vector2[] ArrowOutline() =>
    [
        new(0.5f, 0f), new(0.1f, 0.4f), new(0.1f, 0.15f), new(-0.5f, 0.15f),
        new(-0.5f, -0.15f), new(0.1f, -0.15f), new(0.1f, -0.4f),
    ];

    /// <summary>
    /// The outline cut out with <see cref="Depth"/> thickness and laid flat, its top facing up (the outline's
    /// y runs along +Z), so the camera above the park sees its shape: top and bottom as fans round
    /// <paramref name="hub"/> (every point must be seen from it) and a side face per edge.
    /// </summary>
    private static Mesh Prism(string name, Vector2[] outline, Vector2 hub)
    {
        var b = new MeshBuilder();
        float h = Depth / 2f;
        int n = outline.Length;
        int top = b.AddVertex(At(hub, h), Vector3.UnitY);
        int bottom = b.AddVertex(At(hub, -h), -Vector3.UnitY);
        int firstTop = b.VertexCount;
        for (int i = 0; i < n; i++) b.AddVertex(At(outline[i], h), Vector3.UnitY);
        int firstBottom = b.VertexCount;
        for (int i = 0; i < n; i++) b.AddVertex(At(outline[i], -h), -Vector3.UnitY);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            b.AddTriangle(top, firstTop + j, firstTop + i);
            b.AddTriangle(bottom, firstBottom + i, firstBottom + j);
        }
        for (int i = 0; i < n; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % n];
            var edge = q - p;
            var normal = VectorMath.NormalizedOrZero(new Vector3(edge.Y, 0f, -edge.X));
            int a = b.AddVertex(At(p, -h), normal);
            int c = b.AddVertex(At(q, -h), normal);
            int d = b.AddVertex(At(q, h), normal);
            int e = b.AddVertex(At(p, h), normal);
            b.AddTriangle(a, d, c);
            b.AddTriangle(a, e, d);
        }
        return b.ToMesh(name);
    }

    private static Vector3 At(Vector2 p, float height) => new(p.X, height, p.Y);
}
