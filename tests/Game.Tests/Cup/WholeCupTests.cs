/*
 * Plays a cup end to end through the real route from the overworld, and separately resumes one
 * after a restart. The main test runs PlayMatch three times, each from the loaded arena to the
 * standings, and LeaveStandings after the first two; the third standings lead to the end screen on
 * their own. Trees, opponents' names and heard sounds are collected along the way and compared at
 * the end. The result is not fixed in advance, so the expected trophy, line and payment are worked
 * out from the cup's own data.
 */
using Audio;
using CupMode;
using Engine;
using Game.Tests.Foundation.Boot;
using Net;
using Screen;
using Screen.Cup;

namespace Game.Tests.Cup;

/// <summary>
/// A whole cup as a player plays it from the overworld: three offline matches with the local dog on the auto player,
/// the intro and tutorial before the first, the standings after each, the end screen and its prize, then home.
/// </summary>
[Collection("Engine")]
public sealed class WholeCupTests : IDisposable
{
    private HeadlessGame _game = new(BootSteps.Options() with { RoomClock = true });
    /// <summary>
    /// The driver of the match last played, kept so that PlayMatch can tell a newly loaded arena
    /// from the one being left.
    /// </summary>
    private CupGameplay? _driver;

    public void Dispose() => _game.Dispose();

    private static CupManager Cups => CupManager.Instance!;

    /// <summary>
    /// Looked up on each use, so after a restart it gives the cup of the new game and not one from
    /// before.
    /// </summary>
    private static CupWorldData Cup => Cups.CurrentData.Active();

