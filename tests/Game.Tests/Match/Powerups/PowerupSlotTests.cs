/*
 * Drives one dog's PowerupControl through its events and methods and reads the outcome from the
 * dog's values, the counting powerups and the recorded stat events. The constructor builds a
 * headless game, an offline client and a dog on seat 0, then swaps in an empty game mode whose
 * bands a test fills before it calls Pickup. Kind and BandOf make powerups and bands with a known
 * outcome, so a draw can be told by its ID. Network time moves only through the room's Pass, which
 * the cooldown test relies on.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Powerups;

/// <summary>One dog's slot in an offline room: the draw, the use, the queue, the quick bark and the reset.</summary>
[Collection("Engine")]
public sealed class PowerupSlotTests : IDisposable
{
    private readonly HeadlessGame _game = new(PowerupRoom.Options());
    private readonly PowerupRoom _room;
    private readonly NetClient _client;
    private readonly PlayerControl _dog;
    private readonly PowerupControl _slot;
    private readonly GameModeData _mode = DataAsset.Create<GameModeData>("slot test mode");
    private readonly List<(StatEvent Event, StatEventMetaData? Meta)> _stats = [];
    /// <summary>
    /// Kept in a field because Dispose must hand back the same delegate that was registered; a
    /// second lambda with the same body would not be equal to it.
    /// </summary>
    private readonly StatSystem.StatEventHappendListener _record;

    public PowerupSlotTests()
    {
        _room = new PowerupRoom(_game);
        _client = _room.Offline();
        _dog = _room.Dog(_client, 0, new Vector3(20f, 0f, 20f));
        _slot = PowerupRoom.Slot(_dog);
        // Replaces the casual mode set by the options, so the bands a test assigns to _mode are
        // the ones the slot draws from.
        _game.Hub.currentGameMode!.Value = _mode;
        _record = (e, m) => _stats.Add((e, m));
        StatSystem.RegisterStatEventHappenedListener(_record);
    }

    public void Dispose()
    {
        // The listener is registered on the type, not on this game, so without this step it would
        // outlive the test and keep filling its list.
        StatSystem.UnregisterStatEventHappenedListener(_record);
        _game.Dispose();
    }

    private PlayerValues Values => _dog.values!;

    /// <summary>
    /// By default the powerup does not block; a test of the queue passes blocking and a key, since
    /// powerups wait for each other per key.
    /// </summary>
    private static CountingPowerup Kind(string id, bool blocking = false, int key = -1)
    {
        var p = DataAsset.Create<CountingPowerup>(id);
        p.m_ID = id;
        p.m_instanceBlocking = blocking;
        p.m_instancingKey = key;
        return p;
    }

    /// <summary>
    /// Holds one set with one powerup, so the draw can only give p or nothing: with probability
    /// 0.5, a draw of 0.5 gives p and 0.75 gives nothing.
    /// </summary>
    private static PowerupBand BandOf(Powerup p, float probability = 1f)
    {
        var band = DataAsset.Create<PowerupBand>("band of " + p.m_ID);
        var set = DataAsset.Create<PowerUpSet>("set of " + p.m_ID);
        set.Add(p);
        band.m_powerupSets.Add(set);
        band.m_powerupProbabilities.Add(probability);
        return band;
    }

    /// <summary>
    /// Raises the shared pickup event with this dog's id. The slot answers within the raise, so
    /// tests assert right after it without stepping a frame.
    /// </summary>
    private void Pickup()
    {
        var give = Resources.Load<MetaDataEvent>(PowerupAssetPaths.GivePowerup)!;
        give.Raise(new EventInt(_dog.Id));
    }

    /// <summary>Early: the opening band. From 40 s after the round's start time: the band of the dog's place; a dog not ranked keeps the opening band.</summary>
    [Theory]
    [InlineData(34.9, new[] { 2, 0, 1, 3 }, "first", false)]
    [InlineData(35.1, new[] { 2, 0, 1, 3 }, "place 2", false)]
    [InlineData(35.1, new[] { 0, 1, 2, 3 }, "place 1", false)]
    [InlineData(35.1, new[] { 1, 2, 3, -1 }, "first", true)]
    public void The_draw_takes_the_opening_band_then_the_band_of_the_live_rank(double sinceRoundStart, int[] ranking, string expected, bool error)
    {
        _mode.m_firstMinBand = BandOf(Kind("first"));
        // The list goes by place, first place at index 0. The dog sits on seat 0, so ranking 2, 0,
        // 1, 3 has it at index 1 and gives "place 2", while 1, 2, 3, -1 lacks it and falls back to
        // "first" with an error.
        _mode.m_playerPowerupBands = [BandOf(Kind("place 1")), BandOf(Kind("place 2")), BandOf(Kind("place 3")), BandOf(Kind("place 4"))];
        _slot.m_playerLiveRankings!.Items.Clear();
        _slot.m_playerLiveRankings.Items.AddRange(ranking);
        // Moves the start time back instead of running the clock. The cases stand 0.1 s on either
        // side of 35 s, where the draw changes from the opening band to the ranked one.
        _slot.m_gameStartTime = _slot.NetworkTime - sinceRoundStart;
        var got = new List<int>();
        _slot.m_powerupGotEvent!.RegisterListener(p => got.Add(((EventInt)p).m_int));

        Pickup();

        Assert.Equal(expected, Values.m_currentPowerup.Value!.m_ID);
        // Exactly one event, carrying this dog's id, may follow a pickup.
        Assert.Equal([_dog.Id], got);
        Assert.Equal(error, _game.LoggedContaining(LogLevel.Error, PowerupControl.NotInRankingsError));
    }

    [Fact]
    public void A_draw_past_the_bands_sum_leaves_the_slot_as_it_was_and_a_later_one_replaces_the_held_powerup()
    {
        var held = Kind("held");
        Values.m_currentPowerup.Set(held);
        _mode.m_firstMinBand = BandOf(Kind("half"), 0.5f);
        // Fixes the random draw. 0.75 lies past the band's sum of 0.5, so no set is chosen and the
        // held powerup must survive.
        PowerupControl.DrawNumber = () => 0.75f;
        Pickup();
        Assert.Same(held, Values.m_currentPowerup.Value);

        // A draw equal to the sum still belongs to the last set, so this one succeeds and
        // overwrites the held powerup without it having been used.
        PowerupControl.DrawNumber = () => 0.5f;
        Pickup();
        Assert.Equal("half", Values.m_currentPowerup.Value!.m_ID);
    }

    [Theory]
    [InlineData(GameState.Playing, PlayerControl.DogState.Normal, true)]
    [InlineData(GameState.Playing, PlayerControl.DogState.RunningAway, false)]
    [InlineData(GameState.Spawning, PlayerControl.DogState.Normal, false)]
    public void The_slot_is_used_only_while_the_dog_may(GameState state, PlayerControl.DogState dogState, bool used)
    {
        _game.SetState(state);
        var kind = Kind("kind");
        _slot.GivePlayerPowerup(kind);
        _dog.SetDogState(dogState);
        _game.Step();
        // Drops whatever the setup recorded, so a PowerupUsed found below can only come from the
        // attempt itself.
        _stats.Clear();

        _slot.TryUsePowerup();

        Assert.Equal(used ? 1 : 0, kind.Uses);
        // A refused attempt must not cost the player the powerup: it stays in the slot, and
        // neither the counter nor the stats move.
        Assert.Equal(used ? null : kind, Values.m_currentPowerup.Value);
        Assert.Equal(used ? 1 : 0, _slot.m_numOfPowerupsUsedThisMatch);
        Assert.Equal(used, _stats.Exists(s => s.Event == StatEvent.PowerupUsed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blocking_powerup_waits_behind_a_running_one_of_its_key_and_starts_when_that_one_ends(bool offlineBot)
    {
        // The bot case is a second dog of the same client for which OfflineModeIsMine is false;
        // the queue has to work for it just as for the client's own dog.
        var dog = offlineBot ? _room.Dog(_client, 1, new Vector3(25f, 0f, 20f)) : _dog;
        Assert.Equal(!offlineBot, dog.OfflineModeIsMine);
        var slot = PowerupRoom.Slot(dog);
        var first = Kind("first", blocking: true, key: 7);
        var second = Kind("second", blocking: true, key: 7);
        var other = Kind("other", blocking: true, key: 8);
        slot.UsePowerup(first);
        slot.UsePowerup(second);
        slot.UsePowerup(other);
        // The second use shares key 7 with the running first and is held back, while key 8 has a
        // queue of its own and starts at once.
        Assert.Equal((1, 0, 1), (first.Uses, second.Uses, other.Uses));

        var finished = slot.m_powerupFinishedEvent!;
        // The finished event reaches every slot, so one with another dog's id must not release
        // this dog's queue.
        finished.Raise(new EventIntPowerup(dog.Id + 1, first));
        Assert.Equal(0, second.Uses);
        finished.Raise(new EventIntPowerup(dog.Id, first));
        Assert.Equal(1, second.Uses);
        // The ended powerup has left the queue and the one that waited now stands in it as the
        // running one.
        Assert.Equal([second], slot.m_activePowerupsMapping[7]);

        // Key 9 was never used on this slot, so there is no queue to advance and the slot logs an
        // error.
        finished.Raise(new EventIntPowerup(dog.Id, Kind("never used", blocking: true, key: 9)));
        Assert.True(_game.LoggedContaining(LogLevel.Error, PowerupControl.NoQueueError));
    }

    [Fact]
    public void An_ad_hoc_use_runs_the_powerup_for_its_own_dog_only_and_leaves_the_slot_alone()
    {
        var held = Kind("held");
        var adHoc = Kind("ad hoc");
        _slot.GivePlayerPowerup(held);
        var e = _slot.m_adHocPowerup!;
        // The same event with a foreign id comes first; a total of one use proves that it was
        // ignored.
        e.Raise(new EventIntPowerup(_dog.Id + 1, adHoc));
        e.Raise(new EventIntPowerup(_dog.Id, adHoc));
        Assert.Equal(1, adHoc.Uses);
        Assert.Same(held, Values.m_currentPowerup.Value);
        Assert.Equal(0, _slot.m_numOfPowerupsUsedThisMatch);
    }

    [Fact]
    public void The_quick_bark_is_ready_after_a_reset_and_again_twenty_seconds_of_network_time_after_each_use()
    {
        var quick = Values.m_quickBark.Value!;
        // A value other than the constant, so the next check shows that entering Spawning writes
        // the cooldown anew.
        quick.m_coolDownTime = 3f;
        _game.SetState(GameState.Spawning);
        Assert.Equal(PowerupControl.QuickBarkCooldown, quick.m_coolDownTime);
        Assert.True(Values.m_canUseQuickBark.Value);

        _slot.UseQuickBark();
        Assert.False(Values.m_canUseQuickBark.Value);
        Assert.Contains(_stats, s => s.Event == StatEvent.Bark);
        // Game time alone does not cool it: the network clock does.
        for (int i = 0; i < 30 * 60; i++) _game.Host.Step(1f / 60f);
        Assert.False(Values.m_canUseQuickBark.Value);
        // Adds up to 19.9 s and then 20.1 s of network time since the bark, which brackets the
        // twenty second cooldown.
        _room.Pass(19.9);
        Assert.False(Values.m_canUseQuickBark.Value);
        _room.Pass(0.2);
        Assert.True(Values.m_canUseQuickBark.Value);
    }

    [Fact]
    public void A_reset_empties_the_slot_and_the_bladder_and_clears_what_powerups_left_behind()
    {
        var stopped = Kind("stopped");
        // Being on the reset list is what gets a powerup's ForceStop called; the Stops counter
        // shows that it happened once.
        _slot.m_resetPowerupList!.Add(stopped);
        var flag = DataAsset.Create<BoolVariable>("reset flag");
        flag.m_runtimeValue = true;
        _slot.m_resetBoolsList = [flag];
        _slot.GivePlayerPowerup(Kind("held"));
        // Each value below is set away from its cleared state first, as the assertions would
        // otherwise hold without any reset.
        _dog.waterAmount = 40f;
        _dog.additionalWaterAmount = 20f;
        _dog.waterPlayerNum = 3;
        Values.m_drinkPlus.Set(true);
        Values.m_powerupPeeMultiplierAmount.Set(0.5f);
        Values.m_isInvincible.Set(true);
        _slot.m_numOfPowerupsUsedThisMatch = 4;

        _game.SetState(GameState.WaitingForPlayers);

        Assert.Null(Values.m_currentPowerup.Value);
        Assert.Equal((0f, 0f, 0), (_dog.waterAmount, _dog.additionalWaterAmount, _dog.waterPlayerNum));
        Assert.False(Values.m_drinkPlus.Value || Values.m_isInvincible.Value || flag.m_runtimeValue);
        Assert.Equal(0f, Values.m_powerupPeeMultiplierAmount.Value);
        Assert.Equal(1, stopped.Stops);
        Assert.Equal(0, _slot.m_numOfPowerupsUsedThisMatch);
        // Takes the test's own powerup out again, so the list is left without it.
        _slot.m_resetPowerupList.Remove(stopped);
    }

    [Fact]
    public void A_dog_that_joins_later_leaves_the_local_players_slot_alone()
    {
        // Spawned directly and not through the room's Dog, which would put it on a seat's values;
        // this dog has to stay on the local player's.
        var human = _client.Instantiate(NetworkPaths.Player, new Vector3(30f, 0f, 30f), Quaternion.Identity)!.GetComponent<PlayerControl>()!;
        human.GetComponent<HumanControl>()!.InitLocal();
        _game.SetState(GameState.Playing);
        _game.StepFrames(2);
        var held = Kind("held");
        PowerupRoom.Slot(human).GivePlayerPowerup(held);
        Assert.Same(held, _game.Hub.localPlayerPowerup.Value);

        // Every dog starts on the local values until a bot takes its seat's.
        _client.InstantiateRoomObject(NetworkPaths.Player, new Vector3(40f, 0f, 40f), Quaternion.Identity);
        _game.StepFrames(3);

        // The newcomer shares the local values at first, so any reset it made on them while
        // starting would have emptied the human's slot here.
        Assert.Same(held, _game.Hub.localPlayerPowerup.Value);
        Assert.True(_game.Hub.localPlayerCanUsePowerup.Value);
    }

    [Fact]
    public void A_granted_powerup_goes_to_this_clients_player_only()
    {
        var human = _client.Instantiate(NetworkPaths.Player, new Vector3(30f, 0f, 30f), Quaternion.Identity)!.GetComponent<PlayerControl>()!;
        human.GetComponent<HumanControl>()!.InitLocal();
        _game.StepFrames(2);
        var granted = Kind("granted");

        Resources.Load<PowerupEvent>(PowerupAssetPaths.GivePlayerPowerup)!.Raise(granted);

        Assert.Same(granted, _game.Hub.localPlayerPowerup.Value);
        // The dog on seat 0 belongs to the same client but is not its local player, so the grant
        // must pass it by.
        Assert.Null(Values.m_currentPowerup.Value);
    }
}
