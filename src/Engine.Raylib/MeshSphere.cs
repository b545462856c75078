using System.Numerics;

namespace Engine.Raylib;

/// <summary>A ball around all of a mesh's points, in the mesh's own space: what the camera's view is tested against.</summary>
internal readonly record struct MeshSphere(Vector3 Center, float Radius)
{
    /// <summary>Around the middle of the points' box, so a tree whose pivot is at its foot is a ball round the whole tree.</summary>
    public static MeshSphere Of(Vector3[] vertices)
    {
        if (vertices.Length == 0) return default;
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var center = (min + max) * 0.5f;
        float farthest = 0f;
        foreach (var v in vertices) farthest = MathF.Max(farthest, Vector3.DistanceSquared(v, center));
        return new MeshSphere(center, MathF.Sqrt(farthest));
    }

    /// <summary>The ball carried into the world by a model matrix (row vectors): moved, and grown by its longest axis.</summary>
    public MeshSphere ToWorld(in Matrix4x4 localToWorld)
    {
        float x = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared();
        float y = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared();
        float z = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared();
        return new MeshSphere(Vector3.Transform(Center, localToWorld), Radius * MathF.Sqrt(MathF.Max(x, MathF.Max(y, z))));
    }
}
