using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The colliders and bodies of the loaded scenes and the physics step over them. One step:
/// bodies integrate (gravity, forces, drag, velocity, MovePosition) -> shapes follow their transforms ->
/// sort-and-sweep pairs -> dynamic bodies are pushed out of solids and each other -> bodies rest on the
/// ground plane -> trigger pairs are diffed against the last step -> enter/stay/exit callbacks.
/// Steady-state steps allocate nothing: every list here is kept and refilled.
/// </summary>
internal static class PhysicsWorld
{
    /// <summary>Pairs this close are kept as candidates, so pushes within a step still find their contacts.</summary>
    private const float PairMargin = 0.05f;

    internal static readonly List<Collider> Colliders = new();
    internal static readonly List<Rigidbody> Bodies = new();
    private static readonly BroadPhase Broad = new();
    private static readonly TriggerContacts Contacts = new();
    private static readonly List<ColliderPair> Pairs = new();
    private static readonly List<TriggerContacts.Event> Events = new();

    /// <summary>Bodies and colliders are linked as of this count of re-parentings, unless one came or went since.</summary>
    private static long _linkedAt = -1;
    private static bool _linksStale = true;

    static PhysicsWorld() => EngineHost.RegisterReset(Reset);

    private static void Reset()
    {
        foreach (var c in Colliders) c._worldIndex = -1;
        foreach (var b in Bodies) { b._worldIndex = -1; b._colliders.Clear(); }
        Colliders.Clear();
        Bodies.Clear();
        Broad.Clear();
        Contacts.Clear();
        Pairs.Clear();
        Events.Clear();
        CollisionFilter.Reset();
        _linksStale = true;
    }

    // ---- registry ----

    internal static void Add(Collider c)
    {
        if (c.IsRegistered) return;
        Broad.Add(c);
        c._worldIndex = Colliders.Count;
        Colliders.Add(c);
        c._body = FindBody(c);
        c.RefreshShape();
        _linksStale = true;
    }

    internal static void Remove(Collider c)
    {
        int i = c._worldIndex;
        if (i < 0) return;
        int last = Colliders.Count - 1;
        var moved = Colliders[last];
        Colliders[i] = moved;
        moved._worldIndex = i;
        Colliders.RemoveAt(last);
        c._worldIndex = -1;
        c._body?._colliders.Remove(c);
        _linksStale = true;
        Broad.MarkStale();
        Contacts.RemoveCollider(c);
    }

    internal static void Add(Rigidbody b)
    {
        if (b._worldIndex >= 0) return;
        b._worldIndex = Bodies.Count;
        Bodies.Add(b);
        _linksStale = true;
    }

    internal static void Remove(Rigidbody b)
    {
        int i = b._worldIndex;
        if (i < 0) return;
        int last = Bodies.Count - 1;
        var moved = Bodies[last];
        Bodies[i] = moved;
        moved._worldIndex = i;
        Bodies.RemoveAt(last);
        b._worldIndex = -1;
        b._force = Vector3.Zero;
        b._hasMovePosition = false;
        foreach (var c in b._colliders) if (ReferenceEquals(c._body, b)) c._body = null;
        b._colliders.Clear();
        _linksStale = true;
    }

    internal static void ForgetIgnores(Collider c) => CollisionFilter.Forget(c);

