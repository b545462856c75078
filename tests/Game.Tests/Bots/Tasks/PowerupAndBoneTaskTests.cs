/*
 * Drives the powerup and bone tasks on a bot's brain and reads what they change: the dog's slot,
 * its quick bark flag, its walk goal and the target. Powerups are written straight into the dog's
 * values, boxes come from the Box helper, and carrying the bone is just the hasBone flag. Both
 * kinds of task share the target kept by BotPlayerBehaviour on the same brain, so the tests look
 * there to see whether it was set, cleared or left.
 */
using System.Numerics;
using AI;
using Engine;

namespace Game.Tests.Bots.Tasks;

/// <summary>The powerup and bone tasks against the dog's real slot, boxes made by hand and dogs that carry the bone.</summary>
[Collection("Engine")]
public sealed class PowerupAndBoneTaskTests : IDisposable
{
    private HeadlessGame _game = new(BotScene.Options());
    private BotScene _bots;

    public PowerupAndBoneTaskTests() => _bots = new BotScene(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Using_the_held_powerup_empties_the_slot_tells_the_dog_and_forgets_the_target()
    {
        var bot = _bots.Bot(0, Vector3.Zero);
        var other = _bots.Dog(1, new Vector3(3f, 0f, 0f));
        var powerups = BotScene.Tasks<BotPowerupBehaviour>(bot);
        var player = BotScene.Tasks<BotPlayerBehaviour>(bot);
        // With an empty slot nothing counts as offensive, and using it reports false instead of
        // throwing.
        Assert.False(powerups.IsCurrentPowerupOffensive());
        Assert.False(powerups.UsePowerup());

        var used = new List<int>();
        // The listener must be in place before the powerup is used. The list then shows that the
        // event came exactly once and carried the bot's own Id.
        _game.Hub.usedPowerupEvent!.RegisterListener(p => used.Add(((EventInt)p!).m_int));
        bot.m_playerControl!.values!.m_currentPowerup.m_variable!.m_runtimeValue = Resources.Load<Powerup>(PowerupAssetPaths.Parasite);
        player.targetPlayer = other;
        Assert.True(powerups.IsCurrentPowerupOffensive());
        Assert.True(powerups.IsPowerupType(PowerupType.Parasite));
        Assert.False(powerups.IsPowerupType(PowerupType.Bark));

        Assert.True(powerups.UsePowerup());
        Assert.False(powerups.HasPowerup());
        Assert.Equal([bot.m_playerControl.Id], used);
        Assert.Null(player.targetPlayer);
    }

    [Fact]
    public void A_brainless_bot_never_uses_the_quick_bark()
    {
        // The mode decides the bot's brain and is fixed when the game is made, so game and scene
        // are both replaced before the bot is created.
        _game.Dispose();
        _game = new HeadlessGame(BotScene.Options(GameModeData.GameMode.Tutorial));
        _bots = new BotScene(_game);
        var bot = _bots.Bot(0, Vector3.Zero);
        // The bark is made ready first, so the refusal cannot come from a bark that is
        // unavailable. The flag staying true shows that a refused bark is not spent.
        bot.m_playerControl!.values!.m_canUseQuickBark.m_variable!.SetValue(true);
        Assert.False(BotScene.Tasks<BotPowerupBehaviour>(bot).UseQuickBark());
        Assert.True(bot.m_playerControl.values.m_canUseQuickBark.Value);
    }

    [Fact]
    public void A_hidden_box_is_worth_a_detour_but_the_bot_waits_until_one_shows_and_drops_it_once_it_moves()
    {
        var bot = _bots.Bot(0, Vector3.Zero);
        var box = Box(new Vector3(4f, 0f, 0f), id: 3, shown: false);
        // Boxes are measured from the dog's model, which catches up with the dog put there by hand.
        _game.StepFrames(60);
        var powerups = BotScene.Tasks<BotPowerupBehaviour>(bot);
        // The box is 4 away and still hidden: a limit of 5 takes it in, while a limit of exactly 4
        // does not.
        Assert.True(powerups.ShouldCollectPowerup(5f));
        Assert.False(powerups.ShouldCollectPowerup(4f));

        var walk = BotScene.Run(bot, "MoveTo_PowerupSpawner");
        Assert.Equal(BehaviourStatus.Running, walk.Tick());
        // The same runner is ticked again, so the task goes on from its wait and gives the walk
        // order only now that the box shows.
        box.visuals!.SetActive(true);
        Assert.Equal(BehaviourStatus.Success, walk.Tick());
        Assert.Equal(box.transform.position, bot.m_playerControl!.targetPos);
        Assert.True(powerups.IsPowerupAvailable());
        // The box stays shown and in place, so only the change of ID from 3 to 5 can make the bot
        // drop it.
        box.ID = 5;
        Assert.False(powerups.IsPowerupAvailable());
    }

    [Fact]
    public void The_bone_carrier_is_a_target_unless_the_bot_carries_it()
    {
        var bot = _bots.Bot(0, Vector3.Zero);
        var carrier = _bots.Dog(1, new Vector3(3f, 0f, 0f));
        var bone = BotScene.Tasks<BotBoneBehaviour>(bot);
        var player = BotScene.Tasks<BotPlayerBehaviour>(bot);
        Assert.False(bone.BoneExists());
        Assert.Equal(BehaviourStatus.Failure, BotScene.Run(bot, "MoveTo_Bone").Tick());

        carrier.hasBone = true;
        Assert.True(bone.IsBoneOwnedByAnotherPlayer() && bone.BoneExists());
        Assert.True(bone.SetTarget_PlayerWithBone());
        Assert.Same(carrier, player.targetPlayer);

        carrier.hasBone = false;
        bot.m_playerControl!.hasBone = true;
        Assert.False(bone.IsBoneOwnedByAnotherPlayer());
        // A bone the bot carries itself does not count as existing for its tasks.
        Assert.False(bone.BoneExists());
        Assert.False(bone.SetTarget_PlayerWithBone());
        // This failed search leaves the earlier target as it was, unlike the searches for the
        // closest dog or the leader, which clear it.
        Assert.Same(carrier, player.targetPlayer);
    }

    private PowerupSpawner Box(Vector3 at, int id, bool shown)
    {
        var o = new SceneObject("Box");
        // The object stays inactive until its fields are filled, so the spawner becomes active
        // with its ID, its shared set and its visuals already there.
        o.SetActive(false);
        o.transform.position = at;
        var box = o.AddComponent<PowerupSpawner>();
        box.ID = id;
        box.m_allPowerupSpawners = Resources.Load<PowerupSpawnerRunTimeSet>(TreasuryAssetPaths.PowerupSpawners);
        box.visuals = new SceneObject("Visuals");
        box.visuals.transform.SetParent(o.transform, false);
        box.visuals.SetActive(shown);
        o.SetActive(true);
        return box;
    }
}
