/*
 * Exercises control over a running tree: pausing through enabled, resetting, ticking by hand,
 * seeded random picks and instantiated copies. The tests act between frames, or from inside a
 * task, and then read from the Probe's trace whether a task was resumed (its bare id) or started
 * afresh (id with "+"). Disabling keeps the place in the tree and Reset discards it, so the order
 * of these calls and of the frames around them matters. Frames are 0.1 s unless a test gives its
 * own step.
 */
using Engine;

namespace Engine.Tests.Behaviour;

/// <summary>Enabling, disabling and resetting a tree, waits under the game clock, random picks, copies of a brain.</summary>
[Collection("Engine")]
public sealed class TreeControlTests : BehaviourFixture
{
    private const string WaitThenDone = """
        tree Root
            sequence
                wait 0.5
                Ok "done"
        """;

    [Theory]
    [InlineData(0.1f, 1f, 5)]        // the frame the wait starts in counts
    [InlineData(0.1f, 0.5f, 10)]     // half speed: game time, not real time
    [InlineData(1f / 60f, 1f, 30)]
    public void Wait_counts_the_game_time_of_the_frames_it_runs(float dt, float timeScale, int expectedFrame)
    {
        Time.timeScale = timeScale;
        var tree = Bot(WaitThenDone);
        int frame = 0;
        // The cap of 100 frames ends the loop if the wait does not, and the test then fails on the
        // count instead of hanging.
        while (!ProbeOf(tree).Trace.Contains("done") && frame < 100)
        {
            Host.Step(dt);
            frame++;
        }
        // At 0.1 s a frame the 0.5 s are full in frame 5; at half speed a frame adds 0.05 s, which
        // makes 10.
        Assert.Equal(expectedFrame, frame);
    }

    [Fact]
    public void Disabling_pauses_where_it_is_and_waits_do_not_count_the_time()
    {
        var tree = Bot("""
            tree Root
                sequence
                    Act "a" "RRS"
                    wait 0.5
                    Ok "done"
            """);
        Assert.Equal("a+ :R", Run(tree, 1));
        tree.enabled = false;
        // A disabled tree calls no task but keeps its last status, hence the R.
        Assert.Equal(":R | :R", Run(tree, 2));
        tree.enabled = true;
        Assert.Equal("a :R | a :R | :R", Run(tree, 3)); // resumed, not restarted; the wait starts in the second frame
        tree.enabled = false;
        // These 20 frames are 2 s, four times the wait; had they counted, "done" would come in the
        // very next frame.
        Run(tree, 20);
        tree.enabled = true;
        Assert.Equal(":R | :R | done :S", Run(tree, 3)); // 0.2 s before the pause, 0.3 s after
    }

    [Fact]
    public void Reset_starts_again_at_the_root_with_every_interrupted_task_starting_afresh()
    {
        var tree = Bot("""
            tree Root
                sequence
                    Ok "a"
                    parallel
                        Act "b" "R"
                        Act "c" "R"
            """);
        Assert.Equal("a b+ c+ :R | b c :R", Run(tree, 2));
        tree.Reset();
        Assert.Equal(BehaviourStatus.None, tree.Status);
        Assert.False(tree.IsRunning);
        Assert.Equal("a b+ c+ :R", Run(tree, 1));
    }

    [Fact]
    public void Stop_then_reset_then_run_starts_at_the_root()
    {
        var tree = Bot("""
            tree Root
                sequence
                    Ok "a"
                    Act "b" "R"
            """);
        Run(tree, 2);
        tree.enabled = false;
        Run(tree, 2);
        // The reset comes while the tree is disabled and must still drop b's run; enabling alone
        // would resume at b.
        tree.Reset();
        tree.enabled = true;
        Assert.Equal("a b+ :R", Run(tree, 1));
    }

