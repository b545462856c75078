/*
 * Plays the bone event through in simulated time: the bone falls, is picked up, carried, stolen by
 * a bark, scored and removed. The constructor seats two dogs, starts play and attaches recorders
 * that fill lists with statistics, points and bone events; the tests compare those lists with what
 * the dogs, the screen and the music show. Tests start either from a falling BoneSpawner or,
 * through CreateBoneFor, from a bone already in a dog's mouth. Time advances through the room's
 * Pass and the game's steps, so each check sits at a known age of the bone.
 */
using System.Numerics;
using Engine;
using Game.Tests.Match.Powerups;
using Net;

namespace Game.Tests.Match.Bone;

/// <summary>
/// The bone event in an offline room, where this client is the master: the local player's dog on seat 0
/// and a bot on seat 1, the round's scoring, and a network clock that moves only with the frames.
/// </summary>
[Collection("Engine")]
public sealed class BoneEventTests : IDisposable
{
    private const string BoneTune = global::Bone.Music.SoundId;
    private const string ArenaTune = "gameplay_pawmead";

    private readonly HeadlessGame _game = new(PowerupRoom.Options());
    private readonly PowerupRoom _room;
    private readonly NetClient _client;
    private readonly PlayerControl _local;
    private readonly PlayerControl _bot;
    private readonly List<StatEvent> _stats = [];
    private readonly List<(int Points, int Seat)> _points = [];
    private readonly List<(string What, SceneObject? Object)> _boneEvents = [];
    /// <summary>
    /// The four callbacks are kept in fields because Dispose must hand back the same delegates that
    /// were registered.
    /// </summary>
    private readonly StatSystem.StatEventHappendListener _recordStat;
    private readonly MetaDataEvent.EventRaisedCB _recordPoints;
    private readonly SceneObjectEvent.EventRaisedCB _recordCreated;
    private readonly SceneObjectEvent.EventRaisedCB _recordDestroyed;

    public BoneEventTests()
    {
        _room = new PowerupRoom(_game);
        _client = _room.Offline();
        // Makes seat 0 the local player, which decides whose pickup counts for the statistic, the
        // music and the hold counter.
        _game.Hub.localPlayerNumber.m_variable!.SetValue(0);
        _local = _room.Dog(_client, 0, new Vector3(-8f, 0f, 0f));
        _bot = _room.Dog(_client, 1, new Vector3(-6f, 0f, 0f), roomObject: true);
        RoundScoring.Build().GetComponent<CoinRewarder>()!.netClient = _client;
        _game.SetState(GameState.Playing);
        _game.Step();

        // The recorders attach after the first frame of play, so nothing raised during the setup
        // ends up in the lists.
        _recordStat = (e, _) => _stats.Add(e);
        StatSystem.RegisterStatEventHappenedListener(_recordStat);
        // Payloads of another type are ignored; each entry is the points first, then the seat, so
        // (1, 0) is one point for seat 0.
        _recordPoints = p => { if (p is EventIntInt e) _points.Add((e.m_val, e.m_playerNum)); };
        _game.Hub.addPointsEvent!.RegisterListener(_recordPoints);
        _recordCreated = o => _boneEvents.Add(("created", o));
        _recordDestroyed = o => _boneEvents.Add(("destroyed", o));
        _game.Hub.boneCreatedEvent!.RegisterListener(_recordCreated);
        _game.Hub.boneDestroyedEvent!.RegisterListener(_recordDestroyed);
    }

    /// <summary>
    /// The listeners come off before the game is disposed, since the events are reached through its
    /// hub. StatSystem registers through static methods, so its listener is not tied to this game
    /// object.
    /// </summary>
    public void Dispose()
    {
        StatSystem.UnregisterStatEventHappenedListener(_recordStat);
        _game.Hub.addPointsEvent!.UnregisterListener(_recordPoints);
        _game.Hub.boneCreatedEvent!.UnregisterListener(_recordCreated);
        _game.Hub.boneDestroyedEvent!.UnregisterListener(_recordDestroyed);
        _game.Dispose();
    }

