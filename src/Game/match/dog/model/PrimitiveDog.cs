using System.Numerics;
using Engine;

/// <summary>
/// A low-poly dog built from primitives, posed by <see cref="DogAnimations"/>: body, head with snout, eyes
/// and floppy ears, four legs and a tail, each on its own bone. Meshes carry the colours as vertex colours
/// and the materials stay white, so tinting the renderers (star power, a parasite, fading out) tints the
/// whole dog. Meshes are shared per primitive and colour.
/// </summary>
internal static class PrimitiveDog
{
    public const string ModelName = "Model";

    private static readonly Dictionary<(PrimitiveType, Color), Mesh> Meshes = new();
    private static Material? _white;

    static PrimitiveDog() => EngineHost.RegisterReset(() =>
    {
        Meshes.Clear();
        _white = null;
    });

    /// <summary>Builds the model named "Model" with its animator; the caller places it.</summary>
    public static SceneObject Build(string? dogId)
    {
        var coat = DogCoat.For(dogId);
        var model = new SceneObject(ModelName);
        var rig = Bone("Rig", model.transform, Vector3.Zero);
        var body = Bone("Body", rig, new Vector3(0f, 0.2f, 0f));
        Part(body, PrimitiveType.Sphere, coat.Fur, Vector3.Zero, new Vector3(0.85f, 0.44f, 0.46f));
        Part(body, PrimitiveType.Sphere, coat.Patch, new Vector3(0.12f, -0.08f, 0f), new Vector3(0.5f, 0.3f, 0.36f));

        var head = Bone("Head", body, new Vector3(0.42f, 0.2f, 0f));
        Part(head, PrimitiveType.Sphere, coat.Fur, new Vector3(0.02f, 0.06f, 0f), new Vector3(0.36f, 0.34f, 0.34f));
        Part(head, PrimitiveType.Cube, coat.Patch, new Vector3(0.2f, 0f, 0f), new Vector3(0.2f, 0.14f, 0.17f));
        Part(head, PrimitiveType.Sphere, DogCoat.Nose, new Vector3(0.3f, 0.04f, 0f), new Vector3(0.07f, 0.06f, 0.08f));
        Part(head, PrimitiveType.Sphere, DogCoat.Nose, new Vector3(0.15f, 0.14f, 0.09f), new Vector3(0.05f, 0.06f, 0.05f));
        Part(head, PrimitiveType.Sphere, DogCoat.Nose, new Vector3(0.15f, 0.14f, -0.09f), new Vector3(0.05f, 0.06f, 0.05f));
        Bone("Stick", head, new Vector3(0.32f, -0.06f, 0f));
        Ear("Ear L", head, coat, 1f);
        Ear("Ear R", head, coat, -1f);

        var tail = Bone("Tail", body, new Vector3(-0.4f, 0.1f, 0f));
        Part(tail, PrimitiveType.Capsule, coat.Fur, new Vector3(-0.06f, 0.1f, 0f), new Vector3(0.07f, 0.12f, 0.07f), new Vector3(0f, 0f, 35f));

        Leg("Leg FL", body, coat, new Vector3(0.24f, -0.12f, 0.13f));
        Leg("Leg FR", body, coat, new Vector3(0.24f, -0.12f, -0.13f));
        Leg("Leg BL", body, coat, new Vector3(-0.24f, -0.12f, 0.13f));
        Leg("Leg BR", body, coat, new Vector3(-0.24f, -0.12f, -0.13f));

        var animator = model.AddComponent<Animator>();
        animator.controller = Resources.Load<AnimatorController>(DogAnimations.ControllerPath);
        return model;
    }

    private static void Ear(string name, Transform head, DogCoat coat, float side)
    {
        var ear = Bone(name, head, new Vector3(-0.02f, 0.16f, 0.13f * side));
        Part(ear, PrimitiveType.Cube, coat.Ear, new Vector3(-0.02f, -0.08f, 0.03f * side), new Vector3(0.1f, 0.2f, 0.05f), new Vector3(15f * side, 0f, 0f));
    }

    private static void Leg(string name, Transform body, DogCoat coat, Vector3 hip)
    {
        var leg = Bone(name, body, hip);
        // Hip at y = 0.08 below the body's centre of 0.2 puts the paw at -0.3.
        Part(leg, PrimitiveType.Cylinder, coat.Fur, new Vector3(0f, -0.16f, 0f), new Vector3(0.11f, 0.16f, 0.11f));
        Part(leg, PrimitiveType.Sphere, coat.Patch, new Vector3(0.02f, -0.33f, 0f), new Vector3(0.14f, 0.08f, 0.12f));
    }

    private static Transform Bone(string name, Transform parent, Vector3 at)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent, false);
        o.transform.localPosition = at;
        return o.transform;
    }

    private static void Part(Transform bone, PrimitiveType type, Color color, Vector3 at, Vector3 size, Vector3 euler = default)
    {
        var o = new SceneObject(type.ToString());
        o.transform.SetParent(bone, false);
        o.transform.localPosition = at;
        o.transform.localScale = size;
        if (euler != default) o.transform.localRotation = QuaternionX.Euler(euler);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = MeshOf(type, color);
        r.sharedMaterial = _white ??= new Material(Color.white, "Dog");
    }

    private static Mesh MeshOf(PrimitiveType type, Color color)
    {
        if (Meshes.TryGetValue((type, color), out var mesh)) return mesh;
        mesh = Mesh.CreatePrimitive(type, 10);
        mesh.SetColor(color);
        Meshes[(type, color)] = mesh;
        return mesh;
    }
}
