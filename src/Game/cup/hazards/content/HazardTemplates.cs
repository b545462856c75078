/*
 * Builds the scene objects of the cup hazards in code, one builder per template path, with a
 * template attribute tying each builder to its path. A builder makes a root, adds the physics and
 * behaviour components, hangs the visible parts on child objects and then hands those children to
 * the behaviour's fields, so the behaviour can switch or move them without searching by name. The
 * geyser, the bush and the train also load another template by path while they are being built, so
 * the collectable and wagon templates must be loadable by then. The four builders keyed by a
 * network path put a NetworkView on their root; the collectable and the wagon have none. The only
 * shared state is the read-only palette, and the small helpers at the end are used by several
 * builders.
 */
using System.Numerics;
using Effects.Templates;
using Engine;
using Gameplay;
using Net;
using static Effects.Templates.Parts;

/// <summary>
/// The cup hazards' models, built from primitives: a fireball with its flame trail (or a spinning coin or
/// bone), the geyser's vent and flame, the slowing bush, the steam train with its wagons and track, and
/// the coin or bone they throw up. Parts marked with a <see cref="HazardTint"/> take the park's colours
/// when the hazard appears.
/// </summary>
internal static class HazardTemplates
{
    /// <summary>
    /// Used twice, as the attribute argument on the builder and as the key passed to
    /// Resources.Load, so both sides stay in step through the constant. It must remain const,
    /// because attribute arguments have to be compile-time values.
    /// </summary>
    public const string CollectablePath = "Gameplay/Collectable";
    public const string TrainCarPath = "Gameplay/TrainCar";

    private static readonly Color Flame = new(1f, 0.45f, 0.1f);
    private static readonly Color FlameCore = new(1f, 0.85f, 0.3f);
    private static readonly Color Ember = new(0.9f, 0.2f, 0.05f);
    private static readonly Color Gold = new(1f, 0.82f, 0.2f);
    private static readonly Color GoldShade = new(0.85f, 0.62f, 0.1f);
    private static readonly Color BoneWhite = new(0.97f, 0.94f, 0.86f);
    private static readonly Color Rock = new(0.42f, 0.38f, 0.36f);
    private static readonly Color Leaf = new(0.25f, 0.55f, 0.22f);
    private static readonly Color LeafLight = new(0.38f, 0.68f, 0.3f);
    private static readonly Color Iron = new(0.22f, 0.22f, 0.26f);
    private static readonly Color Paint = new(0.75f, 0.15f, 0.12f);
    private static readonly Color Brass = new(0.85f, 0.68f, 0.3f);
    /// <summary>
    /// The fourth value is alpha, so the smoke starts partly see-through before its fade-out
    /// begins.
    /// </summary>
    private static readonly Color Steam = new(0.95f, 0.95f, 0.95f, 0.7f);

    [Template(NetworkPaths.Fireball)]
    private static SceneObject BuildFireball()
    {
        var root = new SceneObject("Fireball");
        root.AddComponent<NetworkView>();
        var body = root.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so forces do not move the body; its motion has to be
        // driven by code.
        body.isKinematic = true;
        body.useGravity = false;
        var volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.7f;
        var fireball = root.AddComponent<Fireball>();
        fireball.rigidbody = body;

        var fire = Child(root, "Fireball Visuals");
        Shape(fire, "Flame", PrimitiveType.Sphere, Vector3.Zero, Vector3.One * 1.1f, Flame);
        Shape(fire, "Core", PrimitiveType.Sphere, new Vector3(0.15f, 0.1f, 0f), Vector3.One * 0.7f, FlameCore);
        // Turning 90 degrees about z lays the cone's y axis along -x. With the tail at -x and the
        // core shifted to +x, the fireball looks as if it flies towards its local +x.
        Shape(fire, "Tail", PrimitiveType.Cone, new Vector3(-0.75f, 0f, 0f), new Vector3(0.8f, 1f, 0.8f), Ember, QuaternionX.Euler(0f, 0f, 90f));
        Particles(fire, "Trail", ps =>
        {
            ps.loop = true;
            ps.emissionRate = 40f;
            ps.shape = new ParticleShape(ParticleShapeKind.Sphere, 0.35f);
            ps.startSpeed = new ParticleRange(0.2f, 0.6f);
            ps.startLifetime = new ParticleRange(0.3f, 0.6f);
            ps.startSize = new ParticleRange(0.25f, 0.45f);
            ps.startColor = Flame;
            // World space leaves each particle where it was emitted, which is what draws a trail
            // behind a moving fireball; in local space the flames would travel along with it.
            ps.simulationSpace = ParticleSimulationSpace.World;
            ps.blend = ParticleBlend.Additive;
            ps.sizeOverLifetime = new ParticleCurve(1f, 0.2f);
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            // Room to spare: 40 particles a second living at most 0.6 seconds gives about 24 alive
            // at once. Raise this along with the rate or lifetime, or emission will be held back
            // by the cap.
            ps.maxParticles = 40;
        });

        var coin = Child(root, "Coin Visuals");
        Coin(coin);
        var bone = Child(root, "Bone Visuals");
        Bone(bone);

        // Ties each mode to the visuals it shows and the burst it sets off. The bursts are created
        // inside this initialiser, as inactive children of the root.
        fireball.modeDatas =
        [
            new Fireball.ModeData { mode = Fireball.Mode.Fireball, visuals = fire, explosion = Burst(root, "Fire Burst", Flame, FlameCore, 28) },
            new Fireball.ModeData { mode = Fireball.Mode.Coin, visuals = coin, explosion = Burst(root, "Coin Burst", Gold, Color.white, 16) },
            new Fireball.ModeData { mode = Fireball.Mode.Bone, visuals = bone, explosion = Burst(root, "Bone Burst", BoneWhite, Gold, 16) },
        ];
        // Only the fire visuals stay active, so the untouched template looks like a fireball. The
        // switch to coin or bone has to turn one set off and another on.
        coin.SetActive(false);
        bone.SetActive(false);
        return root;
    }

