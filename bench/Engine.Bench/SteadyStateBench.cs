/*
 * Pairs a label with each benchmark in All, which Program runs in turn with an iteration count and
 * prints. Each benchmark creates its own headless host, builds a scene in it, and hands one
 * operation to Program.Measure, which returns time and bytes per call; the host is disposed only
 * after that. Where an operation calls a system's Update or FixedStep directly, the rest of the
 * frame stays out of the figure, while Particles times the whole host step.
 */
using System.Numerics;
using Engine;

namespace Engine.Bench;

/// <summary>
/// The per-frame systems a round leans on, each in a busy steady state after its warm-up: the time and the
/// bytes allocated per frame (per tick, per publish). Every one of them is written to allocate nothing once warm.
/// </summary>
internal static class SteadyStateBench
{
    private const float Frame = 1f / 60f;

    public static IEnumerable<(string name, Func<int, (double, double)> run)> All() =>
    [
        ("animators: 40 rigs cross-fading", Animators),
        ("behaviour tree: one tick", BehaviourTick),
        ("physics: busy arena step", PhysicsArena),
        ("particles: busy system frame", Particles),
        ("tweens: 61 running", Tweens),
        ("paths: one repath", Repath),
        ("bus: publish a direction", Publish),
        ("game event: raise with payload", MetaEventRaise),
        ("dog models: 32 animated", DogModels),
    ];

