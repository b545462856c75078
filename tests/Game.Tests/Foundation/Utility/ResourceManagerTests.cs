/*
 * Exercises ResourceManager's asynchronous loads: instancing under a parent, a failing address,
 * and spawning at queued positions. The constructor registers a template under Address, a test
 * requests it and gets a task, and Await steps frames until that task completes. GetHandle then
 * shows whether the asset is still loaded and how many instances it has.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Foundation.Utility;

/// <summary>Addressable loads resolved from resource templates, completed on the frame loop.</summary>
[Collection("Engine")]
public sealed class ResourceManagerTests : IDisposable
{
    private const string Address = "Tests/Addressables/Pawmead";
    private readonly HeadlessGame _game = new(new() { Content = false });

    /// <summary>
    /// Field initialisers run before this body, so the game already exists when the template is
    /// registered.
    /// </summary>
    public ResourceManagerTests() => Resources.RegisterTemplate(Address, () => new SceneObject("Pawmead"));
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Loads complete on the frame loop, so blocking on the task without stepping would never
    /// finish. GetResult rethrows a failure as the original exception, not wrapped in an
    /// AggregateException.
    /// </summary>
    private T Await<T>(Task<T> task)
    {
        Assert.True(_game.Host.StepUntil(() => task.IsCompleted, maxFrames: 10));
        return task.GetAwaiter().GetResult();
    }

    [Fact]
    public void An_instance_arrives_on_a_later_frame_under_its_parent_and_destroy_releases_the_asset()
    {
        var parent = new SceneObject("world slot");
        var task = ResourceManager.Instantiate(Address, parent.transform, false);
        Assert.False(task.IsCompleted);

        var park = Await(task);

        Assert.Same(parent.transform, park.transform.parent);
        Assert.Equal(1, ResourceManager.GetHandle(Address)!.Instances);
        ResourceManager.Destroy(park);
        // The destroyed object goes only when a frame is stepped. It was the sole instance, so its
        // handle goes too.
        _game.Step(0.02f);
        Assert.True(park == null);
        Assert.Null(ResourceManager.GetHandle(Address));
    }

    [Fact]
    public void A_missing_address_fails_the_task_and_a_later_request_tries_again()
    {
        var task = ResourceManager.Instantiate("Tests/Addressables/Nowhere");
        Assert.True(_game.Host.StepUntil(() => task.IsCompleted, maxFrames: 10));
        var e = Assert.Throws<InvalidOperationException>(() => task.GetAwaiter().GetResult());
        Assert.Contains("Tests/Addressables/Nowhere", e.Message);

        // A failed load must not be remembered: the same address gives a new, pending task and not
        // the failed one.
        var retry = ResourceManager.Instantiate("Tests/Addressables/Nowhere");
        Assert.NotSame(task, retry);
        Assert.False(retry.IsCompleted);
    }

    [Fact]
    public void LoadAndSpawn_places_the_first_then_every_queued_position()
    {
        // One position is queued before the load starts and one while it is pending; both must be
        // served, in queue order, after the position given to LoadAndSpawn.
        ResourceManager.Enqueue(Address, new Vector3(1, 0, 0));
        var task = ResourceManager.LoadAndSpawn(Address, Vector3.Zero);
        ResourceManager.Enqueue(Address, new Vector3(2, 0, 0));

        var first = Await(task);

        // No frame is stepped after the first instance arrives, so the queued copies must already
        // be placed by then.
        var positions = new List<Vector3>();
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            positions.Add(root.transform.position);
        Assert.Equal(Vector3.Zero, first.transform.position);
        Assert.Equal([Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0)], positions);

        // The spawner keeps its load: releasing every instance leaves the asset loaded.
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects()) ResourceManager.Destroy(root);
        Assert.NotNull(ResourceManager.GetHandle(Address));
    }
}