    [Template(CollectablePath)]
    private static SceneObject BuildCollectable()
    {
        var root = new SceneObject("Collectable");
        var body = root.AddComponent<Rigidbody>();
        // Unlike the fireball, this body is not made kinematic here, so physics can carry the
        // pickup and the drag slows it down.
        body.drag = 0.5f;
        var volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.8f;
        var collectable = root.AddComponent<Collectable>();
        collectable.rigidbody = body;
        // The visuals sit half a unit above the root, while the trigger stays centred on the root
        // itself.
        var coin = Child(root, "Coin Visuals", new Vector3(0f, 0.5f, 0f));
        Coin(coin);
        var bone = Child(root, "Bone Visuals", new Vector3(0f, 0.5f, 0f));
        Bone(bone);
        collectable.modeDatas =
        [
            new Collectable.ModeData { mode = Collectable.Mode.Coin, visuals = coin, touchFx = Burst(root, "Coin Sparkle", Gold, Color.white, 14), amount = 25 },
            new Collectable.ModeData { mode = Collectable.Mode.Bone, visuals = bone, touchFx = Burst(root, "Bone Sparkle", BoneWhite, Gold, 14), amount = 1 },
        ];
        // Both sets are off, so a fresh collectable shows nothing until the visuals of its mode
        // are switched on.
        coin.SetActive(false);
        bone.SetActive(false);
        return root;
    }

