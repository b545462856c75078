using System.Numerics;
using Derud;
using Engine;
using Gameplay;

namespace Game.Tests.Foundation.Utility;

/// <summary>
/// A destroyed engine object equals null, while ?. and ?? test the reference only: Ref() bridges the two, and
/// what holds an object of another tree across frames must not take it for live once it has gone.
/// </summary>
[Collection("Engine")]
public sealed class DestroyedObjectTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private interface IPart;

    private sealed class Part : Component, IPart;

    public enum Fate
    {
        None,
        Kept,
        PartDestroyedAtOnce,
        ObjectDestroyedAtOnce,
        DestroyQueued,
        DestroyedAtFrameEnd,
    }

    [Theory]
    [InlineData(Fate.None, false, false)]
    [InlineData(Fate.Kept, true, true)]
    [InlineData(Fate.PartDestroyedAtOnce, false, true)]
    [InlineData(Fate.ObjectDestroyedAtOnce, false, false)]
    [InlineData(Fate.DestroyQueued, true, true)]
    [InlineData(Fate.DestroyedAtFrameEnd, false, false)]
    public void Ref_gives_the_object_only_while_it_lives(Fate fate, bool partLives, bool objectLives)
    {
        var part = Make(fate);
        IPart? asInterface = part;
        var expected = partLives ? part : null;
        var fallback = new SceneObject("fallback").AddComponent<Part>();

        Assert.Same(expected, part.Ref());
        Assert.Same(expected, asInterface.Ref());
        Assert.Same(expected ?? fallback, part.Ref() ?? fallback);
        Assert.Same(objectLives ? part!.sceneObject : null, part?.sceneObject.Ref());
    }

    private Part? Make(Fate fate)
    {
        if (fate == Fate.None) return null;
        var part = new SceneObject("part").AddComponent<Part>();
        switch (fate)
        {
            case Fate.PartDestroyedAtOnce:
                EngineObject.DestroyImmediate(part);
                break;
            case Fate.ObjectDestroyedAtOnce:
                EngineObject.DestroyImmediate(part.sceneObject);
                break;
            case Fate.DestroyQueued:
                // Destroy lands at the end of the frame: until then the object is still there.
                EngineObject.Destroy(part.sceneObject);
                break;
            case Fate.DestroyedAtFrameEnd:
                EngineObject.Destroy(part.sceneObject);
                _game.Step(Frame);
                break;
        }
        return part;
    }

    public enum Gone
    {
        AutoPlayersTree,
        CoinsCanvas,
    }

    /// <summary>Something held across frames goes; what held it takes a live one next time instead of the dead one.</summary>
    [Theory]
    [InlineData(Gone.AutoPlayersTree)]
    [InlineData(Gone.CoinsCanvas)]
    public void What_held_an_object_that_went_takes_a_live_one(Gone gone)
    {
        switch (gone)
        {
            case Gone.AutoPlayersTree:
                AutoPlayerGoesForAnotherTree();
                break;
            case Gone.CoinsCanvas:
                CoinShowsItsNumberOnTheNewCanvas();
                break;
        }
    }

    /// <summary>
    /// The auto player keeps its tree from frame to frame. When that tree goes during play it picks the next one,
    /// rather than keeping the dead tree and, finding "no tree", heading for the fountain for the rest of the round.
    /// </summary>
    private void AutoPlayerGoesForAnotherTree()
    {
        var hub = Resources.Instantiate(global::Boot.PersistentTemplate.HubPath)!.GetComponent<Treasury>()!;
        hub.gameState.m_variable!.m_runtimeValue = (int)GameState.Playing;
        var dog = Inactive<PlayerControl>("Dog", Vector3.Zero);
        dog.waterAmount = 50f;
        var round = Inactive<GameManager>("Round", Vector3.Zero);
        round.localHumanDog = dog.sceneObject;
        round.fountain = new SceneObject("Fountain").transform;
        round.fountain.position = new Vector3(0f, 0f, -10f);
        GameManager.Instance = round;
        // Inactive trees: the set is filled here as their enabling would.
        var near = Inactive<Territory>("Near tree", new Vector3(10f, 0f, 0f));
        var far = Inactive<Territory>("Far tree", new Vector3(-20f, 0f, 0f));
        hub.territorySet!.Add(near);
        hub.territorySet.Add(far);
        var steered = new List<Vector2>();
        using var bus = new Subscriber();
        bus.Subscribe<Vector2>(Topics.PlayerDirection, steered.Add);

        AutoPlayer.Install();
        _game.Host.StepFrames(3, Frame);
        Assert.Equal(Vector2.UnitX, steered[^1]);

        hub.territorySet.Remove(near);
        EngineObject.Destroy(near.sceneObject);
        _game.Host.StepFrames(3, Frame);
        Assert.Equal(-Vector2.UnitX, steered[^1]);
    }

    /// <summary>
    /// A pooled coin's number lives on the effects canvas, not under the coin. When that canvas is built anew while the
    /// coin waits in its pool, the coin's next number goes on the new canvas instead of staying with the one that went.
    /// </summary>
    private void CoinShowsItsNumberOnTheNewCanvas()
    {
        var template = Resources.Load<SceneObject>(CoinTemplate.Path)!;
        var first = EffectsCanvas();
        var coin = SimplePool.Spawn(template).GetComponent<Coin>()!;
        coin.Show(5, Vector3.Zero, Color.white);
        Assert.Same(first.transform, coin.pointsText!.transform.parent);
        _game.Host.StepFrames((int)((Coin.Seconds + 0.5f) / Frame), Frame);
        Assert.False(coin.sceneObject.activeSelf);

        EngineObject.Destroy(first);
        _game.Step(Frame);
        var second = EffectsCanvas();
        var again = SimplePool.Spawn(template).GetComponent<Coin>()!;
        Assert.Same(coin, again);
        again.Show(7, Vector3.Zero, Color.white);

        var text = again.pointsText;
        Assert.True(text != null, "the coin kept the number it had on the canvas that went");
        Assert.Same(second.transform, text.transform.parent);
        Assert.Equal("7", text.text);
    }

    private static T Inactive<T>(string name, Vector3 at) where T : Component, new()
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        o.transform.position = at;
        return o.AddComponent<T>();
    }

    private static SceneObject EffectsCanvas()
    {
        var o = SceneObject.CreateUI(global::Effects.Display.OBJECT_NAME);
        o.AddComponent<Canvas>();
        return o;
    }
}
