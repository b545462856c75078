using System.Numerics;
using Engine;
using Game.Tests.Match.Net;
using Net;

namespace Game.Tests.Match.Dog;

/// <summary>
/// Dogs from the real "Game/Objects/Player" template in a headless game with the hub: in an offline room
/// of one client, or on a real room server with several clients in one process.
/// </summary>
internal sealed class DogGame : IDisposable
{
    public DogGame(bool withServer)
    {
        Net = new NetGame(withServer);
    }

    public NetGame Net { get; }

    public Treasury Hub => Net.Hub;

    /// <summary>One client in an offline room.</summary>
    public NetClient Offline()
    {
        var client = Net.NewClient("solo");
        client.OfflineMode = true;
        Net.StepUntil(() => client.IsConnectedAndReady, "offline connection");
        Assert.True(client.CreateRoom("offline-room"));
        Net.StepUntil(() => client.InRoom, "offline room");
        return client;
    }

    public PlayerControl Spawn(NetClient client, Vector3 at, bool roomObject = false)
    {
        var o = roomObject
            ? client.InstantiateRoomObject(NetworkPaths.Player, at, Quaternion.Identity)
            : client.Instantiate(NetworkPaths.Player, at, Quaternion.Identity);
        Assert.NotNull(o);
        var dog = o!.GetComponent<PlayerControl>()!;
        Step(2);
        return dog;
    }

    /// <summary>The copy of a dog that another client holds.</summary>
    public PlayerControl CopyOn(NetClient client, PlayerControl dog)
    {
        Net.StepUntil(() => client.GetView(dog.Id) != null, $"dog {dog.Id} reaches {client}");
        return client.GetView(dog.Id)!.GetComponent<PlayerControl>()!;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Net.Host.Step(1f / 60f);
    }

    public void SetState(GameState state)
    {
        Hub.gameState.m_variable!.SetValue((int)state);
        Hub.gameStateChangedEvent!.Raise((int)state);
    }

    public static string AnimationOf(PlayerControl dog)
    {
        var animator = dog.animationControl!.Animator!;
        return animator.GetCurrentAnimatorStateInfo(0).name;
    }

    public void Dispose() => Net.Dispose();
}
