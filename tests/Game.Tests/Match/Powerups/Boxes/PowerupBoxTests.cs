/*
 * Follows powerup boxes through pickup, moving to another location, hiding and showing again. The
 * constructor builds the boxes over four spots, registers their views with the offline client,
 * steps two frames and then takes the boxes and locations from the shared sets. Tests drive them
 * through the round's state, the room's clock and either a dog placed on a box or a direct
 * ChooseNewLocation. A box starts hidden and shows once its wait has passed in play, so tests that
 * need a visible one let that time run first.
 */
using System.Numerics;
using Engine;
using Net;

namespace Game.Tests.Match.Powerups.Boxes;

/// <summary>The round's boxes in an offline room, where this client is the master.</summary>
[Collection("Engine")]
public sealed class PowerupBoxTests : IDisposable
{
    private static readonly Vector3[] Spots = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(20f, 0f, 0f), new(30f, 0f, 0f)];
    private readonly HeadlessGame _game = new(PowerupRoom.Options());
    private readonly PowerupRoom _room;
    private readonly NetClient _client;
    private readonly List<PowerupSpawner> _boxes;
    private readonly List<PowerupSpawnerLocation> _locations;

    public PowerupBoxTests()
    {
        _room = new PowerupRoom(_game);
        _client = _room.Offline();
        PowerupBoxBuilder.Build(Spots, 30);
        var views = EngineObject.FindObjectsByType<NetworkView>();
        foreach (var view in views)
        {
            // Other network views may exist in the scene, so just those that sit on a box are
            // registered, before the first frames run.
            if (view.GetComponent<PowerupSpawner>() != null) Assert.True(_client.RegisterSceneView(view));
        }
        _game.StepFrames(2);
        _boxes = Resources.Load<PowerupSpawnerRunTimeSet>(TreasuryAssetPaths.PowerupSpawners)!.Items;
        _locations = Resources.Load<PowerupSpawnLocationsSet>(TreasuryAssetPaths.PowerupSpawnLocations)!.Items;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_box_picked_up_gives_a_draw_then_moves_to_a_free_location_and_shows_again_three_seconds_later()
    {
        Assert.Equal(2, _boxes.Count);
        var box = _boxes[0];
        var other = _boxes[1];
        var dog = _room.Dog(_client, 0, new Vector3(50f, 0f, 50f));
        var stats = new List<(StatEvent, int)>();
        // The -9 stands for data that is not an integer, so a missing seat cannot pass for seat 0
        // in the check below.
        StatSystem.StatEventHappendListener record = (e, m) => stats.Add((e, m is IntStatMetaData i ? i.m_int : -9));
        StatSystem.RegisterStatEventHappenedListener(record);
        try
        {
            _game.SetState(GameState.Playing);
            _room.Pass(PowerupSpawner.ReappearSeconds + 0.1);
            Assert.True(box.IsVisible());
            var start = box.transform.position;

            // The dog was created far away, so this is a real arrival at the box, and two frames
            // are enough for the pickup to happen.
            dog.transform.position = start;
            _game.StepFrames(2);

            Assert.NotNull(dog.values!.m_currentPowerup.Value);
            Assert.Contains((StatEvent.PowerupCollected, 0), stats);
            Assert.False(box.IsVisible());
            Assert.NotEqual(start, box.transform.position);
            Assert.NotEqual(other.transform.position, box.transform.position);
            // The link must hold both ways: the box's ID leads to the location, and that location
            // names the box as its occupant.
            Assert.Same(box, _locations[box.ID].m_currentSpawner);
            Assert.Equal(_locations[box.ID].transform.position, box.transform.position);

            // The two steps bracket the moment of return, about 0.2 seconds before it and 0.1
            // after it.
            _room.Pass(PowerupSpawner.ReappearSeconds - 0.2);
            Assert.False(box.IsVisible());
            _room.Pass(0.3);
            Assert.True(box.IsVisible());
        }
        finally
        {
            StatSystem.UnregisterStatEventHappenedListener(record);
        }
    }

    [Fact]
    public void With_no_free_location_the_master_keeps_the_box_where_it_is_and_says_so()
    {
        var box = _boxes[0];
        var start = box.transform.position;
        // Fills just the free locations, leaving those already held as they are, so that there is
        // nowhere left to move.
        foreach (var location in _locations) location.m_currentSpawner ??= _boxes[1];

        box.ChooseNewLocation();

        Assert.Equal(start, box.transform.position);
        Assert.True(_game.LoggedContaining(LogLevel.Warning, PowerupSpawner.NoFreeLocationWarning));
    }

    [Fact]
    public void A_hidden_box_is_not_taken_while_the_dogs_spawn_nor_while_it_waits_to_show_again()
    {
        var box = _boxes[0];
        var away = new Vector3(50f, 0f, 50f);
        var dog = _room.Dog(_client, 0, away);
        int pickups = 0;
        StatSystem.StatEventHappendListener record = (e, _) => { if (e == StatEvent.PowerupCollected) pickups++; };
        StatSystem.RegisterStatEventHappenedListener(record);
        try
        {
            // The box is still hidden in this phase, so standing on it must not count as a pickup.
            _game.SetState(GameState.Spawning);
            StepOnto(dog, box, away);
            Assert.Equal(0, pickups);

            _game.SetState(GameState.Playing);
            _room.Pass(PowerupSpawner.ReappearSeconds + 0.1);
            StepOnto(dog, box, away);
            Assert.Equal(1, pickups);

            // At its new spot, still hidden: it neither gives a draw nor moves on.
            var moved = box.transform.position;
            // The box now stands at its new spot and its wait has barely begun; the dog steps off
            // and on again so that the trigger has a fresh arrival to ignore.
            StepOnto(dog, box, away);
            Assert.Equal(1, pickups);
            Assert.Equal(moved, box.transform.position);
        }
        finally
        {
            // Runs even when an assertion fails, so the listener does not stay on the static class
            // and count pickups of later tests.
            StatSystem.UnregisterStatEventHappenedListener(record);
        }
    }

    /// <summary>The dog walks off, then onto the box, so its trigger sees it arrive.</summary>
    private void StepOnto(PlayerControl dog, PowerupSpawner box, Vector3 away)
    {
        dog.transform.position = away;
        // The frames between the two moves let the trigger see the dog gone; without them a dog
        // already on the box would not arrive anew.
        _game.StepFrames(2);
        dog.transform.position = box.transform.position;
        _game.StepFrames(2);
    }

    [Fact]
    public void A_box_hidden_as_the_round_ends_stays_hidden()
    {
        var box = _boxes[0];
        _game.SetState(GameState.Playing);
        _room.Pass(0.5);
        _game.SetState(GameState.EndAnimation);
        // With the half second before the change of state, more than the whole wait has passed
        // since play began, so the box would show by now if its wait still counted.
        _room.Pass(PowerupSpawner.ReappearSeconds);
        Assert.False(box.IsVisible());
    }

    [Fact]
    public void A_box_moved_again_while_hidden_waits_the_whole_time_from_its_last_move_and_one_put_away_forgets_its_wait()
    {
        var box = _boxes[0];
        _game.SetState(GameState.Playing);
        _room.Pass(PowerupSpawner.ReappearSeconds + 0.1);
        Assert.True(box.IsVisible());

        box.ChooseNewLocation();
        _room.Pass(PowerupSpawner.ReappearSeconds - 1.0);
        box.ChooseNewLocation();
        // This is 0.2 seconds past the wait counted from the first move but just 1.2 seconds after
        // the second, so a box still hidden shows that the second move restarted the wait.
        _room.Pass(1.2);
        Assert.False(box.IsVisible());
        _room.Pass(PowerupSpawner.ReappearSeconds - 1.0);
        Assert.True(box.IsVisible());

        box.ChooseNewLocation();
        // Switching the object off and on in mid-wait drops the wait, so the box stays hidden even
        // half a second after it would have ended.
        box.sceneObject.SetActive(false);
        box.sceneObject.SetActive(true);
        _room.Pass(PowerupSpawner.ReappearSeconds + 0.5);
        Assert.False(box.IsVisible());
    }
}
