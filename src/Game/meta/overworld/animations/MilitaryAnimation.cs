using System.Collections;
using System.Numerics;
using Engine;

namespace World.Animations;

/// <summary>
/// Military's patrol: a dog walks a route drawn in black from point to point, two seconds a leg; on its way back to
/// the first point it is hidden and the elevator rises and sinks. The walk is tweened, so it runs on while the prop is
/// switched off; the drawn line follows the points while it is on.
/// </summary>
public class MilitaryAnimation : Animation
{
    public const float LegSeconds = 2f;
    public const float LineWidth = 0.125f;

    public Transform[] points = [];
    public SceneObject? dog;
    public SceneObject? elevator;
    public Transform? elevatorTop;
    public Vector3 elevatorBottomPos;
    public int pointIdx;

    [NonSerialized] private readonly List<Transform> _line = new();
    [NonSerialized] private Coroutine? _turn;

    protected override void Start()
    {
        if (elevator != null) elevatorBottomPos = elevator.transform.position;
        // The engine draws no lines: each leg of the route is a thin black bar.
        var black = new Material(new Color(0f, 0f, 0f), "Route");
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var bar = new SceneObject("Route Leg");
            bar.transform.SetParent(transform, false);
            var r = bar.AddComponent<MeshRenderer>();
            r.mesh = Mesh.GetPrimitive(PrimitiveType.Cube);
            r.sharedMaterial = black;
            _line.Add(bar.transform);
        }
        if (points.Length == 0 || dog == null) return;
        dog.transform.position = points[0].position;
        Step();
    }

    private void Step()
    {
        if (dog == null || points.Length == 0) return;
        pointIdx = (pointIdx + 1) % points.Length;
        var target = points[pointIdx].position;
        var d = target - dog.transform.position;
        if (_turn != null) StopCoroutine(_turn);
        _turn = StartCoroutine(TurnTowards(d));
        dog.transform.DOMove(target, LegSeconds).SetEase(Ease.Linear).SetLink(dog).OnComplete(Step);
        if (pointIdx == 0)
        {
            dog.SetActive(false);
            if (elevator != null && elevatorTop != null)
            {
                Tween.Sequence()
                    .Append(elevator.transform.DOMoveY(elevatorTop.position.Y, LegSeconds))
                    .Append(elevator.transform.DOMoveY(elevatorBottomPos.Y, LegSeconds))
                    .SetLink(elevator);
            }
        }
        else if (pointIdx == 1) dog.SetActive(true);
    }

    /// <summary>Turns the dog within about a second to face along its leg (forward is where it walks).</summary>
    private IEnumerator TurnTowards(Vector3 d)
    {
        var heading = VectorMath.NormalizedOrZero(d with { Y = 0f });
        if (heading == Vector3.Zero || dog == null) yield break;
        for (float u = 0f; u < 1f; u += Time.deltaTime)
        {
            var f = dog.transform.forward;
            var next = f + (heading - f) * MathF.Min(u, 1f);
            if (next.LengthSquared() > 1e-6f) dog.transform.rotation = QuaternionX.LookRotation(next, Vector3.UnitY);
            yield return null;
        }
        dog.transform.rotation = QuaternionX.LookRotation(heading, Vector3.UnitY);
    }

    protected override void Update()
    {
        for (int i = 0; i < _line.Count && i + 1 < points.Length; i++)
        {
            var from = points[i].position;
            var to = points[i + 1].position;
            var leg = to - from;
            float length = leg.Length();
            var bar = _line[i];
            if (length <= 1e-4f) continue;
            bar.position = (from + to) * 0.5f;
            bar.rotation = QuaternionX.LookRotation(leg / length, Vector3.UnitY);
            bar.localScale = new Vector3(LineWidth, LineWidth * 0.2f, length);
        }
    }
}
