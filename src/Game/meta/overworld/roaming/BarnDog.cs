using System.Collections;
using System.Numerics;
using Engine;

namespace World;

/// <summary>
/// One of the player's dogs roaming its home park: it alternates between a calm action (sit, run) and a playful one
/// (dance, sniff, drag its bottom, sunbathe), and now and then runs up to another roaming dog to greet it.
/// </summary>
public class BarnDog : Component
{
    public enum Action
    {
        Sit = 0,
        Dance = 1,
        Run = 2,
        Sniff = 3,
        Drag = 4,
        Sunbathe = 5,
        WhoAreYou = 6,
        Count = 7,
    }

    /// <summary>The chance that a drawn action turns into a greeting.</summary>
    public const float GreetingChance = 0.035f;
    /// <summary>How far a wander target lies from the park's middle, on each axis.</summary>
    public const float WanderRange = 10f;
    private const float GreetingSeconds = 6f;
    private const float GreetingSpeed = 5f;

    public PathAgent? path;
    public PathSeeker? seeker;
    public AnimationControl? animationControl;
    /// <summary>Seconds left in the current action.</summary>
    public float actionTime;
    /// <summary>Whether the next action comes from <see cref="defaultActions"/>.</summary>
    public bool isDefaultAction = true;
    /// <summary>In a greeting; such a dog is never picked as a partner.</summary>
    public bool isSniffingButt;
    public Action[] defaultActions = [Action.Sit, Action.Run];
    public Action[] otherActions = [Action.Dance, Action.Sniff, Action.Drag, Action.Sunbathe];

    [NonSerialized] private Coroutine? _intervalRoutine;
    [NonSerialized] private Coroutine? _greetingTurn;

    /// <summary>The action the dog performs now; a greeting shows as <see cref="Action.WhoAreYou"/>.</summary>
    [NonSerialized] public Action currentAction = Action.Count;
    /// <summary>The animation state it last played.</summary>
    [NonSerialized] public string? currentState;

    public void Init(string dogId, string costumeId, string hatId)
    {
        if (path != null)
        {
            path.canSearch = true;
            path.canMove = true;
        }
        var model = DogBuilder.BuildDog(dogId, costumeId, hatId);
        model.transform.SetParent(transform, false);
        model.transform.localPosition = new Vector3(model.transform.localPosition.X, 0.25f, model.transform.localPosition.Z);
        model.transform.localRotation = QuaternionX.Euler(0f, -90f, 0f);
        if (animationControl != null) animationControl.animator = model.GetComponentInChildren<Animator>(true);
        actionTime = RandomSource.Range(0f, 1f);
        isDefaultAction = RandomSource.value < 0.5f;
    }

    protected override void Update()
    {
        TickAction(Time.deltaTime);
        // The run blend takes the dog's speed itself: a squared speed made a slow sniff look like a stand and a run a sprint.
        if (path != null && animationControl != null) animationControl.SetRunSpeed(path.velocity.Length(), path.maxSpeed);
    }

    public void TickAction(float dt)
    {
        actionTime -= dt;
        if (actionTime > 0f) return;
        StopWandering();
        isSniffingButt = false;
        var set = isDefaultAction ? defaultActions : otherActions;
        var action = set[RandomSource.Range(0, set.Length)];
        float roll = RandomSource.value;
        isDefaultAction = !isDefaultAction;
        if (roll < GreetingChance) action = Action.WhoAreYou;
        Perform(action);
    }

    private void Perform(Action action)
    {
        switch (action)
        {
            case Action.Sit:
                Stand(8f, 1f, RandomSource.value < 0.5f ? "Sit" : "Idle");
                break;
            case Action.Dance:
                Stand(2f, 1f, "Dance");
                break;
            case Action.Run:
                Wander(5f, 4f, "Run");
                break;
            case Action.Sniff:
                Wander(8f, 2f, "Sniff");
                break;
            case Action.Drag:
                Wander(4f, 1.5f, RandomSource.Range(0, 3) switch { 0 => "Butt Drag 1", 1 => "Butt Drag 2", _ => "Leg Drag" });
                break;
            case Action.Sunbathe:
                Stand(10f, 1f, "Sunbathe 2");
                break;
            case Action.WhoAreYou:
                WhoAreYou();
                return;
        }
        currentAction = action;
    }

