namespace Engine;

/// <summary>
/// An object of a scene: a name, an active flag, a tag and a layer, a transform and its components.
/// New objects go to the scene being built (while a scene builder runs) or else to the active scene.
/// </summary>
public sealed class SceneObject : EngineObject
{
    internal readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    internal Scene? _scene;
    /// <summary>Templates live outside every scene: they never run a lifecycle.</summary>
    internal bool _isTemplate;
    /// <summary>Set while the object is being destroyed: its tree no longer counts as active.</summary>
    internal bool _destroying;
    /// <summary>The trigger contacts some component here listens for (a bit per kind), or -1 until asked again after the components changed.</summary>
    private int _triggerListeners = -1;

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Scene scene => _scene ?? throw new InvalidOperationException($"'{name}' is not in a scene.");
    public bool IsTemplate => _isTemplate;

    public SceneObject(string name = "SceneObject") : this(name, false) { }

    /// <summary>Creates an object whose transform is a RectTransform (UI elements).</summary>
    public static SceneObject CreateUI(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, true);
        if (parent != null) o.transform.SetParent(parent, false);
        return o;
    }

    private SceneObject(string name, bool rect) : this(name, rect, Runtime.CreationTarget()) { }

    internal SceneObject(string name, bool rect, Scene? scene)
    {
        this.name = name;
        transform = rect ? new RectTransform() : new Transform();
        transform._owner = this;
        transform._awoken = true;
        _components.Add(transform);
        if (scene == null) _isTemplate = true;
        else { _scene = scene; scene.AddRoot(this); }
    }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            if (IsDestroyed || _isTemplate) return false;
            for (var t = transform; t is not null; t = t.parent)
                if (!t.sceneObject._activeSelf || t.sceneObject._destroying) return false;
            return true;
        }
    }

    /// <summary>Sets the flag without lifecycle calls (used while a copy is being wired).</summary>
    internal void SetActiveSilently(bool value) => _activeSelf = value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        bool nowActive = activeInHierarchy;
        if (wasActive != nowActive) Runtime.HierarchyActiveChanged(this, nowActive);
    }

    /// <summary>
    /// Marks every component of this object and its children that is not enabled now as not started, so each
    /// runs Start again the next time it is enabled, in the order a new copy's would: for an object hidden and
    /// kept for reuse, which should start as a new one does (Awake is not run again). A component enabled now
    /// or waiting to start is left as it is.
    /// </summary>
    public void StartAgainWhenShown()
    {
        foreach (var c in _components)
        {
            if (!c._enabledCalled && !c._startQueued) c._started = false;
        }
        foreach (var child in transform.Children) child.sceneObject.StartAgainWhenShown();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(Transform).IsAssignableFrom(typeof(T)))
            throw new ArgumentException("An object has exactly one transform.", nameof(T));
        return (T)AddComponent(new T());
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("An object has exactly one transform.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{name}'.");
        c._owner = this;
        c.name = name;
        _components.Add(c);
        ComponentsChanged();
        if (activeInHierarchy) Runtime.Activate(c);
        return c;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with the components of type T, for callers that look often and keep a list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>Components of this object, then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !_isTemplate) return null;
        return FirstInChildren<T>(includeInactive);
    }

    private T? FirstInChildren<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            if (!includeInactive && !child.sceneObject._activeSelf) continue;
            var found = child.sceneObject.FirstInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in transform.Children)
            child.sceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var o = t.sceneObject;
            if (!includeInactive && !o.activeInHierarchy && !o._isTemplate) continue;
            var found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>The first active object in the loaded scenes with this name (a path "A/B" walks children).</summary>
    public static SceneObject? Find(string nameOrPath) => SceneManager.FindObject(nameOrPath);

    public static SceneObject? FindWithTag(string t) => SceneManager.FindObjectWithTag(t);

    internal IReadOnlyList<Component> ComponentList => _components;

    /// <summary>Called whenever a component joins or leaves <see cref="_components"/>.</summary>
    internal void ComponentsChanged() => _triggerListeners = -1;

    /// <summary>
    /// Whether a component here listens for the kind of trigger contact. Trees, the ground and the dogs are told of
    /// dozens of contacts a step, most of them on objects where nothing listens, so the answer is kept until the
    /// components change.
    /// </summary>
    internal bool ListensFor(TriggerContacts.Kind kind)
    {
        if (_triggerListeners < 0)
        {
            int bits = 0;
            foreach (var c in _components)
            {
                if (c is Transform) continue;
                var info = c._typeInfo ??= ComponentTypeInfo.Of(c.GetType());
                if (info.HasTriggerEnter) bits |= 1 << (int)TriggerContacts.Kind.Enter;
                if (info.HasTriggerStay) bits |= 1 << (int)TriggerContacts.Kind.Stay;
                if (info.HasTriggerExit) bits |= 1 << (int)TriggerContacts.Kind.Exit;
            }
            _triggerListeners = bits;
        }
        return (_triggerListeners & (1 << (int)kind)) != 0;
    }

    internal void MoveToScene(Scene? target)
    {
        _scene = target;
        foreach (var child in transform.Children) child.sceneObject.MoveToScene(target);
    }
}
