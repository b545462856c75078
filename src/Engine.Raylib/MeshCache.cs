using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's meshes, uploaded on first draw and again when a mesh's version moves. A mesh not drawn
/// for a while (a prop the game dropped) is unloaded.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its GPU copy is freed (about ten seconds at 60 fps).</summary>
    private const int UnusedFrames = 600;
    /// <summary>raylib indexes with 16-bit numbers; bigger meshes are uploaded as plain triangle lists.</summary>
    private const int MaxIndexedVertices = ushort.MaxValue;

    private sealed class Entry
    {
        public RMesh Gpu;
        public int Version;
        public int LastUsed;
    }

    private readonly Dictionary<Mesh, Entry> _entries = new();
    private readonly List<Mesh> _stale = new();
    private int _frame;

    /// <summary>The GPU mesh for this mesh, or false when it has nothing to draw.</summary>
    public bool TryGet(Mesh mesh, out RMesh gpu)
    {
        gpu = default;
        if (mesh.triangleCount == 0) return false;
        if (!_entries.TryGetValue(mesh, out var e))
        {
            e = new Entry { Version = -1 };
            _entries[mesh] = e;
        }
        if (e.Version != mesh.version)
        {
            if (e.Gpu.VaoId != 0) RL.UnloadMesh(e.Gpu);
            e.Gpu = Upload(mesh);
            e.Version = mesh.version;
        }
        e.LastUsed = _frame;
        gpu = e.Gpu;
        return true;
    }

    /// <summary>Once per frame: frees what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        _stale.Clear();
        foreach (var (mesh, e) in _entries)
            if (_frame - e.LastUsed > UnusedFrames) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            RL.UnloadMesh(_entries[mesh].Gpu);
            _entries.Remove(mesh);
        }
    }

    private static RMesh Upload(Mesh mesh)
    {
        var v = mesh.vertices;
        var n = mesh.normals;
        var c = mesh.colors;
        var uv = mesh.uv;
        var t = mesh.triangles;
        bool indexed = v.Length <= MaxIndexedVertices;
        int count = indexed ? v.Length : t.Length;

        var m = new RMesh
        {
            VertexCount = count,
            TriangleCount = t.Length / 3,
            Vertices = (float*)RL.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)RL.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)RL.MemAlloc((uint)(count * 2 * sizeof(float))),
        };
        if (c != null) m.Colors = (byte*)RL.MemAlloc((uint)(count * 4));

        for (int i = 0; i < count; i++)
        {
            // A plain triangle list walks the triangles with their winding reversed, as the indices below do.
            int src = indexed ? i : t[i - i % 3 + (i % 3 == 0 ? 0 : 3 - i % 3)];
            var p = Coordinates.ToRaylib(v[src]);
            var q = Coordinates.ToRaylib(n[src]);
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = q.X; m.Normals[i * 3 + 1] = q.Y; m.Normals[i * 3 + 2] = q.Z;
            if (uv != null) { m.TexCoords[i * 2] = uv[src].X; m.TexCoords[i * 2 + 1] = uv[src].Y; }
            if (c != null)
            {
                var rc = Coordinates.ToRaylib(c[src]);
                m.Colors[i * 4] = rc.R; m.Colors[i * 4 + 1] = rc.G; m.Colors[i * 4 + 2] = rc.B; m.Colors[i * 4 + 3] = rc.A;
            }
        }
        if (indexed)
        {
            m.Indices = (ushort*)RL.MemAlloc((uint)(t.Length * sizeof(ushort)));
            for (int i = 0; i < t.Length; i += 3)
            {
                m.Indices[i] = (ushort)t[i];
                m.Indices[i + 1] = (ushort)t[i + 2];
                m.Indices[i + 2] = (ushort)t[i + 1];
            }
        }
        RL.UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.Gpu.VaoId != 0) RL.UnloadMesh(e.Gpu);
        _entries.Clear();
    }
}
