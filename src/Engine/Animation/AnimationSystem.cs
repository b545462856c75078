using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Poses every enabled animator of one engine host once per frame, after the components' Update, the routines and
/// the tweens, and before LateUpdate, so a late update (a camera, a carried bone) sees this frame's pose. The host
/// gets one the first time an animator is enabled. A clip that throws is logged and its animator disabled; the
/// others go on.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> _animators = new();

    /// <summary>The running host's animation system, or null when no animator has been enabled on it yet.</summary>
    public static AnimationSystem? Current => EngineHost.Current is { IsDisposed: false } host ? host.GetSystem<AnimationSystem>() : null;

    /// <summary>Enabled animators on active objects.</summary>
    public int Count => _animators.Count;

    internal static void Add(Animator animator)
    {
        if (animator._system != null) return;
        var host = EngineHost.Current;
        if (host is null || host.IsDisposed) return;
        var system = host.GetSystem<AnimationSystem>() ?? host.AddSystem(new AnimationSystem());
        animator._system = system;
        animator._slot = system._animators.Count;
        system._animators.Add(animator);
    }

    internal static void Remove(Animator animator)
    {
        var system = animator._system;
        if (system == null) return;
        var list = system._animators;
        int slot = animator._slot;
        if (slot >= 0 && slot < list.Count && ReferenceEquals(list[slot], animator))
        {
            int last = list.Count - 1;
            var moved = list[last];
            list[slot] = moved;
            moved._slot = slot;
            list.RemoveAt(last);
        }
        animator._system = null;
        animator._slot = -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Update(float dt)
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            try { a.Update(dt); }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Animator on '{a.name}'");
                EngineHost.NoteComponentException(e);
                a.enabled = false;
                // Disabling moved the last animator into this slot; pose it too.
                if (i < _animators.Count && !ReferenceEquals(_animators[i], a)) i--;
            }
        }
    }

    public override void Dispose()
    {
        foreach (var a in _animators)
        {
            a._system = null;
            a._slot = -1;
        }
        _animators.Clear();
    }
}
