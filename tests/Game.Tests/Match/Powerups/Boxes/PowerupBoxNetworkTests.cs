/*
 * Checks that a powerup box taken by a dog of the joined client is moved by the master and ends up
 * in the same place on both clients. BoxOn builds one client's copy of the locations and the box
 * by hand and registers its view, and the test then puts both copies of the dog on the box. Moving
 * is awaited in real time because it crosses the server, while the wait to show again is counted
 * in frames.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Powerups.Boxes;

/// <summary>
/// One box between two clients on a real room server: each client has its own copy of the box (the same
/// scene view) and of the four locations, as two game processes would; a is the master.
/// </summary>
[Collection("Engine")]
public sealed class PowerupBoxNetworkTests : IDisposable
{
    /// <summary>
    /// Both copies use this same view id, which is what ties them together as one box across the
    /// network.
    /// </summary>
    private const int BoxViewId = 30;
    private static readonly Vector3[] Spots = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(20f, 0f, 0f), new(30f, 0f, 0f)];
    private readonly HeadlessGame _game = new(PowerupRoom.Options(withServer: true));
    private readonly PowerupRoom _room;
    private readonly NetClient _a;
    private readonly NetClient _b;

    public PowerupBoxNetworkTests()
    {
        _room = new PowerupRoom(_game);
        _a = _game.HostRoom("a", "park");
        _b = _game.Join("b", "park");
    }

    public void Dispose() => _game.Dispose();

    private static PowerupSpawner BoxOn(NetClient client)
    {
        // A set for each client keeps the two copies from sharing which locations are taken, as
        // they would if both lived in one asset.
        var locations = DataAsset.Create<PowerupSpawnLocationsSet>($"locations of {client}");
        PowerupSpawnerLocation? first = null;
        foreach (var spot in Spots)
        {
            var o = new SceneObject($"Location on {client}");
            o.transform.position = spot;
            // Kept inactive until its set is assigned, so that code run on activation finds the
            // field filled; the box below is built the same way.
            o.SetActive(false);
            var location = o.AddComponent<PowerupSpawnerLocation>();
            location.m_locationsSet = locations;
            o.SetActive(true);
            // The first spot is the origin, where the box object also stands by default, so its
            // place and its current location agree.
            first ??= location;
        }

        var boxObject = new SceneObject($"Box on {client}");
        boxObject.SetActive(false);
        var view = boxObject.AddComponent<NetworkView>();
        view.sceneViewId = BoxViewId;
        var trigger = boxObject.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(1.2f, 1.2f, 1.2f);
        trigger.center = new Vector3(0f, 0.6f, 0f);
        var box = boxObject.AddComponent<PowerupSpawner>();
        box.m_locationsSet = locations;
        box.m_currentLocation = first;
        box.m_givePowerupEvent = Resources.Load<MetaDataEvent>(PowerupAssetPaths.GivePowerup);
        box.m_gameStateRef = new IntReference { m_useConstant = false, m_variable = Resources.Load<IntVariable>(TreasuryAssetPaths.GameState) };
        box.visuals = PowerupBoxBuilder.Model(boxObject.transform);
        boxObject.SetActive(true);
        Assert.True(client.RegisterSceneView(view));
        return box;
    }

    [Fact]
    public void The_master_moves_a_box_that_another_clients_dog_took_and_both_show_it_again_three_seconds_later()
    {
        var onA = BoxOn(_a);
        var onB = BoxOn(_b);
        // Starts far from the four spots, so that it arrives at the box later instead of being
        // created on it.
        var dog = _room.Dog(_b, 1, new Vector3(50f, 0f, 50f));
        var dogOnA = _room.Copy(_a, dog, 1);
        _game.StepFrames(2);

        // Both copies of the dog are put there directly, so the test does not wait for its
        // movement to be sent.
        PowerupRoom.Place(dog, Spots[0]);
        PowerupRoom.Place(dogOnA, Spots[0]);
        _game.StepUntilReal(() => onA.transform.position != Spots[0] && onB.transform.position != Spots[0], "both copies of the box move");

        Assert.NotNull(dog.values!.m_currentPowerup.Value);
        Assert.Equal(onA.transform.position, onB.transform.position);
        // The master's ID indexes the locations in the order of Spots, so it must name the spot
        // where the box now stands.
        Assert.Equal(Spots[onA.ID], onA.transform.position);
        // Only the master keeps the location index.
        Assert.Equal(-1, onB.ID);
        Assert.False(onA.IsVisible() || onB.IsVisible());

        // Seconds become frames at 60 a second; the 6 extra frames add a tenth of a second of
        // slack.
        _game.StepFrames((int)(PowerupSpawner.ReappearSeconds * 60f) + 6);
        Assert.True(onA.IsVisible() && onB.IsVisible());
    }
}
