/*
 * Checks how scenes are loaded, added, unloaded and kept apart. The constructor registers three
 * builders, each making one object with a Marker; LoadScene and UnloadSceneAsync only queue work,
 * and the host's next Step carries it out. Tests therefore step the host before they look for the
 * result. The host field is set before the constructor body runs, so the builders are registered
 * with the host already in place.
 */
using Engine;

namespace Engine.Tests.Scenes;

[Collection("Engine")]
public sealed class SceneTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true });
    public void Dispose() => _host.Dispose();

    private sealed class Marker : Component
    {
        /// <summary>
        /// Static, so it outlives the test instance; the constructor sets it back to 0 for each
        /// test.
        /// </summary>
        public static int Destroyed;
        protected override void OnDestroy() => Destroyed++;
    }

    public SceneTests()
    {
        Marker.Destroyed = 0;
        SceneManager.Register("ParkA", s => new SceneObject("treeA").AddComponent<Marker>());
        SceneManager.Register("ParkB", s => new SceneObject("treeB").AddComponent<Marker>());
        SceneManager.Register("Theme", s => new SceneObject("sky").AddComponent<Marker>());
    }

    [Fact]
    public void Single_load_replaces_scenes_and_keeps_objects_marked_to_survive()
    {
        SceneManager.LoadScene("ParkA");
        _host.Step(0.01f);
        var canvas = new SceneObject("canvas");
        var child = new SceneObject("child");
        child.transform.SetParent(canvas.transform);
        // The mark is put on the child, yet the parent canvas must survive too.
        EngineObject.DontDestroyOnLoad(child); // keeps its whole root
        Assert.NotNull(SceneObject.Find("treeA"));

        SceneManager.LoadScene("ParkB");
        Assert.NotNull(SceneObject.Find("treeA")); // loads wait for the next frame
        _host.Step(0.01f);

        Assert.Null(SceneObject.Find("treeA"));
        Assert.NotNull(SceneObject.Find("treeB"));
        Assert.False(canvas == null);
        Assert.Equal(SceneManager.KeptSceneName, canvas.scene.name);
        Assert.Equal("ParkB", SceneManager.GetActiveScene().name);
        // One destroyed marker is treeA's; a count of 2 would mean the new scene's object had gone
        // as well.
        Assert.Equal(1, Marker.Destroyed);
    }

    [Fact]
    public void Additive_load_adds_and_unload_removes_only_that_scene()
    {
        SceneManager.LoadScene("ParkA");
        // Both loads wait for the same step and run in the order they were asked for. Were Theme
        // added first, the single load of ParkA would replace it.
        var op = SceneManager.LoadSceneAsync("Theme", LoadSceneMode.Additive);
        Assert.False(op.isDone);
        _host.Step(0.01f);
        Assert.True(op.isDone);
        Assert.Equal("ParkA", SceneManager.GetActiveScene().name);
        Assert.NotNull(SceneObject.Find("sky"));
        // The sky belongs to Theme although ParkA is still the active scene.
        Assert.Equal("Theme", SceneObject.Find("sky")!.scene.name);

        SceneManager.UnloadSceneAsync("Theme");
        _host.Step(0.01f);
        Assert.Null(SceneObject.Find("sky"));
        Assert.NotNull(SceneObject.Find("treeA"));
    }

    [Fact]
    public void Objects_made_by_a_scene_builder_belong_to_that_scene()
    {
        SceneManager.LoadScene("ParkA");
        SceneManager.LoadScene("Theme", LoadSceneMode.Additive);
        _host.Step(0.01f);
        Assert.Equal("ParkA", SceneObject.Find("treeA")!.scene.name);
        Assert.Single(SceneManager.GetSceneByName("Theme")!.GetRootGameObjects());
    }

    [Fact]
    public void Unknown_scene_fails_at_once()
    {
        // The name is checked in the call itself, so no Step is needed to see the error.
        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}
