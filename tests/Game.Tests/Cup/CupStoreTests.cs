/*
 * Runs a CupManager in a headless game and checks how cups are begun, resumed, compared, ranked
 * and saved. The constructor loads the data library, selects the Dino world and then builds the
 * manager, so Active() gives the Dino cup in the tests. State passes through Saver: the running
 * cup under CUP_MODE_DATA and the best one under CUP_MODE_BEST_DATA. Tests that cross a restart
 * replace both _game and _cups, because the old manager belongs to the session that ended.
 */
using CupMode;
using Engine;

namespace Game.Tests.Cup;

/// <summary>The cup stores: beginning and resuming a park's cup, the best cup, trophies and the saved format.</summary>
[Collection("Engine")]
public sealed class CupStoreTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a test that restarts puts the new game here; Dispose then ends the one
    /// last in use.
    /// </summary>
    private HeadlessGame _game = new();
    private CupManager _cups;

    public CupStoreTests()
    {
        DataLibrary.Load();
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)WorldType.Dino);
        _cups = NewManager();
    }

    public void Dispose() => _game.Dispose();

    private static CupManager NewManager()
    {
        // Init is called here but Begin is left to the test, so a test can fill or inspect the
        // stores before a cup has begun.
        var cups = new SceneObject("Persistent").AddComponent<CupManager>();
        cups.Init();
        return cups;
    }

    /// <summary>A finished cup with the given statuses and the player's points in each match.</summary>
    private static CupWorldData Cup(CupMatchStatus[] statuses, int[] localPoints)
    {
        // The matches have ids 0 to 2, so 3 is one past the last and marks the cup as finished.
        var cup = new CupWorldData(WorldType.Dino) { currentMatchId = 3 };
        cup.AddPlayer(0, "Me", true, null);
        cup.AddPlayer(1, "Rusty", false, new CupBot(AI.BotBrain.Best, new CosmeticGroup()));
        for (int i = 0; i < 3; i++)
        {
            cup.matches[i].status = statuses[i];
            // Points go to seat 0 only; the bot on seat 1 stays without any, so a comparison rests
            // on the player's results.
            cup.matches[i].AddPoints(0, localPoints[i]);
        }
        return cup;
    }

    [Fact]
    public void A_first_visit_begins_the_parks_cup_with_the_player_and_three_named_bots_in_its_looks()
    {
        _cups.Begin();

        var cup = _cups.CurrentData.GetData(WorldType.Dino);
        Assert.Same(cup, _cups.CurrentData.Active());
        Assert.Equal(0, cup.currentMatchId);
        Assert.Equal([(0, "", true), (1, "Rusty", false), (2, "Noodle", false), (3, "Waffles", false)],
            cup.players.Select(p => (p.playerNum, p.name, p.isLocal)));
        Assert.Null(cup.players[0].bot);
        Assert.All(cup.players.Skip(1), p =>
        {
            // Each bot's dog is looked up by its id, which proves both that the dog exists in the
            // library and that it belongs to the selected park.
            Assert.Equal(AI.BotBrain.Best, p.bot!.brain);
            Assert.Equal(WorldType.Dino, DataLibrary.GetDogWithID(p.bot.cosmeticGroup.dog)!.world);
        });
        // Only the start is compared, since the rest of the text holds the bots' looks, which this
        // test does not pin down.
        Assert.StartsWith("{\"Dino\":{\"currentMatchId\":0,", Saver.Instance.GetString(Saver.CUP_MODE_DATA, ""));
    }

    [Fact]
    public void A_cup_left_after_a_match_resumes_with_its_players_and_a_finished_cup_starts_over()
    {
        // Must be set before Begin, which puts the local player into the cup under the saved name.
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Biscuit");
        _cups.Begin();
        // A result of 2 is stored as a loss and moves currentMatchId from 0 to 1.
        _cups.ApplyCurrentMatchResult(2);
        // Looks are compared as text because the restarted session builds new objects. The player
        // has no bot and gives null, so the list also pins the seat order.
        var looks = _cups.CurrentData.Active().players.Select(p => p.bot?.cosmeticGroup.ToString()).ToList();
        Saver.Instance.Save();

        _game = _game.Restart();
        DataLibrary.Load();
        _cups = NewManager();
        _cups.Begin();
        var cup = _cups.CurrentData.Active();
        Assert.Equal(1, cup.currentMatchId);
        Assert.Equal("Biscuit", cup.GetLocalPlayer()!.name);
        Assert.Equal(looks, cup.players.Select(p => p.bot?.cosmeticGroup.ToString()));
        Assert.Equal(CupMatchStatus.Loss, cup.GetMatch(0)!.status);
        Assert.Same(cup.matches[1], cup.GetCurrentMatch());

        // Two more results take the id from 1 to 3, past the last match, which finishes the cup.
        _cups.ApplyCurrentMatchResult(1);
        _cups.ApplyCurrentMatchResult(1);
        Assert.True(cup.IsFinished());
        // The variable cup was fetched before this call, so the asserts below also show that Begin
        // resets the same object in place; a replaced cup would leave it at id 3.
        _cups.Begin();
        Assert.Equal(0, cup.currentMatchId);
        Assert.All(cup.matches, m => Assert.Equal(CupMatchStatus.Due, m.status));
        Assert.Equal(4, cup.players.Count);
    }

    [Fact]
    public void A_result_with_no_match_due_only_moves_the_id_on()
    {
        _cups.Begin();
        var cup = _cups.CurrentData.Active();
        cup.currentMatchId = 3;
        // Begin wrote this text while the id was still 0. If the call below saved, the text would
        // hold the id 4, so equality at the end proves that nothing was written.
        var saved = Saver.Instance.GetString(Saver.CUP_MODE_DATA, "");

        _cups.ApplyCurrentMatchResult(1);

        Assert.Equal(4, cup.currentMatchId);
        Assert.Contains("Could not get current match. All have been assigned. You must end the cup now.", _game.Errors);
        Assert.Equal(saved, Saver.Instance.GetString(Saver.CUP_MODE_DATA, ""));
    }

    /// <summary>
    /// The first two arrays are the left cup's statuses and points, the next two the right cup's;
    /// status 2 is a win. In the third row both have one win and 5+3+3=11 beats 3+5+2=10. In the
    /// fourth it is 10 against 10, so the right cup, which stands for the older best, is kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 2 }, new[] { 1, 1, 1 }, new[] { 2, 2, 1 }, new[] { 5, 5, 5 }, true)]  // three wins beat two, points aside
    [InlineData(new[] { 2, 2, 1 }, new[] { 5, 5, 5 }, new[] { 2, 2, 2 }, new[] { 1, 1, 1 }, false)]
    [InlineData(new[] { 2, 1, 1 }, new[] { 5, 3, 3 }, new[] { 1, 2, 1 }, new[] { 3, 5, 2 }, true)]  // equal wins: more points
    [InlineData(new[] { 2, 1, 1 }, new[] { 5, 3, 2 }, new[] { 1, 2, 1 }, new[] { 3, 5, 2 }, false)] // equal points keep the older best
    [InlineData(new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, new[] { 0, 0, 0 }, new[] { 0, 0, 0 }, false)] // nothing beats an empty best
    public void The_best_cup_has_more_wins_then_strictly_more_of_the_players_points(int[] left, int[] leftPoints, int[] right, int[] rightPoints, bool leftIsBest)
    {
        var l = Cup(Array.ConvertAll(left, s => (CupMatchStatus)s), leftPoints);
        var r = Cup(Array.ConvertAll(right, s => (CupMatchStatus)s), rightPoints);
        if (right.All(s => s == 0)) r = new CupWorldData(WorldType.Dino); // a best never taken: no players at all
        Assert.Same(leftIsBest ? l : r, _cups.CompareForBest(l, r));
    }

    /// <summary>
    /// Seat 0 is the player. With 3, 9, 5, 1 two seats are ahead of it, which makes third place and
    /// bronze.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9, 5, 3, 1 }, CupTrophy.Gold)]
    [InlineData(new[] { 5, 9, 3, 1 }, CupTrophy.Silver)]
    [InlineData(new[] { 3, 9, 5, 1 }, CupTrophy.Bronze)]
    [InlineData(new[] { 1, 9, 5, 3 }, CupTrophy.None)]
    [InlineData(new[] { 5, 5, 5, 5 }, CupTrophy.Gold)] // ties go to the seat added first: the player
    public void The_trophy_is_the_players_place_in_the_summed_points(int[] pointsBySeat, CupTrophy trophy)
    {
        var cup = new CupWorldData(WorldType.Dino);
        cup.AddPlayer(0, "Me", true, null);
        for (int seat = 1; seat < 4; seat++) cup.AddPlayer(seat, "", false, null);
        for (int seat = 0; seat < 4; seat++)
        {
            // The points are split over matches 0 and 2, so that a trophy taken from a single
            // match would not do: 9 points become 8 and 1.
            cup.matches[0].AddPoints(seat, pointsBySeat[seat] - 1);
            cup.matches[2].AddPoints(seat, 1);
        }
        Assert.Equal(trophy, cup.GetTrophy());
        Assert.Equal(pointsBySeat[0], cup.CombinePlayerStats(3)[0].points);
        // The argument is how many matches to add up, from the first: 2 leaves out match 2 and its
        // one point, so 9 becomes 8. A negative count adds nothing but still lists the players.
        // The list keeps seat order, as seat 0 comes first even when others have more points.
        Assert.Equal(pointsBySeat[0] - 1, cup.CombinePlayerStats(2)[0].points);
        Assert.Equal(0, cup.CombinePlayerStats(-4)[0].points);
        Assert.Equal(CupTrophy.None, new CupWorldData(WorldType.Dino).GetTrophy());
    }

    [Fact]
    public void A_finished_cup_that_beats_the_best_is_copied_and_the_two_never_share_their_lists()
    {
        var current = _cups.CurrentData.Active();
        // Copy fills the object the store already holds; the store has no setter in use here. Two
        // wins are enough to beat a best cup that is still empty.
        current.Copy(Cup([CupMatchStatus.Win, CupMatchStatus.Loss, CupMatchStatus.Win], [5, 2, 5]));

        _cups.TrySave();

        var best = _cups.BestData.Active();
        Assert.Equal(2, best.matches.Count(m => m.status == CupMatchStatus.Win));
        // Changes the current cup at each nested level, the match's points, a bot's looks and then
        // the whole cup. Any list or object shared with the best cup would show up in the asserts,
        // which still expect 5 and 5+2+5=12.
        current.matches[0].AddPoints(0, 100);
        current.players[1].bot!.cosmeticGroup.hat = "dino_hat_01";
        current.Reset();
        Assert.Equal(5, best.matches[0].GetPlayerStats(0)!.points);
        Assert.Equal("", best.players[1].bot!.cosmeticGroup.hat);
        Assert.Equal(12, best.CombinePlayerStats(3)[0].points);
    }

    [Fact]
    public void Both_stores_are_saved_in_the_cup_format_and_read_back()
    {
        var cup = _cups.CurrentData.GetData(WorldType.Dino);
        cup.currentMatchId = 1;
        cup.matches[0].status = CupMatchStatus.Win;
        cup.matches[0].AddPoints(0, 5);
        cup.matches[0].AddPoints(1, 3);
        cup.AddPlayer(0, "Me", true, null);
        cup.AddPlayer(1, "Rusty", false, new CupBot(AI.BotBrain.Decent, new CosmeticGroup("dino_dog_01", "", "dino_hat_02")));
        // Called for its effect: asking for a world that has no cup yet adds a blank one, which is
        // why Pawmead appears in the saved text with the id -1.
        _cups.CurrentData.GetData(WorldType.Pawmead);
        _cups.CurrentData.Save();

        // The text is compared whole, so key names, their order, enums written as numbers and
        // empty lists are all part of the format.
        const string expected = "{\"Dino\":{\"currentMatchId\":1,\"matches\":["
            + "{\"id\":0,\"playerStats\":[{\"playerNum\":0,\"points\":5},{\"playerNum\":1,\"points\":3}],\"status\":2},"
            + "{\"id\":1,\"playerStats\":[],\"status\":0},{\"id\":2,\"playerStats\":[],\"status\":0}],"
            + "\"players\":[{\"playerNum\":0,\"name\":\"Me\",\"isLocal\":true,\"bot\":null},"
            + "{\"playerNum\":1,\"name\":\"Rusty\",\"isLocal\":false,\"bot\":{\"brain\":2,\"cosmeticGroup\":{\"dog\":\"dino_dog_01\",\"costume\":\"\",\"hat\":\"dino_hat_02\"}}}]},"
            + "\"Pawmead\":{\"currentMatchId\":-1,\"matches\":[{\"id\":0,\"playerStats\":[],\"status\":0},{\"id\":1,\"playerStats\":[],\"status\":0},"
            + "{\"id\":2,\"playerStats\":[],\"status\":0}],\"players\":[]}}";
        Assert.Equal(expected, Saver.Instance.GetString(Saver.CUP_MODE_DATA, ""));
        // The same text goes under the best cup's key, so one loop can check both stores after the
        // restart.
        Saver.Instance.SetString(Saver.CUP_MODE_BEST_DATA, expected);
        Saver.Instance.Save();

        _game = _game.Restart();
        _cups = NewManager();
        foreach (var store in new[] { _cups.CurrentData, _cups.BestData })
        {
            var read = store.GetData(WorldType.Dino);
            // The world is not among the saved fields of a cup; it has to be restored from the key
            // the cup is stored under.
            Assert.Equal(WorldType.Dino, read.world);
            Assert.Equal(1, read.currentMatchId);
            Assert.Equal(3, read.GetMatch(0)!.GetPlayerStats(1)!.points);
            Assert.Equal("dino_hat_02", read.GetPlayer(1)!.bot!.cosmeticGroup.hat);
            Assert.Null(read.GetMatch(3));
            // Saving straight after reading must give the same text, so a field lost on reading
            // would be noticed here.
            store.Save();
            Assert.Equal(expected, Saver.Instance.GetString(store.id, ""));
        }
        Assert.Contains("Match with index: 3 does not exist!", _game.Warnings);
    }
}