    [Template(NetworkPaths.Geyser)]
    private static SceneObject BuildGeyser()
    {
        var root = new SceneObject("Geyser");
        root.AddComponent<NetworkView>();
        var geyser = root.AddComponent<Geyser>();
        geyser.lifetime = new Vector2(2.5f, 5f);
        geyser.collectableTemplate = CollectableTemplate();

        var vent = Child(root, "Vent");
        for (int i = 0; i < 6; i++)
        {
            // Six stones stand 60 degrees apart on a circle of radius 0.85, starting at +z. For i
            // = 1 the angle is about 1.047, which puts the stone near (0.74, 0.12, 0.43).
            float a = i * MathF.PI / 3f;
            Tint(Shape(vent, "Stone", PrimitiveType.Sphere, new Vector3(0.85f * MathF.Sin(a), 0.12f, 0.85f * MathF.Cos(a)), new Vector3(0.55f, 0.35f, 0.5f), Rock), HazardTint.Role.Dark, 0.4f);
        }
        Shape(vent, "Mouth", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(1.3f, 0.02f, 1.3f), Iron);

        var spawn = Child(root, "Spawn Effect");
        Particles(spawn, "Sparks", ps =>
        {
            ps.duration = 0.2f;
            // The class name is needed: this class has its own Burst method, which hides the
            // statically imported one, so a bare Burst(20) would not compile.
            ps.bursts = Parts.Burst(20);
            ps.shape = new ParticleShape(ParticleShapeKind.Hemisphere, 0.4f);
            ps.startSpeed = new ParticleRange(3f, 6f);
            ps.gravityModifier = 1f;
            ps.startLifetime = new ParticleRange(0.5f, 0.9f);
            ps.startSize = new ParticleRange(0.08f, 0.16f);
            ps.startColor = FlameCore;
            ps.blend = ParticleBlend.Additive;
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            // Equal to the burst count, so the whole burst fits under the cap.
            ps.maxParticles = 20;
        });
        geyser.spawnEffect = spawn;

        // The cones, the trigger, the PushHurtable and the fire particles all hang on this one
        // child. Switching it off therefore removes the danger together with the flame, while the
        // vent stays visible.
        var model = Child(root, "Flame");
        Shape(model, "Flame", PrimitiveType.Cone, new Vector3(0f, 1.3f, 0f), new Vector3(1.4f, 2.6f, 1.4f), Flame.WithAlpha(0.85f));
        Shape(model, "Core", PrimitiveType.Cone, new Vector3(0f, 1f, 0f), new Vector3(0.8f, 2f, 0.8f), FlameCore.WithAlpha(0.9f));
        var volume = model.AddComponent<CapsuleCollider>();
        volume.isTrigger = true;
        volume.radius = 1f;
        volume.height = 3f;
        // Half the height of 3, so the capsule reaches from the ground up to y = 3 instead of
        // being half buried. Change the two together.
        volume.center = new Vector3(0f, 1.5f, 0f);
        model.AddComponent<PushHurtable>().hitSound = "medieval_flame_hit";
        geyser.collider = volume;
        geyser.model = model;
        geyser.mainFx = Particles(model, "Fire", ps =>
        {
            ps.loop = true;
            // The fire does not start by itself; it waits until something plays it through mainFx.
            ps.playOnAwake = false;
            ps.emissionRate = 60f;
            ps.shape = new ParticleShape(ParticleShapeKind.Cone, 0.5f);
            ps.startSpeed = new ParticleRange(4f, 7f);
            ps.startLifetime = new ParticleRange(0.4f, 0.8f);
            ps.startSize = new ParticleRange(0.4f, 0.8f);
            ps.palette = [Flame, FlameCore, Ember];
            ps.blend = ParticleBlend.Additive;
            ps.sizeOverLifetime = new ParticleCurve(1f, 0.3f);
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            ps.maxParticles = 60;
        });
        return root;
    }

    [Template(NetworkPaths.Bush)]
    private static SceneObject BuildBush()
    {
        var root = new SceneObject("Bush");
        root.AddComponent<NetworkView>();
        var volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 1.7f;
        var bush = root.AddComponent<Bush>();
        bush.collider = volume;
        bush.lifetime = new Vector2(6f, 10f);
        bush.slowSpeed = 2f;
        bush.collectableTemplate = CollectableTemplate();
        // The leaves are kept on a child apart from the trigger on the root, so changing the
        // model's transform leaves the collider as it is.
        var model = Child(root, "Leaves");
        (Vector3 at, float size)[] clumps =
        [
            (new(0f, 0.7f, 0f), 1.7f), (new(0.9f, 0.5f, 0.3f), 1.2f), (new(-0.8f, 0.5f, 0.4f), 1.2f),
            (new(0.2f, 0.5f, -0.9f), 1.2f), (new(-0.3f, 1.2f, -0.2f), 1.1f), (new(0.5f, 1.1f, 0.5f), 0.9f),
        ];
        for (int i = 0; i < clumps.Length; i++)
        {
            var (at, size) = clumps[i];
            // Even entries get the dark green and odd ones the light green, so the order of the
            // clumps decides their shade; the large middle clump at index 0 is dark.
            Tint(Shape(model, "Clump", PrimitiveType.Sphere, at, Vector3.One * size, i % 2 == 0 ? Leaf : LeafLight), HazardTint.Role.Leaves, 0.55f);
        }
        for (int i = 0; i < 5; i++)
        {
            // Five thorns, 72 degrees apart, with the ring turned by 0.4 radians. For i = 1 the
            // angle is about 1.66, giving roughly (1.10, 0.9, -0.09). The yaw of i * 72 below is
            // the same step in degrees, so each thorn leans alike relative to its place; a
            // different count needs both changed.
            float a = i * 2f * MathF.PI / 5f + 0.4f;
            Tint(Shape(model, "Thorn", PrimitiveType.Cone, new Vector3(1.1f * MathF.Sin(a), 0.9f, 1.1f * MathF.Cos(a)), new Vector3(0.15f, 0.35f, 0.15f), Rock,
                QuaternionX.Euler(0f, i * 72f, 60f)), HazardTint.Role.Accent, 0.7f);
        }
        bush.model = model.transform;
        return root;
    }

