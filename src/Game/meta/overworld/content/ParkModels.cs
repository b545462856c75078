using System.Numerics;
using Customization;
using Engine;

namespace World;

/// <summary>
/// Every park's overworld model, found under the park's name ("Candy"), and the "Overgrown" model of a park not
/// owned yet: a small floating island in the park's arena colours, with its tree model and props, built from its
/// row of <see cref="ParkThemes"/>. Each tier adds trees and props to the one before; the pieces of a tier are its
/// direct children, so that an upgrade drops them in one by one.
/// </summary>
internal static class ParkModels
{
    public const float IslandRadius = 8f;

    /// <summary>Where a tier's pieces stand: the angle round the island (0 on the camera's side, 180 the far side), the distance from the middle, tree or prop, scale.</summary>
    private readonly record struct Spot(float Angle, float Radius, bool Tree, float Scale);

    private static readonly Spot[][] TierSpots =
    [
        [new(205f, 5.6f, true, 0.62f), new(250f, 5.8f, true, 0.7f), new(15f, 5.9f, true, 0.75f), new(115f, 5.7f, true, 0.66f),
            new(70f, 6.5f, false, 0.5f), new(300f, 6.4f, false, 0.5f), new(160f, 6.6f, false, 0.45f)],
        [new(340f, 6.1f, true, 0.7f), new(85f, 4.3f, true, 0.58f), new(285f, 4.4f, true, 0.6f),
            new(230f, 3.6f, false, 0.42f), new(40f, 3.8f, false, 0.45f), new(135f, 3.7f, false, 0.42f)],
        // The top tier's landmark: one of the park's props, large, on the far side.
        [new(180f, 4.6f, false, 1.05f), new(135f, 6.9f, true, 0.8f), new(225f, 6.9f, true, 0.8f), new(0f, 6.9f, false, 0.4f)],
    ];

    [Template("Pawmead")] private static SceneObject Pawmead() => Build(WorldType.Pawmead);
    [Template("Candy")] private static SceneObject Candy() => Build(WorldType.Candy);
    [Template("Dino")] private static SceneObject Dino() => Build(WorldType.Dino);
    [Template("Egypt")] private static SceneObject Egypt() => Build(WorldType.Egypt);
    [Template("Fabulous")] private static SceneObject Fabulous() => Build(WorldType.Fabulous);
    [Template("Fareast")] private static SceneObject Fareast() => Build(WorldType.Fareast);
    [Template("FFR")] private static SceneObject FFR() => Build(WorldType.FFR);
    [Template("Medieval")] private static SceneObject Medieval() => Build(WorldType.Medieval);
    [Template("Military")] private static SceneObject Military() => Build(WorldType.Military);
    [Template("Monster")] private static SceneObject Monster() => Build(WorldType.Monster);
    [Template("Olympus")] private static SceneObject Olympus() => Build(WorldType.Olympus);
    [Template("Pirate")] private static SceneObject Pirate() => Build(WorldType.Pirate);
    [Template("Rich")] private static SceneObject Rich() => Build(WorldType.Rich);
    [Template("Robo")] private static SceneObject Robo() => Build(WorldType.Robo);
    [Template("Safari")] private static SceneObject Safari() => Build(WorldType.Safari);
    [Template("Steampunk")] private static SceneObject Steampunk() => Build(WorldType.Steampunk);
    [Template("Swamp")] private static SceneObject Swamp() => Build(WorldType.Swamp);
    [Template("Vegas")] private static SceneObject Vegas() => Build(WorldType.Vegas);
    [Template("Wizard")] private static SceneObject Wizard() => Build(WorldType.Wizard);
    [Template("Zombie")] private static SceneObject Zombie() => Build(WorldType.Zombie);

    public static SceneObject Build(WorldType park)
    {
        var theme = ParkThemes.For(park);
        var root = new SceneObject(park.ToString());
        var visuals = root.AddComponent<WorldVisuals>();
        root.AddComponent<WorldMusic>().tempo = Audio.Music.ParkMusic.CalmFor(park).bpm;

        var shared = Child(root.transform, "Shared");
        Island(shared, theme.Ground, theme.Lawn, theme.Dark);
        Ring(shared, "Path", 3.6f, ParkTheme.Rgb(theme.Path));
        Rim(shared, ParkTheme.Rgb(theme.Border), ParkTheme.Rgb(theme.Dark));
        Fountain(shared, ParkTheme.Rgb(theme.Border), ParkTheme.Rgb(theme.Dark));
        Walkway(shared);
        ParkMotions.Add(park, shared, theme);
        visuals.shared = shared.sceneObject;

        var tiers = new SceneObject[TierSpots.Length];
        for (int tier = 0; tier < TierSpots.Length; tier++)
        {
            var t = Child(root.transform, $"Tier {tier + 1}");
            int n = 0;
            for (int upTo = 0; upTo <= tier; upTo++)
            {
                foreach (var spot in TierSpots[upTo]) Piece(t, theme, spot, upTo, n++);
            }
            t.sceneObject.SetActive(false);
            tiers[tier] = t.sceneObject;
        }
        visuals.level1 = tiers[0];
        visuals.level2 = tiers[1];
        visuals.level3 = tiers[2];

        var spawns = Child(root.transform, "Spawn Points");
        for (int i = 0; i < 4; i++) ArenaParts.Pivot(spawns, DogsRoaming.SpawnName, At(45f + i * 90f, 2.6f));
        visuals.spawnPoints = spawns;
        return root;
    }

