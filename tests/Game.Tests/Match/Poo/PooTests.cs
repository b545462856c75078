using System.Numerics;
using Engine;
using Game.Tests.Match.Powerups;
using Game.Tests.Match.Territory;
using Net;
using P = PowerupAssetPaths;

namespace Game.Tests.Match.Poo;

/// <summary>
/// Poo asked for by a dog of an offline client (the master of its room), on a network clock that passes
/// only with the test. Dogs do not walk: the test puts them where the story needs them.
/// </summary>
[Collection("Engine")]
public sealed class PooTests : IDisposable
{
    private readonly HeadlessGame _game = new(PowerupRoom.Options());
    private readonly PowerupRoom _room;
    private readonly NetClient _client;
    private readonly PlayerControl _owner;
    private readonly PlayerControl _rival;
    private readonly List<(StatEvent Event, StatEventMetaData? Data)> _stats = [];
    private readonly StatSystem.StatEventHappendListener _record;

    public PooTests()
    {
        _room = new PowerupRoom(_game);
        _client = _room.Offline();
        _owner = _room.Dog(_client, 0, Vector3.Zero);
        _rival = _room.Dog(_client, 1, new Vector3(20f, 0f, 0f));
        _record = (e, m) => _stats.Add((e, m));
        StatSystem.RegisterStatEventHappenedListener(_record);
    }

    public void Dispose()
    {
        StatSystem.UnregisterStatEventHappenedListener(_record);
        _game.Dispose();
    }

    private global::Poo Drop(string powerup)
    {
        PowerupRoom.Slot(_owner).UsePowerup(Resources.Load<Powerup>(powerup)!);
        _game.StepFrames(2);
        var poo = EngineObject.FindFirstObjectByType<global::Poo>();
        Assert.NotNull(poo);
        return poo!;
    }

    private int Count(StatEvent e) => _stats.Count(s => s.Event == e);

    /// <summary>Out of the round: destroyed, or hidden and off the network, kept for the next poo.</summary>
    private static bool Gone(global::Poo poo) => poo == null || (!poo.sceneObject.activeInHierarchy && !poo.View!.IsOnNetwork);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rival_is_held_at_a_poo_for_its_owner_and_tramples_it_at_the_centre(bool invincible)
    {
        var poo = Drop(P.Poo);
        Assert.Equal((0, Resources.Load<PooPowerup>(P.Poo)!.m_range), (poo.m_ownerPlayerID, poo.m_range));
        // The owner stands in its own poo and is neither stunned nor does it trample.
        _game.StepFrames(3);
        Assert.Equal(PlayerControl.DogState.Normal, _owner.CurrentDogState);
        Assert.False(poo.IsDestroying);

        PowerupRoom.Place(_rival, new Vector3(2.5f, 0f, 0f));
        _game.StepFrames(3);
        Assert.Equal(PlayerControl.DogState.RunningAway, _rival.CurrentDogState);
        Assert.Equal((poo.transform.position, true, global::Poo.HoldSeconds), (_rival.targetPos, _rival.scaredDogMustWaitForTime, _rival.scaredTotalTime));
        var stun = Assert.Single(_stats, s => s.Event == StatEvent.PlayerEffectedByPowerup).Data as PlayerControlStringStatMetaData;
        Assert.Equal((_rival, "Poo", 0), (stun!.m_playerControl, stun.m_powerup, stun.m_playerNum));

        _rival.values!.m_isInvincible.Set(invincible);
        PowerupRoom.Place(_rival, poo.transform.position);
        _game.StepFrames(3);
        Assert.True(Gone(poo));
        Assert.Equal(invincible ? 1 : 0, Count(StatEvent.DestroyedPoo));
    }

    [Fact]
    public void A_super_poo_shoves_a_rival_away_and_goes_after_its_time_whoever_touched_it()
    {
        var poo = Drop(P.SuperPoo);
        PowerupRoom.Place(_rival, new Vector3(2f, 0f, 0f));
        _game.StepFrames(3);
        Assert.Equal((new Vector3(2f + global::Poo.ShoveDistance, 0f, 0f), false, global::Poo.ShoveSeconds),
            (_rival.targetPos, _rival.scaredDogMustWaitForTime, _rival.scaredTotalTime));

        _room.Pass(global::Poo.SuperPooLifeSeconds - 1.0);
        Assert.False(Gone(poo));
        _room.Pass(1.2);
        Assert.True(Gone(poo));
    }

