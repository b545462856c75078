using System.Numerics;
using Engine;

namespace Effects.Templates;

/// <summary>The pieces effect templates are made of: particle systems with one-shot defaults, and coloured shapes.</summary>
internal static class Parts
{
    /// <summary>A particle system on a new child: no steady emission and no loop unless the setup asks for them.</summary>
    public static ParticleSystem Particles(SceneObject parent, string name, Action<ParticleSystem> setup)
    {
        var o = parent.transform is RectTransform ? SceneObject.CreateUI(name, parent.transform) : Child(parent, name);
        var ps = o.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.emissionRate = 0f;
        setup(ps);
        return ps;
    }

    /// <summary>A particle system drawn on the canvas (its units are canvas units).</summary>
    public static ParticleSystem UIParticles(SceneObject parent, string name, Action<ParticleSystem> setup)
    {
        var ps = Particles(parent, name, setup);
        ps.shape = ps.shape with { axis = Vector3.UnitZ };
        ps.sceneObject.AddComponent<UIParticleImages>();
        return ps;
    }

    public static SceneObject UIRoot(string name)
    {
        var o = SceneObject.CreateUI(name);
        ((RectTransform)o.transform).sizeDelta = Vector2.Zero;
        return o;
    }

    public static SceneObject Child(SceneObject parent, string name, Vector3 position = default)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent.transform, false);
        o.transform.localPosition = position;
        return o;
    }

    /// <summary>A coloured primitive (alpha below 1 draws it see-through).</summary>
    public static MeshRenderer Shape(SceneObject parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
    {
        var o = Child(parent, name, position);
        o.transform.localScale = scale;
        if (rotation is { } r) o.transform.localRotation = r;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.GetPrimitive(type);
        renderer.sharedMaterial = new Material(color, name);
        return renderer;
    }

    public static ParticleBurst[] Burst(int count, float at = 0f) => [new ParticleBurst(at, count)];
}
