using System.Numerics;
using Engine;
using Game.Tests.Match.Net;
using Net;
using Rooms.Client;

namespace Game.Tests.Match.Round;

/// <summary>
/// Several clients of one room on a real room server in one process, one of which plays the casual round
/// scene with its match controller; the others are bare clients that make their dogs as a round would.
/// The process has one scene and one hub, so only one client can hold the round scene.
/// </summary>
internal sealed class RoundNetGame : IDisposable
{
    public const string Room = "park";

    public RoundNetGame(int playersPerMatch = 4)
    {
        Net = new NetGame();
        Hub.currentGameMode!.Value = Hub.casualGameMode;
        Hub.playersPerMatch.m_constantValue = playersPerMatch;
        Hub.playersPerMatch.m_variable!.SetValue(playersPerMatch);
    }

    public NetGame Net { get; }

    public Treasury Hub => Net.Hub;

    public static GameManager Match => GameManager.Instance ?? throw new InvalidOperationException("No round scene.");

    /// <summary>A client connected to the server, not yet in a room.</summary>
    public NetClient Connected(string nickName)
    {
        var client = Net.NewClient(nickName);
        Assert.True(client.ConnectUsingSettings());
        Net.StepUntil(() => client.State == ClientState.ConnectedToMaster, $"{nickName} connected");
        return client;
    }

    /// <summary>The client loads the casual round scene, which then runs on its room.</summary>
    public void PlayRound(NetClient client)
    {
        client.ClaimsSceneViews = true;
        client.LoadLevel(Hub.casualGameMode!.m_scene);
        Net.StepUntil(() => GameManager.Instance != null && Match.localHumanDog != null, $"{client} plays the round");
    }

    /// <summary>A bare client's own dog, made and marked human as the round makes the local one.</summary>
    public static PlayerControl SpawnHuman(NetClient client, Vector3 at)
    {
        var o = client.Instantiate(NetworkPaths.Player, at, Quaternion.Identity)!;
        o.GetComponent<HumanControl>()!.InitLocal();
        return o.GetComponent<PlayerControl>()!;
    }

    /// <summary>A bot made by a bare master, as the match controller's bot fill makes one.</summary>
    public static PlayerControl SpawnBot(NetClient master, Vector3 at)
    {
        var o = master.InstantiateRoomObject(NetworkPaths.Player, at, Quaternion.Identity)!;
        o.GetComponent<AIControl>()!.enabled = true;
        return o.GetComponent<PlayerControl>()!;
    }

    /// <summary>This client's copy of a dog.</summary>
    public PlayerControl CopyOn(NetClient client, PlayerControl dog)
    {
        Net.StepUntil(() => client.GetView(dog.Id) != null, $"dog {dog.Id} reaches {client}");
        return client.GetView(dog.Id)!.GetComponent<PlayerControl>()!;
    }

    public static int SeatOn(NetClient client, int dogId) =>
        client.CurrentRoom!.CustomProperties.TryGetValue(CustomPropertyKeys.PlayerNum(dogId), out var v) && v is int seat ? seat : -1;

    public static int Brains(PlayerControl dog) => dog.GetComponentsInChildren<AI.Bot>(true).Length;

    public void Dispose() => Net.Dispose();
}
