using System.Collections;
using System.Numerics;
using Engine;
using Net;

namespace Gameplay;

/// <summary>
/// A steam train, a room object of the master, created at the arena's edge. Every client that holds it
/// runs it alike: it lays its track across the arena, pulls eight cars along it, hoots now and then and,
/// once it stops, shrinks away car by car. The master picks where it heads and sends that with the
/// object, so every client sees the same track. A train that never gets going is taken away too.
/// </summary>
public class Train : RoomHazard
{
    public const int Cars = 8;
    /// <summary>How far out the destination is aimed (beyond the arena: the graph's far edge is where it ends up).</summary>
    public const float Reach = 50f;
    public const float TrackHeight = 0.2f;
    /// <summary>A train whose agent has not moved after this long is stuck and goes.</summary>
    public const float StuckSeconds = 3f;
    public const float FadeSeconds = 1f;

    public PathSeeker? seeker;
    public PathAgent? ai;
    public TrainCar? car;
    public TrainCar? carTemplate;
    public TrackLine? line;
    public bool isMoving;
    public Vector3 direction;
    [NonSerialized] public Audio.Source? source;
    /// <summary>The rails' clatter, which runs while the train does.</summary>
    [NonSerialized] private Audio.Source? _tracks;

    [NonSerialized] private readonly List<TrainCar> _cars = new();
    [NonSerialized] private float _age;

    public IReadOnlyList<TrainCar> PulledCars => _cars;

    /// <summary>
    /// Where a train starting at the point heads: towards the arena's centre, turned to one side by a random
    /// amount along the horizontal perpendicular of that direction (t in 0..1; 0.5 goes straight).
    /// </summary>
    public static Vector3 Heading(Vector3 start, float t)
    {
        var toCentre = -start;
        toCentre.Y = 0f;
        var dir = toCentre.LengthSquared() > 1e-6f ? Vector3.Normalize(toCentre) : Vector3.UnitZ;
        var side = SideOf(dir);
        return Vector3.Normalize(dir + (2f * Math.Clamp(t, 0f, 1f) - 1f) * side);
    }

    /// <summary>The horizontal perpendicular of a direction: a quarter turn about the up axis.</summary>
    public static Vector3 SideOf(Vector3 direction) => new(direction.Z, 0f, -direction.X);

    /// <summary>The master's draw for a new train: where across the arena it turns.</summary>
    public static object?[] Draw() => [HazardRandom.Between(0.25f, 0.75f)];

    protected override void Start()
    {
        HazardLook.Dress(sceneObject);
        if (seeker != null) seeker.pathCallback += DrawLine;
        CreateCars();
        Move();
        StartCoroutine(Horn());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        source = Audio.Speaker.Play("steam_train_loop", Audio.Channel.SFX, transform.position);
        if (source.Raw == null) return;
        float volume = source.Raw.volume;
        source.Raw.volume = 0f;
        source.Raw.DOFade(volume, FadeSeconds);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FadeOutLoop();
    }

    protected override void OnDestroy()
    {
        if (seeker != null) seeker.pathCallback -= DrawLine;
        FadeOutLoop();
    }

    private void FadeOutLoop()
    {
        FadeOut(source, "steam_train_loop");
        source = null;
        FadeOut(_tracks, "steam_train_tracks");
        _tracks = null;
    }

    /// <summary>The pool hands a quiet source out again: fade it only while it still plays this train's sound.</summary>
    private static void FadeOut(Audio.Source? playing, string id)
    {
        if (playing == null || playing.Raw == null || playing.Id != id || !playing.Raw.isPlaying) return;
        playing.Raw.DOFade(0f, FadeSeconds).OnComplete(playing.Stop);
    }

    public void CreateCars()
    {
        if (carTemplate == null || car == null) return;
        var leader = car;
        var client = Client;
        for (int i = 0; i < Cars; i++)
        {
            var copy = EngineObject.Instantiate(carTemplate.sceneObject);
            copy.name = $"Train Car {i + 1}";
            foreach (var push in copy.GetComponentsInChildren<PushHurtable>(true)) push.client = client;
            HazardLook.Dress(copy);
            copy.SetActive(true);
            var pulled = copy.GetComponent<TrainCar>()!;
            pulled.SetTarget(leader);
            _cars.Add(pulled);
            leader = pulled;
        }
    }

    public void Move()
    {
        var start = transform.position;
        direction = -start;
        direction.Y = 0f;
        direction = direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : Vector3.UnitZ;
        var heading = Heading(start, Data(0, HazardRandom.Between(0.25f, 0.75f)));
        var destination = HazardSpawner.SnapToGraph(Reach * heading);
        transform.rotation = QuaternionX.LookRotation(direction);
        if (ai != null) ai.destination = destination;
        seeker?.StartPath(start, destination);
        Effects.Factory.MakePoof(start, 1f, null);
    }

    public void DrawLine(NavPath path)
    {
        if (line != null)
        {
            var points = new Vector3[path.vectorPath.Count];
            for (int i = 0; i < points.Length; i++) points[i] = path.vectorPath[i] with { Y = TrackHeight };
            line.SetPositions(points);
        }
        FadeOut(_tracks, "steam_train_tracks");
        _tracks = Audio.Speaker.Play("steam_train_tracks", Audio.Channel.SFX);
    }

    private IEnumerator Horn()
    {
        yield return new WaitForSeconds(HazardRandom.Between(0.25f, 1.25f));
        while (true)
        {
            if (!IsFinished) Audio.Speaker.Play("steam_train_horn", Audio.Channel.SFX, transform.position);
            yield return new WaitForSeconds(HazardRandom.Between(3f, 7f));
        }
    }

    protected override void Update()
    {
        base.Update();
        if (IsFinished) return;
        if (source != null && source.Raw != null) source.Raw.transform.position = transform.position;
        _age += Time.deltaTime;
        bool moving = ai != null && ai.velocity.LengthSquared() > 1e-6f;
        if (moving) isMoving = true;
        // Stopped at the end of its track, or never got going at all.
        if ((isMoving && !moving) || (!isMoving && _age >= StuckSeconds)) Stop();
    }

    private void Stop()
    {
        if (car == null)
        {
            Finish();
            return;
        }
        if (ai != null) ai.canMove = false;
        car.onShrunk ??= () =>
        {
            line.Ref()?.Hide();
            FadeOutLoop();
            Finish();
        };
        car.DoTryDestroy();
    }
}
