/*
 * Exercises the tasks that choose another dog and those that send a bot to drink, with positions,
 * water and points set by hand. Choices are made by calling the task component on the bot's brain,
 * while the walk and the wait run as one-line trees whose Tick returns a status. A player task
 * leaves its choice in targetPlayer and the walk leaves its goal in the dog's targetPos, so the
 * tests read those after the call.
 */
using System.Numerics;
using AI;
using Engine;
using Rooms.Wire;

namespace Game.Tests.Bots.Tasks;

/// <summary>Choosing another dog, the leader, and drinking, with dogs and a fountain placed by hand.</summary>
[Collection("Engine")]
public sealed class PlayerAndFountainTaskTests : IDisposable
{
    private readonly HeadlessGame _game = new(BotScene.Options());
    private readonly BotScene _bots;

    public PlayerAndFountainTaskTests() => _bots = new BotScene(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_bot_alone_finds_nobody_and_a_tie_goes_to_the_earlier_dog_while_the_range_is_strict()
    {
        var bot = _bots.Bot(0, Vector3.Zero);
        var player = BotScene.Tasks<BotPlayerBehaviour>(bot);
        // The target starts as the bot's own dog, so the null below shows that a failed search
        // clears an old target.
        player.targetPlayer = bot.m_playerControl;
        Assert.False(player.SetTarget_ClosestPlayer());
        Assert.Null(player.targetPlayer);
        Assert.False(player.SetTarget_ClosestPlayerWithWater(0f));
        // A count of 0 is met even with nobody around.
        Assert.True(player.ArePlayersInRange(0, 5f));

        // Both dogs stand 3 away, so distance alone is a tie and the first one placed wins. Asking
        // for 20 water rules out the dog with 10 and leaves the one with 40.
        var first = _bots.Dog(1, new Vector3(3f, 0f, 0f), water: 10f);
        var second = _bots.Dog(2, new Vector3(-3f, 0f, 0f), water: 40f);
        Assert.True(player.SetTarget_ClosestPlayer());
        Assert.Same(first, player.targetPlayer);
        Assert.True(player.SetTarget_ClosestPlayerWithWater(20f));
        Assert.Same(second, player.targetPlayer);
        // The dog is exactly 3 away: a range of 3 leaves it out and 3.01 takes it in.
        Assert.False(player.IsTargetPlayerInRange(3f));
        Assert.True(player.IsTargetPlayerInRange(3.01f));
        Assert.False(player.ArePlayersInRange(1, 3f));
        // The amount is compared with a single dog's water, not the 10 + 40 = 50 the two hold
        // together, and the limit is included: 40 passes and 40.5 fails.
        Assert.True(player.DoPlayersInRangeHaveWaterAmount(3.5f, 40f));
        Assert.False(player.DoPlayersInRangeHaveWaterAmount(3.5f, 40.5f));
    }

    [Fact]
    public void The_leader_is_the_dog_with_most_points_but_never_the_bot_itself()
    {
        var bot = _bots.Bot(0, Vector3.Zero);
        var other = _bots.Dog(1, new Vector3(3f, 0f, 0f));
        GameManager.roomPlayers.Clear();
        GameManager.roomPlayers.AddRange([bot.m_playerControl!, other]);
        var player = BotScene.Tasks<BotPlayerBehaviour>(bot);
        player.targetPlayer = other;

        // No points are set yet, so there is no leader to go for, and the target given above is
        // cleared.
        Assert.False(player.SetTarget_Leader());
        Assert.Null(player.targetPlayer);

        Points(other, 20);
        Assert.True(player.SetTarget_Leader());
        Assert.Same(other, player.targetPlayer);

        // The bot now leads by 30 to 20. The search fails and empties targetPlayer, yet
        // leaderPlayer still names the other dog.
        Points(bot.m_playerControl!, 30);
        Assert.False(player.SetTarget_Leader());
        Assert.Null(player.targetPlayer);
        Assert.Same(other, player.leaderPlayer);
    }

    [Fact]
    public void The_bot_walks_to_the_fountains_edge_on_its_side_once_and_drinks_what_its_tree_needs()
    {
        var fountain = Fountain();
        var bot = _bots.Bot(0, new Vector3(10f, 0f, 0f));
        var run = BotScene.Run(bot, "MoveTo_Fountain");
        Assert.Equal(BehaviourStatus.Success, run.Tick());
        // The drinking box is 4 wide around the origin, so its edge on the bot's side lies at x =
        // 4 / 2 = 2.
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), bot.m_playerControl!.targetPos) < 1e-4f, $"{bot.m_playerControl.targetPos}");

        // Already heading to within 1 of the fountain: no new walk order.
        bot.MoveTo(new Vector3(0.5f, 0f, 0f));
        Assert.Equal(BehaviourStatus.Success, BotScene.Run(bot, "MoveTo_Fountain").Tick());
        Assert.Equal(new Vector3(0.5f, 0f, 0f), bot.m_playerControl.targetPos);

        // The bot carries no water, but its target is its own tree with 100 pee, so the wait ends
        // at once. With a bare, unowned tree as target the same wait keeps running.
        var full = _bots.Tree(0, 20f, owner: 0, peeSeat: 0, pee: 100f);
        BotScene.Tasks<BotTerritoryBehaviour>(bot).TargetTerritory = full;
        Assert.Equal(BehaviourStatus.Success, BotScene.Run(bot, "Wait_FullWater").Tick());
        BotScene.Tasks<BotTerritoryBehaviour>(bot).TargetTerritory = _bots.Tree(1, -20f);
        Assert.Equal(BehaviourStatus.Running, BotScene.Run(bot, "Wait_FullWater").Tick());
        Assert.NotNull(fountain);
    }

    [Fact]
    public void A_bot_whose_water_counts_for_another_seat_does_not_go_to_drink()
    {
        var bot = _bots.Bot(0, Vector3.Zero);
        var fountain = BotScene.Tasks<BotFountainBehaviour>(bot);
        Assert.True(fountain.ShouldDrink());
        bot.m_playerControl!.waterPlayerNum = 2;
        Assert.False(fountain.ShouldDrink());
    }

    /// <summary>
    /// Points live in the room's properties under the dog's Id, so they can be set without playing
    /// for them.
    /// </summary>
    private void Points(PlayerControl dog, int points) =>
        _bots.Client.CurrentRoom!.SetCustomProperties(new PropertyTable { [CustomPropertyKeys.PlayerPoints(dog.Id)] = points });

    /// <summary>A fountain at the origin whose drinking box is 4 wide.</summary>
    private static FountainSource Fountain()
    {
        var o = new SceneObject("Fountain");
        var fountain = o.AddComponent<FountainSource>();
        // The child keeps its local zero position under a parent at the origin, so the box reaches
        // from -2 to 2 on x and z. The walk test relies on that edge.
        var target = new SceneObject("Interact Target");
        target.transform.SetParent(o.transform, false);
        var box = target.AddComponent<BoxCollider>();
        box.size = new Vector3(4f, 1f, 4f);
        box.enabled = false;
        target.AddComponent<InteractTarget>().m_collider = box;
        return fountain;
    }
}