    [Fact]
    public void A_cup_plays_three_matches_with_the_same_opponents_one_tree_fewer_each_and_pays_its_prize_once()
    {
        _game.StartToOverworld();
        Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)WorldType.Pirate);
        Saver.Instance.SetString(Saver.PLAYER_NAME, "Biscuit");
        Gameplay.AutoPlayer.Install();
        // Set up before the cup is entered, so that the fanfare is among the sounds it records.
        var played = new PlayedSounds();
        Router.Go(Router.Route.Cup);

        var trees = new List<int>();
        var names = new List<string[]>();
        for (int match = 0; match < 3; match++)
        {
            PlayMatch(match, trees, names);
            if (match < 2) LeaveStandings(match);
        }

        // One tree fewer per match: a first arena with 7 trees must be followed by 6 and 5.
        Assert.Equal([trees[0], trees[0] - 1, trees[0] - 2], trees);
        string[] opponents = [.. Cup.players.Where(p => !p.isLocal).Select(p => p.name)];
        Assert.All(names, n => Assert.Equal(opponents, n));

        // The last standings open the end screen on their own; the prize is paid as its content shows.
        _game.StepUntil(() => Display.Contains<CupEndScreen>(), "the cup's end", 20);
        var end = Display.Get<CupEndScreen>()!;
        // Read while the content is not yet shown, so before the payment.
        int coinsBefore = ResourceStash.GetCoins();
        Assert.False(end.tapToSkipBtn!.interactable);
        _game.StepUntil(() => end.Filled, "the trophy shown", 10);
        var trophy = Cup.GetTrophy();
        Assert.Equal(trophy, end.Trophy);
        Assert.Equal(trophy, end.trophyElement!.Shown);
        Assert.Equal(Localization.Translator.GetWord(trophy == CupTrophy.Gold ? "cup.win" : "cup.lose"), end.resultText!.text);
        // Gold alone pays coins, and the amount is looked up in the game's data; any other trophy
        // expects 0.
        int paid = trophy == CupTrophy.Gold ? DataLibrary.GetVariableInt(VariableKeys.CupModeRewards, 0, 0) : 0;
        _game.StepSeconds(2f);
        Assert.Equal(coinsBefore + paid, ResourceStash.GetCoins());
        if (end.Prize != null) Assert.True(end.Prize.IsOwned);
        Assert.True(Cups.BestData.Active().IsFinished(), "the finished cup is the park's best");
        Assert.Equal(Cup.matches.Select(m => m.status), Cups.BestData.Active().matches.Select(m => m.status));

        end.tapToSkipBtn.Tap();
        _game.StepUntil(() => _game.ActiveScene == "Overworld", "home", 30);
        // Checked again at home, because leaving the screen must not pay a second time.
        Assert.Equal(coinsBefore + paid, ResourceStash.GetCoins());
        Assert.DoesNotContain(_game.Errors, e => e.StartsWith("Missing"));
        AssertHeardCup(played.Ids.ToList());
    }

    /// <summary>The fanfare once, before the first match only; the standings' count and stars; the end's reveal last.</summary>
    private static void AssertHeardCup(List<string> heard)
    {
        Assert.Single(heard, id => id == CupGameplay.StartSound);
        int start = heard.IndexOf(CupGameplay.StartSound);
        Assert.True(start < heard.IndexOf(Gameplay.Radio.TrackPrefix + "pirate"), "the fanfare comes before the first match's tune");
        int count = heard.IndexOf(CupScreen.CountSound, start);
        // Each search starts from the sound found before it, so the order is fanfare, count, star,
        // reveal; sounds in between are allowed.
        int star = heard.FindIndex(count + 1, id => id is CupStar.GotStarSound or CupStar.NoStarSound);
        // A star that was not found gives -1, which IndexOf would reject as a start. Zero lets the
        // search finish, and the assertion below then fails with the list of what was heard.
        int reveal = heard.IndexOf(CupEndScreen.RevealSound, Math.Max(star, 0));
        Assert.True(count > start && star > count && reveal > star, $"heard {string.Join(", ", heard.Where(id => id.StartsWith("cup_", StringComparison.Ordinal)))}");
    }

    [Fact]
    public void A_cup_left_after_its_first_match_resumes_at_the_second_with_its_players_and_no_intro()
    {
        _game.StartToOverworld();
        Cups.Begin();
        var first = Cup;
        // Writes a finished first match by hand: a win with 5, 4, 3 and 2 points for seats 0 to 3,
        // then moves the cup on to match index 1.
        first.matches[0].status = CupMatchStatus.Win;
        for (int seat = 0; seat < 4; seat++) first.matches[0].AddPoints(seat, 5 - seat);
        first.currentMatchId = 1;
        // The cup's data is saved first and the saver after it; both come before the restart,
        // which has only saved state to resume from.
        Cups.CurrentData.Save();
        // Plain names and dogs are kept, not the player objects, so they can be compared with the
        // players loaded after the restart.
        var players = first.players.Select(p => (p.name, p.bot?.cosmeticGroup.dog)).ToList();
        Saver.Instance.Save();

        // Restart returns the game to go on with, and the field takes it over so that Dispose ends
        // the right one.
        _game = _game.Restart();
        _game.StartToOverworld();
        Router.Go(Router.Route.Cup);
        _game.StepUntil(() => _game.ActiveScene == "Game_Cup" && GameManager.GetGameState() == GameState.Spawning, "the second match's countdown", 60);

        Assert.Equal(1, Cup.currentMatchId);
        Assert.Equal(players, Cup.players.Select(p => (p.name, p.bot?.cosmeticGroup.dog)).ToList());
        Assert.Equal(CupMatchStatus.Win, Cup.matches[0].status);
        Assert.False(Display.Contains<CupTutorialScreen>());
        Assert.Null(Speaker.FindPlayingSource(CupGameplay.StartSound));
    }

    /// <summary>Plays one match to its standings, noting the trees it stood and the opponents' names.</summary>
    private void PlayMatch(int match, List<int> trees, List<string[]> names)
    {
        // The next match reloads the arena: its driver is a new one.
        _game.StepUntil(() => _game.ActiveScene == "Game_Cup" && EngineObject.FindFirstObjectByType<CupGameplay>() is { } g && g.cupManager != null && g != _driver,
            $"match {match + 1}'s arena", 60);
        // Matches are numbered from 0, and the number has already moved on when the standings
        // open, as the last check of this method shows.
        Assert.Equal(match, Cup.currentMatchId);
        var driver = _driver = EngineObject.FindFirstObjectByType<CupGameplay>()!;
        trees.Add(Treasury.Get!.territorySet!.Items.Count);
        if (match == 0)
        {
            // Only the first match has an intro: its start waits until the tutorial closes, and
            // the player's dog stays hidden until then.
            Assert.False(driver.MatchStarted, "the first match waits for its intro");
            Assert.False(GameManager.roomPlayers[0].model!.activeSelf, "the player's dog hides through the intro");
            _game.StepUntil(() => Display.Contains<CupTutorialScreen>(), "the cup tutorial", 10);
            var tutorial = Display.Get<CupTutorialScreen>()!;
            // Three taps for three pages: two turn the page and the third closes the tutorial,
            // which lets the match start.
            for (int page = 0; page < 3; page++)
            {
                _game.StepSeconds(0.3f);
                tutorial.nextButton!.Tap();
            }
            _game.StepUntil(() => driver.MatchStarted, "the first match's start", 5);
            Assert.True(Saver.Instance.GetBool(Saver.CUP_TUTORIAL, false));
            Assert.True(GameManager.roomPlayers[0].model!.activeSelf);
        }
        else
        {
            Assert.True(driver.MatchStarted, "later matches start at once");
        }
        _game.StepUntil(() => GameManager.GetGameState() == GameState.Playing, "play", 20);
        Assert.True(FountainSource.Instance!.sceneObject.activeSelf, "the fountain is back for play");
        // every match of the Pirate cup runs the park's own hazards, once
        Assert.Single(EngineObject.FindObjectsByType<Gameplay.FireballSpawner>());
        Assert.Single(EngineObject.FindObjectsByType<Gameplay.TrainSpawner>());
        // Bots in seat order, so that every match can be compared name by name with the cup's own
        // list of opponents.
        names.Add([.. GameManager.roomPlayers.Where(d => d.IsBot()).OrderBy(d => d.playerNum).Select(d => d.NickName)]);

        _game.StepUntil(() => GameManager.GetGameState() == GameState.EndOfRound, "the end of the match", 200);
        Display.Get<EndGameRankScreen>()!.continueButton!.Tap();
        _game.StepUntil(() => Display.Contains<CupScreen>(), "the standings", 10);
        Assert.Equal(match + 1, Cup.currentMatchId);
    }

    private void LeaveStandings(int match)
    {
        var standings = Display.Get<CupScreen>()!;
        Assert.Equal(4, standings.rankElements.Count);
        // The button frees only once the rows have settled; positions read earlier could be those
        // of rows still moving.
        _game.StepUntil(() => standings.startBtn!.interactable, $"the standings after match {match + 1}", 15);
        // The expected order comes from the cup's data after match + 1 matches, and each row must
        // show those points and stand in the slot of its rank.
        var order = CupScreen.OrderedStandings(Cup, match + 1);
        foreach (var (stats, rank) in order.Select((s, i) => (s, i)))
        {
            var row = standings.rankElements[stats.playerNum];
            Assert.Equal(stats.points, row.points);
            Assert.Equal(CanvasPointOf(standings.rankPositions[rank]), CanvasPointOf((RectTransform)row.transform));
        }
        standings.startBtn!.Tap();
    }

    /// <summary>
    /// Rounds to whole canvas units, so that tiny float differences between a row and its slot do
    /// not fail an exact comparison.
    /// </summary>
    private static System.Numerics.Vector2 CanvasPointOf(RectTransform rt)
    {
        var c = Screen.Utility.CanvasPoints.Of(rt);
        return new System.Numerics.Vector2(MathF.Round(c.X), MathF.Round(c.Y));
    }
}
