/*
 * Builds the overworld's static scenery in code: Build runs one helper each for sky and camera,
 * ground, fountain, trees and dogs, and each creates its own scene objects. The helpers hand
 * nothing to one another; they share only the colours and a common layout centred on the origin.
 * The fountain stands there, the ground discs are rings round it, and the strolling dog circles
 * it, so moving one of them means moving the others.
 */
using System.Numerics;
using Engine;
using P = ArenaParts;

/// <summary>
/// The overworld's park, drawn from primitives: grass, a path round a stone fountain with its water jet, low-poly
/// trees, dogs from the data library sitting, idling and strolling, and a sunny sky seen from behind the fountain.
/// </summary>
internal static class OverworldPark
{
    private static readonly Color Grass = new(0.47f, 0.73f, 0.36f);
    private static readonly Color FarGrass = new(0.42f, 0.66f, 0.33f);
    private static readonly Color Path = new(0.88f, 0.80f, 0.62f);
    private static readonly Color Stone = new(0.74f, 0.74f, 0.78f);
    /// <summary>
    /// Alpha below 1 lets the stone show through the pool and the bowl water.
    /// </summary>
    private static readonly Color Water = new(0.33f, 0.63f, 0.95f, 0.78f);
    private static readonly Color Bark = new(0.50f, 0.34f, 0.22f);
    private static readonly Color Leaves = new(0.24f, 0.55f, 0.28f);
    private static readonly Color LightLeaves = new(0.38f, 0.66f, 0.31f);

    /// <summary>Where the trees stand, whether each is a pine, and its size: a ring round the lawn, open towards the camera.</summary>
    private static readonly (Vector3 at, bool isPine, float size)[] TreeSpots =
    [
        (new(-10f, 0, 5f), true, 1.1f), (new(-7.5f, 0, 11f), false, 1.0f), (new(-13f, 0, -3f), false, 1.2f),
        (new(9.5f, 0, 7f), false, 1.1f), (new(12.5f, 0, -1f), true, 1.3f), (new(4f, 0, 13f), true, 1.0f),
        (new(-2f, 0, 15f), false, 1.3f), (new(15f, 0, 10f), true, 1.2f), (new(-16f, 0, 9f), true, 1.0f),
    ];

    /// <summary>
    /// Call once per scene: nothing checks for an earlier park, so a second call would add another
    /// camera, sun and set of dogs.
    /// </summary>
    public static void Build()
    {
        Sky();
        Ground();
        Fountain();
        Trees();
        Dogs();
    }

    private static void Sky()
    {
        RenderSettings.ambientLight = new Color(0.50f, 0.53f, 0.60f);
        RenderSettings.skyColor = new Color(0.42f, 0.67f, 0.94f);
        RenderSettings.fogColor = new Color(0.80f, 0.89f, 0.96f);
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = 30f;
        // Fog is complete at 90, well inside the camera's far plane of 300, so distant ground
        // fades out before it could be cut off.
        RenderSettings.fogEndDistance = 90f;

        var sun = new SceneObject("Sun");
        sun.transform.rotation = QuaternionX.Euler(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.86f);
        light.intensity = 0.85f;

        // Behind and above the fountain, looking down at the park; the front panel covers the lower left.
        var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(3f, 13f, -16f);
        // Must follow the position, since the look direction is worked out from where the camera
        // stands.
        cam.transform.LookAt(new Vector3(1.5f, 0f, 1.5f));
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.clearFlags = CameraClearFlags.Skybox;
        camera.farClipPlane = 300f;
        // Everything but the booth layers is drawn, which keeps what the photo and preview booths
        // picture out of the park view.
        camera.cullingMask = ~BoothLayers.Mask;
        cam.AddComponent<AudioListener>();
    }

    /// <summary>
    /// The layers are stacked a little apart so that they don't flicker through each other. A
    /// cylinder reaches its y scale above its centre, so the tops lie at 0 for the lawn, 0.015 for
    /// the path and 0.03 for the inner lawn.
    /// </summary>
    private static void Ground()
    {
        P.Add(null, "Meadow", PrimitiveType.Plane, new Vector3(0, -0.02f, 0), new Vector3(30, 1, 30), FarGrass);
        P.Add(null, "Lawn", PrimitiveType.Cylinder, new Vector3(0, -0.01f, 0), new Vector3(34, 0.01f, 34), Grass);
        P.Add(null, "Path", PrimitiveType.Cylinder, new Vector3(0, 0.005f, 0), new Vector3(13, 0.01f, 13), Path);
        // Covers the middle of the path disc and leaves a ring from radius 4.5 to 6.5;
        // StrollingDog's default radius of 5.5 runs along its middle.
        P.Add(null, "Inner Lawn", PrimitiveType.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(9, 0.01f, 9), Grass);
    }

