using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Walks its object along paths to <see cref="destination"/> at <see cref="maxSpeed"/>, across the
/// ground (its height is left alone), turning to face where it goes. While <see cref="canSearch"/> is
/// set it plans a new path every <see cref="repathRate"/> seconds, and at once when the destination
/// moves; it stops once it is within <see cref="endReachedDistance"/> of the path's end.
/// Without a rigid body it moves the transform each frame. With a dynamic body it sets the body's
/// ground velocity each physics step (so contacts still push the agent); a kinematic body is moved to
/// each step's point. A <see cref="PathSeeker"/> on the same object gives its graph mask, and every
/// path it finds is followed.
/// </summary>
public sealed class PathAgent : Component
{
    private Vector3 _destination = new(float.PositiveInfinity);
    [NonSerialized] private NavPath? _path;
    // Made with the agent, as its follow delegate is, so switching the agent on in play makes no garbage.
    [NonSerialized] private readonly NavPath _ownPath = new();
    [NonSerialized] private Action<NavPath>? _follow;
    [NonSerialized] private int _waypoint;
    [NonSerialized] private Vector3 _searchedFor = new(float.NaN);
    [NonSerialized] private float _lastSearch = float.NegativeInfinity;
    [NonSerialized] private bool _searchNow;
    [NonSerialized] private PathSeeker? _seeker;
    [NonSerialized] private Rigidbody? _body;
    [NonSerialized] private Vector3 _velocity;
    [NonSerialized] private Vector3 _desired;

    /// <summary>Where to go; unset (infinite) until given. Setting it leaves the current path until the next search.</summary>
    public Vector3 destination
    {
        get => _destination;
        set => _destination = value;
    }

    /// <summary>When set, the destination follows this transform every frame (a marker the player drags about).</summary>
    public Transform? target { get; set; }

    public float maxSpeed { get; set; } = 1f;
    /// <summary>The stopping distance: close enough to the end of the path to count as there.</summary>
    public float endReachedDistance { get; set; } = 0.2f;
    public float repathRate { get; set; } = 0.5f;
    /// <summary>Degrees per second of turning towards the heading.</summary>
    public float rotationSpeed { get; set; } = 360f;
    public bool enableRotation { get; set; } = true;
    public bool canSearch { get; set; } = true;
    public bool canMove { get; set; } = true;
    /// <summary>Holds the agent where it is, keeping its path.</summary>
    public bool isStopped { get; set; }
    /// <summary>Graphs to plan on when the object has no seeker (bit i = graph i).</summary>
    public int graphMask { get; set; } = -1;

    public Vector3 position => transform.position;
    public bool hasPath => _path is { error: false };
    public bool reachedEndOfPath { get; private set; }

    /// <summary>At the end of the path and within the stopping distance of the destination itself.</summary>
    public bool reachedDestination
        => reachedEndOfPath && PathMath.IsSet(_destination) && PathMath.FlatDistance(position, _destination) <= endReachedDistance + 1e-3f;

