/*
 * Exercises awkward moments in the engine's frame loop: systems added in mid-frame, objects
 * reactivated, destroyed or reparented inside callbacks, scenes that fail or unload, and copies of
 * objects. Small nested components and a system expose hooks as delegates, so that a test can act
 * from inside a callback and then step the host to see the outcome. The host is made with default
 * options, without the exception-throwing option that other test classes turn on, and the broken
 * scene builder below relies on its error being logged.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

/// <summary>Lifecycle, scene and copy edge cases that once left objects half alive or misplaced.</summary>
[Collection("Engine")]
public sealed class EdgeCaseTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    public void Dispose() => _host.Dispose();

    private sealed class Hooks : Component
    {
        /// <summary>
        /// Set by a test after AddComponent; left null, the callback does nothing.
        /// </summary>
        public Action<Hooks>? Disabled, Destroyed;
        public int Updates;
        protected override void Update() => Updates++;
        protected override void OnDisable() => Disabled?.Invoke(this);
        protected override void OnDestroy() => Destroyed?.Invoke(this);
    }

    /// <summary>
    /// Holds one list in a readonly field and one behind a get-only property, whose hidden backing
    /// field is readonly too, so a copy has to fill both without a setter.
    /// </summary>
    private sealed class Bag : Component
    {
        public readonly List<int> Numbers = new();
        public List<int> Items { get; } = new();
    }

    private sealed class Phases : EngineSystem
    {
        public readonly List<string> Seen = new();
        /// <summary>
        /// Asked once in each phase, with the phase's name; a null answer adds nothing.
        /// </summary>
        public Func<string, EngineSystem?>? AddOn;

        private void Note(string phase)
        {
            // Recorded before the add, so a system's own list shows the phase even when it adds
            // another system during it.
            Seen.Add(phase);
            if (AddOn?.Invoke(phase) is { } added) Host!.AddSystem(added);
        }

        public override void FrameStart() => Note("start");
        public override void Update(float dt) => Note("update");
        public override void LateUpdate(float dt) => Note("late");
        public override void FrameEnd() => Note("end");
    }

    [Theory]
    [InlineData("start", "start update late end")]
    [InlineData("update", "update late end")]
    [InlineData("late", "late end")]
    [InlineData("end", "end")]
    public void A_system_added_during_a_frame_joins_it_from_the_phase_it_was_added_in(string addedIn, string laterPhases)
    {
        var added = new Phases();
        var adder = _host.AddSystem(new Phases());
        // The phase comes round again in the second step, and the Contains check keeps the same
        // system from being added twice.
        adder.AddOn = phase => phase == addedIn && !_host.Systems.Contains(added) ? added : null;

        _host.Step(1f / 60f);

        // The new system also gets the phase in which it was added. Added in "update", it misses
        // "start" and sees "update late end".
        Assert.Equal(laterPhases, string.Join(' ', added.Seen));
        _host.Step(1f / 60f);
        // The last four entries are the second frame, which must be complete whatever the first
        // one missed. For "update" that is 3 + 4 = 7 entries, of which 3 are skipped.
        Assert.Equal(["start", "update", "late", "end"], added.Seen.Skip(added.Seen.Count - 4));
    }

    [Fact]
    public void Reactivating_inside_OnDisable_leaves_the_whole_tree_running()
    {
        var o = new SceneObject("o");
        var a = o.AddComponent<Hooks>();
        var b = o.AddComponent<Hooks>();
        var child = new SceneObject("child");
        child.transform.SetParent(o.transform);
        var c = child.AddComponent<Hooks>();
        _host.Step(0.01f);
        bool once = true;
        // Turns the object on again while SetActive(false) is still working through the tree, with
        // b and the child possibly not yet reached. The flag limits this to the first OnDisable.
        a.Disabled = _ => { if (once) { once = false; o.SetActive(true); } };
        o.SetActive(false);
        _host.Step(0.01f);
        Assert.True(o.activeSelf);
        Assert.All(new[] { a, b, c }, h => Assert.True(h.isActiveAndEnabled));
        // One update from each of the two steps: nobody missed the second frame, and nobody was
        // registered twice and updated double.
        Assert.All(new[] { a, b, c }, h => Assert.Equal(2, h.Updates));
    }

    [Fact]
    public void Changing_the_fixed_step_only_affects_the_steps_to_come()
    {
        // Builds up about 500 fixed steps, so that an error in the sum would show. Were fixed time
        // the step count times the current step length, the change to 0.005 would throw it from 10
        // s to 2.5 s.
        _host.RunFor(10f, 0.02f);
        float before = Time.fixedTime;
        Time.fixedDeltaTime = 0.005f;
        _host.Step(0.02f);
        // One frame of 0.02 s now holds four steps of 0.005 s, so fixed time still moves on by
        // 0.02 s.
        Assert.InRange(Time.fixedTime - before, 0.019f, 0.021f);
        Time.fixedDeltaTime = 0.02f;
        before = Time.fixedTime;
        _host.RunFor(1f, 0.02f);
        Assert.InRange(Time.fixedTime - before, 0.99f, 1.01f);
    }

    [Fact]
    public void Destroying_a_transform_fails_at_the_call_and_other_destroys_still_happen()
    {
        var x = new SceneObject("x");
        var y = new SceneObject("y");
        // The exception comes from the call itself, not from the end of the frame, so the destroy
        // of y that follows is still carried out and x stays alive.
        Assert.Throws<InvalidOperationException>(() => EngineObject.Destroy(x.transform));
        EngineObject.Destroy(y);
        _host.Step(0.01f);
        Assert.True(y == null);
        Assert.False(x == null);
    }

    [Fact]
    public void A_child_leaving_its_parent_in_OnDestroy_survives_and_runs()
    {
        var parent = new SceneObject("dog");
        var trail = new SceneObject("trail");
        trail.transform.SetParent(parent.transform);
        var t = trail.AddComponent<Hooks>();
        // The parent's OnDestroy moves the child out at the last moment, when the destruction of
        // the tree is already under way.
        parent.AddComponent<Hooks>().Destroyed = _ => trail.transform.SetParent(null);
        _host.Step(0.01f);
        EngineObject.Destroy(parent);
        _host.Step(0.01f);
        _host.Step(0.01f);
        Assert.True(parent == null);
        Assert.False(trail == null);
        Assert.True(t.isActiveAndEnabled);
        Assert.Equal(3, t.Updates); // one frame before the destroy, the destroy frame, one after
    }

    [Fact]
    public void A_routine_started_in_OnDestroy_does_not_outlive_its_component()
    {
        int steps = 0;
        IEnumerator Forever() { while (true) { steps++; yield return null; } }
        var h = new SceneObject("o").AddComponent<Hooks>();
        // StartCoroutine runs a routine up to its first yield at once, so one step may be counted
        // here; a second would mean that the routine outlived its owner.
        h.Destroyed = self => self.StartCoroutine(Forever());
        EngineObject.Destroy(h.sceneObject);
        _host.StepFrames(5, 0.01f);
        Assert.True(steps <= 1);
    }

    [Fact]
    public void Unloading_the_active_scene_makes_another_loaded_scene_active()
    {
        SceneManager.Register("EdgeA", _ => new SceneObject("a"));
        SceneManager.Register("EdgeB", _ => new SceneObject("b"));
        SceneManager.LoadScene("EdgeA");
        // Additive keeps EdgeA loaded and active beside EdgeB, so unloading EdgeA leaves a scene
        // to take over.
        SceneManager.LoadScene("EdgeB", LoadSceneMode.Additive);
        _host.Step(0.01f);
        SceneManager.UnloadSceneAsync("EdgeA");
        _host.Step(0.01f);
        // A new object goes into the active scene, so its scene's name tells which one that is.
        Assert.Equal("EdgeB", new SceneObject("x").scene.name);
    }

    [Fact]
    public void A_broken_scene_builder_is_logged_and_its_load_still_completes()
    {
        // Makes one object before it throws, to show that the half-built content is removed along
        // with the scene.
        SceneManager.Register("EdgeBroken", _ => { new SceneObject("half"); throw new InvalidOperationException("no trees"); });
        var errors = new List<string>();
        EngineLog.Logged += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        var op = SceneManager.LoadSceneAsync("EdgeBroken");
        _host.Step(0.01f);
        // A load that never completed would leave anyone waiting on the operation stuck.
        Assert.True(op.isDone);
        Assert.Null(SceneManager.GetSceneByName("EdgeBroken"));
        Assert.Null(SceneObject.Find("half"));
        Assert.Contains(errors, e => e.Contains("EdgeBroken") && e.Contains("no trees"));
    }

    [Fact]
    public void A_copy_starts_where_the_original_stands_and_keeps_its_read_only_lists()
    {
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var o = new SceneObject("o");
        o.transform.SetParent(parent.transform);
        o.transform.localPosition = new Vector3(1, 0, 0);
        var bag = o.AddComponent<Bag>();
        bag.Numbers.Add(3);
        bag.Items.Add(4);

        var copy = EngineObject.Instantiate(o);
        // World position, 10 from the parent plus 1 local. Copying just the local position to a
        // copy without that parent would give 1.
        Assert.Equal(new Vector3(11, 0, 0), copy.transform.position);
        var cb = copy.GetComponent<Bag>()!;
        Assert.Equal(new[] { 3 }, cb.Numbers);
        Assert.Equal(new[] { 4 }, cb.Items);
        // The contents are equal but the list is a new one, so adding to the copy's list leaves
        // the original's alone.
        Assert.NotSame(bag.Numbers, cb.Numbers);
    }

    [Fact]
    public void A_copied_renderer_tints_only_its_own_material()
    {
        var dog = new SceneObject("dog");
        var r = dog.AddComponent<MeshRenderer>();
        r.material.color = Color.white;
        // Tinting the copy must not reach back to the original through a shared material.
        EngineObject.Instantiate(dog).GetComponent<MeshRenderer>()!.material.color = Color.red;
        Assert.Equal(Color.white, r.material.color);
    }
}
