/*
 * Builds a whole scene in code, from ground and light to camera and overlay text, when the scene
 * registered under SceneName is built. Build runs one method for each part of the park; these
 * place their objects at fixed spots and share only the colours and the layout. That layout is
 * centred on the origin: the fountain stands there, the path rings it, and the circle in
 * WalkingDog and the places in ParkDogs fit that ring. Movement comes afterwards from components
 * left in the scene, WalkingDog for the strolling dog and particle systems for the water.
 */
using System.Numerics;
using Engine;

namespace Pawmead.Placeholder;

/// <summary>
/// The park the window shows until the game's own scenes take over: grass, a path round a stone fountain, low-poly
/// trees, a dog on a stroll, a sunny sky and the title over it.
/// </summary>
internal static class PlaceholderPark
{
    /// <summary>
    /// Must stay a constant, because the SceneBuilder attribute below takes it as its argument.
    /// </summary>
    public const string SceneName = "PlaceholderPark";

    private static readonly Color Grass = new(0.47f, 0.73f, 0.36f);
    private static readonly Color FarGrass = new(0.42f, 0.66f, 0.33f);
    /// <summary>
    /// Within this class the name Path means this colour and hides System.IO.Path.
    /// </summary>
    private static readonly Color Path = new(0.88f, 0.80f, 0.62f);
    private static readonly Color Stone = new(0.74f, 0.74f, 0.78f);
    private static readonly Color Water = new(0.33f, 0.63f, 0.95f, 0.78f);
    private static readonly Color Bark = new(0.50f, 0.34f, 0.22f);
    private static readonly Color Leaves = new(0.24f, 0.55f, 0.28f);
    private static readonly Color LightLeaves = new(0.38f, 0.66f, 0.31f);
    private static readonly Color Fur = new(0.86f, 0.62f, 0.32f);
    private static readonly Color Muzzle = new(0.96f, 0.84f, 0.66f);
    private static readonly Color DarkFur = new(0.55f, 0.36f, 0.20f);
    private static readonly Color Black = new(0.08f, 0.07f, 0.07f);
    private static readonly Color Collar = new(0.86f, 0.20f, 0.22f);

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        Sky();
        Ground();
        Fountain();
        Trees();
        Dog();
        ParkDogs.Add();
        Title();
    }

    /// <summary>
    /// Sets the light and fog of the whole scene and also makes the main camera and the audio
    /// listener, so the park cannot be seen without this step.
    /// </summary>
    private static void Sky()
    {
        RenderSettings.ambientLight = new Color(0.50f, 0.53f, 0.60f);
        RenderSettings.skyColor = new Color(0.42f, 0.67f, 0.94f);
        RenderSettings.fogColor = new Color(0.80f, 0.89f, 0.96f);
        RenderSettings.fog = true;
        // The camera stands about 21 units from the fountain, so the middle of the park stays
        // clear of fog and only the far meadow fades. The far clip plane of 300 lies well past the
        // fog's end, so its cut does not show.
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 90f;

        var sun = new SceneObject("Sun");
        sun.transform.rotation = QuaternionX.Euler(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.86f);
        light.intensity = 0.85f;

        // Behind and above the fountain, looking down at the park as the round's camera does.
        var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(0f, 13f, -16f);
        // Turns the camera from where it stands, so the position has to be set first. It drops 13
        // over 17.5 units of ground, a view about 37 degrees below the horizon.
        cam.transform.LookAt(new Vector3(0f, 0f, 1.5f));
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.clearFlags = CameraClearFlags.Skybox;
        camera.farClipPlane = 300f;
        cam.AddComponent<AudioListener>();
    }

    /// <summary>
    /// Four overlapping sheets, each a little higher than the one before, since surfaces at the
    /// same height would flicker through each other. A cylinder's X and Z scale is its width: the
    /// path reaches out to 6.5 and the inner lawn covers it to 4.5, which leaves a ring with
    /// WalkingDog's radius of 5.5 in the middle. Change one of these and the others must follow.
    /// </summary>
    private static void Ground()
    {
        ParkParts.Add(null, "Meadow", PrimitiveType.Plane, new Vector3(0, -0.02f, 0), new Vector3(30, 1, 30), FarGrass);
        ParkParts.Add(null, "Lawn", PrimitiveType.Cylinder, new Vector3(0, -0.01f, 0), new Vector3(34, 0.01f, 34), Grass);
        ParkParts.Add(null, "Path", PrimitiveType.Cylinder, new Vector3(0, 0.005f, 0), new Vector3(13, 0.01f, 13), Path);
        ParkParts.Add(null, "Inner Lawn", PrimitiveType.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(9, 0.01f, 9), Grass);
    }

    private static void Fountain()
    {
        var root = ParkParts.Pivot(null, "Fountain", Vector3.Zero);
        // One twelve-sided mesh serves basin, column and bowl, each scaling it differently. Where
        // a mesh is passed, ParkParts draws that and the primitive type beside it has no effect.
        var round = Mesh.CreatePrimitive(PrimitiveType.Cylinder, 12).ToFlatShaded("Fountain Stone");
        ParkParts.Add(root, "Basin", PrimitiveType.Cylinder, new Vector3(0, 0.35f, 0), new Vector3(4.2f, 0.35f, 4.2f), Stone, round);
        // The water lies just over the basin's top, inside its rim.
        ParkParts.Add(root, "Pool", PrimitiveType.Cylinder, new Vector3(0, 0.71f, 0), new Vector3(3.7f, 0.02f, 3.7f), Water);
        ParkParts.Add(root, "Column", PrimitiveType.Cylinder, new Vector3(0, 1.2f, 0), new Vector3(0.55f, 0.6f, 0.55f), Stone, round);
        ParkParts.Add(root, "Bowl", PrimitiveType.Cylinder, new Vector3(0, 1.85f, 0), new Vector3(1.7f, 0.14f, 1.7f), Stone, round);
        ParkParts.Add(root, "Bowl Water", PrimitiveType.Cylinder, new Vector3(0, 1.99f, 0), new Vector3(1.45f, 0.02f, 1.45f), Water);
        ParkParts.Add(root, "Spout", PrimitiveType.Sphere, new Vector3(0, 2.25f, 0), new Vector3(0.45f, 0.6f, 0.45f), new Color(0.62f, 0.82f, 1f, 0.7f));
        // The jet starts just inside the spout's tip: the sphere is centred at 2.25 and 0.6 tall,
        // so it ends at 2.55.
        FountainSpray.Add(root, new Vector3(0, 2.5f, 0));
    }

    /// <summary>
    /// Every tree stands clear of the path: the nearest, at (-10, 5), is about 11 units from the
    /// centre. None stands between the camera and the fountain.
    /// </summary>
    private static void Trees()
    {
        var pine = Mesh.CreatePrimitive(PrimitiveType.Cone, 7).ToFlatShaded("Pine Crown");
        var leafy = Mesh.CreatePrimitive(PrimitiveType.Sphere, 7).ToFlatShaded("Leafy Crown");
        var trunk = Mesh.CreatePrimitive(PrimitiveType.Cylinder, 7).ToFlatShaded("Trunk");
        (Vector3 at, bool isPine, float size)[] trees =
        [
            (new(-10f, 0, 5f), true, 1.1f), (new(-7.5f, 0, 11f), false, 1.0f), (new(-13f, 0, -3f), false, 1.2f),
            (new(9.5f, 0, 7f), false, 1.1f), (new(12.5f, 0, -1f), true, 1.3f), (new(4f, 0, 13f), true, 1.0f),
            (new(-2f, 0, 15f), false, 1.3f), (new(15f, 0, 10f), true, 1.2f), (new(-16f, 0, 9f), true, 1.0f),
        ];
        int n = 0;
        foreach (var (at, isPine, size) in trees)
        {
            // The counter goes up inside the name, so the first tree is 1, and the turn below uses
            // the raised number: 47 degrees for the first, 94 for the second. The uneven turns
            // keep trees that share a mesh from looking alike. The pivot is at ground level, so
            // scaling grows a tree upwards from its foot.
            var tree = ParkParts.Pivot(null, $"Tree {++n}", at);
            tree.localScale = Vector3.One * size;
            tree.localRotation = QuaternionX.Euler(0, n * 47f, 0);
            ParkParts.Add(tree, "Trunk", PrimitiveType.Cylinder, new Vector3(0, 0.8f, 0), new Vector3(0.45f, 0.8f, 0.45f), Bark, trunk);
            if (isPine)
            {
                ParkParts.Add(tree, "Crown", PrimitiveType.Cone, new Vector3(0, 2.6f, 0), new Vector3(2.6f, 2.4f, 2.6f), Leaves, pine);
                ParkParts.Add(tree, "Crown Top", PrimitiveType.Cone, new Vector3(0, 3.9f, 0), new Vector3(1.8f, 1.8f, 1.8f), Leaves, pine);
            }
            else
            {
                ParkParts.Add(tree, "Crown", PrimitiveType.Sphere, new Vector3(0, 2.7f, 0), new Vector3(2.6f, 2.3f, 2.6f), LightLeaves, leafy);
            }
        }
    }

    private static void Dog()
    {
        // Modelled around its own origin at ground level and facing +Z, the direction WalkingDog
        // turns along the circle. No position is set here because WalkingDog writes it at each
        // update.
        var dog = new SceneObject("Dog");
        var t = dog.transform;
        ParkParts.Add(t, "Body", PrimitiveType.Cube, new Vector3(0, 0.75f, 0), new Vector3(0.7f, 0.6f, 1.2f), Fur);
        ParkParts.Add(t, "Head", PrimitiveType.Cube, new Vector3(0, 1.25f, 0.75f), new Vector3(0.6f, 0.55f, 0.55f), Fur);
        ParkParts.Add(t, "Snout", PrimitiveType.Cube, new Vector3(0, 1.13f, 1.12f), new Vector3(0.34f, 0.26f, 0.3f), Muzzle);
        ParkParts.Add(t, "Nose", PrimitiveType.Cube, new Vector3(0, 1.22f, 1.28f), new Vector3(0.14f, 0.1f, 0.06f), Black);
        ParkParts.Add(t, "Left Eye", PrimitiveType.Sphere, new Vector3(-0.15f, 1.36f, 1.03f), new Vector3(0.09f, 0.09f, 0.09f), Black);
        ParkParts.Add(t, "Right Eye", PrimitiveType.Sphere, new Vector3(0.15f, 1.36f, 1.03f), new Vector3(0.09f, 0.09f, 0.09f), Black);
        var leftEar = ParkParts.Add(t, "Left Ear", PrimitiveType.Cube, new Vector3(-0.3f, 1.42f, 0.68f), new Vector3(0.14f, 0.38f, 0.26f), DarkFur);
        leftEar.transform.localRotation = QuaternionX.Euler(0, 0, -15f);
        var rightEar = ParkParts.Add(t, "Right Ear", PrimitiveType.Cube, new Vector3(0.3f, 1.42f, 0.68f), new Vector3(0.14f, 0.38f, 0.26f), DarkFur);
        rightEar.transform.localRotation = QuaternionX.Euler(0, 0, 15f);
        ParkParts.Add(t, "Collar", PrimitiveType.Cube, new Vector3(0, 1.02f, 0.58f), new Vector3(0.64f, 0.12f, 0.2f), Collar);

        var legs = new Transform[4];
        // The order matters: front left, front right, hind left, hind right. WalkingDog swings 0
        // and 3 together against 1 and 2, so another order would break the diagonal gait.
        Vector3[] hips = [new(-0.22f, 0.5f, 0.42f), new(0.22f, 0.5f, 0.42f), new(-0.22f, 0.5f, -0.42f), new(0.22f, 0.5f, -0.42f)];
        for (int i = 0; i < 4; i++)
        {
            // The pivot sits at the hip and the leg hangs from it down to the ground, so turning
            // the pivot swings the leg from its top.
            legs[i] = ParkParts.Pivot(t, $"Leg {i + 1}", hips[i]);
            ParkParts.Add(legs[i], "Paw", PrimitiveType.Cylinder, new Vector3(0, -0.25f, 0), new Vector3(0.18f, 0.25f, 0.18f), i < 2 ? Fur : DarkFur);
        }
        // WalkingDog overwrites the pivot's rotation as it wags, so the quarter turn that lays the
        // upright capsule backwards is put on the child, where it survives.
        var tail = ParkParts.Pivot(t, "Tail", new Vector3(0, 0.95f, -0.58f));
        ParkParts.Add(tail, "Tail Tip", PrimitiveType.Capsule, new Vector3(0, 0, -0.22f), new Vector3(0.12f, 0.22f, 0.12f), DarkFur)
            .transform.localRotation = QuaternionX.Euler(90f, 0, 0);

        var walk = dog.AddComponent<WalkingDog>();
        // WalkingDog starts with no legs and no tail and skips what is missing; without these two
        // lines the dog would glide round stiffly.
        walk.Legs = legs;
        walk.Tail = tail;
    }

    private static void Title()
    {
        var canvasObject = SceneObject.CreateUI("Canvas");
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.transform;

        // Made before the title so that the title is drawn over it, and set 4 units to the right
        // and 4 lower.
        var shadow = Label(root, "Title Shadow", "Pawmead Party", 72, new Color(0.1f, 0.2f, 0.35f, 0.45f));
        ((RectTransform)shadow.transform).Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(4, -44), new Vector2(0, 90));
        var title = Label(root, "Title", "Pawmead Party", 72, Color.white);
        ((RectTransform)title.transform).Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(0, 90));

        var panel = SceneObject.CreateUI("Panel", root);
        ((RectTransform)panel.transform).Set(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(32, 32), new Vector2(330, 84));
        var image = panel.AddComponent<Image>();
        image.shape = ImageShape.RoundedRectangle;
        image.cornerRadius = 20f;
        image.color = new Color(0.08f, 0.16f, 0.28f, 0.72f);

        var badge = SceneObject.CreateUI("Badge", panel.transform);
        ((RectTransform)badge.transform).Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(44, 44));
        var dot = badge.AddComponent<Image>();
        dot.shape = ImageShape.Circle;
        dot.color = new Color(0.98f, 0.78f, 0.28f);

        // Stretched over the panel but 96 narrower and moved 38 to the right: in a panel 330 wide
        // it runs from 86 to 320, clear of the badge, which ends at 64.
        var caption = Label(panel.transform, "Caption", "Park preview", 28, Color.white);
        ((RectTransform)caption.transform).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(38, 0), new Vector2(-96, 0));
        // Label has just added this Text, so it is there to be found; its centred, bold defaults
        // are replaced for the caption.
        var text = caption.GetComponent<Text>()!;
        text.alignment = TextAnchor.MiddleLeft;
        text.fontStyle = FontStyle.Normal;
    }

    /// <summary>
    /// Leaves the placing to the caller, who sets the RectTransform of the returned object.
    /// </summary>
    private static SceneObject Label(Transform parent, string name, string content, int size, Color color)
    {
        var o = SceneObject.CreateUI(name, parent);
        var text = o.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        text.fontStyle = FontStyle.Bold;
        return o;
    }
}
