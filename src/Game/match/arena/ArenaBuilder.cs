using System.Numerics;
using Engine;
using Net;

/// <summary>
/// Builds a round scene: ground and fence, the fountain in the middle, the trees, the powerup box spots,
/// a spawn point per seat, the walkable graphs, the camera and the sun, and the match controller.
/// </summary>
public static class ArenaBuilder
{
    /// <summary>Scene view ids: the match controller, then the trees, then the boxes.</summary>
    public const int MatchViewId = 1;
    public const int FirstTreeViewId = 10;
    public const int FirstBoxViewId = 30;

    private static readonly Color Grass = new(0.47f, 0.73f, 0.36f);
    private static readonly Color FarGrass = new(0.40f, 0.64f, 0.32f);
    private static readonly Color Path = new(0.88f, 0.80f, 0.62f);
    private static readonly Color Stone = new(0.74f, 0.74f, 0.78f);
    private static readonly Color Water = new(0.33f, 0.63f, 0.95f, 0.8f);
    private static readonly Color Bark = new(0.50f, 0.34f, 0.22f);
    private static readonly Color Leaves = new(0.30f, 0.60f, 0.30f);
    private static readonly Color Fence = new(0.93f, 0.90f, 0.84f);
    private static readonly Color Mark = new(1f, 1f, 1f, 0.35f);

    public static GameManager Build(ArenaLayout layout)
    {
        var cameraObject = CameraAndSun();
        Ground();
        var fountain = Fountain();
        Trees(layout);
        Boxes(layout);
        SpawnPoints(layout);
        var path = Graphs();
        RoundScoring.Build();
        Theme();

        var matchObject = new SceneObject("GameManager");
        matchObject.SetActive(false);
        matchObject.AddComponent<NetworkView>().sceneViewId = MatchViewId;
        var match = matchObject.AddComponent<GameManager>();
        match.path = path;
        match.fountain = fountain;
        match.mainCamera = cameraObject.GetComponent<Camera>();
        match.customRoomPropertiesChangedEvent = DataAsset.Create<GameEvent>("CustomRoomPropertiesChanged");
        match.playerRematchReady = Resources.Load<GameEvent>(TreasuryAssetPaths.PlayerRematchReady);
        match.restartRoomEvent = DataAsset.Create<GameEvent>("RestartRoom");
        match.playerConnectedEvent = DataAsset.Create<GameEvent>("PlayerConnected");
        match.playerDisconnectedEvent = DataAsset.Create<GameEvent>("PlayerDisconnected");
        matchObject.AddComponent<PlayerSpawner>().m_spawnPoints = Resources.Load<SpawnPointsRunTimeSet>(TreasuryAssetPaths.SpawnPoints);
        matchObject.SetActive(true);
        return match;
    }

    private static SceneObject CameraAndSun()
    {
        RenderSettings.ambientLight = new Color(0.50f, 0.53f, 0.60f);
        RenderSettings.skyColor = new Color(0.42f, 0.67f, 0.94f);

        var sun = new SceneObject("Sun");
        sun.transform.rotation = QuaternionX.Euler(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.86f);
        light.intensity = 0.85f;
        Plain(sun);

        var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        // Pitched so that the follow offset (16 along the view) from a point on the ground reaches its height.
        cam.transform.rotation = QuaternionX.Euler(61f, 0f, 0f);
        cam.transform.position = CameraFollow.Goal(Vector3.Zero, cam.transform.forward);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.clearFlags = CameraClearFlags.Skybox;
        camera.farClipPlane = 300f;
        cam.AddComponent<CameraFollow>();
        return cam;
    }

    private static void Ground()
    {
        var ground = ArenaParts.Add(null, "Ground", PrimitiveType.Cube, new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), FarGrass);
        ground.layer = ArenaLayers.Ground;
        ground.AddComponent<BoxCollider>();
        Plain(ground);
        Plain(ArenaParts.Add(null, "Lawn", PrimitiveType.Cylinder, new Vector3(0f, 0.005f, 0f), new Vector3(30f, 0.01f, 30f), Grass));
        Plain(ArenaParts.Add(null, "Path", PrimitiveType.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(11f, 0.01f, 11f), Path));