    [Fact]
    public void A_kept_super_poo_dropped_again_lives_its_whole_time_from_the_new_drop()
    {
        var first = Drop(P.SuperPoo);
        _room.Pass(global::Poo.SuperPooLifeSeconds + 0.2);
        Assert.True(Gone(first));

        var again = Drop(P.SuperPoo);
        Assert.Same(first, again);
        _room.Pass(global::Poo.SuperPooLifeSeconds - 1.0);
        Assert.False(Gone(again));
        _room.Pass(1.2);
        Assert.True(Gone(again));
    }

    /// <summary>Only the super poo claims the trees it lies against, a little every frame, for its owner.</summary>
    [Theory]
    [InlineData(P.Poo, false)]
    [InlineData(P.SuperPoo, true)]
    public void A_capturing_poo_fills_a_tree_it_meets_for_its_owner(string powerup, bool claims)
    {
        var tree = Trees.Tree(_client, new Vector3(4f, 0f, 0f));
        Drop(powerup);
        _room.Pass(10.0);
        if (claims)
        {
            Assert.Equal(0, tree.PeeOnTreePlayerID);
            Assert.InRange(tree.CurrentPeeAmount, 29f, 31f);
        }
        else
        {
            Assert.Equal(0f, tree.CurrentPeeAmount);
        }
    }

    /// <summary>A kept super poo's claims went with its last drop: dropped again elsewhere, it claims only the tree it lies against now.</summary>
    [Fact]
    public void A_kept_super_poo_dropped_elsewhere_claims_only_the_tree_it_lies_against_now()
    {
        var first = Trees.Tree(_client, new Vector3(4f, 0f, 0f));
        var poo = Drop(P.SuperPoo);
        _room.Pass(global::Poo.SuperPooLifeSeconds + 0.2);
        Assert.True(Gone(poo));
        float firstFill = first.CurrentPeeAmount;
        Assert.True(firstFill > 0f);

        PowerupRoom.Place(_owner, new Vector3(-30f, 0f, 0f));
        var second = Trees.Tree(_client, new Vector3(-26f, 0f, 0f), number: 1);
        Assert.Same(poo, Drop(P.SuperPoo));
        _room.Pass(5.0);

        Assert.Equal(firstFill, first.CurrentPeeAmount);
        Assert.Equal(0, second.PeeOnTreePlayerID);
        Assert.InRange(second.CurrentPeeAmount, 14f, 16f);
    }

    /// <summary>The local player's poo is counted when asked for, whether or not the master ever creates it.</summary>
    [Theory]
    [InlineData(P.Poo, true, 1)]
    [InlineData(P.SuperPoo, true, 2)]
    [InlineData(P.Poo, false, 0)]
    public void The_local_players_poo_counts_for_its_dog_even_without_a_master(string powerup, bool local, int poops)
    {
        // A dog of a round without a connection: nobody is there to create its poo.
        var plain = EngineObject.Instantiate(Resources.Load<SceneObject>(NetworkPaths.Player)!).GetComponent<PlayerControl>()!;
        _game.StepFrames(2);
        plain.playerNum = 5;
        _game.Hub.localPlayerNumber.m_variable!.SetValue(local ? 5 : 3);
        int before = DEX.Progress.Current.poops;
        PowerupRoom.Slot(plain).UsePowerup(Resources.Load<Powerup>(powerup)!);
        _game.StepFrames(2);
        Assert.Equal(poops, DEX.Progress.Current.poops - before);
        Assert.Equal(local ? 1 : 0, Count(StatEvent.Poop));
        Assert.Null(EngineObject.FindFirstObjectByType<global::Poo>());
    }

    [Theory]
    [InlineData(GameState.Spawning, true)]
    [InlineData(GameState.Playing, true)]
    [InlineData(GameState.EndAnimation, true)]
    [InlineData(GameState.EndOfRound, false)]
    [InlineData(GameState.WaitingForPlayers, false)]
    public void A_new_phase_of_the_round_clears_the_poo(GameState state, bool cleared)
    {
        var poo = Drop(P.Poo);
        _game.SetState(state);
        _game.StepFrames(2);
        Assert.Equal(cleared, Gone(poo));
    }
}
