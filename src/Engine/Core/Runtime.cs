namespace Engine;

/// <summary>
/// The lifecycle machinery behind scene objects and components: Awake/OnEnable/Start bookkeeping,
/// the per-frame call lists and the end-of-frame destroy queue. Game code never calls this directly.
/// </summary>
internal static class Runtime
{
    internal static readonly UpdateList Updates = new(c => c._updateSlot, (c, s) => c._updateSlot = s);
    internal static readonly UpdateList FixedUpdates = new(c => c._fixedSlot, (c, s) => c._fixedSlot = s);
    internal static readonly UpdateList LateUpdates = new(c => c._lateSlot, (c, s) => c._lateSlot = s);

    private static readonly List<Component> PendingStarts = new();
    private static readonly List<(EngineObject obj, float at)> PendingDestroys = new();
    private static readonly List<(EngineObject obj, float at)> DestroyBuffer = new();

    static Runtime() => EngineHost.RegisterReset(Reset);

    private static void Reset()
    {
        Updates.Clear();
        FixedUpdates.Clear();
        LateUpdates.Clear();
        PendingStarts.Clear();
        PendingDestroys.Clear();
    }

    internal static Scene? CreationTarget() => Cloner.InTemplateBuild ? null : SceneManager.CreationTarget();

    // ---- activation ----

    /// <summary>Called when a component's object is (or becomes) active in the hierarchy.</summary>
    internal static void Activate(Component c)
    {
        if (c.IsDestroyed || c is Transform) return;
        if (!c._awoken)
        {
            c._awoken = true;
            c._typeInfo = ComponentTypeInfo.Of(c.GetType());
            Guard(c, "Awake", static x => x.Awake());
            // Awake may have deactivated the object or destroyed the component.
            if (c.IsDestroyed || !c.sceneObject.activeInHierarchy) return;
        }
        if (c.enabled) Enable(c);
    }

    private static void Enable(Component c)
    {
        if (c._enabledCalled) return;
        c._enabledCalled = true;
        var info = c._typeInfo ??= ComponentTypeInfo.Of(c.GetType());
        if (info.HasUpdate) Updates.Add(c);
        if (info.HasFixedUpdate) FixedUpdates.Add(c);
        if (info.HasLateUpdate) LateUpdates.Add(c);
        if (!c._started && !c._startQueued)
        {
            c._startQueued = true;
            PendingStarts.Add(c);
        }
        if (c is Graphic or CanvasGroup or Mask or Canvas)
        {
            if (c is Graphic g) UIRaycaster.GraphicEnabled(g);
            UIRaycaster.MarkChanged();
        }
        Guard(c, "OnEnable", static x => x.OnEnable());
    }

    private static void Disable(Component c)
    {
        if (!c._enabledCalled) return;
        c._enabledCalled = false;
        Updates.Remove(c);
        FixedUpdates.Remove(c);
        LateUpdates.Remove(c);
        if (c is Graphic or CanvasGroup or Mask or Canvas)
        {
            if (c is Graphic g) UIRaycaster.GraphicDisabled(g);
            UIRaycaster.MarkChanged();
        }
        Guard(c, "OnDisable", static x => x.OnDisable());
    }

    internal static void RefreshEnabled(Component c)
    {
        if (c.IsDestroyed || c._owner == null || !c._awoken || !c._owner.activeInHierarchy) return;
        if (c.enabled) Enable(c);
        else Disable(c);
    }

    /// <summary>An object's effective active state changed: walk the subtree that follows it.</summary>
    internal static void HierarchyActiveChanged(SceneObject o, bool nowActive)
    {
        if (o.IsDestroyed) return;
        // Snapshot: handlers may add components or children while we walk. A handler may also flip the
        // object back (SetActive inside OnDisable): then the walk stops, as the new state has its own walk.
        var comps = RentSnapshot(o.ComponentList);
        var children = RentSnapshot(o.transform.Children);
        try
        {
            foreach (var c in comps)
            {
                if (o.IsDestroyed || o.activeInHierarchy != nowActive) return;
                if (nowActive) Activate(c);
                else
                {
                    Disable(c);
                    if (c is not Transform) Coroutines.StopAll(c);
                }
            }
            foreach (var child in children)
            {
                if (o.IsDestroyed || o.activeInHierarchy != nowActive) return;
                if (child.sceneObject.activeSelf) HierarchyActiveChanged(child.sceneObject, nowActive);
            }
        }
        finally
        {
            ReturnSnapshot(comps);
            ReturnSnapshot(children);
        }
    }

    // Snapshot lists are kept for reuse: objects are shown and hidden many times a round (pickups, rings,
    // screens), and fresh arrays per object per change were much of what a round allocated.
    private static readonly Stack<List<Component>> ComponentSnapshots = new();
    private static readonly Stack<List<Transform>> ChildSnapshots = new();

    private static List<Component> RentSnapshot(IReadOnlyList<Component> from)
    {
        var list = ComponentSnapshots.Count > 0 ? ComponentSnapshots.Pop() : new List<Component>();
        for (int i = 0; i < from.Count; i++) list.Add(from[i]);
        return list;
    }

    private static List<Transform> RentSnapshot(TransformChildren from)
    {
        var list = ChildSnapshots.Count > 0 ? ChildSnapshots.Pop() : new List<Transform>();
        foreach (var t in from) list.Add(t);
        return list;
    }

