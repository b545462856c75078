using System.Numerics;
using Engine;

/// <summary>
/// A bot's brain, a child of its dog on the client that controls the bot. This one walks the dog to a
/// random point of the arena, then to the next, until the behaviour-tree brain takes its place.
/// </summary>
public class BotBrain : Component
{
    /// <summary>Points are drawn inside this radius around the arena's centre, clear of the arena's fence.</summary>
    public float wanderRadius = 9f;

    /// <summary>Walking speed when the dog has no path agent of its own.</summary>
    public float walkSpeed = 4f;

    /// <summary>How close counts as arrived.</summary>
    public float arriveDistance = 0.5f;

    /// <summary>A point the dog cannot reach (inside a trunk, behind the basin) is given up after this long.</summary>
    public float giveUpSeconds = 8f;

    [NonSerialized] private Transform? _dog;
    [NonSerialized] private PathAgent? _agent;
    [NonSerialized] private Vector3 _target;
    [NonSerialized] private bool _hasTarget;
    [NonSerialized] private float _targetSince;

    /// <summary>The graph the brain's behaviour walks on; the wandering brain never avoids super poo.</summary>
    public int GraphIndex => 0;

    /// <summary>Where the dog is heading.</summary>
    public Vector3 Target => _target;

    /// <summary>Makes the brain from its template under the bot's dog.</summary>
    public static BotBrain? Create(AIControl control)
    {
        var template = Resources.Load<SceneObject>(Net.NetworkPaths.BotBrain);
        if (template == null)
        {
            Log.Error($"AIControl: no bot brain at '{Net.NetworkPaths.BotBrain}'");
            return null;
        }
        var brain = EngineObject.Instantiate(template, control.transform, false).GetComponent<BotBrain>();
        if (brain != null) brain.Bind(control.transform);
        return brain;
    }

    [Template(Net.NetworkPaths.BotBrain)]
    private static SceneObject Build()
    {
        var o = new SceneObject("Bot");
        o.AddComponent<BotBrain>();
        return o;
    }

    /// <summary>Forgets the current target; the next frame draws a new one.</summary>
    public void Restart() => _hasTarget = false;

    private void Bind(Transform dog)
    {
        _dog = dog;
        _agent = dog.GetComponent<PathAgent>();
        _hasTarget = false;
    }

    protected override void Update()
    {
        if (_dog == null) return;
        if (!GameManager.DogsMayMove) return;

        var position = _dog.position;
        if (!_hasTarget || Flat(position - _target).Length() <= arriveDistance || Time.time - _targetSince > giveUpSeconds)
        {
            _targetSince = Time.time;
            float angle = RandomSource.Range(0f, MathF.PI * 2f);
            float radius = wanderRadius * MathF.Sqrt(RandomSource.value);
            _target = new Vector3(MathF.Sin(angle) * radius, position.Y, MathF.Cos(angle) * radius);
            _hasTarget = true;
        }

        // The round's own reactions park the agent where the dog stands (at the start of play, for one);
        // the brain keeps its walk going by restating where it is heading.
        if (_agent != null && Flat(_agent.destination - _target).LengthSquared() > 1e-4f) _agent.destination = _target;

        // A dog with a path agent walks by it alone, so the round's switches (agent off, can-move off) hold the bot too.
        if (_agent != null) return;
        var step = Flat(_target - position);
        float distance = step.Length();
        if (distance < 1e-4f) return;
        float move = MathF.Min(distance, walkSpeed * Time.deltaTime);
        var direction = step / distance;
        _dog.position = position + direction * move;
        _dog.rotation = QuaternionX.LookRotation(direction);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