    [Template(NetworkPaths.Train)]
    private static SceneObject BuildTrain()
    {
        var root = new SceneObject("Train");
        root.AddComponent<NetworkView>();
        var seeker = root.AddComponent<PathSeeker>();
        seeker.graphMask = 1;
        var agent = root.AddComponent<PathAgent>();
        agent.maxSpeed = 6f;
        // The train follows the one path it asked for; searching again would lay a new track under it.
        agent.canSearch = false;
        agent.rotationSpeed = 240f;
        agent.endReachedDistance = 0.5f;
        // The locomotive is a TrainCar like the wagons, but sits on the same object as the Train
        // and the path agent. The delay and noTargetDestroy settings are given to the wagon
        // template only.
        var head = root.AddComponent<TrainCar>();
        var train = root.AddComponent<Train>();
        train.seeker = seeker;
        train.ai = agent;
        train.car = head;
        // Keeps the component on the wagon template, not a wagon in the scene. The null-forgiving
        // mark checks nothing at run time, so a template that cannot be loaded throws here.
        train.carTemplate = Resources.Load<SceneObject>(TrainCarPath)!.GetComponent<TrainCar>();
        train.line = Child(root, "Track Line").AddComponent<TrackLine>();

        var model = Child(root, "Locomotive");
        head.model = model.transform;
        // The quarter turn about x lays the boiler along z. The lamp and chimney are at +z and the
        // cab at -z, so the engine's front is +z.
        Tint(Shape(model, "Boiler", PrimitiveType.Cylinder, new Vector3(0f, 0.95f, 0.35f), new Vector3(0.95f, 0.75f, 0.95f), Paint, QuaternionX.Euler(90f, 0f, 0f)), HazardTint.Role.Main, 0.5f);
        Tint(Shape(model, "Cab", PrimitiveType.Cube, new Vector3(0f, 1.15f, -0.75f), new Vector3(1.15f, 1.3f, 0.9f), Paint), HazardTint.Role.Main, 0.5f);
        Shape(model, "Roof", PrimitiveType.Cube, new Vector3(0f, 1.85f, -0.75f), new Vector3(1.3f, 0.12f, 1.05f), Iron);
        Shape(model, "Chimney", PrimitiveType.Cylinder, new Vector3(0f, 1.65f, 0.85f), new Vector3(0.3f, 0.35f, 0.3f), Iron);
        Tint(Shape(model, "Bell", PrimitiveType.Sphere, new Vector3(0f, 1.45f, 0.2f), Vector3.One * 0.25f, Brass), HazardTint.Role.Accent, 0.5f);
        Shape(model, "Lamp", PrimitiveType.Sphere, new Vector3(0f, 1f, 1.2f), Vector3.One * 0.22f, FlameCore);
        Wheels(model);
        // The emitter is moved after creation to sit above the chimney, sharing its x and z; move
        // both together. World space leaves the puffs behind the moving train.
        Particles(model, "Smoke", ps =>
        {
            ps.loop = true;
            ps.emissionRate = 8f;
            ps.shape = new ParticleShape(ParticleShapeKind.Cone, 0.1f);
            ps.startSpeed = new ParticleRange(1f, 1.8f);
            ps.startLifetime = new ParticleRange(1f, 1.6f);
            ps.startSize = new ParticleRange(0.35f, 0.6f);
            ps.startColor = Steam;
            ps.simulationSpace = ParticleSimulationSpace.World;
            // Puffs grow as they fade: one that starts at size 0.6 goes from 0.36 to 1.08.
            ps.sizeOverLifetime = new ParticleCurve(0.6f, 1.8f);
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            ps.maxParticles = 16;
        }).transform.localPosition = new Vector3(0f, 2f, 0.85f);
        // The box reaches 1.3 units ahead of and behind the root, so it takes in the lamp at z =
        // 1.2.
        Pusher(root, new Vector3(1.3f, 2f, 2.6f));
        return root;
    }

    [Template(TrainCarPath)]
    private static SceneObject BuildTrainCar()
    {
        var root = new SceneObject("Train Car");
        // A wagon has no path seeker or agent of its own; TrainCar is the only behaviour on its
        // root.
        var car = root.AddComponent<TrainCar>();
        car.noTargetDestroy = true;
        car.delay = 0.3f;
        var model = Child(root, "Wagon");
        car.model = model.transform;
        Tint(Shape(model, "Body", PrimitiveType.Cube, new Vector3(0f, 0.85f, 0f), new Vector3(1.1f, 0.8f, 1.7f), Paint), HazardTint.Role.Main, 0.6f);
        Tint(Shape(model, "Load", PrimitiveType.Sphere, new Vector3(0f, 1.3f, 0f), new Vector3(0.9f, 0.45f, 1.4f), Brass), HazardTint.Role.Accent, 0.7f);
        Shape(model, "Frame", PrimitiveType.Cube, new Vector3(0f, 0.42f, 0f), new Vector3(1.2f, 0.12f, 1.9f), Iron);
        Wheels(model);
        Pusher(root, new Vector3(1.3f, 2f, 2f));
        return root;
    }

