/*
 * Checks when timed powerups begin, overlap and end, using dog a on seat 0 and dog b on seat 1.
 * Use sends a powerup asset through a dog's slot, Pass then moves game time and the network clock
 * together, and the tests read the dog's speed, multipliers and visible parts. Both dogs use the
 * same loaded assets, so running time has to be kept per use and not on the asset. Most waits stop
 * slightly before or after an expected end to show on which side of it the effect stops.
 */
using System.Numerics;
using Engine;
using Net;
using P = PowerupAssetPaths;

namespace Game.Tests.Match.Powerups.Timed;

/// <summary>
/// The timed kinds on two dogs of one offline client (as the master's bots and its human share one), on
/// a network clock and game time that pass only when the test says so.
/// </summary>
[Collection("Engine")]
public sealed class TimedPowerupTests : IDisposable
{
    private readonly HeadlessGame _game = new(PowerupRoom.Options());
    private readonly PowerupRoom _room;
    private readonly PlayerControl _a;
    private readonly PlayerControl _b;

    public TimedPowerupTests()
    {
        _room = new PowerupRoom(_game);
        var client = _room.Offline();
        _a = _room.Dog(client, 0, Vector3.Zero);
        _b = _room.Dog(client, 1, new Vector3(20f, 0f, 0f));
        // Starts both dogs from cleared slots and values, which the comparisons with base speed
        // and zero multipliers depend on.
        foreach (var dog in new[] { _a, _b }) PowerupRoom.Slot(dog).ResetAll();
    }

    public void Dispose() => _game.Dispose();

    private static T Asset<T>(string path) where T : Powerup => Resources.Load<T>(path)!;

    private static float Speed(PlayerControl dog) => dog.pathAgent!.maxSpeed;

    private static float BaseSpeed(PlayerControl dog) => dog.baseMovementSpeed.Value;

    private static void Use(PlayerControl dog, string path) => PowerupRoom.Slot(dog).UsePowerup(Resources.Load<Powerup>(path)!);

    [Fact]
    public void Each_dogs_star_power_ends_at_its_own_time_and_a_reset_ends_only_its_own()
    {
        var star = Asset<StarPowerPowerup>(P.StarPower);
        _a.waterPlayerNum = 1; // a parasite of seat 1 holds a's water
        Use(_a, P.StarPower);
        Assert.Equal(0, _a.waterPlayerNum);
        _room.Pass(2.0);
        Use(_b, P.StarPower);
        Assert.Equal((star.m_powerupSpeed, star.m_powerupSpeed), (Speed(_a), Speed(_b)));
        Assert.True(PowerupRoom.Slot(_a).m_starPowerEffect!.IsShowing);

        // Star power is now 5.2 s old on a and 3.2 s old on b, so only a's has run out.
        _room.Pass(3.2);
        Assert.Equal(BaseSpeed(_a), Speed(_a));
        Assert.False(PowerupRoom.Slot(_a).m_starPowerEffect!.IsShowing);
        Assert.Equal(star.m_powerupSpeed, Speed(_b));
        Assert.True(PowerupRoom.Slot(_b).m_starPowerEffect!.IsShowing);

        // Both dogs have star power again, so resetting b shows that the reset does not reach a.
        Use(_a, P.StarPower);
        PowerupRoom.Slot(_b).ResetAll();
        Assert.False(PowerupRoom.Slot(_b).HasStarPower);
        Assert.Equal(BaseSpeed(_b), Speed(_b));
        Assert.True(PowerupRoom.Slot(_a).HasStarPower);
        Assert.Equal(star.m_powerupSpeed, Speed(_a));
    }

    /// <summary>After a star power or a speed burst, a dog keeps what its lasting powerups gave it, and only that.</summary>
    [Theory]
    [InlineData(P.StarPower, false)]
    [InlineData(P.StarPower, true)]
    [InlineData(P.SpeedUp, false)]
    [InlineData(P.SpeedUp, true)]
    public void A_timed_boost_ends_on_the_dogs_lasting_powerups(string boost, bool lasting)
    {
        if (lasting)
        {
            Use(_a, P.SpeedPlus);
            Use(_a, P.PeePlus);
            Use(_a, P.DrinkPlus);
        }
        Use(_a, boost);
        var values = _a.values!;
        // The boost sets the pee multiplier to 0.5 whether or not PeePlus was used before it, so
        // the two do not add up.
        Assert.Equal(0.5f, values.m_powerupPeeMultiplierAmount.Value);
        Assert.True(Speed(_a) > Asset<SpeedPlus>(P.SpeedPlus).m_powerupSpeed);

        _room.Pass(5.2);
        // With lasting powerups the speed falls back to the SpeedPlus value and not to the base,
        // so the end of a boost must work out what remains and not just clear everything.
        Assert.Equal(lasting ? Asset<SpeedPlus>(P.SpeedPlus).m_powerupSpeed : BaseSpeed(_a), Speed(_a));
        Assert.Equal(lasting ? Asset<PeePlus>(P.PeePlus).m_multiplierAmount : 0f, values.m_powerupPeeMultiplierAmount.Value);
        Assert.Equal(lasting ? Asset<DrinkPlus>(P.DrinkPlus).m_multiplierAmount : 0f, values.m_powerupDrinkMultiplierAmount.Value);
        Assert.Equal(lasting, PowerupRoom.Slot(_a).m_runPowerEffectObj!.activeSelf);
        // The other dog of the client felt none of it.
        Assert.Equal((BaseSpeed(_b), 0f, false), (Speed(_b), _b.values!.m_powerupPeeMultiplierAmount.Value, _b.values.m_speedPlus.Value));
    }