    /// <summary>
    /// False both when no source plays the tune and when one plays but is silenced; a test that
    /// needs the source gone altogether asks FindPlayingSource itself.
    /// </summary>
    private static bool Audible(string id) => Audio.Speaker.FindPlayingSource(id) is { Silenced: false };

    private static bool BoneScreenShown => Screen.Display.Contains<Screen.BoneScreen.BoneScreen>();

    /// <summary>The bone as the master creates it for a seat when the bone powerup asks for it.</summary>
    private global::Bone CreateBoneFor(int seat)
    {
        var bone = _client.InstantiateRoomObject(NetworkPaths.Bone, Vector3.Zero, Quaternion.Identity)!.GetComponent<global::Bone>()!;
        // In the offline room the call has taken effect by the time it returns, so callers can
        // check the new holder without stepping a frame.
        bone.View!.RPC(RemoteCalls.SetOwner, RpcTarget.All, seat);
        return bone;
    }

    [Fact]
    public void The_falling_bone_lands_after_two_seconds_and_the_dog_that_touches_it_uses_the_bone_powerup()
    {
        var used = new List<(int Dog, Powerup? Powerup)>();
        var adHoc = Resources.Load<MetaDataEvent>(PowerupAssetPaths.AdHocPowerup)!;
        MetaDataEvent.EventRaisedCB recordUse = p => { if (p is EventIntPowerup u) used.Add((u.m_int, u.m_powerup)); };
        adHoc.RegisterListener(recordUse);
        try
        {
            var spawner = _client.InstantiateRoomObject(NetworkPaths.BoneSpawner, new Vector3(6f, GameManager.Config.BoneDropHeight, 0f), Quaternion.Identity)!
                .GetComponent<BoneSpawner>()!;
            _game.Step();
            Assert.Contains(spawner, BoneSpawner.bones);
            Assert.True(BoneScreenShown);
            Assert.Equal([("created", spawner.sceneObject)], _boneEvents);
            // A quaternion and its negative describe the same rotation, hence the absolute value:
            // a dot product near 1 or -1 both mean the bone points 90 degrees about x.
            Assert.True(MathF.Abs(Quaternion.Dot(spawner.transform.rotation, QuaternionX.Euler(90f, 0f, 0f))) > 0.9999f);

            // Samples the fall at 1.0, 1.9 and 2.0 s: about halfway at a height near 10, still
            // above the rest height just before the end, then exactly on it.
            _room.Pass(1.0);
            Assert.InRange(spawner.transform.position.Y, 9.5f, 10.5f);
            _room.Pass(0.9);
            Assert.True(spawner.transform.position.Y > BoneSpawner.RestHeight);
            _room.Pass(0.1);
            Assert.Equal(BoneSpawner.RestHeight, spawner.transform.position.Y);
            // Three more seconds on the ground with no dog near must neither move the bone nor use
            // the powerup.
            _room.Pass(3.0);
            Assert.Equal(BoneSpawner.RestHeight, spawner.transform.position.Y);
            Assert.Empty(used);

            PowerupRoom.Place(_bot, new Vector3(6f, 0f, 0f));
            // The contact is handled by the running frames, not by Place, so the pickup shows only
            // after stepping.
            _game.StepFrames(2);

            // The event carries the dog's Id, not its seat number, and the single entry proves
            // that one touch uses the powerup once.
            Assert.Equal([(_bot.Id, Resources.Load<Powerup>(PowerupAssetPaths.BonePowerup))], used);
            Assert.True(PowerupRoom.Gone(spawner));
            Assert.Empty(BoneSpawner.bones);
        }
        finally
        {
            // In a finally block so that a failed assertion does not leave this listener on the
            // loaded event asset.
            adHoc.UnregisterListener(recordUse);
        }
    }

