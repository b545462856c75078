/*
 * Pins down the order in which the engine calls a component's lifecycle methods, and what
 * destroying and copying do to objects. Recorder and Quiet write each call to the static Calls
 * list; a test steps the host by chosen frame times and compares the list with the exact sequence
 * expected. The constructor empties the list before each test. Frame times matter, because 0.02 s
 * of game time brings a FixedUpdate into the sequence. The copy test uses Holder instead, whose
 * fields point into its own tree.
 */
using Engine;

namespace Engine.Tests.Core;

/// <summary>
/// The static call list and the engine's static time would be disturbed by a test running
/// alongside; classes in one collection run in turn.
/// </summary>
[Collection("Engine")]
public sealed class LifecycleTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    /// <summary>Frames shorter than the physics step, so no FixedUpdate interleaves.</summary>
    private const float Short = 0.004f;

    /// <summary>
    /// Static so that the nested components can reach it without a reference to the test.
    /// </summary>
    private static readonly List<string> Calls = new();

    private class Recorder : Component
    {
        public static string NextId = "";
        /// <summary>
        /// Read from the static while AddComponent constructs the component. Awake may run before
        /// AddComponent returns, so an id set by the caller afterwards would come too late for the
        /// first entries.
        /// </summary>
        public string Id = NextId;
        /// <summary>
        /// Runs after the Update entry is logged, so whatever it causes appears behind that entry.
        /// </summary>
        public Action<Recorder>? OnUpdate;
        protected override void Awake() => Calls.Add($"{Id}.Awake");
        protected override void OnEnable() => Calls.Add($"{Id}.OnEnable");
        protected override void Start() => Calls.Add($"{Id}.Start");
        protected override void FixedUpdate() => Calls.Add($"{Id}.FixedUpdate");
        protected override void Update() { Calls.Add($"{Id}.Update"); OnUpdate?.Invoke(this); }
        protected override void LateUpdate() => Calls.Add($"{Id}.LateUpdate");
        protected override void OnDisable() => Calls.Add($"{Id}.OnDisable");
        protected override void OnDestroy() => Calls.Add($"{Id}.OnDestroy");
    }

    /// <summary>
    /// Overrides no per-frame method, unlike Recorder.
    /// </summary>
    private sealed class Quiet : Component
    {
        protected override void Awake() => Calls.Add("q.Awake");
        protected override void Start() => Calls.Add("q.Start");
    }

    /// <summary>
    /// Sets the id just before the component is constructed; use this instead of a bare
    /// AddComponent, or the new Recorder takes the previous id.
    /// </summary>
    private static Recorder Add(SceneObject o, string id)
    {
        Recorder.NextId = id;
        return o.AddComponent<Recorder>();
    }

    public LifecycleTests() => Calls.Clear();

    [Fact]
    public void One_component_runs_the_whole_lifecycle_in_order()
    {
        var o = new SceneObject("dog");
        Add(o, "r");
        // Exactly one fixed step long, hence the single FixedUpdate; the 0.001 s frame below is
        // too short for another.
        _host.Step(0.02f);
        EngineObject.Destroy(o);
        Assert.False(o == null); // destruction waits for the end of the frame
        _host.Step(0.001f);
        Assert.True(o == null);
        // The second Update and LateUpdate belong to the frame after Destroy was called: the
        // object runs that frame in full, and OnDisable and OnDestroy close it.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, Calls);
    }

    [Fact]
    public void Objects_created_during_update_start_next_frame_and_destroyed_ones_stop_at_frame_end()
    {
        var o = new SceneObject("spawner");
        var spawner = Add(o, "a");
        Recorder? child = null;
        spawner.OnUpdate = self =>
        {
            // Update comes round every frame, but a single child is wanted.
            if (child != null) return;
            child = Add(new SceneObject("child"), "b");
        };
        _host.Step(Short);
        // AddComponent wakes and enables b in the middle of a's Update. Its Start waits for the
        // next frame, and until then it gets no Update or LateUpdate either.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate" }, Calls);

        Calls.Clear();
        spawner.OnUpdate = _ => EngineObject.Destroy(child!.sceneObject);
        // b.Start comes first because pending starts run before any Update of the frame.
        _host.Step(Short);
        // b still runs its first frame: its destroy takes effect when the frame ends.
        Assert.Equal(new[] { "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "b.OnDisable", "b.OnDestroy" }, Calls);
        Assert.True(child == null);
    }

    [Fact]
    public void Component_without_per_frame_methods_is_never_visited_but_still_starts()
    {
        new SceneObject("q").AddComponent<Quiet>();
        _host.StepFrames(3, 0.016f);
        // Three frames pass, yet Start comes once; it does not depend on the component having an
        // Update.
        Assert.Equal(new[] { "q.Awake", "q.Start" }, Calls);
    }

    [Fact]
    public void Inactive_object_defers_awake_and_deactivation_disables_children()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform);
        // The child itself stays switched on; it is inactive through its parent, and that is
        // enough to hold back Awake.
        parent.SetActive(false);
        Add(child, "c");
        _host.Step(Short);
        Assert.Empty(Calls);

        parent.SetActive(true);
        _host.Step(Short);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate" }, Calls);

        Calls.Clear();
        parent.SetActive(false);
        _host.Step(Short);
        // Deactivating calls OnDisable at once, and the step after it adds nothing.
        Assert.Equal(new[] { "c.OnDisable" }, Calls);
    }

    [Fact]
    public void An_object_told_to_start_again_starts_its_tree_again_when_shown_but_never_wakes_twice()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform);
        Add(parent, "p");
        Add(child, "c");
        _host.Step(Short);
        parent.SetActive(false);
        // Has to be called while the object is hidden; it then applies to the next activation and
        // to the children too.
        parent.StartAgainWhenShown();
        Calls.Clear();

        parent.SetActive(true);
        _host.Step(Short);
        // Start returns for both objects while Awake does not. Within each phase the parent comes
        // before the child.
        Assert.Equal(new[] { "p.OnEnable", "c.OnEnable", "p.Start", "c.Start", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate" }, Calls);

        // Shown again and then told, or shown again without being told: as any object, it does not start again.
        parent.SetActive(false);
        parent.SetActive(true);
        // The object is already showing, so the request leads to no new Start in the frame that
        // follows.
        parent.StartAgainWhenShown();
        Calls.Clear();
        _host.Step(Short);
        Assert.Equal(new[] { "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate" }, Calls);
    }

    [Fact]
    public void Disabled_component_starts_only_when_first_enabled()
    {
        var o = new SceneObject("o");
        var r = Add(o, "r");
        // AddComponent has already run Awake and OnEnable, so this logs OnDisable; Start is still
        // pending and waits until the component is enabled.
        r.enabled = false;
        _host.Step(Short);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.OnDisable" }, Calls);
        Calls.Clear();
        r.enabled = true;
        _host.Step(Short);
        Assert.Equal(new[] { "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, Calls);
    }

    [Fact]
    public void Fixed_steps_follow_game_time()
    {
        var o = new SceneObject("o");
        Add(o, "r");
        _host.Step(0.05f); // two whole steps, 0.01 s carried over
        Assert.Equal(2, Calls.Count(c => c == "r.FixedUpdate"));
        _host.Step(0.01f); // reaches 0.06: the third step
        Assert.Equal(3, Calls.Count(c => c == "r.FixedUpdate"));
        Time.timeScale = 0f;
        // At time scale 0 no game time passes, so a frame worth five steps adds none.
        _host.Step(0.1f);
        Assert.Equal(3, Calls.Count(c => c == "r.FixedUpdate"));
    }

    [Fact]
    public void Destroyed_objects_and_components_compare_equal_to_null()
    {
        var o = new SceneObject("o");
        var r = Add(o, "r");
        EngineObject.DestroyImmediate(r);
        Assert.True(r == null);
        Assert.False(r);
        // Assert.Null looks at the reference itself, not at the overloaded comparison, so
        // GetComponent must return a real null and not the destroyed component.
        Assert.Null(o.GetComponent<Recorder>());
        Assert.False(o == null);
        EngineObject.DestroyImmediate(o);
        Assert.True(o == null);
        // Equal to null, yet the reference is still there to ask for its transform.
        Assert.True(o!.transform == null);
    }

    /// <summary>
    /// Has one field for each way a copy may treat a value: references into the tree, a reference
    /// to itself, a list, a plain number and a number marked as not serialized.
    /// </summary>
    private sealed class Holder : Component
    {
        public SceneObject? Inner;
        public Holder? Self;
        public List<SceneObject> Items = new();
        public int Value;
        [NonSerialized] public int Runtime;
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_points_inner_references_at_the_copies()
    {
        var root = new SceneObject("Coin");
        var inner = new SceneObject("inner");
        inner.transform.SetParent(root.transform);
        inner.transform.localPosition = new System.Numerics.Vector3(1, 2, 3);
        var h = root.AddComponent<Holder>();
        // Each field gets a value other than its default, so a field that was not copied can be
        // told apart.
        h.Inner = inner; h.Self = h; h.Value = 7; h.Runtime = 9; h.Items.Add(inner);

        var copy = EngineObject.Instantiate(root);
        var ch = copy.GetComponent<Holder>()!;
        Assert.Equal("Coin(Clone)", copy.name);
        Assert.NotSame(inner, ch.Inner);
        Assert.Same(copy.transform.GetChild(0).sceneObject, ch.Inner);
        Assert.Same(ch, ch.Self);
        Assert.Equal(7, ch.Value);
        // The NonSerialized field is left out of the copy, so it has its default 0 and not the 9
        // set above.
        Assert.Equal(0, ch.Runtime);
        Assert.NotSame(h.Items, ch.Items);
        // The list is new and its elements are redirected as well: its entry is the copy's inner
        // object, the same one that the Inner field holds.
        Assert.Same(ch.Inner, ch.Items[0]);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), ch.Inner!.transform.localPosition);
    }
}