    private static void ReturnSnapshot(List<Component> list)
    {
        list.Clear();
        ComponentSnapshots.Push(list);
    }

    private static void ReturnSnapshot(List<Transform> list)
    {
        list.Clear();
        ChildSnapshots.Push(list);
    }

    // ---- per-frame passes ----

    /// <summary>Runs Start on every enabled component that has not started; starts queued by a Start run too.</summary>
    internal static void RunStarts()
    {
        for (int i = 0; i < PendingStarts.Count; i++)
        {
            var c = PendingStarts[i];
            c._startQueued = false;
            if (c._started || !c.isActiveAndEnabled) continue;
            c._started = true;
            Guard(c, "Start", static x => x.Start());
        }
        PendingStarts.Clear();
    }

    internal static void RunFixedUpdate() => Walk(FixedUpdates, 1);
    internal static void RunUpdate() => Walk(Updates, 0);
    internal static void RunLateUpdate() => Walk(LateUpdates, 2);

    private static void Walk(UpdateList list, int which)
    {
        list.Compact();
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c == null || !c._started) continue;
            try
            {
                switch (which)
                {
                    case 0: c.Update(); break;
                    case 1: c.FixedUpdate(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception e) { ReportException(c, which == 0 ? "Update" : which == 1 ? "FixedUpdate" : "LateUpdate", e); }
        }
    }

    /// <summary>Sends a host notice (focus, pause, quit) to every active component.</summary>
    internal static void Broadcast(Action<Component> notice)
    {
        foreach (var c in SceneManager.FindAll<Component>(false))
        {
            if (c is Transform) continue;
            try { notice(c); }
            catch (Exception e) { ReportException(c, "notice", e); }
        }
    }

    // ---- destruction ----

    internal static void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.IsDestroyed) return;
        // Refuse at the call, not at the end of the frame where the fault would take other destroys with it.
        if (obj is Transform) throw new InvalidOperationException($"The transform of '{obj.name}' goes only with its object: destroy the object.");
        if (obj is not SceneObject and not Component)
            throw new InvalidOperationException($"{obj.GetType().Name} is not destroyed; only scene objects and components are.");
        PendingDestroys.Add((obj, Time.time + Math.Max(0f, delay)));
    }

    /// <summary>Destroys what was queued for this frame (or whose delay ran out).</summary>
    internal static void ProcessDestroys()
    {
        if (PendingDestroys.Count == 0) return;
        DestroyBuffer.Clear();
        DestroyBuffer.AddRange(PendingDestroys);
        PendingDestroys.Clear();
        float now = Time.time;
        foreach (var (obj, at) in DestroyBuffer)
        {
            if (at > now) PendingDestroys.Add((obj, at));
            else
            {
                try { DestroyNow(obj); }
                catch (Exception e) { EngineLog.Exception(e, $"Destroying '{obj.name}'"); }
            }
        }
    }

    internal static void DestroyNow(EngineObject? obj)
    {
        switch (obj)
        {
            case null: return;
            case { IsDestroyed: true }: return;
            case SceneObject o: DestroyObject(o); break;
            case Transform t: throw new InvalidOperationException($"The transform of '{t.name}' goes only with its object.");
            case Component c: DestroyComponent(c, detach: true); break;
            default: throw new InvalidOperationException($"{obj.GetType().Name} cannot be destroyed.");
        }
    }

    private static void DestroyObject(SceneObject o)
    {
        bool wasActive = o.activeInHierarchy;
        // From here the tree counts as inactive, so a child that leaves it in OnDestroy comes back to life.
        o._destroying = true;
        if (wasActive) HierarchyActiveChanged(o, false);
        DestroyTree(o);
        var t = o.transform;
        if (t.parent != null) t.parent.RemoveChildInternal(t);
        else o._scene?.RemoveRoot(o);
    }

    private static void DestroyTree(SceneObject o)
    {
        // Snapshots, as an OnDestroy may add or move what is being walked; rented, as objects go during play.
        var components = RentSnapshot(o.ComponentList);
        for (int i = 0; i < components.Count; i++) DestroyComponent(components[i], detach: false);
        ReturnSnapshot(components);
        var children = RentSnapshot(o.transform.Children);
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].sceneObject);
        ReturnSnapshot(children);
        o.IsDestroyed = true;
    }

    private static void DestroyComponent(Component c, bool detach)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        Coroutines.StopAll(c);
        if (c._awoken && c is not Transform) Guard(c, "OnDestroy", static x => x.OnDestroy());
        c.IsDestroyed = true;
        Coroutines.StopAll(c); // a routine started in OnDestroy goes with the component
        c.CancelDestroyToken();
        MainThread.ForgetOwner(c);
        if (detach && c._owner is { } owner)
        {
            owner._components.Remove(c);
            owner.ComponentsChanged();
        }
    }

    // ---- errors ----

    private static void Guard(Component c, string what, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { ReportException(c, what, e); }
    }

    internal static void ReportException(Component c, string what, Exception e)
    {
        EngineLog.Exception(e, $"{c.GetType().Name}.{what} on '{c._owner?.name}'");
        EngineHost.NoteComponentException(e);
    }
}