    [Fact]
    public void A_second_falling_bone_is_the_first_one_kept_and_falls_lands_and_is_picked_up_as_a_new_one()
    {
        var used = new List<int>();
        var adHoc = Resources.Load<MetaDataEvent>(PowerupAssetPaths.AdHocPowerup)!;
        MetaDataEvent.EventRaisedCB recordUse = p => { if (p is EventIntPowerup u) used.Add(u.m_int); };
        adHoc.RegisterListener(recordUse);
        try
        {
            var spawners = new List<BoneSpawner>();
            for (int fall = 1; fall <= 2; fall++)
            {
                var spawner = _client.InstantiateRoomObject(NetworkPaths.BoneSpawner, new Vector3(6f, GameManager.Config.BoneDropHeight, 0f), Quaternion.Identity)!
                    .GetComponent<BoneSpawner>()!;
                _game.Step();
                // The list holds just this fall's spawner: the first one left it when it was
                // picked up, and the reused one must enter it again.
                Assert.Equal([spawner], BoneSpawner.bones);
                Assert.True(MathF.Abs(Quaternion.Dot(spawner.transform.rotation, QuaternionX.Euler(90f, 0f, 0f))) > 0.9999f);
                Assert.True(Screen.Display.Get<Screen.BoneScreen.BoneScreen>()!.title!.sceneObject.activeSelf);
                _room.Pass(1.0);
                Assert.InRange(spawner.transform.position.Y, 9.5f, 10.5f);
                _room.Pass(1.0);
                Assert.Equal(BoneSpawner.RestHeight, spawner.transform.position.Y);

                PowerupRoom.Place(_bot, new Vector3(6f, 0f, 0f));
                _game.StepFrames(2);
                // The list grows by one entry per fall: one Id after the first, the same Id twice
                // after the second. A reused bone that reported twice, or not at all, would break
                // the match.
                Assert.Equal(Enumerable.Repeat(_bot.Id, fall), used);
                Assert.True(PowerupRoom.Gone(spawner));
                Assert.Empty(BoneSpawner.bones);
                // Moves the bot off the landing spot; left there, it would already be standing
                // under the next bone.
                PowerupRoom.Place(_bot, new Vector3(-6f, 0f, 0f));
                _game.StepFrames(2);
                spawners.Add(spawner);
            }
            // Both falls used one object, so position, rotation, title and pickup were checked on
            // a bone with a past.
            Assert.Same(spawners[0], spawners[1]);
        }
        finally
        {
            adHoc.UnregisterListener(recordUse);
        }
    }

    [Fact]
    public void The_local_dog_that_reaches_the_fallen_bone_carries_it_and_the_screen_counts_down_twenty_seconds()
    {
        var spawner = _client.InstantiateRoomObject(NetworkPaths.BoneSpawner, new Vector3(6f, GameManager.Config.BoneDropHeight, 0f), Quaternion.Identity)!;
        // Longer than the two-second fall, so the bone is lying still when the dog arrives.
        _room.Pass(2.5);
        // Read before the dog is moved, so the measured lifetime includes the few frames the
        // pickup takes; the upper bound of the last check leaves 0.2 s for them.
        double touched = _client.Time;
        PowerupRoom.Place(_local, new Vector3(6f, 0f, 0f));
        _game.StepFrames(3);

        Assert.True(PowerupRoom.Gone(spawner));
        Assert.True(_local.hasBone);
        var bone = _local.bone!;
        Assert.Equal(0, bone.m_previousOwner);
        // Filtered to one kind of statistic, so others raised along the way do not matter, but a
        // second collection would fail.
        Assert.Equal([StatEvent.StickCollected], _stats.FindAll(s => s == StatEvent.StickCollected));
        Assert.True(BoneScreenShown);

        // Stops 0.3 s short of the event time, then passes 0.4 s, so the removal is caught within
        // a narrow window around the end.
        _room.Pass(GameManager.Config.BoneEventTime - 0.3);
        Assert.False(PowerupRoom.Gone(bone));
        _room.Pass(0.4);
        Assert.True(PowerupRoom.Gone(bone));
        Assert.False(BoneScreenShown || _local.hasBone);
        Assert.InRange(_client.Time - touched, GameManager.Config.BoneEventTime, GameManager.Config.BoneEventTime + 0.2);
    }

