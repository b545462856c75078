/*
 * Runs rounds between several clients of one room on a real server, covering seat assignment, late
 * joining, a change of master and the handover of a tree. In each test one client plays the round
 * scene through PlayRound while the others are bare clients that only join and spawn dogs. Results
 * cross the network, so the tests wait on conditions with StepUntilReal before they assert, and
 * compare the copy of a dog on one client with the dog itself on another.
 */
using System.Numerics;
using Engine;
using Game.Tests.Match.Net;
using Net;
using Rooms.Client;

namespace Game.Tests.Match.Round;

/// <summary>The round between two and three clients on a real room server in one process.</summary>
[Collection("Engine")]
public sealed class RoundNetworkTests : IDisposable
{
    private readonly HeadlessGame _game = new(RoundOnline.Options());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Joins_in_consecutive_frames_get_distinct_seats_and_a_late_joiner_learns_the_buffered_calls()
    {
        var a = _game.Connect("a");
        Assert.True(a.CreateRoom(RoundOnline.Room, new RoomOptions { MaxPlayers = 4 }));
        _game.StepUntilReal(() => a.InRoom, "a in the room");
        _game.PlayRound(a);

        var b = _game.Connect("b");
        var c = _game.Connect("c");
        Assert.True(b.JoinRoom(RoundOnline.Room));
        // A single step between the two joins puts them in consecutive frames, the closest spacing
        // in which seats could be given out twice.
        _game.Step();
        Assert.True(c.JoinRoom(RoundOnline.Room));
        _game.StepUntilJoined(b, c);
        var dogB = RoundOnline.SpawnHuman(b, new Vector3(3f, 0f, 0f));
        _game.Step();
        var dogC = RoundOnline.SpawnHuman(c, new Vector3(-3f, 0f, 0f));

        var dogA = RoundOnline.Match.localHumanDog!.GetComponent<PlayerControl>()!;
        int[] ids = [dogA.Id, dogB.Id, dogC.Id];
        // Waits on b and c, which learn the seats over the network; a is checked along with them
        // below.
        _game.StepUntilReal(() => Array.TrueForAll(ids, id => RoundOnline.SeatOn(b, id) >= 0 && RoundOnline.SeatOn(c, id) >= 0), "every seat reaches b and c");
        foreach (var client in new[] { a, b, c })
        {
            var seats = Array.ConvertAll(ids, id => RoundOnline.SeatOn(client, id));
            // Sorted, because which dog gets which seat is not fixed; only that all three clients
            // see 0, 1 and 2 once each.
            Assert.Equal([0, 1, 2], seats.Order());
        }

        // The master fills the last seat; the test opens the full room again to let a late player in.
        RoundOnline.Match.StartGame(0f);
        _game.StepUntilReal(() => GameManager.roomPlayers.Count == 4 && Array.Exists(GameManager.roomPlayers.ToArray(), DogInfo.IsBot), "a bot in the last seat");
        var bot = GameManager.roomPlayers.Find(DogInfo.IsBot)!;
        // The name has to be set before the late client joins, as its copy's name is compared with
        // this one.
        _game.StepUntilReal(() => DogInfo.NickName(bot) != "", "the bot is named");
        Assert.False(a.CurrentRoom!.IsOpen);
        // The room was closed when it filled, as the line above checks, and the late client needs
        // it open to join.
        a.CurrentRoom.IsOpen = true;

        var late = _game.Connect("late");
        Assert.True(late.JoinRoom(RoundOnline.Room));
        _game.StepUntilJoined(late);
        var botOnLate = _game.CopyOn(late, bot);
        var dogAOnLate = _game.CopyOn(late, dogA);
        var dogBOnLate = _game.CopyOn(late, dogB);
        _game.StepUntilReal(() => botOnLate.IsBot() && dogAOnLate.IsHuman() && dogBOnLate.IsHuman(), "the buffered calls replayed");
        Assert.Equal(DogInfo.NickName(bot), botOnLate.NickName);
        Assert.Equal(RoundOnline.SeatOn(a, bot.Id), RoundOnline.SeatOn(late, bot.Id));
        Assert.False(botOnLate.IsMine);
        // The brain exists only where the bot is controlled: none on the late client's copy, one
        // on the master's.
        Assert.Equal(0, RoundOnline.Brains(botOnLate));
        Assert.Equal(1, RoundOnline.Brains(bot));

        // The late player's dog takes the bot's seat: the bot gives way and the seats stay distinct.
        var dogLate = RoundOnline.SpawnHuman(late, new Vector3(0f, 0f, 3f));
        _game.StepUntilReal(() => bot == null && RoundOnline.SeatOn(a, dogLate.Id) >= 0, "the late dog seated");
        var final = GameManager.roomPlayers.ConvertAll(d => NetworkHelpers.GetPlayerNumFromPlayerControl(d));
        Assert.Equal([0, 1, 2, 3], final.Order());
        // The three humans hold seats 0 to 2, so the bot had seat 3 and the newcomer must inherit
        // that very seat.
        Assert.Equal(3, RoundOnline.SeatOn(a, dogLate.Id));
    }