    /// <summary>A park not owned yet: the island under a tangle of bushes and stumps, in one murky green for every park.</summary>
    [Template(WorldSlot.OvergrownAddress)]
    private static SceneObject Overgrown()
    {
        var root = new SceneObject(WorldSlot.OvergrownAddress);
        Island(root.transform, 0x4E5E3A, 0x5E7044, 0x3A3A2E);
        var bush = new Color(0.29f, 0.40f, 0.22f);
        var darkBush = new Color(0.22f, 0.31f, 0.18f);
        var stump = new Color(0.36f, 0.28f, 0.20f);
        var crown = ThemeMeshes.Get(PrimitiveType.Sphere, 7);
        for (int i = 0; i < 16; i++)
        {
            float angle = i * 137.5f;
            float radius = 1.2f + (i * 2.9f) % 5.8f;
            var at = At(angle, radius);
            float size = 1.3f + (i % 4) * 0.35f;
            ArenaParts.Add(root.transform, "Bush", PrimitiveType.Sphere, at + new Vector3(0f, size * 0.35f, 0f),
                new Vector3(size * 1.4f, size, size * 1.3f), i % 2 == 0 ? bush : darkBush, crown);
            if (i % 3 == 0)
                ArenaParts.Add(root.transform, "Stump", PrimitiveType.Cylinder, At(angle + 40f, radius * 0.8f) + new Vector3(0f, 0.35f, 0f),
                    new Vector3(0.5f, 0.35f, 0.5f), stump, ThemeMeshes.Get(PrimitiveType.Cylinder, 6));
        }
        return root;
    }

    private static Transform Child(Transform parent, string name) => ArenaParts.Pivot(parent, name, Vector3.Zero);

    private static Vector3 At(float angle, float radius)
    {
        float a = angle * Mathf.Deg2Rad;
        return new Vector3(radius * MathF.Sin(a), 0f, radius * MathF.Cos(a));
    }

    /// <summary>A round top of ground and lawn over a rocky cone, floating above the map.</summary>
    private static void Island(Transform parent, uint ground, uint lawn, uint rock)
    {
        var round = ThemeMeshes.Get(PrimitiveType.Cylinder, 16);
        ArenaParts.Add(parent, "Island", PrimitiveType.Cylinder, new Vector3(0f, -0.3f, 0f),
            new Vector3(IslandRadius * 2f, 0.3f, IslandRadius * 2f), ParkTheme.Rgb(ground), round);
        ArenaParts.Add(parent, "Lawn", PrimitiveType.Cylinder, new Vector3(0f, 0.01f, 0f),
            new Vector3(IslandRadius * 1.8f, 0.02f, IslandRadius * 1.8f), ParkTheme.Rgb(lawn), round);
        var under = ArenaParts.Add(parent, "Rock", PrimitiveType.Cone, new Vector3(0f, -2.6f, 0f),
            new Vector3(IslandRadius * 1.9f, 4.4f, IslandRadius * 1.9f), ParkTheme.Rgb(rock), ThemeMeshes.Get(PrimitiveType.Cone, 9));
        under.transform.localRotation = QuaternionX.Euler(180f, 0f, 0f);
    }

    private static void Ring(Transform parent, string name, float radius, Color color)
        => ArenaParts.Add(parent, name, PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(radius * 2f, 0.02f, radius * 2f), color,
            ThemeMeshes.Get(PrimitiveType.Cylinder, 16));

    /// <summary>Low posts round the island's edge in the park's fence colours.</summary>
    private static void Rim(Transform parent, Color rail, Color post)
    {
        for (int i = 0; i < 16; i++)
        {
            var at = At(i * 22.5f, IslandRadius - 0.4f);
            ArenaParts.Add(parent, "Post", PrimitiveType.Cube, at + new Vector3(0f, 0.3f, 0f), new Vector3(0.3f, 0.6f, 0.3f), i % 2 == 0 ? rail : post);
        }
    }

