/*
 * Drives the coin rewarder with raw statistics and checks what it pays. A test raises an event on
 * the static StatSystem; the points come back through the hub's add-points event into the scene's
 * Points list, while Coins reads the local player's total from the hub. Seat 0 is the local human
 * and seat 1 the bot, so the same event sent for both seats shows which part of the pay is for the
 * local player. The scene registers with the game's hub, so it is built after the game and
 * disposed before it.
 */
using System.Numerics;
using Engine;
using Game.Tests.Match.Territory;

namespace Game.Tests.Match.Scoring;

/// <summary>Statistics become points, coins and floating numbers by the game mode's prices.</summary>
[Collection("Engine")]
public sealed class CoinRewarderTests : IDisposable
{
    private readonly HeadlessGame _game = new(Trees.Options());
    private readonly ScoringScene _scoring;

    public CoinRewarderTests() => _scoring = new ScoringScene(_game);

    public void Dispose()
    {
        // The scene unregisters its listener through the game's hub, so it has to go while the
        // game still stands.
        _scoring.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Number for the next tree. xUnit makes a new instance of the class per test, so numbering
    /// starts at 0 in each one.
    /// </summary>
    private int _trees;

    /// <summary>
    /// An owner of -1 leaves the tree neutral. A real owner goes through SetOwner, which counts as
    /// a capture: it pays points, and coins too when the owner is seat 0.
    /// </summary>
    private global::Territory Tree(Vector3 at, int owner = -1)
    {
        var tree = Trees.Tree(_scoring.Client, at, _trees++);
        if (owner >= 0) tree.SetOwner(owner);
        return tree;
    }

    [Fact]
    public void A_local_capture_pays_points_coins_and_a_floating_number_over_the_tree_and_a_bots_capture_only_points()
    {
        var tree = Tree(new Vector3(4f, 0f, 2f));
        int price = _game.Hub.casualGameMode!.pointsForCaptureTerritory;

        StatSystem.StatEventHappened(StatEvent.TerritoryCaptured, new TerritoryStatMetaData(tree, 0));
        Assert.Equal([(price, 0)], _scoring.Points);
        Assert.Equal(price, _scoring.Coins);
        var coin = Assert.Single(ScoringScene.ShownCoins());
        // The tree stands at height 0, so the number starts 5 above it.
        Assert.Equal(new Vector3(4f, 5f, 2f), coin.transform.position);

        StatSystem.StatEventHappened(StatEvent.TerritoryCaptured, new TerritoryStatMetaData(tree, 1));
        Assert.Equal([(price, 0), (price, 1)], _scoring.Points);
        Assert.Equal(price, _scoring.Coins);
        Assert.Single(ScoringScene.ShownCoins());

        // The number rises and shrinks away, then goes back to its pool.
        _game.StepSeconds(1f);
        // One second in, it has risen by more than 0.5 from its start at 5 and is below full size;
        // by 2.2 s it is no longer shown.
        Assert.True(coin.transform.position.Y > 5.5f && coin.transform.localScale.X < 1f);
        _game.StepSeconds(1.2f);
        Assert.Empty(ScoringScene.ShownCoins());
    }

    [Fact]
    public void A_cup_match_pays_only_captures_and_held_trees()
    {
        _game.UseMode(GameModeData.GameMode.Cup);
        var tree = Tree(Vector3.Zero);
        // Three statistics that do earn points in a casual round; here they must raise no
        // add-points event at all.
        StatSystem.StatEventHappened(StatEvent.DestroyedPoo, new IntStatMetaData(0));
        StatSystem.StatEventHappened(StatEvent.StickHeld, new IntStatMetaData(0));
        StatSystem.StatEventHappened(StatEvent.PlayerEffectedByPowerup, new PlayerControlStringStatMetaData(_scoring.Bot, "Bark", 0));
        Assert.Empty(_scoring.Points);

        StatSystem.StatEventHappened(StatEvent.TerritoryOwnedAtEndOfGame, new TerritoryStatMetaData(tree, 0));
        Assert.Equal([(_game.Hub.cupGameMode!.pointsForHoldTerritory, 0)], _scoring.Points);
    }

    [Fact]
    public void A_tutorial_round_prices_by_the_casual_mode()
    {
        _game.UseMode(GameModeData.GameMode.Tutorial);
        StatSystem.StatEventHappened(StatEvent.TerritoryCaptured, new TerritoryStatMetaData(Tree(Vector3.Zero), 0));
        Assert.Equal([(_game.Hub.casualGameMode!.pointsForCaptureTerritory, 0)], _scoring.Points);
    }

    [Fact]
    public void Hitting_a_dog_that_pees_next_to_the_casters_tree_is_worth_double()
    {
        // Giving this tree to seat 0 already pays the local player one capture in coins, which the
        // last assertion has to include.
        Tree(new Vector3(40f, 0f, 40f), owner: 0);
        Tree(new Vector3(-40f, 0f, -40f), owner: 1);
        _scoring.Bot.transform.position = new Vector3(39f, 0f, 40f);
        // Lets the model catch up with the moved body before a hit looks for the nearest tree.
        _game.StepSeconds(1f);
        // Clears the recorded points of the two captures but not the coins, which keep running.
        _scoring.Points.Clear();
        var hit = new PlayerControlStringStatMetaData(_scoring.Bot, "Bark", 0);

        // Three equal hits: beside its attacker's tree but not peeing pays 1, peeing there pays 2,
        // and peeing beside seat 1's tree pays 1 again.
        StatSystem.StatEventHappened(StatEvent.PlayerEffectedByPowerup, hit);
        _scoring.Bot.SetDogState(PlayerControl.DogState.Peeing);
        StatSystem.StatEventHappened(StatEvent.PlayerEffectedByPowerup, hit);
        // The nearest tree is found from the dog's model, which follows its body.
        _scoring.Bot.transform.position = new Vector3(-39f, 0f, -40f);
        _game.StepSeconds(1f);
        StatSystem.StatEventHappened(StatEvent.PlayerEffectedByPowerup, hit);

        Assert.Equal([(1, 0), (2, 0), (1, 0)], _scoring.Points);
        // The 4 is 1 + 2 + 1 from the hits, on top of the capture of the first tree.
        Assert.Equal(_game.Hub.casualGameMode!.pointsForCaptureTerritory + 4, _scoring.Coins);
    }

    [Fact]
    public void Holding_the_bone_for_five_seconds_reports_twice_and_keeps_a_second_towards_the_next()
    {
        var held = new List<int>();
        StatSystem.StatEventHappendListener record = (e, m) => { if (e == StatEvent.StickHeld) held.Add(((IntStatMetaData)m!).m_int); };
        // StatSystem is static, so a listener left behind would go on recording in later tests;
        // hence the finally.
        StatSystem.RegisterStatEventHappenedListener(record);
        try
        {
            _scoring.Bot.hasBone = true;
            // A report is due for every 2 s of holding: 5 s give two and leave 1 s over.
            _game.StepSeconds(5f);
            Assert.Equal([1, 1], held);
            _scoring.Bot.hasBone = false;
            // Time without the bone neither adds to the kept second nor clears it, so 1.05 s more
            // makes 2.05 s and brings the third report.
            _game.StepSeconds(3f);
            _scoring.Bot.hasBone = true;
            _game.StepSeconds(1.05f);
            Assert.Equal([1, 1, 1], held);
        }
        finally
        {
            StatSystem.UnregisterStatEventHappenedListener(record);
        }
        Assert.Equal([(1, 1), (1, 1), (1, 1)], _scoring.Points);
    }

    [Fact]
    public void A_report_with_the_wrong_payload_is_a_fault()
    {
        // The exception reaches whoever raised the statistic, and no points may have been paid
        // before it is thrown.
        Assert.Throws<ArgumentException>(() => StatSystem.StatEventHappened(StatEvent.TerritoryCaptured, new IntStatMetaData(0)));
        Assert.Empty(_scoring.Points);
    }
}
