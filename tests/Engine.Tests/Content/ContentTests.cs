/*
 * Checks the engine's resource registry, its seeded random numbers and its log file against a
 * headless host. xunit builds the class anew for each test, so the field starts a fresh host and
 * Dispose ends it. The resource tests register a builder or an assembly under a path and then load
 * through that path. The two log tests end the class's host first and start one of their own on a
 * fake platform, whose folder receives the log.
 */
using System.Reflection;
using Engine;

namespace Engine.Tests.Content;

/// <summary>
/// Resources, RandomSource and EngineLog are static, so these tests must not overlap others that
/// use them; xunit runs the classes of one collection one after another.
/// </summary>
[Collection("Engine")]
public sealed class ContentTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private sealed class Counter : DataAsset
    {
        /// <summary>
        /// Goes to 1 when the asset is created and to 2 after Reload, because both run OnEnable,
        /// which also puts Value back to 0.
        /// </summary>
        public int Loads;
        public int Value;
        protected override void OnEnable() { Loads++; Value = 0; }
    }

    private sealed class Tag : Component
    {
        /// <summary>
        /// Static, so it counts over all instances and outlives a test; a test that reads it has to
        /// zero it first.
        /// </summary>
        public static int Awakened;
        protected override void Awake() => Awakened++;
    }

    [Fact]
    public void Templates_are_built_once_outside_every_scene_and_copied_on_instantiate()
    {
        int builds = 0;
        Tag.Awakened = 0;
        // The builder runs on the first Load, not here, and its result is kept: two loads and two
        // copies below leave builds at 1.
        Resources.RegisterTemplate("Game/Test/Box", () =>
        {
            builds++;
            var o = new SceneObject("Box");
            o.AddComponent<Tag>();
            return o;
        });
        var template = Resources.Load<SceneObject>("Game/Test/Box")!;
        Assert.Same(template, Resources.Load<SceneObject>("Game/Test/Box"));
        Assert.True(template.IsTemplate);
        Assert.False(template.activeInHierarchy);
        // The builder's AddComponent woke nothing, because a template is not active in any scene.
        // The two copies made next wake one Tag each.
        Assert.Equal(0, Tag.Awakened);

        var a = Resources.Instantiate("Game/Test/Box")!;
        var b = EngineObject.Instantiate(template);
        Assert.Equal(1, builds);
        Assert.Equal(2, Tag.Awakened);
        Assert.False(a.IsTemplate);
        Assert.Same(SceneManager.GetActiveScene(), a.scene);
        Assert.NotSame(a, b);
        // Asking for a component type at a template's path gives the component on that template.
        Assert.NotNull(Resources.Load<Tag>("Game/Test/Box"));
    }

    [Fact]
    public void Assets_are_made_once_and_missing_resources_give_null()
    {
        Resources.RegisterAsset("Assets/Test/Counter", () => DataAsset.Create<Counter>());
        var c = Resources.Load<Counter>("Assets/Test/Counter")!;
        c.Value = 5;
        Assert.Same(c, Resources.Load<Counter>("Assets/Test/Counter"));
        Assert.Equal(5, c.Value);
        // Runs OnEnable on the same instance, so the 5 written above is lost and Loads becomes 2.
        c.Reload();
        Assert.Equal(0, c.Value);
        Assert.Equal(2, c.Loads);
        Assert.Null(Resources.Load<Counter>("Assets/Test/Nothing"));
        // The path exists but holds a Counter, so a load as another type gives null instead of a
        // failed cast.
        Assert.Null(Resources.Load<TextAsset>("Assets/Test/Counter"));
    }

    [Fact]
    public void Embedded_text_is_found_by_its_path_without_extension()
    {
        Resources.AddAssembly(Assembly.GetExecutingAssembly());
        var text = Resources.Load<TextAsset>("Fixtures/hello");
        Assert.NotNull(text);
        Assert.Equal("Woof, park!", text!.text.Trim());
    }

    [Fact]
    public void Shared_RandomSource_replays_its_sequence_from_a_seed()
    {
        RandomSource.Seed(42);
        var first = Enumerable.Range(0, 20).Select(_ => RandomSource.Range(0, 1000)).ToArray();
        RandomSource.Seed(42);
        var second = Enumerable.Range(0, 20).Select(_ => RandomSource.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
        // The upper bound is exclusive: Range(3, 7) gives 3 to 6.
        Assert.All(Enumerable.Range(0, 1000).Select(_ => RandomSource.Range(3, 7)), v => Assert.InRange(v, 3, 6));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => RandomSource.value), v => Assert.InRange(v, 0f, 0.9999999f));
    }

    [Fact]
    public void Log_file_is_written_in_the_persistent_data_folder()
    {
        // Ends the class's host before another starts. Dispose runs again after the test, so it
        // has to bear a second call.
        _host.Dispose();
        using var platform = new FakePlatform();
        // The braceless using block ends this host before the file is read below, so the log is
        // complete and closed by then.
        using (EngineHost.CreateHeadless(new EngineHostOptions { Platform = platform, LogFileName = "Player.log" }))
            EngineLog.Warning("the fountain is dry");
        var text = File.ReadAllText(Path.Combine(platform.PersistentDataPath, "Player.log"));
        Assert.Contains("[warning] the fountain is dry", text);
    }

    [Fact]
    public void An_error_flushes_the_log_file_with_every_line_before_it_and_detail_stays_off_the_console()
    {
        _host.Dispose();
        using var platform = new FakePlatform();
        var console = new StringWriter();
        var before = Console.Out;
        bool wasWriting = EngineLog.WriteToConsole;
        Console.SetOut(console);
        try
        {
            // Declared inside the try, so the reader and then this host are disposed before the
            // finally block puts the console back.
            using var host = EngineHost.CreateHeadless(new EngineHostOptions { Platform = platform, LogFileName = "Player.log" });
            EngineLog.WriteToConsole = true;
            EngineLog.Detail("bone held 0.016 s");
            EngineLog.Info("round started");
            EngineLog.Error("the fountain broke");

            // Read while the game still runs, as someone watching the log would.
            using var reader = new StreamReader(new FileStream(EngineLog.FilePath!, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            // The host is still running here, so the lines can be in the file only if the error
            // pushed them out. Sharing for read and write lets the file open while the log holds
            // it.
            var text = reader.ReadToEnd();
            Assert.Contains("bone held 0.016 s", text);
            Assert.Contains("round started", text);
            Assert.Contains("[error] the fountain broke", text);
        }
        finally
        {
            // Both settings are global to the process and would leak into later tests if an
            // assertion failed before they were restored.
            Console.SetOut(before);
            EngineLog.WriteToConsole = wasWriting;
        }
        Assert.Contains("round started", console.ToString());
        Assert.DoesNotContain("bone held", console.ToString());
    }
}