    /// <summary>The nearest enabled body on the collider's object or above it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static Rigidbody? FindBody(Collider c)
    {
        if (c._owner is null) return null;
        for (var t = c.transform; t != null; t = t.parent)
        {
            var comps = t.sceneObject._components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody rb && rb._worldIndex >= 0) return rb;
        }
        return null;
    }

    /// <summary>
    /// Objects are re-parented freely (a pickup that a character carries), so bodies are found afresh after any
    /// re-parenting, or a body or collider coming or going; otherwise the links of the last step hold.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RefreshAttachments()
    {
        if (!_linksStale && _linkedAt == Transform.ParentChanges) return;
        _linksStale = false;
        _linkedAt = Transform.ParentChanges;
        foreach (var b in Bodies) b._colliders.Clear();
        foreach (var c in Colliders)
        {
            var b = FindBody(c);
            c._body = b;
            b?._colliders.Add(c);
        }
    }

    /// <summary>Brings every shape up to date with its transform, before a query outside the step.</summary>
    internal static void PrepareQuery()
    {
        RefreshAttachments();
        foreach (var c in Colliders) c.RefreshShapeIfMoved();
    }

    // ---- the step ----

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Step(float dt)
    {
        RefreshAttachments();
        Integrate(dt);
        foreach (var c in Colliders) c.RefreshShapeIfMoved();
        Broad.FindPairs(Pairs, PairMargin);
        ContactSolver.Solve(Pairs);
        RestOnGround();
        FindTriggers();
        Dispatch();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Integrate(float dt)
    {
        var g = Physics.gravity;
        foreach (var b in Bodies)
        {
            if (!b.IsDynamic)
            {
                b._force = Vector3.Zero;
                if (b._hasMovePosition) b.transform.position = b._movePosition;
                b._hasMovePosition = false;
                continue;
            }
            var v = b.velocity;
            if (b.useGravity) v += g * dt;
            v += b._force / b.mass * dt;
            b._force = Vector3.Zero;
            if (b.drag > 0f) v /= 1f + b.drag * dt;
            v = b.Constrain(v);
            b.velocity = v;
            bool move = b._hasMovePosition;
            b._hasMovePosition = false;
            if (!move && v == Vector3.Zero) continue;
            var start = move ? b._movePosition : b.transform.position;
            b.transform.position = start + v * dt;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RestOnGround()
    {
        if (!Physics.groundPlane) return;
        float h = Physics.groundHeight;
        foreach (var b in Bodies)
        {
            if (!b.IsDynamic) continue;
            float lowest = LowestPoint(b);
            if (lowest >= h) continue;
            ContactSolver.Shift(b, new Vector3(0f, h - lowest, 0f));
            var v = b.velocity;
            if (v.Y < 0f) b.velocity = v with { Y = 0f };
        }
    }

    /// <summary>The bottom of the body's solid colliders; its triggers when it has nothing solid; else its pivot.</summary>
    private static float LowestPoint(Rigidbody b)
    {
        float solid = float.PositiveInfinity, any = float.PositiveInfinity;
        foreach (var c in b._colliders)
        {
            float y = c._shape.Min.Y;
            if (y < any) any = y;
            if (!c.isTrigger && y < solid) solid = y;
        }
        if (!float.IsPositiveInfinity(solid)) return solid;
        if (!float.IsPositiveInfinity(any)) return any;
        return b.transform.position.Y;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FindTriggers()
    {
        Contacts.BeginStep(Events);
        foreach (var p in Pairs)
        {
            if (!p.A.isTrigger && !p.B.isTrigger) continue;
            if (ShapeTests.Overlap(p.A._shape, p.B._shape)) Contacts.Touch(p, Events);
        }
        Contacts.EndStep(Events);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Dispatch()
    {
        for (int i = 0; i < Events.Count; i++)
        {
            var e = Events[i];
            if (e.Kind != TriggerContacts.Kind.Exit && (!e.A.IsRegistered || !e.B.IsRegistered))
            {
                // An earlier handler switched one of them off: a contact nobody heard begin must not end either.
                if (e.Kind == TriggerContacts.Kind.Enter) Contacts.CancelExit(e.A, e.B);
                continue;
            }
            Deliver(e.Kind, e.A, e.B);
            Deliver(e.Kind, e.B, e.A);
        }
        Events.Clear();
    }

    /// <summary>Tells every component of the collider's object (and of its body's object) about the other collider.</summary>
    private static void Deliver(TriggerContacts.Kind kind, Collider self, Collider other)
    {
        var owner = self._owner;
        if (owner is null) return;
        Send(owner, kind, other);
        var body = self._body;
        if (body?._owner is { } bodyOwner && !ReferenceEquals(bodyOwner, owner)) Send(bodyOwner, kind, other);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Send(SceneObject o, TriggerContacts.Kind kind, Collider other)
    {
        if (o.IsDestroyed || !o.ListensFor(kind) || !o.activeInHierarchy) return;
        var comps = o._components;
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Transform || c.IsDestroyed) continue;
            var info = c._typeInfo ??= ComponentTypeInfo.Of(c.GetType());
            bool listens = kind switch
            {
                TriggerContacts.Kind.Enter => info.HasTriggerEnter,
                TriggerContacts.Kind.Stay => info.HasTriggerStay,
                _ => info.HasTriggerExit,
            };
            if (!listens) continue;
            try
            {
                switch (kind)
                {
                    case TriggerContacts.Kind.Enter: c.OnTriggerEnter(other); break;
                    case TriggerContacts.Kind.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { Runtime.ReportException(c, "OnTrigger" + kind, e); }
        }
    }
}
