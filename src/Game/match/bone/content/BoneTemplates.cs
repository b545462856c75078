using System.Numerics;
using Engine;
using Net;

/// <summary>
/// The falling bone and the carried bone, both created over the network by the master. Each is a shaft
/// with two knobs at either end; the falling one is drawn larger so that it reads from the arena camera.
/// </summary>
internal static class BoneTemplates
{
    private static readonly Color Ivory = new(0.98f, 0.95f, 0.84f);

    /// <summary>Dogs touch it within this distance of its centre.</summary>
    public const float PickupRadius = 1.2f;

    [Template(NetworkPaths.BoneSpawner)]
    private static SceneObject Spawner()
    {
        var root = new SceneObject("BoneSpawner");
        root.AddComponent<NetworkView>();
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = PickupRadius;
        var spawner = root.AddComponent<BoneSpawner>();
        spawner.m_adHocPowerupEvent = Resources.Load<MetaDataEvent>(PowerupAssetPaths.AdHocPowerup);
        spawner.m_activatePower = Resources.Load<Powerup>(PowerupAssetPaths.BonePowerup);
        // Built along the up axis: the spawner turns 90 degrees about x when it starts, so it lies flat.
        Model(root.transform, 1.6f);
        return root;
    }

    [Template(NetworkPaths.Bone)]
    private static SceneObject Carried()
    {
        var root = new SceneObject("Bone");
        root.AddComponent<NetworkView>();
        var bone = root.AddComponent<Bone>();
        // Across the mouth: the carrying point has no rotation of its own and the dog looks along +x.
        var model = new SceneObject("Model");
        model.transform.SetParent(root.transform, false);
        model.transform.localRotation = QuaternionX.Euler(90f, 0f, 0f);
        bone.meshRenderer = Model(model.transform, 0.7f);
        return root;
    }

    /// <summary>A bone of the given length along the parent's up axis; returns the shaft's renderer.</summary>
    private static MeshRenderer Model(Transform parent, float length)
    {
        float thick = length * 0.2f;
        var shaft = Part(parent, "Shaft", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(thick, length * 0.4f, thick));
        float end = length * 0.42f;
        float side = thick * 0.55f;
        Part(parent, "Knob 1", PrimitiveType.Sphere, new Vector3(side, end, 0f), new Vector3(thick * 1.5f));
        Part(parent, "Knob 2", PrimitiveType.Sphere, new Vector3(-side, end, 0f), new Vector3(thick * 1.5f));
        Part(parent, "Knob 3", PrimitiveType.Sphere, new Vector3(side, -end, 0f), new Vector3(thick * 1.5f));
        Part(parent, "Knob 4", PrimitiveType.Sphere, new Vector3(-side, -end, 0f), new Vector3(thick * 1.5f));
        return shaft;
    }

    private static MeshRenderer Part(Transform parent, string name, PrimitiveType shape, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent, false);
        o.transform.localPosition = at;
        o.transform.localScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.GetPrimitive(shape);
        r.sharedMaterial = new Material(Ivory, name);
        return r;
    }
}