    /// <summary>
    /// What keeps the roaming dogs on the lawn: an unseen ring of blocks just past its edge, closed all round, so a
    /// wander target off the island ends at the nearest lawn; and a block over the fountain's basin, walked round.
    /// </summary>
    private static void Walkway(Transform parent)
    {
        const int blocks = 16;
        const float inner = IslandRadius * 0.9f + 0.1f;
        const float depth = 4.5f;
        for (int i = 0; i < blocks; i++)
        {
            float angle = i * 360f / blocks;
            var edge = new SceneObject("Lawn Edge");
            edge.layer = DogsRoaming.ObstacleLayer;
            edge.transform.SetParent(parent, false);
            edge.transform.localPosition = At(angle, inner + depth * 0.5f);
            edge.transform.localRotation = QuaternionX.Euler(0f, angle, 0f);
            var box = edge.AddComponent<BoxCollider>();
            box.center = new Vector3(0f, 0.5f, 0f);
            box.size = new Vector3(4f, 1f, depth);
        }
        var basin = new SceneObject("Basin Block");
        basin.layer = DogsRoaming.ObstacleLayer;
        basin.transform.SetParent(parent, false);
        var block = basin.AddComponent<BoxCollider>();
        block.center = new Vector3(0f, 0.5f, 0f);
        block.size = new Vector3(2.2f, 1f, 2.2f);
    }

    /// <summary>The park's little fountain in the middle, its jet one of the park's effects.</summary>
    private static void Fountain(Transform parent, Color stone, Color trim)
    {
        var round = ThemeMeshes.Get(PrimitiveType.Cylinder, 12);
        var water = new Color(0.33f, 0.63f, 0.95f, 0.85f);
        ArenaParts.Add(parent, "Basin", PrimitiveType.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(2.4f, 0.25f, 2.4f), stone, round);
        ArenaParts.Add(parent, "Basin Trim", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(2.6f, 0.05f, 2.6f), trim, round);
        ArenaParts.Add(parent, "Pool", PrimitiveType.Cylinder, new Vector3(0f, 0.51f, 0f), new Vector3(2.0f, 0.02f, 2.0f), water, round);
        ArenaParts.Add(parent, "Column", PrimitiveType.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.35f, 0.4f, 0.35f), stone, round);
        var jet = new SceneObject("Jet");
        jet.transform.SetParent(parent, false);
        jet.transform.localPosition = new Vector3(0f, 1.25f, 0f);
        var ps = jet.AddComponent<ParticleSystem>();
        ps.emissionRate = 40f;
        ps.shape = new ParticleShape(ParticleShapeKind.Cone, 0.05f, 12f);
        ps.startSpeed = new ParticleRange(2.2f, 2.8f);
        ps.gravityModifier = 1f;
        ps.startLifetime = new ParticleRange(0.6f, 0.8f);
        ps.startSize = new ParticleRange(0.09f, 0.15f);
        ps.startColor = new Color(0.82f, 0.93f, 1f, 0.95f);
        ps.sprite = ParticleSprite.Disc;
        ps.maxParticles = 60;
    }

    /// <summary>One piece of a tier: the park's tree model (its owner part in the park's own mask colour) or one of its props.</summary>
    private static void Piece(Transform tier, ParkTheme theme, Spot spot, int tierIndex, int n)
    {
        var kind = theme.Props[(n + tierIndex) % theme.Props.Length];
        var o = new SceneObject(spot.Tree ? $"Tree {n + 1}" : $"Prop {n + 1} ({kind})");
        o.transform.SetParent(tier, false);
        o.transform.localPosition = At(spot.Angle, spot.Radius);
        float yaw = theme.Tree == TreeShape.Lollipop && spot.Tree ? 180f : n * 53f;
        o.transform.localRotation = QuaternionX.Euler(0f, yaw, 0f);
        o.transform.localScale = new Vector3(spot.Scale);
        // The model sits on a pivot of its own, which a tree's bob to the park's song stretches.
        var model = ArenaParts.Pivot(o.transform, "Model", Vector3.Zero);
        if (spot.Tree) model.sceneObject.AddComponent<DancingObject>();
        var parts = spot.Tree ? ThemeTrees.Parts(theme.Tree) : ThemeProps.Parts(kind);
        foreach (var part in parts)
        {
            var color = part.Role == PartRole.Owner ? ParkTheme.Rgb(theme.Mask) : theme.ColorOf(part.Role);
            var p = ArenaParts.Add(model, part.Role.ToString(), part.Shape, part.At, part.Size, color, part.Mesh);
            if (part.Euler != Vector3.Zero) p.transform.localRotation = QuaternionX.Euler(part.Euler.X, part.Euler.Y, part.Euler.Z);
        }
    }
}
