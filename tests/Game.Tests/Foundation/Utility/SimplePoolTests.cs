/*
 * Checks how SimplePool numbers, reuses, skips and destroys copies of a template. Spawn hands out
 * a waiting copy or makes a new one, and Despawn switches a copy off and leaves it waiting. Names
 * such as "Coin (0)" show which copy came back and whether a new one was made. LogCapture picks up
 * the messages for a double despawn and for an object that came from no pool.
 */
using Engine;

namespace Game.Tests.Foundation.Utility;

[Collection("Engine")]
public sealed class SimplePoolTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { Content = false });
    private readonly SceneObject _coin;

    public SimplePoolTests()
    {
        _coin = new SceneObject("Coin");
        // The template is inactive, so a copy is active only if Spawn switches it on.
        _coin.SetActive(false);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Copies_are_numbered_and_a_despawned_copy_comes_back_active()
    {
        var first = SimplePool.Spawn(_coin);
        var second = SimplePool.Spawn(_coin);
        Assert.Equal(("Coin (0)", "Coin (1)"), (first.name, second.name));
        Assert.True(first.activeSelf);

        SimplePool.Despawn(first);
        Assert.False(first.activeSelf);
        var again = SimplePool.Spawn(_coin);

        Assert.Same(first, again);
        Assert.True(again.activeInHierarchy);
    }

    [Fact]
    public void A_copy_despawned_twice_waits_once_and_is_never_handed_out_twice()
    {
        var first = SimplePool.Spawn(_coin);
        using var log = new LogCapture();

        SimplePool.Despawn(first);
        SimplePool.Despawn(first);
        var a = SimplePool.Spawn(_coin);
        // Had the second Despawn queued the copy again, this spawn would return the same object as
        // the one before.
        var b = SimplePool.Spawn(_coin);

        Assert.Same(first, a);
        Assert.NotSame(a, b);
        Assert.Equal("Coin (1)", b.name);
        Assert.Contains((LogLevel.Warning, "Object 'Coin (0)' was despawned twice; it waits in its pool once."), log.Lines);
        // Spawned again, it can be despawned again.
        SimplePool.Despawn(a);
        Assert.Same(first, SimplePool.Spawn(_coin));
    }

    [Fact]
    public void A_waiting_copy_destroyed_meanwhile_is_skipped()
    {
        var first = SimplePool.Spawn(_coin);
        SimplePool.Despawn(first);
        // The copy is destroyed while the pool still holds it, so Spawn has to pass over the dead
        // entry. Numbering goes on at 1; the lost copy's number is not used again.
        EngineObject.DestroyImmediate(first);

        var next = SimplePool.Spawn(_coin);

        Assert.NotSame(first, next);
        Assert.Equal("Coin (1)", next.name);
    }

    [Fact]
    public void An_object_no_pool_made_is_destroyed_with_a_log_line()
    {
        var stray = new SceneObject("Stray");
        using var log = new LogCapture();

        SimplePool.Despawn(stray);
        // The pool destroys the stray at the end of a frame, so one has to pass before the check.
        _game.Step(0.02f);

        Assert.True(stray == null);
        Assert.Contains((LogLevel.Info, "Object 'Stray' wasn't spawned from a pool. Destroying it instead."), log.Lines);
    }

    [Fact]
    public void Preload_leaves_copies_waiting_and_dispose_destroys_only_those_waiting()
    {
        SimplePool.Preload(_coin, 2);
        var inUse = SimplePool.Spawn(_coin);
        Assert.Equal("Coin (1)", inUse.name); // the last one despawned waits on top
        // The waiting copy is looked up by name, since spawning it would take it out of the pool.
        var waiting = FindCopy("Coin (0)");
        Assert.False(waiting.activeSelf);

        SimplePool.Dispose();
        // Lets the destruction land; the copy in use has left the pool, so Dispose does not touch
        // it.
        _game.Step(0.02f);

        Assert.True(waiting == null);
        Assert.False(inUse == null);
        // The next spawn starts a fresh pool.
        Assert.Equal("Coin (0)", SimplePool.Spawn(_coin).name);
    }

    /// <summary>
    /// Finds inactive copies too, because the scene's root list includes them. It throws with the
    /// name when there is no match, so the test fails here and not on a later null.
    /// </summary>
    private static SceneObject FindCopy(string name)
    {
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            if (root.name == name) return root;
        throw new InvalidOperationException(name + " not found");
    }
}
