using System.Numerics;
using Engine;

/// <summary>
/// Merges the meshes of every renderer below this object into one mesh of its own renderer when it starts, and
/// removes the parts (a hedge of a hundred leaves drawn as one). Each part keeps its colour, baked into the
/// mesh's vertex colours, and its place: parts are taken from the world into this object's own space, so the
/// whole stays where it was wherever this object sits.
/// </summary>
public class CombineMesh : Component
{
    protected override void Start()
    {
        var own = GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();
        var toOwn = transform.worldToLocalMatrix;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        var parts = new List<SceneObject>();

        foreach (var part in GetComponentsInChildren<MeshRenderer>(true))
        {
            if (part == own || part.mesh == null) continue;
            var mesh = part.mesh;
            var m = part.transform.localToWorldMatrix * toOwn;
            var tint = part.sharedMaterial?.color ?? Color.white;
            int first = vertices.Count;
            for (int i = 0; i < mesh.vertexCount; i++)
            {
                vertices.Add(Vector3.Transform(mesh.vertices[i], m));
                normals.Add(VectorMath.NormalizedOrZero(Vector3.TransformNormal(mesh.normals[i], m)));
                colors.Add((mesh.colors?[i] ?? Color.white) * tint);
            }
            foreach (int t in mesh.triangles) triangles.Add(first + t);
            parts.Add(part.sceneObject);
        }
        if (parts.Count == 0) return;

        own.mesh = Mesh.Create(vertices.ToArray(), triangles.ToArray(), normals.ToArray(), colors.ToArray(), name: name + " (Combined)");
        own.sharedMaterial ??= new Material(Color.white, name);
        foreach (var part in parts)
            if (part != sceneObject) Destroy(part);
    }
}
