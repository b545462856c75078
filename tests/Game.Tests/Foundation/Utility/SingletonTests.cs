/*
 * Covers two ways to reach a single instance: Radio must already be in the scene and its absence
 * is only logged, while Cloud comes into being on the first read of Instance. xUnit constructs the
 * class anew for each test, so each one starts with its own headless game.
 */
using Engine;

namespace Game.Tests.Foundation.Utility;

[Collection("Engine")]
public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessGame _game = new(new() { Content = false });
    public void Dispose() => _game.Dispose();

    public sealed class Radio : SceneSingleton<Radio>;

    [Fact]
    public void A_missing_instance_logs_and_is_never_created()
    {
        using var log = new LogCapture();
        Assert.False(Radio.Exists);
        Assert.Null(Radio.Instance);
        Assert.Empty(EngineObject.FindObjectsByType<Radio>(true));
        Assert.Contains((LogLevel.Info, $"An instance of {typeof(Radio).FullName} is needed in the scene, but there is none."), log.Lines);
    }

    [Fact]
    public void The_instance_is_cached_while_it_lives_then_looked_up_again()
    {
        var first = new SceneObject("radio 1").AddComponent<Radio>();
        Assert.Same(first, Radio.Instance);
        var second = new SceneObject("radio 2").AddComponent<Radio>();
        Assert.Same(first, Radio.Instance);

        EngineObject.Destroy(first.sceneObject);
        // A frame runs between the destroy and the next read. By then the cached radio 1 is dead,
        // so the lookup moves on to radio 2.
        _game.Step(0.02f);

        Assert.Same(second, Radio.Instance);
    }

    public sealed class Cloud : Singleton<Cloud>;

    [Fact]
    public void A_plain_singleton_is_made_on_first_use()
    {
        Assert.False(Cloud.Exists);
        var c = Cloud.Instance;
        Assert.True(Cloud.Exists);
        Assert.Same(c, Cloud.Instance);
    }
}
