/*
 * Puts both clients' copies of one dog inside the same fountain and checks that drinking happens
 * once. The fountain lives in the shared process, so it meets the owner's dog and the watcher's
 * copy alike; only the owner's may start drinking, and the copy's water has to come over the
 * network.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Fountain;

/// <summary>Two clients on a real room server in one process, one fountain: only the owner's copy drinks.</summary>
[Collection("Engine")]
public sealed class FountainNetworkTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.Clients with { Server = true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_owner_fills_its_dog_and_the_watching_copy_only_follows_the_stream()
    {
        var a = _game.HostRoom("a", "park");
        var b = _game.Join("b", "park");
        _game.Hub.maxWater.m_variable!.SetValue(100f);
        int starts = 0;
        _game.Hub.startedDrinkingEvent!.RegisterListener(_ => starts++);
        var o = new SceneObject("Fountain");
        var zone = o.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = 3f;
        var fountain = o.AddComponent<FountainSource>();

        var mine = _game.Spawn(a, new Vector3(20f, 0f, 20f));
        var theirs = _game.CopyOn(b, mine);
        mine.rigidbody!.useGravity = false;
        // The dog was spawned outside the ring's radius of 3. Body and transform move together so
        // that physics does not pull the dog back.
        mine.transform.position = mine.rigidbody.position = Vector3.Zero;
        theirs.transform.position = Vector3.Zero;
        _game.StepFrames(30);

        Assert.Equal(1, starts);
        Assert.Equal([mine], fountain.currentlyDrinking);
        Assert.True(mine.waterAmount > 0f);
        _game.StepUntilReal(() => theirs.waterAmount > 0f, "the copy hears the water");
    }
}