    private void Stand(float seconds, float speed, string state)
    {
        actionTime = seconds;
        SetSpeed(speed);
        GoTo(transform.position with { Y = 0f });
        Play(state);
    }

    private void Wander(float seconds, float speed, string state)
    {
        actionTime = seconds;
        SetSpeed(speed);
        DoIntervalMovement(1f, 2f);
        Play(state);
    }

    private void SetSpeed(float speed)
    {
        if (path != null) path.maxSpeed = speed;
    }

    private void GoTo(Vector3 point)
    {
        if (path != null) path.destination = point;
    }

    private void Play(string state)
    {
        currentState = state;
        animationControl.Ref()?.CrossFade(state);
    }

    public void DoIntervalMovement(float min, float max)
    {
        StopWandering();
        _intervalRoutine = StartCoroutine(IntervalMovement(min, max));
    }

    private IEnumerator IntervalMovement(float min, float max)
    {
        while (true)
        {
            var centre = DogsRoaming.Instance.Ref()?.GraphCentre ?? transform.position;
            GoTo(new Vector3(centre.X + RandomSource.Range(-WanderRange, WanderRange), centre.Y,
                centre.Z + RandomSource.Range(-WanderRange, WanderRange)));
            yield return new WaitForSeconds(RandomSource.Range(min, max));
        }
    }

    private void StopWandering()
    {
        if (_intervalRoutine != null) StopCoroutine(_intervalRoutine);
        _intervalRoutine = null;
        if (_greetingTurn != null) StopCoroutine(_greetingTurn);
        _greetingTurn = null;
    }

    /// <summary>
    /// Picks a partner among the other roaming dogs that are not greeting already; without one the draw is dropped and
    /// the next frame draws again.
    /// </summary>
    private void WhoAreYou()
    {
        var dogs = DogsRoaming.spawnedDogs;
        if (dogs.Count < 2) return;
        var shuffled = dogs.ToList();
        for (int i = shuffled.Count - 1; i > 0; i--)
        {
            int j = RandomSource.Range(0, i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }
        BarnDog? partner = null;
        foreach (var dog in shuffled)
        {
            if (dog != null && dog != this && !dog.isSniffingButt)
            {
                partner = dog;
                break;
            }
        }
        if (partner == null) return;
        var p = transform.position;
        var q = partner.transform.position;
        float d = Vector3.Distance(p, q);
        var u = VectorMath.NormalizedOrZero(q - p);
        Greet(p, u, d);
        partner.Greet(p, -u, d);
    }

    /// <summary>Runs to a spot beside <paramref name="at"/> and, once there, faces <paramref name="direction"/> to sniff.</summary>
    public void Greet(Vector3 at, Vector3 direction, float distance)
    {
        StopWandering();
        actionTime = GreetingSeconds;
        isSniffingButt = true;
        currentAction = Action.WhoAreYou;
        SetSpeed(GreetingSpeed);
        GoTo(at + 0.2f * direction + 0.5f * new Vector3(direction.Z, 0f, -direction.X));
        Play("Run");
        _greetingTurn = StartCoroutine(FaceAfter(distance / GreetingSpeed, direction));
    }

    private IEnumerator FaceAfter(float seconds, Vector3 direction)
    {
        yield return new WaitForSeconds(seconds);
        if (direction != Vector3.Zero) transform.rotation = QuaternionX.LookRotation(direction, Vector3.UnitY);
        Play("Who Are You");
        _greetingTurn = null;
    }
}
