using System.Numerics;
using Engine;
using Net;
using Rooms.Client;

namespace Game.Tests.Match.Round;

/// <summary>
/// A newcomer's dog and the call that marks it human travel apart: on a busy connection the master can
/// start and register the dog first, as the bot it then seems.
/// </summary>
[Collection("Engine")]
public sealed class LateHumanMarkTests : IDisposable
{
    private readonly HeadlessGame _game = new(RoundOnline.Options(playersPerMatch: 2));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_newcomer_whose_human_mark_arrives_after_its_dog_still_takes_the_bot_s_seat()
    {
        var a = _game.Connect("a");
        Assert.True(a.CreateRoom(RoundOnline.Room, new RoomOptions { MaxPlayers = 2 }));
        _game.StepUntilReal(() => a.InRoom, "a in the room");
        _game.PlayRound(a);
        RoundOnline.Match.StartGame(0f);
        _game.StepUntilReal(() => GameManager.roomPlayers.Count == 2 && Array.Exists(GameManager.roomPlayers.ToArray(), DogInfo.IsBot), "a bot in the last seat");
        var bot = GameManager.roomPlayers.Find(DogInfo.IsBot)!;
        a.CurrentRoom!.IsOpen = true;
        var late = _game.Join("late", RoundOnline.Room);

        // The dog reaches the master, starts and registers before the call that marks it human.
        var o = late.Instantiate(NetworkPaths.Player, new Vector3(0f, 0f, 3f), Quaternion.Identity)!;
        var dogLate = o.GetComponent<PlayerControl>()!;
        _game.StepUntilReal(() => GameManager.roomPlayers.Exists(d => d != null && d.Id == dogLate.Id), "the master registers the newcomer's dog");
        Assert.False(GameManager.roomPlayers.Find(d => d != null && d.Id == dogLate.Id)!.IsHuman());
        o.GetComponent<HumanControl>()!.InitLocal();

        _game.StepUntilReal(() => bot == null && RoundOnline.SeatOn(a, dogLate.Id) >= 0, "the bot gives way to the newcomer");
        Assert.Equal(2, GameManager.roomPlayers.Count);
    }
}