    private static void Fountain()
    {
        var root = P.Pivot(null, "Fountain", Vector3.Zero);
        // One twelve-sided, flat-shaded mesh serves the basin, column and bowl; the water keeps
        // the plain cylinder.
        var round = Mesh.CreatePrimitive(PrimitiveType.Cylinder, 12).ToFlatShaded("Fountain Stone");
        P.Add(root, "Basin", PrimitiveType.Cylinder, new Vector3(0, 0.35f, 0), new Vector3(4.2f, 0.35f, 4.2f), Stone, round);
        // The water lies just over the basin's top, inside its rim.
        P.Add(root, "Pool", PrimitiveType.Cylinder, new Vector3(0, 0.71f, 0), new Vector3(3.7f, 0.02f, 3.7f), Water);
        // Spans 0.6 to 1.8, so its foot is under the pool's surface and its head inside the bowl,
        // which starts at 1.71.
        P.Add(root, "Column", PrimitiveType.Cylinder, new Vector3(0, 1.2f, 0), new Vector3(0.55f, 0.6f, 0.55f), Stone, round);
        P.Add(root, "Bowl", PrimitiveType.Cylinder, new Vector3(0, 1.85f, 0), new Vector3(1.7f, 0.14f, 1.7f), Stone, round);
        P.Add(root, "Bowl Water", PrimitiveType.Cylinder, new Vector3(0, 1.99f, 0), new Vector3(1.45f, 0.02f, 1.45f), Water);
        P.Add(root, "Spout", PrimitiveType.Sphere, new Vector3(0, 2.25f, 0), new Vector3(0.45f, 0.6f, 0.45f), new Color(0.62f, 0.82f, 1f, 0.7f));
        Jet(root, new Vector3(0, 2.5f, 0));
    }

    /// <summary>Water rising from the spout and falling back into the bowls.</summary>
    private static void Jet(Transform fountain, Vector3 spout)
    {
        var jet = new SceneObject("Jet");
        jet.transform.SetParent(fountain, false);
        jet.transform.localPosition = spout;
        var water = jet.AddComponent<ParticleSystem>();
        water.emissionRate = 90f;
        water.shape = new ParticleShape(ParticleShapeKind.Cone, 0.08f, 14f);
        water.startSpeed = new ParticleRange(3.6f, 4.6f);
        water.gravityModifier = 1f;
        water.startLifetime = new ParticleRange(0.9f, 1.1f);
        water.startSize = new ParticleRange(0.14f, 0.24f);
        water.startColor = new Color(0.82f, 0.93f, 1f, 0.95f);
        water.sprite = ParticleSprite.Disc;
        water.sizeOverLifetime = new ParticleCurve(0.7f, 1f, 1.2f);
        water.colorOverLifetime = new ParticleGradient(Color.white, Color.white, Color.white.WithAlpha(0.2f));
        // Room to spare: 90 a second living at most 1.1 s makes about 99 drops at once, so the cap
        // doesn't thin the jet.
        water.maxParticles = 160;
    }

    private static void Trees()
    {
        // The three meshes are made once, before the loop, and shared by the trees; size and turn
        // come from each tree's pivot.
        var pine = Mesh.CreatePrimitive(PrimitiveType.Cone, 7).ToFlatShaded("Pine Crown");
        var leafy = Mesh.CreatePrimitive(PrimitiveType.Sphere, 7).ToFlatShaded("Leafy Crown");
        var trunk = Mesh.CreatePrimitive(PrimitiveType.Cylinder, 7).ToFlatShaded("Trunk");
        int n = 0;
        foreach (var (at, isPine, size) in TreeSpots)
        {
            // The count goes up here, before the turn below uses it: the first tree is "Tree 1",
            // turned 47 degrees, the second 94, so equal meshes don't look alike.
            var tree = P.Pivot(null, $"Tree {++n}", at);
            tree.localScale = Vector3.One * size;
            tree.localRotation = QuaternionX.Euler(0, n * 47f, 0);
            P.Add(tree, "Trunk", PrimitiveType.Cylinder, new Vector3(0, 0.8f, 0), new Vector3(0.45f, 0.8f, 0.45f), Bark, trunk);
            if (isPine)
            {
                P.Add(tree, "Crown", PrimitiveType.Cone, new Vector3(0, 2.6f, 0), new Vector3(2.6f, 2.4f, 2.6f), Leaves, pine);
                P.Add(tree, "Crown Top", PrimitiveType.Cone, new Vector3(0, 3.9f, 0), new Vector3(1.8f, 1.8f, 1.8f), Leaves, pine);
            }
            else
            {
                // The crown's underside, at 2.7 - 1.15 = 1.55, sits just below the trunk's top at
                // 1.6, leaving no gap at any tree size.
                P.Add(tree, "Crown", PrimitiveType.Sphere, new Vector3(0, 2.7f, 0), new Vector3(2.6f, 2.3f, 2.6f), LightLeaves, leafy);
            }
        }
    }

    private static void Dogs()
    {
        Place("pawmead_dog_01", "", "pawmead_hat_01", "Sit", new Vector3(2.6f, 0f, -5.2f), 200f);
        Place("pawmead_dog_02", "pawmead_costume_03", "", "Idle", new Vector3(5.4f, 0f, -4.4f), 160f);
        // Matches StrollingDog's place and heading at angle 0. It holds only until that
        // component's first Update, which sets both from the game clock.
        var stroller = Place("pawmead_dog_03", "", "", "Run", new Vector3(0f, 0f, 5.5f), 90f);
        stroller.AddComponent<StrollingDog>();
    }

    private static SceneObject Place(string dog, string costume, string hat, string state, Vector3 at, float yaw)
    {
        var model = DogBuilder.BuildDog(dog, costume, hat);
        // The dogs all get the same name, so a search by name can't tell them apart.
        model.name = "Park Dog";
        model.transform.SetPositionAndRotation(at, QuaternionX.Euler(0f, yaw, 0f));
        // The model must carry an Animator, or this throws; StrollingDog later sets the trotting
        // speed on the same one.
        model.GetComponent<Animator>()!.Play(state);
        return model;
    }
}
