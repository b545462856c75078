using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Territory;

/// <summary>
/// Trees without the arena: a tree is a trigger volume with a view and a <see cref="global::Territory"/>, and dogs
/// are placed in the volume by hand.
/// </summary>
internal static class Trees
{
    public const int TreeViewId = 10;

    /// <summary>The game for trees and their dogs: the hub in the casual mode with no local player yet, and a room server when asked.</summary>
    public static HeadlessGameOptions Options(bool withServer = false) => HeadlessGameOptions.Clients with
    {
        Server = withServer,
        Mode = GameModeData.GameMode.Casual,
        NoLocalPlayer = true,
    };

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

    /// <summary>A dog of the client, away from every tree until it is moved, frozen on its seat's own values.</summary>
    public static PlayerControl DogAwayFromTrees(this HeadlessGame game, NetClient client, int seat, bool roomObject = false)
    {
        var dog = game.Spawn(client, new Vector3(50f + seat * 10f, 0f, 50f), roomObject);
        Dogs.Freeze(dog, seat);
        return dog;
    }

    public static void Move(PlayerControl dog, Vector3 to) => dog.transform.position = to;
}
