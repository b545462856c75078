/*
 * Builds props from scene objects: Pivot makes an empty root, and Add hangs coloured meshes under
 * it or, with a null parent, places them unparented.
 */
using System.Numerics;
using Engine;

/// <summary>Coloured primitives for the arena's low-poly props.</summary>
internal static class ArenaParts
{
    /// <summary>
    /// Adds no collider, so a part that must block needs one from the caller.
    /// </summary>
    public static SceneObject Add(Transform? parent, string name, PrimitiveType shape, Vector3 position, Vector3 scale, Color color, Mesh? mesh = null)
    {
        var o = new SceneObject(name);
        if (parent != null) o.transform.SetParent(parent, false);
        o.transform.localPosition = position;
        o.transform.localScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        // A given mesh wins, and shape is then ignored.
        r.mesh = mesh ?? Mesh.GetPrimitive(shape);
        r.sharedMaterial = new Material(color, name);
        return o;
    }

    /// <summary>
    /// The pivot's own scale is left unset, so sizes passed to Add for its children are not
    /// stretched.
    /// </summary>
    public static Transform Pivot(Transform? parent, string name, Vector3 position)
    {
        var o = new SceneObject(name);
        if (parent != null) o.transform.SetParent(parent, false);
        o.transform.localPosition = position;
        return o.transform;
    }
}