    [Fact]
    public void A_reset_from_inside_a_task_takes_effect_after_the_pass()
    {
        // Without deferring, the sequence would carry on to 'b' and resume there on the next tick.
        var tree = Bot("""
            tree Root
                sequence
                    Act "a" "RS"
                    ResetTree "x"
                    Act "b" "R"
            """);
        // In frame 2 the pass still goes on to b after the reset, then the status drops to None,
        // shown as "-"; frame 3 starts from a.
        Assert.Equal("a+ :R | a x b+ :- | a+ :R", Run(tree, 3));
    }

    [Fact]
    public void Manual_ticks_run_one_pass_each_and_the_frames_own_tick_is_skipped()
    {
        var tree = Bot("""
            tree Root
                Act "a" "RRRS"
            """);
        var probe = ProbeOf(tree);
        Assert.Equal(BehaviourStatus.Running, tree.Tick());
        Assert.Equal(BehaviourStatus.Running, tree.Tick());
        Assert.Equal(new[] { "a+", "a" }, probe.Trace);

        new SceneObject("driver").AddComponent<Ticker>().Tree = tree;
        tree.enabled = false;
        tree.enabled = true; // the tree's own update now comes after the driver's
        probe.Trace.Clear();
        Host.Step(Frame);
        // Two updates ask for a tick in this frame, the driver's and the tree's own; a single "a"
        // shows that the second did nothing.
        Assert.Equal(new[] { "a" }, probe.Trace);
    }

    private sealed class Ticker : Component
    {
        public BehaviourTree? Tree;
        protected override void Update() => Tree!.Tick();
    }

    [Fact]
    public void Random_picks_one_child_per_run_and_replays_under_the_same_seed()
    {
        const string script = """
            tree Root
                random
                    Act "a" "RS"
                    Act "b" "RS"
            """;
        string Picks()
        {
            // Seeding comes before the bot is made, so that both calls of Picks draw the same
            // sequence from the start.
            RandomSource.Seed(7);
            var tree = Bot(script);
            var probe = ProbeOf(tree);
            var runs = new List<string>();
            for (int i = 0; i < 40; i++)
            {
                probe.Trace.Clear();
                Host.Step(Frame);
                Host.Step(Frame);
                // "RS" makes a run exactly two frames long, so the two steps cover one pick.
                Assert.Equal(2, probe.Trace.Count);
                Assert.Equal(probe.Trace[0], probe.Trace[1] + "+"); // the run stays on its child
                runs.Add(probe.Trace[1]);
            }
            // The first bot must go, or it would tick along in the second round and take draws
            // from the same source.
            EngineObject.DestroyImmediate(tree.sceneObject);
            return string.Concat(runs);
        }

        string first = Picks();
        Assert.Contains("a", first);
        Assert.Contains("b", first);
        Assert.Equal(first, Picks());
    }

    [Fact]
    public void Each_copy_of_a_brain_template_binds_its_own_task_components()
    {
        Resources.RegisterTemplate("Test/Brain", () =>
        {
            var o = new SceneObject("Brain");
            o.AddComponent<Probe>();
            o.AddComponent<BehaviourTree>().SetScript("""
                tree Root
                    Act "a" "RS"
                """, "Brain.bt");
            return o;
        });
        var template = Resources.Load<SceneObject>("Test/Brain")!;
        var one = Resources.Instantiate("Test/Brain")!;
        var two = Resources.Instantiate("Test/Brain")!;
        // Disabled before its first frame, this copy gets no tick, so its script is not even
        // loaded.
        two.GetComponent<BehaviourTree>()!.enabled = false;
        Host.StepFrames(2, Frame);

        Assert.Equal(new[] { "a+", "a" }, one.GetComponent<Probe>()!.Trace);
        Assert.Empty(two.GetComponent<Probe>()!.Trace);
        Assert.Empty(template.GetComponent<Probe>()!.Trace);
        Assert.False(two.GetComponent<BehaviourTree>()!.IsLoaded);
    }
}
