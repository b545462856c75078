using System.Numerics;
using Engine;

/// <summary>A straight coloured line between two points in the arena, drawn as a thin stretched box.</summary>
public class TreeLine : Component
{
    /// <summary>Thickness of the line in arena units.</summary>
    public float width = 0.08f;

    [NonSerialized] private MeshRenderer? _renderer;

    public void SetPoints(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        transform.position = (from + to) * 0.5f;
        if (length > 1e-5f) transform.rotation = QuaternionX.LookRotation(d / length);
        transform.localScale = new Vector3(width, width, length);
    }

    public void SetColor(Color color) => Renderer.material.color = color;

    private MeshRenderer Renderer
    {
        get
        {
            if (_renderer != null) return _renderer;
            _renderer = GetComponent<MeshRenderer>() ?? sceneObject.AddComponent<MeshRenderer>();
            _renderer.mesh ??= Mesh.GetPrimitive(PrimitiveType.Cube);
            return _renderer;
        }
    }
}
