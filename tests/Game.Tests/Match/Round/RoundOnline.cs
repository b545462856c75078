using System.Numerics;
using Net;

namespace Game.Tests.Match.Round;

/// <summary>
/// Several clients of one room on the game's room server, one of which plays the casual round scene with its
/// match controller; the others are bare clients that make their dogs as a round would. The process has one
/// scene and one hub, so only one client can hold the round scene.
/// </summary>
internal static class RoundOnline
{
    public const string Room = "park";

    /// <summary>The game for it: the hub in the casual mode with its seats, and a room server.</summary>
    public static HeadlessGameOptions Options(int playersPerMatch = 4) => HeadlessGameOptions.Clients with
    {
        Server = true,
        Mode = GameModeData.GameMode.Casual,
        PlayersPerMatch = playersPerMatch,
    };

    public static GameManager Match => GameManager.Instance ?? throw new InvalidOperationException("No round scene.");

    /// <summary>The client loads the casual round scene, which then runs on its room.</summary>
    public static void PlayRound(this HeadlessGame game, NetClient client)
    {
        client.ClaimsSceneViews = true;
        client.LoadLevel(game.Hub.casualGameMode!.m_scene);
        game.StepUntilReal(() => GameManager.Instance != null && Match.localHumanDog != null, $"{client} plays the round");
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

    public static int SeatOn(NetClient client, int dogId) =>
        client.CurrentRoom!.CustomProperties.TryGetValue(CustomPropertyKeys.PlayerNum(dogId), out var v) && v is int seat ? seat : -1;

    public static int Brains(PlayerControl dog) => dog.GetComponentsInChildren<AI.Bot>(true).Length;
}