    /// <summary>Along the path from here to its end; infinite without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return float.PositiveInfinity;
            var pts = _path!.vectorPath;
            if (_waypoint >= pts.Count) return 0f;
            float sum = PathMath.FlatDistance(position, pts[_waypoint]);
            for (int i = _waypoint + 1; i < pts.Count; i++) sum += PathMath.FlatDistance(pts[i - 1], pts[i]);
            return sum;
        }
    }

    /// <summary>How fast the object actually moves (the body's velocity when it has one).</summary>
    public Vector3 velocity => Body() is { isKinematic: false } b ? b.velocity : _velocity;

    /// <summary>Where the agent wants to go, at full speed; zero when it has arrived or is stopped.</summary>
    public Vector3 desiredVelocity => _desired;

    /// <summary>Plans a path from here to the destination now (a path the seeker finds is followed too).</summary>
    public void SearchPath()
    {
        _searchNow = false;
        _lastSearch = Time.time;
        _searchedFor = _destination;
        if (!PathMath.IsSet(_destination)) return;
        var finder = Pathfinder.active;
        if (finder == null)
        {
            _ownPath.Reset(position, _destination);
            _ownPath.Fail("No path finder is active.");
        }
        else finder.FindPath(position, _destination, Seeker()?.graphMask ?? graphMask, _ownPath);
        Follow(_ownPath);
    }

    /// <summary>Jumps to a point (a respawn), dropping the path; a searching agent plans afresh next frame.</summary>
    public void Teleport(Vector3 newPosition, bool clearPath = true)
    {
        var body = Body();
        transform.position = newPosition;
        if (body is { isKinematic: false }) body.velocity = Vector3.Zero;
        _velocity = Vector3.Zero;
        _desired = Vector3.Zero;
        if (!clearPath) return;
        _path = null;
        reachedEndOfPath = false;
        _searchNow = true;
    }

    private void Follow(NavPath path)
    {
        _path = path;
        _waypoint = 1;
        reachedEndOfPath = hasPath && remainingDistance <= endReachedDistance;
    }

    protected internal override void OnEnable()
    {
        _seeker = GetComponent<PathSeeker>();
        if (_seeker != null) _seeker.PathFound += _follow ??= Follow;
        _searchNow = true;
    }

    protected internal override void OnDisable()
    {
        if (_seeker != null) _seeker.PathFound -= _follow;
        _seeker = null;
        _velocity = Vector3.Zero;
        _desired = Vector3.Zero;
    }

    private PathSeeker? Seeker()
    {
        if (_seeker == null)
        {
            // A seeker added after the agent was enabled.
            _seeker = GetComponent<PathSeeker>();
            if (_seeker != null) _seeker.PathFound += _follow ??= Follow;
        }
        return _seeker;
    }

    private Rigidbody? Body()
    {
        // The body found stays the object's first until destroyed (one added later goes after it), so it is looked up
        // again only then, or while there is none: the agent asks for it several times a frame.
        var b = _body;
        if (b is null || b.IsDestroyed) _body = b = GetComponent<Rigidbody>();
        return b != null && b.isActiveAndEnabled ? b : null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected internal override void Update()
    {
        if (target != null) _destination = target.position;
        if (canSearch && PathMath.IsSet(_destination) && SearchDue()) SearchPath();

        float dt = Time.deltaTime;
        if (Body() == null) Move(dt, null);
        Turn(dt);
    }

    protected internal override void FixedUpdate()
    {
        var body = Body();
        if (body != null) Move(Time.deltaTime, body);
    }

    private bool SearchDue()
    {
        if (_searchNow || _path == null) return true;
        if (Time.time - _lastSearch >= repathRate) return true;
        // A destination that moved (a new marker position) is planned for at once.
        return !(PathMath.FlatDistance(_searchedFor, _destination) < 0.01f);
    }

    /// <summary>Advances along the path by this frame's (or step's) walk, never past the stopping distance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Move(float dt, Rigidbody? body)
    {
        _desired = Vector3.Zero;
        if (!hasPath)
        {
            // No opinion without a path: a body keeps whatever moves it.
            reachedEndOfPath = false;
            _velocity = Vector3.Zero;
            return;
        }
        var from = position;
        var pts = _path!.vectorPath;
        float left = remainingDistance;
        reachedEndOfPath = left <= endReachedDistance + 1e-4f;
        bool walking = !reachedEndOfPath && !isStopped;
        if (walking)
        {
            var heading = PathMath.Flat(pts[_waypoint]) - PathMath.Flat(from);
            if (heading.LengthSquared() > 1e-12f) _desired = Vector3.Normalize(heading) * maxSpeed;
        }
        if (!canMove || dt <= 0f)
        {
            _velocity = Vector3.Zero;
            return;
        }

        var here = PathMath.Flat(from);
        float walk = walking ? MathF.Min(maxSpeed * dt, left - endReachedDistance) : 0f;
        while (walk > 0f && _waypoint < pts.Count)
        {
            var wp = PathMath.Flat(pts[_waypoint]);
            float d = Vector3.Distance(here, wp);
            if (d <= walk)
            {
                here = wp;
                walk -= d;
                _waypoint++;
                continue;
            }
            here += (wp - here) / d * walk;
            walk = 0f;
        }
        Apply(body, from, new Vector3(here.X, from.Y, here.Z), dt);
        reachedEndOfPath = remainingDistance <= endReachedDistance + 1e-4f;
    }

    private void Apply(Rigidbody? body, Vector3 from, Vector3 to, float dt)
    {
        var v = (to - from) / dt;
        if (body == null)
        {
            if (to != from) transform.position = to;
            _velocity = v;
        }
        else if (body.isKinematic)
        {
            if (to != from) body.MovePosition(to);
            _velocity = v;
        }
        // The physics step right after this moves the body, so contacts may still push it aside.
        else body.velocity = new Vector3(v.X, body.velocity.Y, v.Z);
    }

    private void Turn(float dt)
    {
        if (!enableRotation || !canMove || isStopped) return;
        var v = velocity;
        v.Y = 0f;
        if (v.LengthSquared() < 1e-4f) return;
        var want = QuaternionX.LookRotation(v, Vector3.UnitY);
        transform.rotation = QuaternionX.RotateTowards(transform.rotation, want, rotationSpeed * dt);
    }
}