    [Fact]
    public void A_second_speed_burst_waits_for_the_first_to_end()
    {
        Use(_a, P.SpeedUp);
        _room.Pass(3.0);
        Use(_a, P.SpeedUp);
        // The first burst would be over at 5.2 s; the speed is still raised because the second,
        // used at 3 s, started only when the first ended.
        _room.Pass(2.2);
        Assert.Equal(Asset<SpeedUpPowerup>(P.SpeedUp).m_powerupSpeed, Speed(_a));
        // At 10.2 s both bursts have run one after the other. Had the second run from its use at 3
        // s, it would have ended before this wait.
        _room.Pass(5.0);
        Assert.Equal(BaseSpeed(_a), Speed(_a));
        Assert.False(_game.LoggedContaining(LogLevel.Error, PowerupControl.NoQueueError));
    }

    /// <summary>The asset is the same for every dog: each use waits out its own time, and a later use its whole time again.</summary>
    [Theory]
    [InlineData(P.DrinkFast)]
    [InlineData(P.SpeedUp)]
    public void Overlapping_uses_of_one_timed_powerup_each_end_at_their_own_time(string path)
    {
        // The two powerups are different types that each carry their own drink multiplier, so the
        // expected value is read by type.
        float boost = Resources.Load<Powerup>(path) is DrinkFastPowerup gulp ? gulp.m_multiplierAmount : Asset<SpeedUpPowerup>(path).m_multiplierAmount;
        float Drink(PlayerControl dog) => dog.values!.m_powerupDrinkMultiplierAmount.Value;

        Use(_a, path);
        _room.Pass(2.0);
        Use(_b, path);
        // a's use is 4.9 s old and b's 2.9 s; the next 0.2 s takes a past its end at 5.1 s while b
        // goes on.
        _room.Pass(2.9);
        Assert.Equal((boost, boost), (Drink(_a), Drink(_b)));
        _room.Pass(0.2);
        Assert.Equal((0f, boost), (Drink(_a), Drink(_b)));

        // a starts again at 5.1 s on the clock, when b's use is 3.1 s old. After 2 s more b has
        // ended, and a must last until its own 5 s are up, not end on time left over from its
        // first use.
        Use(_a, path);
        _room.Pass(2.0);
        Assert.Equal((boost, 0f), (Drink(_a), Drink(_b)));
        _room.Pass(2.9);
        Assert.Equal((boost, 0f), (Drink(_a), Drink(_b)));
        _room.Pass(0.2);
        Assert.Equal((0f, 0f), (Drink(_a), Drink(_b)));
    }

    /// <summary>Its own player sees its ghost faintly; everybody else (the master too, for a bot) sees nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ghost_is_faint_to_its_own_player_and_gone_for_the_others_until_its_time_is_up(bool localPlayer)
    {
        // Seat 0 makes a the local player's dog; seat 3 belongs to neither dog, so a is then seen
        // as somebody else's.
        _game.Hub.localPlayerNumber.m_variable!.SetValue(localPlayer ? 0 : 3);
        var slot = PowerupRoom.Slot(_a);
        // Assert.All passes on an empty list, so this keeps the renderer checks below from proving
        // nothing.
        Assert.NotEmpty(_a.playerRenderers);
        // Turns the run effect on first, so the test can see the ghost hide it and its end bring
        // it back.
        Use(_a, P.SpeedPlus);
        Use(_a, P.Ghost);

        float alpha = localPlayer ? PowerupControl.LocalGhostAlpha : 0f;
        Assert.Equal(alpha, _a.colorCircle!.material.color.a);
        Assert.All(_a.playerRenderers, r => Assert.Equal(localPlayer, r.enabled));
        Assert.Equal(localPlayer, _a.waterBar!.sceneObject.activeSelf);
        Assert.True(_a.values!.m_isInvincible.Value);
        Assert.False(slot.m_runPowerEffectObj!.activeSelf);

        _room.Pass(Asset<InvisibilityPowerup>(P.Ghost).m_effectLength + 0.1);
        Assert.Equal(1f, _a.colorCircle.material.color.a);
        Assert.All(_a.playerRenderers, r => Assert.True(r.enabled && r.material.color.a == 1f));
        Assert.True(_a.waterBar.sceneObject.activeSelf);
        Assert.False(_a.values.m_isInvincible.Value);
        Assert.True(slot.m_runPowerEffectObj.activeSelf);
    }

    [Fact]
    public void A_second_ghost_starts_its_time_again_and_the_end_of_play_ends_it()
    {
        var length = Asset<InvisibilityPowerup>(P.Ghost).m_effectLength;
        Use(_a, P.Ghost);
        // The second use comes 2 s before the first would end. After 3 s more the first end has
        // passed by 1 s, so a dog that is still invisible runs on the second use's time.
        _room.Pass(length - 2f);
        Use(_a, P.Ghost);
        _room.Pass(3.0);
        Assert.True(PowerupRoom.Slot(_a).IsInvisible);
        Assert.True(_a.values!.m_isInvincible.Value);

        // No time passes here: the change of state alone must end the ghost and its invincibility.
        _game.SetState(GameState.EndAnimation);
        Assert.False(PowerupRoom.Slot(_a).IsInvisible);
        Assert.False(_a.values.m_isInvincible.Value);
    }

    [Fact]
    public void Big_bladder_replaces_any_extra_water()
    {
        // Starts with extra water, so adding the bladder size to it would give 20 more than the
        // expected amount.
        _a.additionalWaterAmount = 20f;
        Use(_a, P.BigBladder);
        Assert.Equal(Asset<BigBladderPowerup>(P.BigBladder).m_bigBladderSize.Value, _a.additionalWaterAmount);
        Assert.Equal(0f, _b.additionalWaterAmount);
    }
}
