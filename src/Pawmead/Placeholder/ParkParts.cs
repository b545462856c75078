using System.Numerics;
using Engine;

namespace Pawmead.Placeholder;

/// <summary>Builds coloured primitives for the placeholder park.</summary>
internal static class ParkParts
{
    /// <summary>A child object drawing a mesh (a shared primitive unless one is given) in one colour.</summary>
    public static SceneObject Add(Transform? parent, string name, PrimitiveType shape, Vector3 position, Vector3 scale, Color color, Mesh? mesh = null)
    {
        var o = new SceneObject(name);
        if (parent != null) o.transform.SetParent(parent, false);
        o.transform.localPosition = position;
        o.transform.localScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh ?? Mesh.GetPrimitive(shape);
        r.sharedMaterial = new Material(color, name);
        return o;
    }

    /// <summary>An empty object to hang parts on (a joint that swings, a group that moves together).</summary>
    public static Transform Pivot(Transform? parent, string name, Vector3 position)
    {
        var o = new SceneObject(name);
        if (parent != null) o.transform.SetParent(parent, false);
        o.transform.localPosition = position;
        return o.transform;
    }
}
