using System.Collections;

namespace Engine;

/// <summary>
/// Base of every behaviour attached to a scene object.
///
/// Lifecycle, always in this order for one component:
///   Awake      once, when the object is first active in the hierarchy (at AddComponent if it already is)
///   OnEnable   each time the component becomes enabled while its object is active
///   Start      once, before the component's first Update (the frame after it was enabled,
///              or the same frame when it was enabled before the update phase began)
///   FixedUpdate each physics step (0.02 s of game time), before the physics system runs
///   Update     each frame
///   LateUpdate each frame, after every Update and the coroutines
///   OnDisable  when the component or its object stops being enabled/active, and before destruction
///   OnDestroy  once, when it is destroyed (only if Awake ran)
/// Per-frame calls are opt-in: only components whose class overrides Update, FixedUpdate or
/// LateUpdate are visited, so a component without them costs nothing per frame.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private CancellationTokenSource? _destroyCts;
    internal SceneObject? _owner;
    internal bool _awoken;
    internal bool _started;
    internal bool _enabledCalled;
    internal bool _startQueued;
    internal int _updateSlot = -1, _fixedSlot = -1, _lateSlot = -1;
    internal ComponentTypeInfo? _typeInfo;
    internal List<Coroutine>? _coroutines;

    public SceneObject sceneObject => _owner ?? throw new InvalidOperationException("Component is not attached to a scene object.");
    public Transform transform => sceneObject.transform;
    public string tag { get => sceneObject.tag; set => sceneObject.tag = value; }

    /// <summary>Whether this component takes part in the frame loop (ignored by Transform).</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && _owner is { activeInHierarchy: true } && !IsDestroyed;

    /// <summary>Cancelled when the component is destroyed; tasks bound to the component watch it.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed) return new CancellationToken(true);
            _destroyCts ??= new CancellationTokenSource();
            return _destroyCts.Token;
        }
    }

    internal void CancelDestroyToken()
    {
        _destroyCts?.Cancel();
        _destroyCts?.Dispose();
        _destroyCts = null;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Trigger contacts, found once per physics step (on both objects' components).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Focus and pause notices from the host (window focus, minimise, quit).</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    // Component look-ups forward to the owner, as game code expects them on any component.
    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => sceneObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => sceneObject.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => sceneObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInParent<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => sceneObject.AddComponent<T>();

    // Coroutines run on the owning component and stop when it is destroyed or its object deactivates.
    public Coroutine StartCoroutine(IEnumerator routine) => Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) => Coroutines.Stop(this, routine);
    public void StopAllCoroutines() => Coroutines.StopAll(this);

    /// <summary>Runs an asynchronous flow bound to this component: its token is cancelled on destroy,
    /// and a failure is logged instead of escaping (the top of an asynchronous flow).</summary>
    public Task RunTask(Func<CancellationToken, Task> flow, string? what = null) => MainThread.Run(this, flow, what);
}