    [Fact]
    public void The_bone_is_carried_stolen_by_a_bark_scored_every_two_seconds_and_removed_twenty_seconds_after_it_woke()
    {
        var bone = CreateBoneFor(0);
        // The network clock has not moved since the bone was created, so this is the bone's own
        // end time even though it is computed one line later.
        double end = _client.Time + GameManager.Config.BoneEventTime;

        // The local player's dog has it: the statistic, the flag, the tune and the screen.
        Assert.True(_local.hasBone);
        Assert.Same(bone, _local.bone);
        Assert.NotNull(bone.transform.parent);
        Assert.Equal([StatEvent.StickCollected], _stats);
        Assert.True(_game.Hub.localPlayerTouchedBone.Value);
        Assert.True(BoneScreenShown);
        Assert.Equal([("created", bone.sceneObject)], _boneEvents);
        // The music is checked 1.1 s after the pickup rather than at once, which leaves time for
        // one tune to give way to the other.
        _room.Pass(1.1);
        Assert.True(Audible(BoneTune));
        Assert.False(Audible(ArenaTune));

        // Held for 7 s in all: three reports of 1 point each in a casual round, 7 s on the challenge counter.
        _room.Pass(5.9);
        // Reports fall at 2, 4 and 6 s; the next would come at 8 s, so 1.1 + 5.9 = 7 s gives
        // three.
        Assert.Equal(3, _stats.FindAll(s => s == StatEvent.StickHeld).Count);
        Assert.Equal([(1, 0), (1, 0), (1, 0)], _points);
        Assert.InRange(Challenges.Tracker.BoneHoldSeconds, 6.95f, 7.05f);

        // The bot barks at the holder and takes the bone; the local player's music goes back to the arena tune.
        PowerupRoom.Place(_bot, _local.transform.position + new Vector3(2f, 0f, 0f));
        // Two units from the holder is close enough for the bark to reach. The powerup is used
        // directly on the bot's slot, without being given to it first.
        Resources.Load<BarkPowerup>(PowerupAssetPaths.QuickBark)!.Use(PowerupRoom.Slot(_bot));
        Assert.True(_bot.hasBone);
        Assert.Same(bone, _bot.bone);
        Assert.False(_local.hasBone);
        // The steal adds no second entry: the statistic belongs to the local player, and the bot
        // took the bone.
        Assert.Single(_stats, s => s == StatEvent.StickCollected);
        _room.Pass(1.1);
        Assert.False(Audible(BoneTune));
        Assert.True(Audible(ArenaTune));
        float held = Challenges.Tracker.BoneHoldSeconds;
        _room.Pass(2.0);
        // Exact equality is intended: two seconds in the bot's mouth must add nothing to the local
        // player's counter.
        Assert.Equal(held, Challenges.Tracker.BoneHoldSeconds);

        // The event ends 20 s after the bone woke, whoever holds it.
        while (_client.Time < end - 0.1) _room.Pass(0.05);
        Assert.True(!PowerupRoom.Gone(bone) && BoneScreenShown);
        var boneObject = bone.sceneObject;
        _room.Pass(0.2);
        Assert.True(PowerupRoom.Gone(bone));
        Assert.False(BoneScreenShown);
        Assert.False(_bot.hasBone);
        Assert.Equal(("destroyed", boneObject), _boneEvents[^1]);
    }