    [Fact]
    public void A_master_that_leaves_hands_its_bots_over_with_one_brain_each_and_the_round_goes_on()
    {
        var a = _game.Connect("a");
        Assert.True(a.CreateRoom(RoundOnline.Room, new RoomOptions { MaxPlayers = 4 }));
        _game.StepUntilReal(() => a.InRoom, "a in the room");
        var b = _game.Connect("b");
        Assert.True(b.JoinRoom(RoundOnline.Room));
        _game.StepUntilJoined(b);
        // Here b plays the scene although a is the master: a is about to leave, and the match
        // controller has to be on the client that stays.
        _game.PlayRound(b);

        RoundOnline.SpawnHuman(a, new Vector3(0f, 0f, 8f));
        var bots = new[] { RoundOnline.SpawnBot(a, new Vector3(8f, 0f, 0f)), RoundOnline.SpawnBot(a, new Vector3(-8f, 0f, 0f)) };
        var copies = Array.ConvertAll(bots, bot => _game.CopyOn(b, bot));
        _game.StepUntilReal(() => Array.TrueForAll(copies, c => c.IsBot()), "b knows the bots");
        Assert.All(bots, bot => Assert.Equal(1, RoundOnline.Brains(bot)));
        Assert.All(copies, copy => Assert.Equal(0, RoundOnline.Brains(copy)));

        // The master starts the round for everybody on the match controller's view, then leaves during spawning.
        var match = NetTestContent.SceneView(a, "Match", ArenaBuilder.MatchViewId);
        // Being a bare client, a has no match controller, so the call goes out on a stand-alone
        // view with the controller's view id, which is how b's controller receives it. The
        // argument is a time 5 s ahead on a's room clock.
        match.RPC(RemoteCalls.StartSpawning, RpcTarget.Others, a.Time + 5.0);
        _game.StepUntilReal(() => GameManager.GetGameState() == GameState.Spawning, "b spawns");
        a.LeaveRoom();
        // Control and brains are awaited together: b must own both copies and each must have
        // gained its one brain, up from the zero checked above.
        _game.StepUntilReal(() => b.IsMasterClient && Array.TrueForAll(copies, c => c.IsMine && RoundOnline.Brains(c) == 1), "b takes the bots over");

        // Announcing them again (as the master does whenever a dog leaves) keeps one brain per bot.
        RoundOnline.Match.MigrateBots();
        _game.Step();
        Assert.All(copies, copy => Assert.Equal(1, RoundOnline.Brains(copy)));
        Assert.All(copies, copy => Assert.True(copy.pathAgent!.canSearch));

        // Taken before play begins, as the start from which each bot has to get more than 1 unit
        // away.
        var before = Array.ConvertAll(copies, c => c.transform.position);
        _game.StepUntilReal(() => GameManager.GetGameState() == GameState.Playing, "play begins on b");
        _game.StepUntilReal(() => Vector3.Distance(copies[0].transform.position, before[0]) > 1f && Vector3.Distance(copies[1].transform.position, before[1]) > 1f, "the bots walk on b");
        // Their brains play on: each inherited bot drinks and takes a tree for its seat.
        _game.StepUntilReal(() => Array.TrueForAll(copies, c => c.playerNum >= 0 && _game.Hub.territorySet!.Items.Exists(t => t.CurrentOwner == c.playerNum)), "each bot takes a tree on b");
    }

    [Fact]
    public void A_tree_is_not_handed_over_while_the_holders_dog_pees_on_it()
    {
        var a = _game.Connect("a");
        Assert.True(a.CreateRoom(RoundOnline.Room, new RoomOptions { MaxPlayers = 4 }));
        _game.StepUntilReal(() => a.InRoom, "a in the room");
        _game.PlayRound(a);
        var b = _game.Connect("b");
        Assert.True(b.JoinRoom(RoundOnline.Room));
        _game.StepUntilJoined(b);

        var treeOnA = a.GetView(ArenaBuilder.FirstTreeViewId)!;
        var tree = treeOnA.GetComponent<global::Territory>()!;
        var treeObject = new SceneObject("Tree");
        // A bare client has no arena, so b's side of the tree is built by hand. Its scene view id
        // must equal that of a's tree for the two to be the same networked object, and the Request
        // option lets b ask for it.
        var treeOnB = treeObject.AddComponent<NetworkView>();
        treeOnB.sceneViewId = ArenaBuilder.FirstTreeViewId;
        treeOnB.ownershipTransfer = OwnershipOption.Request;
        Assert.True(b.RegisterSceneView(treeOnB));
        var dogA = RoundOnline.Match.localHumanDog!.GetComponent<PlayerControl>()!;
        // The dog must be the hub's local one before the peeing events, which carry its id, are
        // raised.
        _game.StepUntilReal(() => _game.Hub.localPlayerNetworkViewID.Value == dogA.Id, "a's dog is seated");
        dogA.waterAmount = 50f;
        // Water, a current tree and the start event put the dog in its peeing state without having
        // to walk it there.
        dogA.values!.m_currentTerritory.m_variable!.SetValue(tree);
        _game.Hub.startedPeeingEvent!.Raise(new EventInt(dogA.Id));
        Assert.True(dogA.IsPeeing);

        treeOnB.RequestOwnership();
        // A refusal changes nothing that could be waited for, so the test gives the request a
        // fixed 400 ms to travel and be answered.
        _game.StepFor(TimeSpan.FromMilliseconds(400));
        Assert.Equal(a.LocalPlayer!.ActorNumber, treeOnB.ControllerActorNr);
        // Shows that the request did arrive; had it been lost, the unchanged controller above
        // would prove nothing.
        Assert.True(_game.LoggedContaining(LogLevel.Info, "requests ownership of"));

        // Walking off the tree gives it up.
        _game.Hub.stoppedPeeingEvent!.Raise(new EventInt(dogA.Id));
        dogA.values.m_currentTerritory.m_variable.SetValue(null);
        Assert.False(dogA.IsPeeing);
        treeOnB.RequestOwnership();
        // Both sides are checked, so the handover counts only once a has let go as well as b
        // having gained control.
        _game.StepUntilReal(() => treeOnB.IsMine && !treeOnA.IsMine, "b holds the tree");
    }
}