        // A low fence round the grid keeps dogs and their paths inside.
        float half = ArenaLayout.GridSize / 2f;
        (Vector3 at, Vector3 size)[] sides =
        [
            (new(0f, 0.5f, half), new(ArenaLayout.GridSize, 1f, 0.4f)),
            (new(0f, 0.5f, -half), new(ArenaLayout.GridSize, 1f, 0.4f)),
            (new(half, 0.5f, 0f), new(0.4f, 1f, ArenaLayout.GridSize)),
            (new(-half, 0.5f, 0f), new(0.4f, 1f, ArenaLayout.GridSize)),
        ];
        int n = 0;
        foreach (var (at, size) in sides)
        {
            var side = ArenaParts.Add(null, $"Fence {++n}", PrimitiveType.Cube, at, size, Fence);
            side.layer = ArenaLayers.Obstacle;
            side.AddComponent<BoxCollider>();
            Plain(side);
        }
    }

    private static Transform Fountain()
    {
        var root = ArenaParts.Pivot(null, "Fountain", Vector3.Zero);
        root.sceneObject.layer = ArenaLayers.Obstacle;
        root.sceneObject.AddComponent<FountainSource>();
        var body = root.sceneObject.AddComponent<CapsuleCollider>();
        body.radius = 2.1f;
        body.center = new Vector3(0f, 1f, 0f);
        // Dogs drink while they stand in this ring. It reaches past the first walkable ring of path nodes
        // round the basin (the basin, the graph's clearance and one node), so a dog that a path agent walks
        // to the basin stops inside it.
        var zone = root.sceneObject.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = 3.6f;
        // The drinking box the bots aim for: its half width is a ring between the basin and the edge of the zone.
        var interact = new SceneObject("Interact Target");
        interact.transform.SetParent(root, false);
        var box = interact.AddComponent<BoxCollider>();
        box.size = new Vector3(5.6f, 1f, 5.6f);
        box.enabled = false;
        interact.AddComponent<InteractTarget>().m_collider = box;
        ArenaParts.Add(root, "Basin", PrimitiveType.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(4.2f, 0.35f, 4.2f), Stone);
        ArenaParts.Add(root, "Pool", PrimitiveType.Cylinder, new Vector3(0f, 0.71f, 0f), new Vector3(3.7f, 0.02f, 3.7f), Water);
        ArenaParts.Add(root, "Column", PrimitiveType.Cylinder, new Vector3(0f, 1.2f, 0f), new Vector3(0.55f, 0.6f, 0.55f), Stone);
        ArenaParts.Add(root, "Bowl", PrimitiveType.Cylinder, new Vector3(0f, 1.85f, 0f), new Vector3(1.7f, 0.14f, 1.7f), Stone);
        ArenaParts.Add(root, "Spout", PrimitiveType.Sphere, new Vector3(0f, 2.25f, 0f), new Vector3(0.45f, 0.6f, 0.45f), Water);
        return root;
    }

    private static void Trees(ArenaLayout layout)
    {
        var trees = Resources.Load<TerritoriesRunTimeSet>(TreasuryAssetPaths.Territories);
        for (int i = 0; i < layout.Trees.Length; i++)
        {
            var tree = ArenaParts.Pivot(null, $"Tree {i + 1}", layout.Trees[i]);
            tree.localRotation = QuaternionX.Euler(0f, i * 47f, 0f);
            var view = tree.sceneObject.AddComponent<NetworkView>();
            view.sceneViewId = FirstTreeViewId + i;
            view.ownershipTransfer = OwnershipOption.Request;
            var territory = tree.sceneObject.AddComponent<Territory>();
            territory.treeNumber = i;
            if (i < layout.TreeRewards.Length && layout.TreeRewards[i] is { } reward) territory.reward = Resources.Load<Powerup>(reward);
            // The trunk blocks; the ring round it is where a dog pees to capture the tree.
            var trunk = ArenaParts.Add(tree, "Trunk", PrimitiveType.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 0.8f, 0.5f), Bark);
            trunk.layer = ArenaLayers.Obstacle;
            trunk.AddComponent<CapsuleCollider>().radius = 0.5f;
            Plain(trunk, partOfTree: true);
            var zone = tree.sceneObject.AddComponent<SphereCollider>();
            zone.isTrigger = true;
            zone.radius = 2f;
            Plain(ArenaParts.Add(tree, "Crown", PrimitiveType.Cone, new Vector3(0f, 2.6f, 0f), new Vector3(2.6f, 2.4f, 2.6f), Leaves), partOfTree: true);
            Plain(ArenaParts.Add(tree, "Crown Top", PrimitiveType.Cone, new Vector3(0f, 3.8f, 0f), new Vector3(1.8f, 1.6f, 1.8f), Leaves), partOfTree: true);
            ArenaParts.Add(tree, "Zone", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(4f, 0.01f, 4f), Mark);
        }
    }

    /// <summary>The park's theme scene, loaded on top of this one, and the park's music.</summary>
    private static void Theme()
    {
        var o = new SceneObject("Theme");
        o.AddComponent<Customization.ThemeSceneLoader>();
        o.AddComponent<Gameplay.Radio>();
    }

    /// <summary>A part of the plain look that a park's theme replaces.</summary>
    private static void Plain(SceneObject part, bool partOfTree = false) => part.AddComponent<ArenaPlainLook>().partOfTree = partOfTree;

    private static void Boxes(ArenaLayout layout) => PowerupBoxBuilder.Build(layout.BoxLocations, FirstBoxViewId);

    private static void SpawnPoints(ArenaLayout layout)
    {
        var set = Resources.Load<SpawnPointsRunTimeSet>(TreasuryAssetPaths.SpawnPoints);
        for (int i = 0; i < layout.SpawnPoints.Length; i++)
        {
            var at = layout.SpawnPoints[i];
            var o = new SceneObject($"Spawn Point {i}");
            // On the ground: a dog's origin is at its paws, and a bot of an offline room has no body to fall with.
            o.transform.position = at;
            // Every dog starts facing the fountain.
            o.transform.rotation = QuaternionX.LookRotation(Vector3.Normalize(new Vector3(-at.X, 0f, -at.Z)));
            o.SetActive(false);
            var point = o.AddComponent<SpawnPoint>();
            point.m_playerIndex = i;
            point.m_spawnPointSet = set;
            o.SetActive(true);
        }
    }

    /// <summary>Graph 0 for every dog; graph 1 also walls off super poo, for bots that avoid it.</summary>
    private static Pathfinder Graphs()
    {
        var o = new SceneObject("Paths");
        var path = o.AddComponent<Pathfinder>();
        for (int i = 0; i < 2; i++)
        {
            path.AddGraph(new GridGraph
            {
                name = i == 0 ? "Arena" : "Arena without super poo",
                center = Vector3.Zero,
                width = ArenaLayout.GridSize,
                depth = ArenaLayout.GridSize,
                nodeSize = 1f,
                obstacleLayerMask = 1 << ArenaLayers.Obstacle,
                triggerObstacleLayerMask = i == 0 ? 0 : 1 << ArenaLayers.SuperPoo,
                groundLayerMask = 1 << ArenaLayers.Ground,
            });
        }
        return path;
    }
}