    [Fact]
    public void A_bone_after_one_that_ended_in_the_local_players_mouth_is_the_same_object_and_plays_as_a_new_one()
    {
        var first = CreateBoneFor(0);
        _room.Pass(GameManager.Config.BoneEventTime + 0.2);
        Assert.True(PowerupRoom.Gone(first));
        // The bone has to leave the dog's hierarchy when it ends, because the same object is
        // handed out again later.
        Assert.Null(first.transform.parent);
        Assert.False(BoneScreenShown || _local.hasBone);
        _room.Pass(1.5);
        Assert.False(Audible(BoneTune));
        // Emptied so that the second bone's statistic and creation event have to be raised anew;
        // entries from the first would otherwise be mixed in.
        _stats.Clear();
        _boneEvents.Clear();

        // Handed to the same seat again: a new holder to the bone, with its statistic and its tune.
        double end = _client.Time + GameManager.Config.BoneEventTime;
        var second = CreateBoneFor(0);
        // The object is the same one, so anything left over from its first life, such as the old
        // seat or the old end time, would show in the checks below.
        Assert.Same(first, second);
        Assert.Equal(0, second.m_previousOwner);
        Assert.True(_local.hasBone);
        Assert.Same(second, _local.bone);
        Assert.NotNull(second.transform.parent);
        Assert.Equal([StatEvent.StickCollected], _stats);
        Assert.Equal([("created", second.sceneObject)], _boneEvents);
        Assert.True(BoneScreenShown);
        _room.Pass(1.1);
        Assert.True(Audible(BoneTune));

        // Its own twenty seconds, from its own wake.
        while (_client.Time < end - 0.1) _room.Pass(0.05);
        Assert.True(!PowerupRoom.Gone(second) && BoneScreenShown);
        _room.Pass(0.2);
        Assert.True(PowerupRoom.Gone(second));
        Assert.False(BoneScreenShown || _local.hasBone);
        Assert.Equal(("destroyed", second.sceneObject), _boneEvents[^1]);
    }

    [Fact]
    public void Play_ending_while_the_local_player_holds_the_bone_removes_it_and_its_screen_at_once_and_brings_no_tune_back()
    {
        var bone = CreateBoneFor(0);
        _room.Pass(3.0);
        Assert.True(Audible(BoneTune));

        // Ends play with most of the event time left, so the removal after a single frame can come
        // only from the state change.
        _game.SetState(GameState.EndAnimation);
        _game.Step();

        Assert.True(PowerupRoom.Gone(bone));
        Assert.False(BoneScreenShown);
        Assert.False(_local.hasBone);
        _room.Pass(1.2);
        // Stricter than not being audible: no source may be playing the bone tune, not even a
        // silenced one.
        Assert.Null(Audio.Speaker.FindPlayingSource(BoneTune));
        Assert.False(Audible(ArenaTune));
    }

    [Fact]
    public void Owner_changes_in_quick_succession_end_with_the_last_one_and_a_bone_that_leaves_with_its_holder_stays_behind()
    {
        var bone = CreateBoneFor(1);
        // No frame runs between the changes from seat 1 to 0 and back to 1, so each must fully
        // undo the one before it; otherwise both dogs could claim the bone.
        bone.View!.RPC(RemoteCalls.SetOwner, RpcTarget.All, 0);
        bone.View!.RPC(RemoteCalls.SetOwner, RpcTarget.All, 1);
        Assert.True(_bot.hasBone && !_local.hasBone);
        Assert.Equal(1, bone.m_previousOwner);

        // The bone hangs under its holder, so destroying the dog would take the bone along unless
        // it is detached first.
        EngineObject.Destroy(_bot.sceneObject);
        _game.StepFrames(2);
        Assert.False(PowerupRoom.Gone(bone));
        Assert.Null(bone.transform.parent);
    }

    [Fact]
    public void With_two_bones_each_holder_keeps_its_own_and_the_screen_stays_until_the_last_one_ends()
    {
        var first = CreateBoneFor(1);
        // Sets the two ends 5 s apart, so each bone's removal can be seen alone.
        _room.Pass(5.0);
        var second = CreateBoneFor(1);

        // Seat 1 has been given both bones. Handing the first to seat 0 must not clear the bot's
        // hold on the second.
        first.View!.RPC(RemoteCalls.SetOwner, RpcTarget.All, 0);
        Assert.True(_bot.hasBone);
        Assert.Same(second, _bot.bone);
        Assert.Same(first, _local.bone);

        // With a 20 s event this passes 15.2 s: the first bone is then 20.2 s old and gone, the
        // second 15.2 s old and still held. Another 5 s brings the second to 20.2 s.
        _room.Pass(GameManager.Config.BoneEventTime - 5.0 + 0.2);
        Assert.True(PowerupRoom.Gone(first));
        Assert.True(!PowerupRoom.Gone(second) && BoneScreenShown);
        Assert.Same(second, _bot.bone);

        _room.Pass(5.0);
        Assert.True(PowerupRoom.Gone(second));
        Assert.False(BoneScreenShown || _bot.hasBone);
    }
}