    /// <summary>
    /// Component exceptions are rethrown so that a broken scene stops the run instead of yielding a
    /// figure for work that failed.
    /// </summary>
    private static EngineHost Host(int seed = 0) => EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true, RandomSeed = seed });

    private static (double, double) Animators(int frames)
    {
        using var host = Host();
        int speed = Animator.StringToHash("Speed");
        var controller = DataAsset.Create<AnimatorController>("Arm Controller");
        controller.AddParameter("Speed", AnimatorControllerParameterType.Float, 0.5f);
        controller.AddState("Hold", new AnimationClip("Hold", 1f, true, ["Arm"], p => p.SetPosition(0, new Vector3(2f, 0f, 0f))));
        controller.AddState("Wave", new AnimationClip("Wave", 0.5f, true, ["Arm/Hand"], p => p.SetRotation(0, 0f, 0f, 90f * p.normalizedTime)));
        controller.AddState("Follow", new AnimationClip("Follow", 1f, true, ["Arm"], p => p.SetPosition(0, new Vector3(p.GetFloat(speed), 0f, 0f))));
        var animators = new List<Animator>();
        for (int i = 0; i < 40; i++)
        {
            var root = new SceneObject("Rig " + i);
            var arm = new SceneObject("Arm");
            arm.transform.SetParent(root.transform, false);
            new SceneObject("Hand").transform.SetParent(arm.transform, false);
            var a = root.AddComponent<Animator>();
            a.controller = controller;
            a.Play(i % 2 == 0 ? "Wave" : "Follow");
            animators.Add(a);
        }
        // One second of frames at 1/60 s, run before the counting starts.
        host.StepFrames(60, Frame);
        var system = AnimationSystem.Current!;
        int wave = Animator.StringToHash("Wave"), hold = Animator.StringToHash("Hold");
        int frame = 0;
        return Program.Measure(frames, () =>
        {
            // Every 20 frames all rigs fade to the other pose: Hold at frames 0, 40, 80, Wave at
            // 20, 60, 100. A fade of 0.1 s lasts about 6 frames, so each cycle has both blended
            // and settled frames.
            if (frame % 20 == 0)
                foreach (var a in animators) a.CrossFade(frame % 40 == 0 ? hold : wave, 0.1f);
            foreach (var a in animators) a.SetFloat(speed, frame);
            system.Update(Frame);
            frame++;
        });
    }

    private static (double, double) BehaviourTick(int ticks)
    {
        using var host = Host();
        var tree = Engine.Tests.Behaviour.BusyBot.Make(out _);
        host.Step(0.1f);
        return Program.Measure(ticks, () => tree.Tick());
    }

    /// <summary>
    /// Its empty handlers give trigger messages a receiver, so the step pays for delivering them
    /// but for no game work.
    /// </summary>
    private sealed class TriggerCounter : Component
    {
        protected override void OnTriggerEnter(Collider other) { }
        protected override void OnTriggerStay(Collider other) { }
        protected override void OnTriggerExit(Collider other) { }
    }

    private static (double, double) PhysicsArena(int steps)
    {
        using var host = Host();
        SceneObject At(string name, Vector3 position)
        {
            var o = new SceneObject(name);
            o.transform.position = position;
            return o;
        }
        for (int i = 0; i < 20; i++)
        {
            // Integer arithmetic lays out two rows of ten, 3 apart: x runs from -15 to 12, and i /
            // 10 is 0 or 1, giving z of -3 or 3. Tree 13, for example, has 39 % 30 - 15 = -6 and z
            // = 3.
            var tree = At($"tree{i}", new Vector3(i * 3 % 30 - 15, 1, i / 10 * 6 - 3));
            tree.AddComponent<BoxCollider>().size = new Vector3(1, 2, 1);
            var reach = tree.AddComponent<SphereCollider>();
            reach.isTrigger = true;
            // Trees stand 3 apart, so reaches of radius 2 overlap along a row, and a dog can be
            // inside several triggers at once.
            reach.radius = 2f;
        }
        var fountain = At("fountain", Vector3.Zero).AddComponent<BoxCollider>();
        fountain.size = new Vector3(4, 1, 4);
        fountain.isTrigger = true;
        var dogs = new List<Rigidbody>();
        for (int i = 0; i < 8; i++)
        {
            // The dogs start in a line from x = -4 to 3, with the middle ones already within the
            // fountain's trigger, which spans -2 to 2.
            var dog = At($"dog{i}", new Vector3(i - 4, 0.5f, i % 2));
            dog.AddComponent<BoxCollider>();
            dog.AddComponent<TriggerCounter>();
            var body = dog.AddComponent<Rigidbody>();
            body.drag = 1f;
            dogs.Add(body);
        }
        At("bone", new Vector3(0, 10, 0)).AddComponent<SphereCollider>().radius = 0.3f;
        var system = PhysicsSystem.Current!;
        int step = 0;
        return Program.Measure(steps, () =>
        {
            // The push turns by 0.1 radian a step, a full circle in about 63 steps, so the dogs
            // keep circling and entering and leaving triggers rather than coming to rest; the drag
            // holds their speed down.
            foreach (var d in dogs) d.AddForce(new Vector3(MathF.Sin(step * 0.1f), 0, MathF.Cos(step * 0.1f)) * 0.3f, ForceMode.Impulse);
            system.FixedStep(0.02f);
            step++;
        });
    }

    private static (double, double) Particles(int frames)
    {
        using var host = Host(7);
        var o = new SceneObject("fx");
        // Kept inactive while it is configured, so the system first becomes active with all its
        // settings in place.
        o.SetActive(false);
        var ps = o.AddComponent<ParticleSystem>();
        ps.duration = 1f;
        ps.startLifetime = 1f;
        ps.loop = true;
        ps.emissionRate = 200f;
        ps.bursts = [new ParticleBurst(0.3f, 20)];
        ps.shape = new ParticleShape(ParticleShapeKind.Cone, 0.3f, 30f);
        ps.startSpeed = 2f;
        ps.gravityModifier = 1f;
        ps.damping = 0.5f;
        // The cap is not reached: 200 particles a second living 1 s, plus a burst of 20 per 1 s
        // loop, make about 220 alive.
        ps.maxParticles = 300;
        o.SetActive(true);
        // Two seconds is twice a particle's lifetime, so by then deaths balance births and the
        // count is steady.
        host.RunFor(2f, Frame);
        return Program.Measure(frames, () => host.Step(Frame));
    }

    private static (double, double) Tweens(int frames)
    {
        using var host = Host();
        // Three tweens on each of 20 props and the one sequence below make the 61 of the label.
        // All loop endlessly (-1), so none finishes and drops out during the measurement.
        for (int i = 0; i < 20; i++)
        {
            var t = new SceneObject("prop " + i).transform;
            t.DOLocalMoveY(1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => { });
            t.DORotate(new Vector3(0f, 0f, 360f), 1f, RotateMode.WorldAxisAdd).SetLoops(-1);
            t.DOPunchScale(new Vector3(0.2f), 0.4f).SetLoops(-1);
        }
        Tween.Sequence()
            .Append(new SceneObject("row").transform.DOScale(1.25f, 0.25f))
            .AppendCallback(() => { })
            .AppendInterval(0.2f)
            .SetLoops(-1, LoopType.Restart);
        host.StepFrames(30, Frame);
        var system = TweenSystem.Current!;
        return Program.Measure(frames, () => system.Update(Frame));
    }

    private static (double, double) Repath(int searches)
    {
        using var host = Host();
        var finder = new SceneObject("Paths").AddComponent<Pathfinder>();
        finder.AddGraph(new GridGraph { width = 20, depth = 20, nodeSize = 1f, clearance = 0.3f });
        var wall = new SceneObject("wall");
        wall.transform.position = new Vector3(0, 1, 0);
        // The wall spans z from -6 to 6 between the dog at x = -5 and its goal at x = 5, so the
        // straight line is blocked.
        wall.AddComponent<BoxCollider>().size = new Vector3(1, 2, 12);
        var o = new SceneObject("dog");
        o.transform.position = new Vector3(-5, 0, 0);
        var dog = o.AddComponent<PathAgent>();
        dog.maxSpeed = 4f;
        dog.destination = new Vector3(5, 0, 1);
        // No frame is stepped, so the dog stays put and each iteration asks for the same route
        // again.
        return Program.Measure(searches, dog.SearchPath);
    }

    private static (double, double) Publish(int publishes)
    {
        using var host = Host();
        var s = new Derud.Subscriber();
        var sum = Vector2.Zero;
        s.Subscribe<Vector2>(Derud.Topics.PlayerDirection, d => sum += d);
        s.Subscribe(Derud.Topics.PlayerDirection, () => { });
        // One publish reaches both handlers, the one taking the direction and the one without a
        // payload, so both forms of delivery are in the figure.
        var result = Program.Measure(publishes, () => Derud.Publisher.Publish(Derud.Topics.PlayerDirection, Vector2.UnitY));
        s.Dispose();
        return result;
    }

    private static (double, double) MetaEventRaise(int raises)
    {
        using var host = Host();
        // Created once outside the measured lambda, so its own allocation is not counted against
        // the raise.
        var payload = new EventInt(1);
        var metaEvent = DataAsset.Create<MetaDataEvent>("Meta");
        int seen = 0;
        metaEvent.RegisterListener(e => seen += ((EventInt)e).m_int);
        metaEvent.RegisterListener(new MetaDataEventListener());
        return Program.Measure(raises, () => metaEvent.Raise(payload));
    }

    private static (double, double) DogModels(int frames)
    {
        using var host = Host();
        Pawmead.GameContent.Register();
        DataLibrary.Load();
        string[] states = ["Run", "Scared", "Pee", "Drink", "Sniff", "PooRoll", "Sit", "Idle", "Dance", "Butt Drag 1", "Butt Drag 2", "Leg Drag", "Sunbathe 2", "Who Are You", "1st_place", "4th_place"];
        // The 16 states go round twice, so dogs i and i + 16 share a state but not a speed: i % 3
        // * 8 gives 0, 8 or 16, and dogs 0 and 16 get 0 and 8. The library must hold at least 32
        // dogs, or the index fails.
        for (int i = 0; i < 32; i++)
        {
            var animator = DogBuilder.BuildDog(DataLibrary.dogs[i].ID, "", "").GetComponent<Animator>()!;
            animator.Play(states[i % states.Length]);
            animator.SetFloat("DogSpeed", i % 3 * 8f);
        }
        // Past the roll's hand-over to the run, so every path has run before counting.
        host.StepFrames(150, Frame);
        var system = AnimationSystem.Current!;
        return Program.Measure(frames, () => system.Update(Frame));
    }
}
