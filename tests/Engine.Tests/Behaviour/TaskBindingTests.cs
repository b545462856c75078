/*
 * Checks the path from a task leaf in a script to the method it calls on a component of the same
 * scene object. A script is loaded either explicitly through Load or by the first tick, and the
 * tests use both ways: Load gives a script fault directly, a stepped frame gives it wrapped.
 * Results are read from the Probe, the engine log and the thrown messages.
 */
using Engine;

namespace Engine.Tests.Behaviour;

/// <summary>How task leaves reach their methods: arguments, the current-task handle, faults inside tasks, script sources.</summary>
[Collection("Engine")]
public sealed class TaskBindingTests : BehaviourFixture
{
    [Fact]
    public void Arguments_come_from_the_scripts_literals()
    {
        var tree = Bot("""
            tree Root
                sequence
                    Args -3 2 "say \"hi\" # kept" PowerKind.SuperPoo   # a comment
                    Args 7 0.25 "" Ghost
            """);
        Host.Step(Frame);
        // A # within quotes belongs to the string, one outside starts a comment; an enum value may
        // carry its type name or not, and the literal 2 serves as a float.
        Assert.Equal(new[] { "-3|2|say \"hi\" # kept|SuperPoo", "7|0.25||Ghost" }, ProbeOf(tree).Trace);
    }

    [Fact]
    public void A_task_that_throws_is_logged_with_its_name_and_counts_as_a_failure()
    {
        var errors = new List<string>();
        void Capture(LogLevel level, string text) { if (level == LogLevel.Error) errors.Add(text); }
        // The log event is static, so the handler must come off in the finally block or it would
        // go on collecting errors after this test.
        EngineLog.Logged += Capture;
        try
        {
            var tree = Bot("""
                tree Root
                    fallback
                        Boom "x"
                        Ok "y"
                """);
            // Boom is called once a frame and the fallback goes on to Ok, so two frames make two
            // logged errors though the tree succeeds.
            Assert.Equal("x y :S | x y :S", Run(tree, 2));
        }
        finally { EngineLog.Logged -= Capture; }

        Assert.Equal(2, errors.Count);
        Assert.StartsWith("Behaviour task 'Boom' failed (Test.bt line 3): System.InvalidOperationException: kaboom", errors[0]);
    }

    [Fact]
    public void The_task_handle_is_only_valid_during_the_call()
    {
        var tree = Bot("""
            tree Root
                Keep "k"
            """);
        Host.Step(Frame);
        var kept = ProbeOf(tree).Kept!;
        Assert.Throws<InvalidOperationException>(() => kept.Succeed());
        Assert.Throws<InvalidOperationException>(() => BehaviourTask.Current);
        Assert.Equal("k :R", Run(tree, 1)); // still running: it never reported
    }

    [Fact]
    public void A_task_name_on_two_components_is_ambiguous()
    {
        var tree = Bot("""
            tree Root
                Ok "a"
            """);
        // Added before Load, since that is when task names are looked up on the scene object's
        // components.
        tree.sceneObject.AddComponent<Twin>();
        var e = Assert.Throws<BehaviourScriptException>(tree.Load);
        Assert.Equal("Test.bt line 2: task 'Ok' is ambiguous: Engine.Tests.Behaviour.Probe.Ok(string), Engine.Tests.Behaviour.Twin.Ok(string)", e.Message);
    }

    [Fact]
    public void A_script_fault_shows_at_the_first_tick_once_and_the_tree_then_stays_idle()
    {
        var tree = Bot("""
            tree Root
                Ok "a"
                Ok "b"
            """);
        // The host is set to throw on component exceptions, so the script fault of the first tick
        // comes out as the inner exception.
        var frame = Assert.Throws<InvalidOperationException>(() => Host.Step(Frame));
        Assert.IsType<BehaviourScriptException>(frame.InnerException);
        // These frames would throw too if the load were tried again on a later tick.
        Host.StepFrames(3, Frame);
        Assert.Equal("Test.bt line 3: tree 'Root' has a second top node; a tree has one (put them under a sequence or a fallback)", tree.LoadError!.Message);
        Assert.False(tree.IsLoaded);
        Assert.Same(tree.LoadError, Assert.Throws<BehaviourScriptException>(tree.Load));
    }

    [Fact]
    public void The_script_comes_from_an_asset_or_a_resource_path()
    {
        var fromPath = new SceneObject("bot").AddComponent<BehaviourTree>();
        Resources.RegisterText("Test/Hello", typeof(Probe).Assembly, "Fixtures/hello.txt");
        fromPath.ScriptPath = "Test/Hello";
        // The fixture is no valid script; the error about its text shows that it was read, and
        // names it by the last part of the path.
        Assert.Equal("Hello line 1: unexpected character ',' after 'Woof'", Assert.Throws<BehaviourScriptException>(fromPath.Load).Message);

        var missing = new SceneObject("bot").AddComponent<BehaviourTree>();
        missing.ScriptPath = "Bots/Missing";
        Assert.Equal("Bots/Missing: no text resource at this path", Assert.Throws<BehaviourScriptException>(missing.Load).Message);

        var none = new SceneObject("brain").AddComponent<BehaviourTree>();
        Assert.Equal("brain: the behaviour tree has no script", Assert.Throws<BehaviourScriptException>(none.Load).Message);

        var loaded = Bot("""
            tree Root
                Ok "a"
            """);
        loaded.Load();
        Assert.Throws<InvalidOperationException>(() => loaded.ScriptPath = "Bots/Other");
    }
}
