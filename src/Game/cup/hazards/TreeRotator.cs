using System.Numerics;
using Customization;
using Engine;
using Net;

namespace Gameplay;

/// <summary>
/// Turns the arena's ring of trees round its own centre in bursts: turning and still phases of 3 to 10 s
/// each, beginning with a turning one, the speed rising smoothly to <see cref="speed"/> at mid-phase and
/// falling back. The trees bounce to the beat while the ring turns. Every client turns its ring from the
/// round's start on the network clock, with phases drawn from the same seed and in the same fixed steps,
/// so the ring stands alike everywhere (and goes on unchanged when the master leaves).
/// </summary>
public class TreeRotator : NetworkComponent
{
    public const float Tempo = 120f;
    public const float Range = 0.2f;
    public const float MinPhase = 3f;
    public const float MaxPhase = 10f;
    /// <summary>The turn is summed in steps of this length, so clients at any frame rate add up the same angle.</summary>
    public const float StepSeconds = 0.02f;

    /// <summary>Peak turning speed, degrees per second.</summary>
    public float speed = 100f;
    public float cycleDuration;
    /// <summary>The angle turned so far, degrees.</summary>
    public float life;
    public float cycleLife;
    public bool isRotating = true;
    public List<World.DancingObject> dancingObjects = new();

    [NonSerialized] private DoubleEvent.EventRaisedCB? _onRoundBegin;
    [NonSerialized] private DoubleEvent? _roundBegin;
    [NonSerialized] private Random? _phases;
    [NonSerialized] private double _origin;
    [NonSerialized] private double _simulated;
    [NonSerialized] private readonly HashSet<TreeVisualLinker> _gathered = new();
    [NonSerialized] private readonly HashSet<Territory> _trees = new();

    public bool IsTurning => _phases != null;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!GameplayUtility.ShouldGameplayMechanicsBeActive()) return;
        _roundBegin = Treasury.Get.Ref()?.roundBeginEvent;
        _onRoundBegin ??= OnRoundBegin;
        _roundBegin?.RegisterListener(_onRoundBegin);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_onRoundBegin != null) _roundBegin?.UnregisterListener(_onRoundBegin);
        _roundBegin = null;
    }

    protected override void Start()
    {
        if (GameplayUtility.ShouldGameplayMechanicsBeActive()) GatherTrees();
    }

    /// <summary>Takes in the park's tree models and the arena's trees not yet on the ring (a theme scene can load after the rotator).</summary>
    public void GatherTrees()
    {
        foreach (var visual in EngineObject.FindObjectsByType<TreeVisualLinker>())
        {
            if (!_gathered.Add(visual)) continue;
            visual.transform.SetParent(transform, true);
            var dancer = visual.GetComponent<World.DancingObject>() ?? visual.sceneObject.AddComponent<World.DancingObject>();
            dancer.Init(Tempo, Range);
            dancingObjects.Add(dancer);
        }
        var set = Treasury.Get.Ref()?.territorySet;
        if (set == null) return;
        foreach (var tree in set.Items)
        {
            if (tree != null && _trees.Add(tree)) tree.transform.SetParent(transform, true);
        }
    }

    /// <summary>Play begins: every client starts the same turning from the round's start time.</summary>
    public void OnRoundBegin(double endTime)
    {
        if (_phases != null) return;
        GatherTrees();
        _origin = endTime - GameManager.Config.GameRoundTime;
        _simulated = 0.0;
        var bits = BitConverter.DoubleToInt64Bits(_origin);
        _phases = new Random((int)(bits ^ (bits >> 32)));
        cycleDuration = NextPhase();
        cycleLife = 0f;
        isRotating = true;
    }

    private float NextPhase() => MinPhase + (MaxPhase - MinPhase) * (_phases != null ? (float)_phases.NextDouble() : RandomSource.value);

    protected override void Update()
    {
        if (_phases == null) return;
        double elapsed = Client.Time - _origin;
        bool turned = false;
        while (_simulated + StepSeconds <= elapsed)
        {
            _simulated += StepSeconds;
            turned |= Advance(StepSeconds);
        }
        transform.localRotation = QuaternionX.Euler(0f, life, 0f);
        if (!turned) return;
        for (int i = 0; i < dancingObjects.Count; i++)
        {
            var dancer = dancingObjects[i];
            if (dancer != null) dancer.Tick();
        }
    }

    /// <summary>One step of the phases; true when the ring turned in it.</summary>
    public bool Advance(float dt)
    {
        cycleLife += dt;
        if (cycleLife >= cycleDuration)
        {
            cycleLife = 0f;
            cycleDuration = NextPhase();
            isRotating = !isRotating;
        }
        if (!isRotating) return false;
        float f = SmoothStep(0f, 1f, MathF.Sin(MathF.PI * cycleLife / cycleDuration));
        life += f * speed * dt;
        return true;
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        t = t * t * (3f - 2f * t);
        return from + (to - from) * t;
    }
}
