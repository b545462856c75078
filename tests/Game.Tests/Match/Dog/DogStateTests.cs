/*
 * Drives one dog through its states, speed, round phases, model and lookups, without a server. The
 * constructor opens an offline client and spawns the dog; tests that need a bot spawn a second one
 * afterwards. Tests act either by calling the dog directly or by raising hub events and setting
 * the round state, then step frames by hand and read the outcome. Hub handlers run inside Raise,
 * so some results are read at once, while timed ones need the clock to move.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Dog;

/// <summary>One dog (and, where it matters, a second) in an offline room, stepped headless.</summary>
[Collection("Engine")]
public sealed class DogStateTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.Clients);
    private readonly NetClient _client;
    private readonly PlayerControl _dog;

    public DogStateTests()
    {
        _client = _game.OfflineClient();
        // The first dog spawned offline counts as the local human's and later ones do not, so this
        // spawn has to come before a test adds a bot.
        _dog = _game.Spawn(_client, new Vector3(0f, 0f, 0f));
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(PlayerControl.DogState.Normal, "Run")]
    [InlineData(PlayerControl.DogState.RunningAway, "Scared")]
    [InlineData(PlayerControl.DogState.Peeing, "Pee")]
    [InlineData(PlayerControl.DogState.Drinking, "Drink")]
    [InlineData(PlayerControl.DogState.Sniffing, "Sniff")]
    public void Each_dog_state_plays_its_animation_and_the_owner_mirrors_it_into_the_values(PlayerControl.DogState state, string animation)
    {
        var raised = new List<int>();
        // Collecting the payloads, and not just a flag, lets the last assert demand exactly one
        // event: a state raised again during the stepped frame would make the list too long.
        _dog.dogStateChangedEvent!.RegisterListener(raised.Add);

        _dog.SetDogState(state);
        _game.Step();

        Assert.Equal(animation, Dogs.AnimationOf(_dog));
        Assert.Equal((int)state, _dog.values!.m_dogState.Value);
        Assert.Equal([(int)state], raised);
    }

    [Fact]
    public void A_fleeing_dog_calms_down_at_the_flee_point_or_when_its_fright_is_over_unless_it_must_wait()
    {
        // Reaching the point ends the run at once.
        _dog.RunAway(new Vector3(0.2f, 3f, 0.1f), isWaiting: false, scaredSeconds: 4f);
        Assert.Equal(PlayerControl.DogState.RunningAway, _dog.CurrentDogState);
        // The flee point is 3 units up but only about 0.22 away on the ground (the root of 0.04 +
        // 0.01). The dog still counts as arrived, so height plays no part in the distance. No
        // frame has passed, so the 4 seconds of fright cannot be what ended the run.
        _dog.DogStateControl();
        Assert.Equal(PlayerControl.DogState.Normal, _dog.CurrentDogState);

        // Told to wait, the dog stays scared at the point until the time is used up.
        _dog.RunAway(new Vector3(0.2f, 0f, 0f), isWaiting: true, scaredSeconds: 0.5f);
        // The half second of fright has to end after the 20th step and no later than the 35th. At
        // 60 steps a second, for instance, those marks are 0.33 s and 0.58 s.
        for (int i = 0; i < 20; i++)
        {
            _game.Step();
            _dog.DogStateControl();
        }
        Assert.Equal(PlayerControl.DogState.RunningAway, _dog.CurrentDogState);
        for (int i = 0; i < 15; i++)
        {
            _game.Step();
            _dog.DogStateControl();
        }
        Assert.Equal(PlayerControl.DogState.Normal, _dog.CurrentDogState);
    }

    [Fact]
    public void Drinking_leaves_the_local_humans_own_state_alone_changes_a_bots_and_is_ignored_while_running_away()
    {
        var bot = _game.Spawn(_client, new Vector3(3f, 0f, 0f));
        // This makes the first dog the local human's, so the same event can be compared on it and
        // on the bot.
        _game.Hub.localPlayerNetworkViewID.m_variable!.SetValue(_dog.Id);

        _game.Hub.startedDrinkingEvent!.Raise(new EventInt(_dog.Id));
        _game.Hub.startedDrinkingEvent.Raise(new EventInt(bot.Id));
        _game.Step();
        Assert.Equal(PlayerControl.DogState.Normal, _dog.CurrentDogState);
        // The animation changes although the state stays Normal, so the state alone does not
        // decide what the dog plays.
        Assert.Equal("Drink", Dogs.AnimationOf(_dog));
        Assert.Equal(PlayerControl.DogState.Drinking, bot.CurrentDogState);

        // A stop while the bot flees is ignored entirely; the run ends by itself.
        bot.RunAway(new Vector3(9f, 0f, 9f), isWaiting: false, scaredSeconds: 4f);
        // The handler runs inside Raise, so the bot's state can be read straight away.
        _game.Hub.stoppedDrinkingEvent!.Raise(new EventInt(bot.Id));
        Assert.Equal(PlayerControl.DogState.RunningAway, bot.CurrentDogState);

        // A stop ends sniffing too, whatever the state was.
        bot.SetDogState(PlayerControl.DogState.Sniffing);
        // The state was moved off RunningAway first, since a fleeing dog would ignore this stop. A
        // pee stop reaching a sniffing dog shows that the handler does not ask for a matching
        // state.
        _game.Hub.stoppedPeeingEvent!.Raise(new EventInt(bot.Id));
        Assert.Equal(PlayerControl.DogState.Normal, bot.CurrentDogState);
    }

    [Fact]
    public void A_sniff_lasts_one_second_and_takes_over_from_a_run()
    {
        _dog.RunAway(new Vector3(9f, 0f, 9f), isWaiting: false, scaredSeconds: 10f);
        _dog.Sniff();
        Assert.Equal(PlayerControl.DogState.Sniffing, _dog.CurrentDogState);
        // One control pass must neither end the sniff nor resume the run, though most of the 10
        // seconds of fright are still left.
        _dog.DogStateControl();
        Assert.Equal(PlayerControl.DogState.Sniffing, _dog.CurrentDogState);
        // 0.9 s and then 1.1 s in total bracket the one-second sniff from both sides.
        _game.StepSeconds(0.9f);
        Assert.Equal(PlayerControl.DogState.Sniffing, _dog.CurrentDogState);
        _game.StepSeconds(0.2f);
        Assert.Equal(PlayerControl.DogState.Normal, _dog.CurrentDogState);

        // Sniffing again, and again before that second is up: the last sniff's second counts.
        _dog.Sniff();
        _game.StepSeconds(0.5f);
        _dog.Sniff();
        // This is 1.4 s after the first sniff but 0.9 s after the second. A timer left over from
        // the first would have ended the sniff at 1.0 s.
        _game.StepSeconds(0.9f);
        Assert.Equal(PlayerControl.DogState.Sniffing, _dog.CurrentDogState);
        _game.StepSeconds(0.2f);
        Assert.Equal(PlayerControl.DogState.Normal, _dog.CurrentDogState);
    }

    [Fact]
    public void A_speed_change_for_this_dog_sets_its_top_speed_and_the_round_start_puts_the_base_speed_back()
    {
        var other = _game.Spawn(_client, new Vector3(3f, 0f, 0f));
        var speedEvent = _game.Hub.playerMovementSpeedChanged!;
        Assert.Equal(5f, _dog.pathAgent!.maxSpeed);

        // The payload carries a view id and a speed. Every dog may hear the event, but only the
        // one with that id takes the speed, so the other stays at 5.
        speedEvent.Raise(new EventIntFloat(_dog.Id, 8f));
        Assert.Equal(8f, _dog.pathAgent.maxSpeed);
        Assert.Equal(5f, other.pathAgent!.maxSpeed);

        // A payload of another class is a wiring fault, not something to skip.
        Assert.Throws<InvalidCastException>(() => speedEvent.Raise(new EventInt(_dog.Id)));

        // Entering WaitingForPlayers is what restores the base speed; no second speed event is
        // raised.
        _game.SetState(GameState.WaitingForPlayers);
        Assert.Equal(5f, _dog.pathAgent.maxSpeed);
    }

    [Fact]
    public void The_round_states_show_and_hide_the_dog_and_stop_and_free_its_legs()
    {
        // No seat yet, and the local player has one: the circle is white.
        _game.Hub.localPlayerNumber.m_variable!.SetValue(0);
        _game.SetState(GameState.Spawning);
        Assert.False(_dog.pathAgent!.enabled);
        Assert.True(_dog.colorCircle!.sceneObject.activeSelf);
        Assert.Equal(Color.white, _dog.colorCircle.material.color);

        _game.SetState(GameState.Playing);
        // Spawning had switched the whole agent off, so Playing must bring back the component as
        // well as its two movement flags.
        Assert.True(_dog.pathAgent.enabled && _dog.pathAgent.canMove && _dog.pathAgent.canSearch);

        _game.SetState(GameState.EndAnimation);
        // The model is hidden by an alpha of 0 on each renderer's material, while the circle's
        // object is switched off.
        Assert.All(_dog.playerRenderers, r => Assert.Equal(0f, r.material.color.a));
        Assert.False(_dog.colorCircle.sceneObject.activeSelf);
        Assert.False(_dog.pathAgent.canMove);

        // The next round state must not bring the faded model back.
        _game.SetState(GameState.EndOfRound);
        Assert.All(_dog.playerRenderers, r => Assert.Equal(0f, r.material.color.a));
    }

    [Fact]
    public void The_model_closes_half_the_gap_to_its_body_each_frame_holds_still_at_the_end_and_goes_with_its_body()
    {
        var model = _dog.model!.transform;
        // Having no parent lets the model trail behind the body. It also means the model does not
        // move or vanish with the dog by itself, which the rest of this test checks.
        Assert.Null(model.parent);
        Assert.NotEmpty(_dog.playerRenderers);
        Assert.Equal("Model", _dog.GetComponent<PlayerMeshSwapper>()!.Model!.name);

        model.position = new Vector3(10f, 0f, 0f);
        _dog.transform.position = Vector3.Zero;
        // The body is switched off so that the target stays at the origin. The gap then halves
        // from 10 to 5 and from 5 to 2.5.
        _dog.rigidbody!.enabled = false;
        _game.Step();
        Assert.Equal(5f, model.position.X, 3);
        _game.Step();
        Assert.Equal(2.5f, model.position.X, 3);

        _game.SetState(GameState.EndAnimation);
        _dog.transform.position = new Vector3(0f, 0f, 8f);
        // A model still following would bring X from 2.5 down to about 0.31 in three frames, so an
        // unchanged X proves that it holds still.
        _game.StepFrames(3);
        Assert.Equal(2.5f, model.position.X, 3);

        _game.SetState(GameState.Playing);
        EngineObject.Destroy(_dog.sceneObject);
        // Frames have to pass so that the dog's destruction, and then the model's, can take
        // effect.
        _game.StepFrames(2);
        Assert.True(model == null || model.sceneObject == null);
    }

    [Fact]
    public void Bots_after_the_first_offline_dog_are_not_the_local_humans_and_every_dog_is_in_the_lookups()
    {
        var bot = _game.Spawn(_client, new Vector3(3f, 0f, 0f));
        Assert.True(_dog.OfflineModeIsMine);
        Assert.False(bot.OfflineModeIsMine);
        // The lookup is keyed by collider, so that code handed a collider can find its dog.
        Assert.Same(_dog, PlayerControl.playerLookup[_dog.boxCollider!]);
        Assert.Same(bot, PlayerControl.playerLookup[bot.boxCollider!]);
        Assert.Contains(bot, _game.Hub.playerSet!.Items);
        Assert.True(Physics.GetIgnoreCollision(_dog.boxCollider!, bot.boxCollider!));

        // Disabling is enough to leave both collections. The lookup is static, so an entry left in
        // it would outlive this game.
        bot.enabled = false;
        Assert.False(PlayerControl.playerLookup.ContainsKey(bot.boxCollider!));
        Assert.DoesNotContain(bot, _game.Hub.playerSet.Items);
    }

    /// <summary>
    /// 0 to 3 are the named types. 4 and -1 lie just outside that range and give an empty string,
    /// not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "Bark")]
    [InlineData(1, "PeeBark")]
    [InlineData(2, "Parasite")]
    [InlineData(3, "StarPower")]
    [InlineData(4, "")]
    [InlineData(-1, "")]
    public void Powerup_effects_are_reported_by_name(int type, string name) =>
        Assert.Equal(name, PlayerControl.PowerupName(type));

    [Fact]
    public void A_powerup_landing_on_a_seat_nobody_holds_reports_no_dog()
    {
        // The arguments are seat 5, which no dog here holds, and powerup type 0. The effect is
        // still recorded under its name, with null for the dog.
        _dog.PlayerEffectedByPowerup(5, 0);
        Assert.Null(PlayerControl.lastPowerupEffect.m_playerControl);
        Assert.Equal("Bark", PlayerControl.lastPowerupEffect.m_powerup);
    }

    [Fact]
    public void A_dog_disabled_after_the_hub_has_gone_still_leaves_the_round_set_and_the_hub_events()
    {
        var hub = _game.Hub;
        // The set and the event are fetched while the hub stands, because they are inspected after
        // its object is destroyed.
        var set = hub.playerSet!;
        var gameState = hub.gameStateChangedEvent!;
        Assert.Contains(_dog, set.Items);

        // The hub must be gone before the dog is disabled, hence the immediate form; a hub still
        // alive would leave nothing to prove.
        EngineObject.DestroyImmediate(hub.sceneObject);
        _dog.enabled = false;

        Assert.DoesNotContain(_dog, set.Items);
        Assert.False(gameState.HasCallbackOf(_dog));
    }
}
