using System.Numerics;
using Engine;
using Game.Tests.Match.Dog;
using Game.Tests.Match.Net;
using Net;
using Rooms.Wire;

namespace Game.Tests.Match.Territory;

/// <summary>
/// Trees and dogs without the arena: a tree is a trigger volume with a view and a <see cref="Territory"/>;
/// dogs come from the real template, each with its own seat's values, placed in the volume by hand
/// (their bodies off, so that nothing falls). Clients are offline or on a real room server in one process.
/// </summary>
internal sealed class TreeGame : IDisposable
{
    public const int TreeViewId = 10;

    public TreeGame(bool withServer = false)
    {
        Dogs = new DogGame(withServer);
        Hub.currentGameMode!.Value = Hub.casualGameMode;
        Hub.localPlayerNumber.m_variable!.SetValue(-1);
        Hub.localPlayerNetworkViewID.m_variable!.SetValue(-1);
    }

    public DogGame Dogs { get; }

    public NetGame Net => Dogs.Net;

    public Treasury Hub => Dogs.Hub;

    /// <summary>A tree at the point, its view registered with the client.</summary>
    public static global::Territory Tree(NetClient client, Vector3 at, int number = 0)
    {
        var o = new SceneObject($"Tree {number} on {client}");
        o.SetActive(false);
        o.transform.position = at;
        var view = o.AddComponent<NetworkView>();
        view.sceneViewId = TreeViewId + number;
        view.ownershipTransfer = OwnershipOption.Request;
        var tree = o.AddComponent<global::Territory>();
        tree.treeNumber = number;
        var zone = o.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = 2f;
        o.AddComponent<TreeArbiter>();
        o.SetActive(true);
        Assert.True(client.RegisterSceneView(view));
        return tree;
    }

    /// <summary>A dog of the client, away from every tree until it is moved, with its seat's own values.</summary>
    public PlayerControl Dog(NetClient client, int seat, bool roomObject = false)
    {
        var dog = Dogs.Spawn(client, new Vector3(50f + seat * 10f, 0f, 50f), roomObject);
        Freeze(dog, seat);
        return dog;
    }

    /// <summary>A client's copy of another client's dog, frozen and on the same seat values.</summary>
    public PlayerControl Copy(NetClient client, PlayerControl dog, int seat)
    {
        var copy = Dogs.CopyOn(client, dog);
        Freeze(copy, seat);
        return copy;
    }

    private static void Freeze(PlayerControl dog, int seat)
    {
        dog.rigidbody!.enabled = false;
        dog.values = Resources.Load<PlayerValues>(PlayerValuesAssets.SeatPath(seat)!);
    }

    /// <summary>Records the seats in the room and lets the dogs take them.</summary>
    public void Seat(NetClient client, params (PlayerControl Dog, int Seat)[] seats)
    {
        var table = new PropertyTable();
        foreach (var (dog, seat) in seats) table[CustomPropertyKeys.PlayerNum(dog.Id)] = seat;
        client.CurrentRoom!.SetCustomProperties(table);
    }

    public static void Move(PlayerControl dog, Vector3 to) => dog.transform.position = to;

    public void Step(int frames = 1) => Dogs.Step(frames);

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    public void SetState(GameState state) => Dogs.SetState(state);

    public void Dispose() => Dogs.Dispose();
}