    /// <summary>
    /// Returns the component on the loaded template, which the geyser and bush keep as their source
    /// for pickups. It relies on BuildCollectable putting a Collectable on the root, and throws if
    /// the template does not load.
    /// </summary>
    private static Collectable CollectableTemplate() => Resources.Load<SceneObject>(CollectablePath)!.GetComponent<Collectable>()!;

    /// <summary>The trigger that knocks dogs out of the train's way.</summary>
    private static void Pusher(SceneObject root, Vector3 size)
    {
        // Raised by 1 because both callers pass a height of 2, so the box spans from the ground to
        // y = 2. A taller box would need a higher centre.
        var o = Child(root, "Bumper", new Vector3(0f, 1f, 0f));
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        o.AddComponent<PushHurtable>().hitSound = "steam_train_hit";
    }

    private static void Wheels(SceneObject model)
    {
        // Makes the four corner combinations of x and z. The quarter turn about z lays each
        // cylinder's axis along x, so the wheels face sideways and would roll along z. The engine
        // and wagons share these positions.
        foreach (float z in new[] { -0.55f, 0.55f })
            foreach (float x in new[] { -0.55f, 0.55f })
                Shape(model, "Wheel", PrimitiveType.Cylinder, new Vector3(x, 0.3f, z), new Vector3(0.55f, 0.06f, 0.55f), Iron, QuaternionX.Euler(0f, 0f, 90f));
    }

    private static void Coin(SceneObject parent)
    {
        // Tipped about x so the coin stands upright with its flat sides towards +z and -z; the
        // darker face is on the +z side only.
        Shape(parent, "Coin", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.06f, 0.8f), Gold, QuaternionX.Euler(90f, 0f, 0f));
        Shape(parent, "Face", PrimitiveType.Cylinder, new Vector3(0f, 0f, 0.04f), new Vector3(0.55f, 0.02f, 0.55f), GoldShade, QuaternionX.Euler(90f, 0f, 0f));
        // Placed on the parent rather than on a shape, so the parts turn together as one piece.
        parent.AddComponent<Spinner>();
    }

    private static void Bone(SceneObject parent)
    {
        Shape(parent, "Shaft", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.22f, 0.4f, 0.22f), BoneWhite, QuaternionX.Euler(0f, 0f, 90f));
        // Two knobs at each end of the shaft, which lies along x, give the bone its forked ends.
        foreach (float x in new[] { -0.42f, 0.42f })
            foreach (float z in new[] { -0.1f, 0.1f })
                Shape(parent, "Knob", PrimitiveType.Sphere, new Vector3(x, 0f, z), Vector3.One * 0.26f, BoneWhite);
        parent.AddComponent<Spinner>();
    }

    /// <summary>A burst cloned where a projectile or a pickup goes; kept switched off on the template.</summary>
    private static SceneObject Burst(SceneObject root, string name, Color a, Color b, int count)
    {
        var o = Child(root, name);
        Particles(o, "Burst", ps =>
        {
            ps.duration = 0.1f;
            ps.bursts = Parts.Burst(count);
            ps.shape = new ParticleShape(ParticleShapeKind.Sphere, 0.3f);
            ps.startSpeed = new ParticleRange(2f, 5f);
            ps.damping = 3f;
            ps.startLifetime = new ParticleRange(0.4f, 0.8f);
            ps.startSize = new ParticleRange(0.2f, 0.45f);
            ps.palette = [a, b];
            ps.blend = ParticleBlend.Additive;
            ps.colorOverLifetime = ParticleGradient.FadeOut;
            // Follows the count, so the burst is not cut short whatever number the caller asks
            // for.
            ps.maxParticles = count;
        });
        o.SetActive(false);
        return o;
    }

    private static void Tint(MeshRenderer part, HazardTint.Role role, float amount)
    {
        // Only records the role and the amount on the part's own object; the colour is not changed
        // here. Parts that are never passed to this method, such as the wheels, the roof and the
        // flames, keep the colour they were built with.
        var tint = part.sceneObject.AddComponent<HazardTint>();
        tint.role = role;
        tint.amount = amount;
    }
}
