/*
 * Uses the shuffle powerup once on two powerup boxes spread over four spots and checks that each
 * box ends on a different, unshared spot from the same list.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Powerups.Timed;

/// <summary>The shuffle on an offline client, which is its room's master.</summary>
[Collection("Engine")]
public sealed class ShufflePowerupTests : IDisposable
{
    private static readonly Vector3[] Spots = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(20f, 0f, 0f), new(30f, 0f, 0f)];
    private readonly HeadlessGame _game = new(PowerupRoom.Options());
    private readonly PowerupRoom _room;

    public ShufflePowerupTests() => _room = new PowerupRoom(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_shuffle_moves_every_box_to_another_free_spot()
    {
        var client = _room.Offline();
        PowerupBoxBuilder.Build(Spots, 30);
        foreach (var view in EngineObject.FindObjectsByType<NetworkView>())
        {
            // The box views are built locally and not spawned through the client, so each is
            // registered with it by hand before the shuffle runs.
            if (view.GetComponent<PowerupSpawner>() != null) Assert.True(client.RegisterSceneView(view));
        }
        var dog = _room.Dog(client, 0, new Vector3(50f, 0f, 50f));
        var boxes = Resources.Load<PowerupSpawnerRunTimeSet>(TreasuryAssetPaths.PowerupSpawners)!.Items;
        // Vector3 is a value type, so this list keeps the old positions while the boxes move.
        var before = boxes.ConvertAll(b => b.transform.position);

        PowerupRoom.Slot(dog).UsePowerup(Resources.Load<Powerup>(PowerupAssetPaths.Shuffle)!);
        _game.StepFrames(2);
        Assert.Equal(2, boxes.Count);
        // Compares each box with its own former place only; the checks after it rule out two boxes
        // on one spot and a box off the list.
        for (int i = 0; i < boxes.Count; i++) Assert.NotEqual(before[i], boxes[i].transform.position);
        Assert.NotEqual(boxes[0].transform.position, boxes[1].transform.position);
        Assert.All(boxes, b => Assert.Contains(b.transform.position, Spots));
    }
}
