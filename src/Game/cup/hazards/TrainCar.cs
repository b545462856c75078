using System.Numerics;
using Engine;

namespace Gameplay;

/// <summary>
/// One car of a train. The head car sits on the train itself; each pulled car records its leader's place
/// every physics step and replays it <see cref="delay"/> seconds later, so the cars run the leader's track
/// in a chain. A car whose leader is gone shrinks away, and the next one follows.
/// </summary>
public class TrainCar : Component
{
    public struct Node
    {
        public Vector3 position;
        public Vector3 direction;
    }

    public const float ShrinkSeconds = 0.333f;
    /// <summary>How far a car closes on the recorded point each step, which smooths the chain.</summary>
    public const float Follow = 0.2f;

    public TrainCar? target;
    public float delay = 1f;
    /// <summary>Shrinks away by itself once its leader is gone (the pulled cars, not the head).</summary>
    public bool noTargetDestroy;
    public Transform? model;
    public float life;
    [NonSerialized] public Tween? tween;
    [NonSerialized] public readonly Queue<Node> nodes = new();
    /// <summary>Called instead of destroying the car's object once it has shrunk (the head hands its train to the master).</summary>
    [NonSerialized] public Action? onShrunk;

    [NonSerialized] private bool _gone;

    /// <summary>Shrunk away: a follower treats it as gone.</summary>
    public bool Gone => _gone;

    protected override void Start()
    {
        if (model == null) return;
        model.localScale = Vector3.Zero;
        model.DOScale(1f, ShrinkSeconds).SetEase(Ease.OutBack);
    }

    public void SetTarget(TrainCar car)
    {
        target = car;
        transform.position = car.transform.position;
        transform.rotation = car.transform.rotation;
    }

    public void DoTryDestroy()
    {
        if (tween != null) return;
        if (model == null)
        {
            Shrunk();
            return;
        }
        tween = model.DOScale(0f, ShrinkSeconds).OnComplete(Shrunk);
    }

    private void Shrunk()
    {
        _gone = true;
        if (onShrunk != null) onShrunk();
        else EngineObject.Destroy(sceneObject);
    }

    protected override void FixedUpdate()
    {
        bool leaderGone = target == null || target.Gone;
        if (leaderGone && noTargetDestroy)
        {
            DoTryDestroy();
            return;
        }
        if (!leaderGone) nodes.Enqueue(new Node { position = target!.transform.position, direction = target.transform.forward });
        life += Time.fixedDeltaTime;
        if (life < delay || nodes.Count == 0) return;
        var node = nodes.Dequeue();
        transform.position = Vector3.Lerp(transform.position, node.position, Follow);
        var forward = Vector3.Lerp(transform.forward, node.direction, Follow);
        forward.Y = 0f;
        if (forward.LengthSquared() > 1e-6f) transform.rotation = QuaternionX.LookRotation(Vector3.Normalize(forward));
    }
}
