using System.Numerics;
using Engine;
using Net;

/// <summary>
/// The dog object every client creates over the network for each dog, human or bot: the body (collider,
/// upright rigid body, path seeker and agent), the dog and its controllers, the model builder, the mesh
/// parent that follows the body, the path target with its walk marker, the seat-colour circle and the
/// pee and bone effects.
/// </summary>
internal static class PlayerTemplate
{
    /// <summary>The body box: paws on the ground at the object's origin.</summary>
    public static readonly Vector3 BodySize = new(0.6f, 0.9f, 1.1f);

    [Template(NetworkPaths.Player)]
    private static SceneObject Build()
    {
        var dog = new SceneObject("Player");
        var view = dog.AddComponent<NetworkView>();
        view.synchronization = StreamMode.EverySend;

        var box = dog.AddComponent<BoxCollider>();
        box.size = BodySize;
        box.center = new Vector3(0f, BodySize.Y * 0.5f, 0f);
        var body = dog.AddComponent<Rigidbody>();
        body.constraints = RigidbodyConstraints.FreezeRotation;
        body.drag = 4f;
        dog.AddComponent<PathSeeker>();
        var agent = dog.AddComponent<PathAgent>();
        agent.endReachedDistance = 0.3f;
        agent.rotationSpeed = 540f;

        var control = dog.AddComponent<PlayerControl>();
        var animation = dog.AddComponent<AnimationControl>();
        var swapper = dog.AddComponent<PlayerMeshSwapper>();
        var human = dog.AddComponent<HumanControl>();
        human.enabled = false;
        // The bots' controller: switched on only on bots, by the master and then by "InitAI" everywhere.
        var ai = dog.AddComponent<AIControl>();
        ai.enabled = false;
        var powerups = dog.AddComponent<PowerupControl>();
        var transformSync = dog.AddComponent<DogTransformSync>();
        var water = dog.AddComponent<WaterObservable>();
        view.observedComponents.Add(transformSync);
        view.observedComponents.Add(water);

        var mesh = Child("Mesh", dog.transform, Vector3.Zero);
        var follower = mesh.AddComponent<PlayerMovementInterpolator>();
        follower.m_target = dog.transform;
        var info = mesh.AddComponent<PlayerModelInfo>();
        info.playerControl = control;

        var target = Child("PathfindTarget", dog.transform, Vector3.Zero);
        var marker = Child("Marker", target.transform, new Vector3(0f, 0.35f, 0f));
        marker.transform.localScale = new Vector3(0.25f, 0.25f, 0.25f);
        var markerRenderer = Renderer(marker, PrimitiveType.Cube, new Color(1f, 0.92f, 0.3f));
        var walk = target.AddComponent<WalkMarker>();
        walk.m_renderer = markerRenderer;
        walk.m_playerControl = control;
        walk.m_gameState = SharedInt(TreasuryAssetPaths.GameState);

        var circle = Child("ColorCircle", dog.transform, new Vector3(0f, 0.02f, 0f));
        circle.transform.localScale = new Vector3(1.3f, 0.01f, 1.3f);
        var circleRenderer = Renderer(circle, PrimitiveType.Cylinder, Color.white);
        circle.SetActive(false);

        var pee = Child("PeeEffect", dog.transform, new Vector3(0f, 0.4f, -0.4f));
        var peeParticles = pee.AddComponent<ParticleSystem>();
        peeParticles.duration = 1f;
        peeParticles.emissionRate = 40f;
        pee.SetActive(false);

        var bone = Child("BoneEffect", dog.transform, new Vector3(0f, 1.4f, 0f));
        bone.transform.localScale = new Vector3(0.3f, 0.3f, 0.3f);
        Renderer(bone, PrimitiveType.Sphere, new Color(1f, 0.95f, 0.7f));
        bone.SetActive(false);

        control.boxCollider = box;
        control.rigidbody = body;
        control.animationControl = animation;
        control.values = Resources.Load<PlayerValues>(PlayerValuesAssets.Local);
        control.baseMovementSpeed = new FloatReference(5) { m_variable = Resources.Load<FloatVariable>(TreasuryAssetPaths.BasePlayerSpeed) };
        control.pathAgent = agent;
        control.pathfindTarget = target;
        control.model = mesh;
        control.colorCircle = circleRenderer;
        control.peeEffect = peeParticles;
        control.boneEffect = bone;
        control.powerupControl = powerups;
        PowerupControlWiring.Wire(powerups, control);
        TimedPowerupDogParts.Add(dog, powerups);
        // Only the simulating client moves the body by physics; the others take it from the stream.
        control.clientDisableBehaviors = [body];
        control.playerMovementSpeedChangedEvent = Resources.Load<MetaDataEvent>(TreasuryAssetPaths.PlayerMovementSpeedChanged);
        control.dogStateChangedEvent = Resources.Load<IntEvent>(DogStateChangedPath);

        animation.playerControl = control;
        swapper.playerControl = control;
        swapper.meshParent = mesh.transform;
        human.control = control;
        ai.m_playerControl = control;
        ai.seeker = dog.GetComponent<PathSeeker>();
        ai.m_allPowerupSpawnerRunTimeSet = Resources.Load<PowerupSpawnerRunTimeSet>(TreasuryAssetPaths.PowerupSpawners);
        ai.m_adHocPowerup = Resources.Load<MetaDataEvent>(PowerupAssetPaths.AdHocPowerup);
        water.playerControl = control;
        return dog;
    }

    /// <summary>The dog-state event the template wires; per-dog listeners filter by their own dog.</summary>
    public const string DogStateChangedPath = "Assets/Events/DogStateChanged";

    [Asset(DogStateChangedPath)]
    private static DataAsset DogStateChanged() => DataAsset.Create<IntEvent>("DogStateChanged");

    private static SceneObject Child(string name, Transform parent, Vector3 at)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent, false);
        o.transform.localPosition = at;
        return o;
    }

    private static MeshRenderer Renderer(SceneObject o, PrimitiveType type, Color color)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.GetPrimitive(type);
        r.sharedMaterial = new Material(color, o.name);
        return r;
    }

    private static IntReference SharedInt(string path) =>
        new() { m_useConstant = false, m_variable = Resources.Load<IntVariable>(path) };
}
