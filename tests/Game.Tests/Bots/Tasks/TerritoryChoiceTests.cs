/*
 * Checks which tree a bot picks to capture, to defend or for a parasite, and when it stops peeing.
 * Trees are laid along the x axis with an owner and a claim of pee, and the target is set to a
 * known tree. A finder of BotTerritoryBehaviour then returns whether it found one and leaves its
 * choice in TargetTerritory, while the draining wait runs as a one-line tree. The target is thus
 * both the starting point and the result, so each test sets it first.
 */
using System.Numerics;
using AI;
using Engine;

namespace Game.Tests.Bots.Tasks;

/// <summary>Which tree a bot goes for, from trees laid out by hand; the bot stands at the origin on seat 0.</summary>
[Collection("Engine")]
public sealed class TerritoryChoiceTests : IDisposable
{
    private readonly HeadlessGame _game = new(BotScene.Options());
    private readonly BotScene _bots;

    public TerritoryChoiceTests() => _bots = new BotScene(_game);

    public void Dispose() => _game.Dispose();

    // Trees: "x:owner:peeSeat:pee" each; the expected tree is its index in the list, -1 for none.
    [Theory]
    [InlineData("no trees: nothing to capture", "", -1, 0, -1)]
    [InlineData("least pee among trees not the bot's; the earlier wins a tie", "9:-1:1:20 3:-1:2:20 2:0:-1:0", -1, 0, 0)]
    [InlineData("most of the bot's own pee on a tree not yet its", "2:-1:1:10 6:-1:0:40 9:-1:0:60", -1, 0, 2)]
    [InlineData("owning every tree, the closest one", "9:0:-1:0 3:0:-1:0 6:0:-1:0", -1, 0, 1)]
    [InlineData("water that counts for seat 2 looks for seat 2's pee", "2:-1:1:10 8:-1:2:30", 2, 0, 1)]
    [InlineData("defend: the bot's tree with another seat's pee on it", "2:0:-1:0 7:0:1:30", -1, 1, 1)]
    [InlineData("defend: nothing of the bot's is under threat", "2:0:-1:0 7:1:1:30", -1, 1, -1)]
    public void The_bot_picks_the_tree_its_chain_names(string what, string trees, int waterSeat, int finder, int expected)
    {
        var laid = new List<Territory>();
        // Dropping empty entries turns the text "" into no trees at all, rather than one blank
        // entry that could not be parsed.
        var specs = trees.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < specs.Length; i++)
        {
            // For example "7:0:1:30" gives a tree at x = 7 that seat 0 owns, with a claim of 30 by
            // seat 1.
            var p = specs[i].Split(':');
            laid.Add(_bots.Tree(i, float.Parse(p[0]), 0f, int.Parse(p[1]), int.Parse(p[2]), float.Parse(p[3])));
        }
        var bot = _bots.Bot(0, Vector3.Zero, 50f);
        if (waterSeat >= 0) bot.m_playerControl!.waterPlayerNum = waterSeat;
        var choice = BotScene.Tasks<BotTerritoryBehaviour>(bot);
        // Starting from the last tree gives a failing finder something to clear; with no trees
        // laid the target starts as null.
        choice.TargetTerritory = specs.Length > 0 ? laid[^1] : null;

        bool found = finder == 0 ? choice.FindSuitableTerritoryToCapture() : choice.FindSuitableTerritoryToDefend();

        // The comparison >= binds tighter than ==, so this reads found == (expected >= 0).
        Assert.True(found == expected >= 0, what);
        // A finder that fails clears the earlier target too.
        Assert.Same(expected >= 0 ? laid[expected] : null, choice.TargetTerritory);
    }

    [Theory]
    [InlineData(50f, BehaviourStatus.Running)]
    [InlineData(50.01f, BehaviourStatus.Success)]
    public void Draining_stops_on_the_bots_own_tree_once_it_holds_over_half_a_bladder(float pee, BehaviourStatus expected)
    {
        // The limit is strict: with exactly 50 on the tree the bot goes on, and with 50.01 it
        // stops although it still has 30 water.
        var tree = _bots.Tree(0, 20f, 0f, owner: 0, peeSeat: 0, pee: pee);
        var bot = _bots.Bot(0, Vector3.Zero, 30f);
        BotScene.Tasks<BotTerritoryBehaviour>(bot).TargetTerritory = tree;
        var drain = BotScene.Run(bot, "Wait_DrainWater");

        Assert.Equal(expected, drain.Tick());
        // With no water left the wait ends in both cases, however much the tree holds. A new
        // runner starts the task afresh, as the first may already have finished.
        bot.m_playerControl!.waterAmount = 0f;
        Assert.Equal(BehaviourStatus.Success, BotScene.Run(bot, "Wait_DrainWater").Tick());
    }

    [Fact]
    public void A_tree_the_bot_pees_on_is_taken_but_not_being_captured_and_the_parasite_looks_elsewhere()
    {
        var mine = _bots.Tree(0, 20f, owner: 0);
        var free = _bots.Tree(1, -20f);
        // The bot stands half a unit from its own tree with 500 water, enough to be still peeing
        // after the 20 frames.
        var bot = _bots.Bot(0, new Vector3(20f, 0f, 0.5f), 500f);
        var choice = BotScene.Tasks<BotTerritoryBehaviour>(bot);
        choice.TargetTerritory = mine;
        _game.StepFrames(20);
        Assert.True(mine.DogAlreadyPeeingOnTree);
        Assert.True(BotScene.Run(bot, "IsTouchingTargetTerritory").Tick() == BehaviourStatus.Success);
        // The dog at the tree is the bot itself, on a tree it already owns, so the tree is taken
        // without being captured.
        Assert.False(choice.IsTargetTerritoryBeingCaptured());

        // The parasite target: the closest tree that is neither the bot's nor taken.
        Assert.True(choice.FindSuitableTerritoryForParasite());
        // The free tree is about 40 away and the bot's own is beside it, so being near does not
        // outweigh being owned and taken.
        Assert.Same(free, choice.TargetTerritory);
    }
}
