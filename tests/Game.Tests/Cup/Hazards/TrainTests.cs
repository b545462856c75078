/*
 * Follows single trains through their life: the track and cars they appear with, the ride across
 * the arena, and the removal of head, cars and sounds. The constructor builds the arena and calls
 * Paths before any train exists, and TrainAt places each train without a spawner, so the tests
 * need no BeginPlay. Time moves only through the arena's room. A destroyed train or car compares
 * equal to null, which is how the tests see that it has gone.
 */
using System.Numerics;
using Engine;
using Gameplay;
using Net;

namespace Game.Tests.Cup.Hazards;

/// <summary>A train laid across the cup arena offline: its track, its cars and its end.</summary>
[Collection("Engine")]
public sealed class TrainTests : IDisposable
{
    private readonly HeadlessGame _game = new(CupArena.Options);
    private readonly CupArena _arena;

    public TrainTests()
    {
        _arena = new CupArena(_game);
        _arena.Paths();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The turn travels as the only element of the instantiation data, not through a call made
    /// afterwards.
    /// </summary>
    private Train TrainAt(Vector3 at, float turn = 0.5f) =>
        _arena.Client.InstantiateRoomObject(NetworkPaths.Train, at, Quaternion.Identity, [turn])!.GetComponent<Train>()!;

    [Fact]
    public void A_train_lays_its_track_across_the_arena_pulls_eight_cars_along_it_and_shrinks_away_car_by_car()
    {
        var train = TrainAt(new Vector3(15f, 0f, 0f));
        _arena.Room.Pass(0.1);

        var track = train.line!.Positions;
        Assert.True(track.Count >= 2, "a track is laid");
        Assert.All(track, p => Assert.Equal(Train.TrackHeight, p.Y));
        Assert.True(track[^1].X < -10f, $"the track ends across the arena, at {track[^1]}");
        Assert.Equal(Train.Cars, train.PulledCars.Count);
        Assert.All(new[] { "steam_train_loop", "steam_train_tracks" }, id => Assert.NotNull(Audio.Speaker.FindPlayingSource(id)));
        // A copy of the list, so the cars can still be looked at once the train that held them is
        // destroyed.
        var cars = train.PulledCars.ToList();

        _arena.Room.Pass(3);
        Assert.True(train.isMoving);
        // The train starts at X 15 and heads for negative X, so a first car below 14 has been
        // pulled along.
        Assert.True(cars[0].transform.position.X < 14f, "the first car follows the head");
        Assert.True(Vector3.Distance(cars[0].transform.position, cars[1].transform.position) > 0.5f, "the cars form a chain");

        _arena.PassUntil(() => train == null, "the train reaches its end and goes", maxSeconds: 20);
        // The head goes first: at least one car must outlive it, and the rest then have 5 seconds
        // to shrink away.
        Assert.Contains(cars, c => c != null);
        _arena.PassUntil(() => cars.All(c => c == null), "the cars shrink away one after another", maxSeconds: 5);
        _arena.Room.Pass(Train.FadeSeconds + 0.1);
        Assert.All(new[] { "steam_train_loop", "steam_train_tracks" }, id => Assert.Null(Audio.Speaker.FindPlayingSource(id)));
    }

    [Fact]
    public void A_train_that_never_gets_going_is_removed()
    {
        var train = TrainAt(new Vector3(15f, 0f, 0f));
        // Movement is blocked before any time passes, so the train counts as stuck from its first
        // moment.
        train.ai!.canMove = false;

        _arena.PassUntil(() => train == null, "the stuck train goes", maxSeconds: Train.StuckSeconds + 2);
        _arena.PassUntil(() => CupArena.Live<TrainCar>().Count == 0, "its cars go too", maxSeconds: 5);
    }

    [Fact]
    public void A_car_shrinks_once_however_often_it_is_told_to_go()
    {
        var train = TrainAt(new Vector3(15f, 0f, 0f));
        _arena.Room.Pass(0.1);
        var car = train.PulledCars[0];
        int shrunk = 0;
        car.onShrunk = () => shrunk++;

        car.DoTryDestroy();
        var first = car.tween;
        car.DoTryDestroy();
        _arena.Room.Pass(1);

        // The same tween object and a single callback show that the second call neither restarts
        // the shrinking nor reports it twice.
        Assert.Same(first, car.tween);
        Assert.Equal(1, shrunk);
    }
}
