namespace Engine;

/// <summary>
/// Runs the tweens of one engine host, once per frame after the components' Update and the routines:
/// game delta time for ordinary tweens, unscaled delta time for independent ones (SetUpdate(true)).
///
/// Every engine host adds one as it is created (EngineHost lists the engine's systems), so game code
/// and tests just make tweens; a tween made with no host running is a fault. <see cref="Current"/> is
/// the running host's system.
///
/// A callback that throws is logged and its tween killed; the other tweens go on. Main thread only,
/// like everything that touches scene objects.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> _tweens = new();

    /// <summary>The running host's tween system, or null when no host runs.</summary>
    public static TweenSystem? Current => EngineHost.Current is { IsDisposed: false } host ? host.GetSystem<TweenSystem>() : null;

    internal static TweenSystem Require()
        => Current ?? throw new InvalidOperationException("Tweens run on an engine host: none is running.");

    /// <summary>Live tweens that play on their own (tweens inside sequences are counted with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (t.IsActive() && t._parent == null) n++;
            return n;
        }
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    public override void Update(float dt)
    {
        float unscaled = Time.unscaledDeltaTime;
        int frame = Time.frameCount;
        // By index: callbacks may start new tweens, which then get their first (zero) step this frame.
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive() || t._parent != null) continue;
            float step = t._createdFrame == frame ? 0f : t._independent ? unscaled : dt;
            try { t.Advance(step); }
            catch (Exception e)
            {
                t.Die();
                EngineLog.Exception(e, "Tween callback");
                EngineHost.NoteComponentException(e);
            }
        }
        Compact();
    }

    internal int KillTarget(object target, bool complete)
    {
        int n = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive() || t._parent != null || !t.Targets(target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    internal int CompleteTarget(object target, bool withCallbacks)
    {
        int n = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive() || t._parent != null || t.IsComplete() || !t.Targets(target)) continue;
            t.Complete(withCallbacks);
            n++;
        }
        return n;
    }

    /// <summary>Drops dead tweens and those that went into a sequence, keeping the order.</summary>
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive() || t._parent != null) continue;
            _tweens[kept++] = t;
        }
        if (kept < _tweens.Count) _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    public override void Dispose()
    {
        foreach (var t in _tweens) t.Die();
        _tweens.Clear();
    }
}
