using System.Numerics;
using Engine;

namespace Customization;

/// <summary>
/// The theme scene of every park ("Candy_Casual"), loaded on top of a round scene: the park's ground,
/// fence, sky and sun in place of the plain ones, a themed model for each arena tree and the park's
/// props round the fence. Every park is built from its row of <see cref="ParkThemes"/>.
/// </summary>
internal static class ThemeScenes
{
    /// <summary>Props stand in rings outside the fence, clear of the walkable grid.</summary>
    public const int PropCount = 20;
    private const float PropRadius = 19.5f;
    private const float PropRingStep = 3f;

    [SceneBuilder("Pawmead_Casual"), SceneBuilder("Candy_Casual"), SceneBuilder("Dino_Casual"), SceneBuilder("Egypt_Casual")]
    [SceneBuilder("Fabulous_Casual"), SceneBuilder("Fareast_Casual"), SceneBuilder("FFR_Casual"), SceneBuilder("Medieval_Casual")]
    [SceneBuilder("Military_Casual"), SceneBuilder("Monster_Casual"), SceneBuilder("Olympus_Casual"), SceneBuilder("Pirate_Casual")]
    [SceneBuilder("Rich_Casual"), SceneBuilder("Robo_Casual"), SceneBuilder("Safari_Casual"), SceneBuilder("Steampunk_Casual")]
    [SceneBuilder("Swamp_Casual"), SceneBuilder("Vegas_Casual"), SceneBuilder("Wizard_Casual"), SceneBuilder("Zombie_Casual")]
    private static void Build(Scene scene)
    {
        var park = Enum.Parse<WorldType>(scene.name[..^ThemeSceneLoader.SceneSuffix.Length]);
        Build(ParkThemes.For(park), ArenaLayout.Park);
    }

    public static void Build(ParkTheme theme, ArenaLayout layout)
    {
        Sky(theme);
        Sun(theme);
        Ground(theme);
        Fence(theme);
        for (int i = 0; i < layout.Trees.Length; i++) Tree(theme, i, layout.Trees[i]);
        Props(theme);
        // Only a park that is built whole takes the plain look's place; a failed build leaves the arena as it was.
        ArenaPlainLook.HideGroundAndSun();
    }

    private static void Sky(ParkTheme theme)
    {
        var o = new SceneObject("Sky");
        o.SetActive(false);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.GetPrimitive(PrimitiveType.Sphere);
        r.sharedMaterial = new Material(ParkTheme.Rgb(theme.Sky), "Sky");
        // The camera paints the sky from its colour; the sphere itself is never drawn.
        r.enabled = false;
        var sky = o.AddComponent<Gameplay.Sky>();
        sky.skyRenderer = r;
        sky.horizonColor = ParkTheme.Rgb(theme.Horizon);
        sky.ambientColor = ParkTheme.Rgb(theme.Ambient);
        o.SetActive(true);
    }

    private static void Sun(ParkTheme theme)
    {
        var o = new SceneObject("Sun");
        o.SetActive(false);
        o.transform.rotation = QuaternionX.Euler(theme.SunPitch, theme.SunYaw, 0f);
        var light = o.AddComponent<Light>();
        light.color = ParkTheme.Rgb(theme.Sun);
        light.intensity = theme.SunIntensity;
        o.AddComponent<Gameplay.Sun>();
        o.SetActive(true);
    }

