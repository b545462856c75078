/*
 * Plays the barks, the pee bark, the parasite and the sniff through to their effect on dogs,
 * stats, colours and water, without a server. The constructor makes the room and the barker,
 * starts play and then begins to record stats in a list that the tests read. A test adds dogs with
 * DogAt, loads a powerup with Asset, uses it through a dog's slot and lets game time run with the
 * room's Pass before it checks the result. Dispose takes the stat listener off the static
 * StatSystem, which would otherwise keep it after the test.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Powerups.Barks;

/// <summary>The bark kinds in an offline room: the barker on seat 0 is the local player, the others are its bots.</summary>
[Collection("Engine")]
public sealed class BarkTests : IDisposable
{
    private readonly HeadlessGame _game = new(PowerupRoom.Options());
    private readonly PowerupRoom _room;
    private readonly NetClient _client;
    private readonly PlayerControl _barker;
    private readonly List<StatEvent> _stats = [];
    /// <summary>
    /// Kept in a field so that Dispose hands back the same delegate that was registered; a second
    /// lambda with the same body would not be equal to it.
    /// </summary>
    private readonly StatSystem.StatEventHappendListener _record;

    public BarkTests()
    {
        _room = new PowerupRoom(_game);
        _client = _room.Offline();
        _barker = _room.Dog(_client, 0, Vector3.Zero);
        _game.Hub.localPlayerNumber.m_variable!.SetValue(0);
        _game.SetState(GameState.Playing);
        _record = (e, _) => _stats.Add(e);
        StatSystem.RegisterStatEventHappenedListener(_record);
    }

    public void Dispose()
    {
        StatSystem.UnregisterStatEventHappenedListener(_record);
        _game.Dispose();
    }

    private PlayerControl DogAt(int seat, float x)
    {
        var dog = _room.Dog(_client, seat, new Vector3(x, 0f, 0f));
        PowerupRoom.Place(dog, new Vector3(x, 0f, 0f));
        return dog;
    }

    private static T Asset<T>(string path) where T : Powerup => Resources.Load<T>(path)!;

    private static bool Scared(PlayerControl dog) => dog.CurrentDogState == PlayerControl.DogState.RunningAway;

    [Fact]
    public void A_bark_scares_the_other_seats_dogs_in_range_away_from_the_barker_but_never_its_own_seat_or_an_invincible_dog()
    {
        var bark = Asset<BarkPowerup>(PowerupAssetPaths.QuickBark);
        Assert.Equal(5f, bark.m_barkRange);
        var near = DogAt(1, 2f);
        var ownSeat = DogAt(0, 1f);
        // Measured from the barker at height 0.5 to the models on the ground.
        var justInside = DogAt(2, 4.97f);
        // At height 0.5 a range of 5 reaches the square root of 25 - 0.25, about 4.975, along the
        // ground. So 4.97 lies about 4.995 away and is hit, while 4.98 lies about 5.005 away and
        // is missed.
        var justOutside = DogAt(3, -4.98f);
        // Stands on the barker's own spot, so distance cannot be what spares it, just its
        // invincibility.
        var ghost = DogAt(4, 0f);
        ghost.values!.m_isInvincible.Set(true);
        // Drops whatever the setup recorded, so the counts below come from this one bark.
        _stats.Clear();

        bark.Use(PowerupRoom.Slot(_barker));

        Assert.True(Scared(near) && Scared(justInside));
        Assert.False(Scared(ownSeat) || Scared(justOutside) || Scared(ghost) || Scared(_barker));
        // A dog at 2 that runs five units ends near 7; the bound of 6.5 leaves room for the part
        // of the push lost to the height difference.
        Assert.True(near.targetPos.X > 6.5f, "runs five units away from the barker");
        Assert.Equal(PowerupControl.BarkScareSeconds, near.scaredTotalTime);
        // Every bot in reach counts as affected in an offline room, an invincible one too; the bark itself once.
        Assert.Equal(3, _stats.FindAll(s => s == StatEvent.PlayerEffectedByPowerup).Count);
        Assert.Single(_stats, s => s == StatEvent.Bark);
    }

    [Fact]
    public void The_local_players_super_bark_goes_off_after_its_breath_and_counts_each_dog_it_hits_twice()
    {
        var super = Asset<BarkPowerup>(PowerupAssetPaths.SuperBark);
        var a = DogAt(1, 3f);
        var b = DogAt(2, -3f);
        int barks = DEX.Progress.Current.barks;
        // The submitted list keeps growing, so the test remembers its length and reads just the
        // entries added after it.
        int before = Challenges.ChallengeManager.Submitted.Count;

        super.Use(PowerupRoom.Slot(_barker));
        // No time has passed since Use, so a scare here would mean that the bark skipped its
        // delay.
        Assert.False(Scared(a));
        _room.Pass(super.m_delay + 0.05);

        Assert.True(Scared(a) && Scared(b));
        var actions = new List<Challenges.Action>();
        for (int i = before; i < Challenges.ChallengeManager.Submitted.Count; i++) actions.Add(Challenges.ChallengeManager.Submitted[i].action);
        // The order is checked too: the bark and its two dogs come first, then the super bark and
        // the same two dogs again.
        Assert.Equal([
            Challenges.Action.BARK, Challenges.Action.BARK_AT_DOG, Challenges.Action.BARK_AT_DOG,
            Challenges.Action.SUPER_BARK, Challenges.Action.BARK_AT_DOG, Challenges.Action.BARK_AT_DOG,
        ], actions);
        // The saved bark count is separate from the submitted actions: it rises by 10 while six
        // actions are sent.
        Assert.Equal(barks + 10, DEX.Progress.Current.barks);
    }

    [Fact]
    public void A_super_bark_whose_dog_is_removed_while_it_draws_its_breath_never_goes_off_and_the_others_go_off_on_time()
    {
        var super = Asset<BarkPowerup>(PowerupAssetPaths.SuperBark);
        var gone = DogAt(3, 40f);
        // Two units from the dog that will be removed and 42 from the barker, so a scare here
        // could come just from the removed dog's bark.
        var nearGone = DogAt(1, 42f);
        var nearBarker = DogAt(2, 3f);

        super.Use(PowerupRoom.Slot(gone));
        // The two barks overlap: with a delay of d, the first is due at d and the second at 1.5d,
        // and the first dog is destroyed at 0.5d.
        _room.Pass(super.m_delay / 2f);
        super.Use(PowerupRoom.Slot(_barker));
        EngineObject.Destroy(gone.sceneObject);
        // Brings the clock to 1.5d - 0.1, just short of the barker's own moment; the next step of
        // 0.15 carries it 0.05 past.
        _room.Pass(super.m_delay - 0.1);
        Assert.False(Scared(nearBarker), "still drawing its breath");

        _room.Pass(0.15);
        Assert.True(Scared(nearBarker));
        Assert.False(Scared(nearGone));
    }

    [Fact]
    public void A_pee_bark_empties_every_nearby_bladder_extra_water_too_unless_the_caster_is_a_ghost()
    {
        var peeBark = Asset<PeeBarkPowerup>(PowerupAssetPaths.PeeBark);
        var near = DogAt(1, 2f);
        var far = DogAt(2, 9f);
        foreach (var dog in new[] { near, far, _barker })
        {
            dog.waterAmount = 50f;
            dog.additionalWaterAmount = 30f;
        }

        // The first cast is made as a ghost and the second is not, with the dogs unmoved, so the
        // flag alone explains the different outcome.
        _barker.values!.m_isInvincible.Set(true);
        peeBark.Use(PowerupRoom.Slot(_barker));
        Assert.Equal(80f, near.waterAmount + near.additionalWaterAmount);

        _barker.values.m_isInvincible.Set(false);
        peeBark.Use(PowerupRoom.Slot(_barker));
        Assert.Equal((0f, 0f), (near.waterAmount, near.additionalWaterAmount));
        Assert.True(near.peeEffect!.sceneObject.activeSelf);
        Assert.Equal(80f, far.waterAmount + far.additionalWaterAmount);
        // The barker stands at the centre of its own pee bark and still keeps its 50 + 30.
        Assert.Equal(80f, _barker.waterAmount + _barker.additionalWaterAmount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_parasite_takes_the_casters_colour_and_water_until_eight_seconds_pass_or_the_bladder_empties(bool emptied)
    {
        var parasite = Asset<ParasitePowerup>(PowerupAssetPaths.Parasite);
        var host = DogAt(1, 2f);
        var dry = DogAt(2, -2f);
        host.waterAmount = 50f;
        var starts = new List<int>();
        var ends = new List<int>();
        var slot = PowerupRoom.Slot(host);
        // Both events hand over the id of the dog that carries the parasite, so the lists show
        // which dog started or ended and how often.
        slot.m_parasiteStartEvent!.RegisterListener(starts.Add);
        slot.m_parasiteEndEvent!.RegisterListener(ends.Add);
        var casterColor = _game.Hub.playerColors!.GetColor(0);

        parasite.Use(PowerupRoom.Slot(_barker));

        Assert.Equal(0, host.waterPlayerNum);
        Assert.All(host.playerRenderers, r => Assert.Equal(casterColor.WithAlpha(1f), r.material.color));
        // This dog is in reach as well but was given no water here, and its water still belongs to
        // its own seat, 2.
        Assert.Equal(2, dry.waterPlayerNum);
        Assert.Equal([host.Id], starts);

        // Either way the parasite must end exactly once: at about one second by the empty bladder,
        // or between 7.9 and 8.1 seconds by the clock.
        if (emptied)
        {
            _room.Pass(1);
            host.waterAmount = 0f;
            _game.StepFrames(2);
        }
        else
        {
            // Drinking meanwhile does not end it: only the clock or an empty bladder does.
            _room.Pass(7.9);
            Assert.Empty(ends);
            _room.Pass(0.2);
        }
        Assert.Equal([host.Id], ends);
        Assert.Equal(1, host.waterPlayerNum);
        Assert.All(host.playerRenderers, r => Assert.Equal(Color.white, r.material.color));

        // The next parasite on the same dog has its whole time again.
        host.waterAmount = 50f;
        // This would expose a deadline left over from the first parasite: when that one ended at
        // about 1 second, its old limit of 8 would fall some 7 seconds into this one, before the
        // check at 7.9.
        parasite.Use(PowerupRoom.Slot(_barker));
        Assert.Equal([host.Id, host.Id], starts);
        _room.Pass(7.9);
        Assert.Equal([host.Id], ends);
        Assert.Equal(0, host.waterPlayerNum);
        _room.Pass(0.2);
        Assert.Equal([host.Id, host.Id], ends);
        Assert.Equal(1, host.waterPlayerNum);
    }

    [Fact]
    public void A_sniff_makes_the_user_sniff_for_a_second()
    {
        Asset<SniffPowerup>(PowerupAssetPaths.Sniff).Use(PowerupRoom.Slot(_barker));
        Assert.Equal(PlayerControl.DogState.Sniffing, _barker.CurrentDogState);
        Assert.Contains(StatEvent.Sniffed, _stats);
        // The extra tenth of a second carries the clock past the end of the sniff, not merely up
        // to it.
        _room.Pass(PlayerControl.SniffSeconds + 0.1);
        Assert.Equal(PlayerControl.DogState.Normal, _barker.CurrentDogState);
    }
}
