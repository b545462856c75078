/*
 * Checks who may pick up a fallen bone by putting one dog on it and watching both clients' copies
 * of the spawner. The dog belongs to the master, is a bot of the master, or belongs to the other
 * client. In the first two cases the powerup is used once and the spawner leaves both clients; in
 * the last nothing happens.
 */
using System.Numerics;
using Engine;
using Game.Tests.Match.Powerups;
using Net;

namespace Game.Tests.Match.Bone;

/// <summary>
/// The falling bone between two clients on a real room server: only the master decides the pickup, and
/// only for a dog it simulates (its own and its bots); another client's dog runs through it.
/// </summary>
[Collection("Engine")]
public sealed class BonePickupNetworkTests : IDisposable
{
    private static readonly Vector3 Spot = new(4f, 0f, 0f);
    private readonly HeadlessGame _game = new(PowerupRoom.Options(withServer: true));
    private readonly PowerupRoom _room;
    private readonly NetClient _master;
    private readonly NetClient _other;

    public BonePickupNetworkTests()
    {
        _room = new PowerupRoom(_game);
        _master = _game.HostRoom("master", "park");
        _other = _game.Join("other", "park");
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("the master's own dog", true)]
    [InlineData("a bot of the master", true)]
    [InlineData("another client's dog", false)]
    public void Only_a_dog_the_master_simulates_picks_the_falling_bone_up(string who, bool picksUp)
    {
        var dog = who switch
        {
            "the master's own dog" => _room.Dog(_master, 0, new Vector3(-10f, 0f, 0f)),
            "a bot of the master" => _room.Dog(_master, 1, new Vector3(-10f, 0f, 0f), roomObject: true),
            _ => _room.Dog(_other, 2, new Vector3(-10f, 0f, 0f)),
        };
        // The dog as the master sees it: the dog itself when the master owns it, otherwise the
        // master's copy.
        var onMaster = dog.View!.Client == _master ? dog : _room.Copy(_master, dog, 2);
        // Created at rest height, so the test need not wait for the fall.
        var spawner = _master.InstantiateRoomObject(NetworkPaths.BoneSpawner, Spot + new Vector3(0f, BoneSpawner.RestHeight, 0f), Quaternion.Identity)!;
        _game.StepUntilReal(() => FindSpawner(_other) != null, "the spawner reaches the other client");
        var copy = FindSpawner(_other)!;

        var used = new List<int>();
        var adHoc = Resources.Load<MetaDataEvent>(PowerupAssetPaths.AdHocPowerup)!;
        MetaDataEvent.EventRaisedCB record = p => { if (p is EventIntPowerup u) used.Add(u.m_int); };
        adHoc.RegisterListener(record);
        try
        {
            PowerupRoom.Place(dog, Spot);
            // The master's copy is moved by hand too, so it touches the bone without waiting for
            // the position to arrive over the network. For the master's own dogs this repeats the
            // line above.
            PowerupRoom.Place(onMaster, Spot);
            // When no pickup is expected there is nothing to wait for, so 300 ms are given for a
            // wrong one to show.
            if (picksUp) _game.StepUntilReal(() => PowerupRoom.Gone(spawner) && PowerupRoom.Gone(copy), "the spawner leaves both clients");
            else _game.StepFor(TimeSpan.FromMilliseconds(300));
        }
        finally
        {
            adHoc.UnregisterListener(record);
        }

        Assert.Equal(picksUp ? [dog.Id] : [], used);
        Assert.Equal(picksUp, PowerupRoom.Gone(spawner));
        Assert.Equal(!picksUp, copy != null && copy.activeSelf);
    }

    private static SceneObject? FindSpawner(NetClient client)
    {
        // Both clients' spawners share the scene, so the view's client tells them apart.
        foreach (var spawner in EngineObject.FindObjectsByType<BoneSpawner>(true))
        {
            if (spawner.View?.Client == client) return spawner.sceneObject;
        }
        return null;
    }
}