    private static void Ground(ParkTheme theme)
    {
        ArenaParts.Add(null, "Park Ground", PrimitiveType.Cube, new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), ParkTheme.Rgb(theme.Ground));
        ArenaParts.Add(null, "Park Lawn", PrimitiveType.Cylinder, new Vector3(0f, 0.005f, 0f), new Vector3(30f, 0.01f, 30f), ParkTheme.Rgb(theme.Lawn));
        ArenaParts.Add(null, "Park Path", PrimitiveType.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(11f, 0.01f, 11f), ParkTheme.Rgb(theme.Path));
    }

    /// <summary>The park's fence over the arena's own (which keeps its colliders): rails in the border colour, posts in the dark one.</summary>
    private static void Fence(ParkTheme theme)
    {
        float half = ArenaLayout.GridSize / 2f;
        var rail = ParkTheme.Rgb(theme.Border);
        var post = ParkTheme.Rgb(theme.Dark);
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float sign = side % 2 == 0 ? 1f : -1f;
            var at = alongX ? new Vector3(0f, 0.5f, sign * half) : new Vector3(sign * half, 0.5f, 0f);
            var size = alongX ? new Vector3(ArenaLayout.GridSize, 0.7f, 0.3f) : new Vector3(0.3f, 0.7f, ArenaLayout.GridSize);
            ArenaParts.Add(null, $"Park Fence {side + 1}", PrimitiveType.Cube, at, size, rail);
            for (int p = 0; p <= 8; p++)
            {
                float along = -half + p * ArenaLayout.GridSize / 8f;
                var postAt = alongX ? new Vector3(along, 0.6f, sign * half) : new Vector3(sign * half, 0.6f, along);
                ArenaParts.Add(null, "Post", PrimitiveType.Cube, postAt, new Vector3(0.45f, 1.2f, 0.45f), post);
            }
        }
    }

    private static void Tree(ParkTheme theme, int index, Vector3 at)
    {
        var o = new SceneObject($"Park Tree {index + 1}");
        o.transform.position = at;
        // Each tree turns its own way, but a flat sweet shows its face to the camera.
        o.transform.rotation = QuaternionX.Euler(0f, theme.Tree == TreeShape.Lollipop ? 0f : index * 47f, 0f);
        MeshRenderer? mask = null;
        var struck = new List<MeshRenderer>();
        foreach (var part in ThemeTrees.Parts(theme.Tree))
        {
            var r = Add(o.transform, theme, part);
            if (part.Role == PartRole.Owner) mask = r;
            else struck.Add(r);
        }
        var swapper = o.AddComponent<ModelVisualsSwapper>();
        swapper.m_mesh = mask;
        swapper.useColors = true;
        var linker = o.AddComponent<TreeVisualLinker>();
        linker.m_treeIndex = index;
        linker.m_modelPlayerSwapper = swapper;
        // The strike chars the tree; the owner's part fades to its own colour as the owner is cleared.
        var strike = o.AddComponent<TreeResetAnimator>();
        strike.id = index;
        strike.renderers = struck.ToArray();
    }

    private static void Props(ParkTheme theme)
    {
        // Each park's ring starts at its own angle, so that no two parks set their props alike.
        float start = (int)theme.Park * 23f;
        for (int k = 0; k < PropCount; k++)
        {
            var kind = theme.Props[k % theme.Props.Length];
            float angle = (start + 360f * k / PropCount) * Mathf.Deg2Rad;
            float radius = PropRadius + (k % 3) * PropRingStep;
            var o = new SceneObject($"Prop {k + 1} ({kind})");
            o.transform.position = new Vector3(radius * MathF.Sin(angle), 0f, radius * MathF.Cos(angle));
            o.transform.rotation = QuaternionX.Euler(0f, k * 67f, 0f);
            o.transform.localScale = new Vector3(0.9f + 0.12f * (k % 4));
            foreach (var part in ThemeProps.Parts(kind)) Add(o.transform, theme, part);
        }
    }

    private static MeshRenderer Add(Transform parent, ParkTheme theme, ThemePart part)
    {
        var o = ArenaParts.Add(parent, part.Role.ToString(), part.Shape, part.At, part.Size, theme.ColorOf(part.Role), part.Mesh);
        if (part.Euler != Vector3.Zero) o.transform.localRotation = QuaternionX.Euler(part.Euler.X, part.Euler.Y, part.Euler.Z);
        return o.GetComponent<MeshRenderer>()!;
    }
}
