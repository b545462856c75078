/*
 * Runs the cup arena's spawners, projectiles and zoomies enforcer in a headless offline game, with
 * no network or screen input. The test class is built anew for each test, so every test has its
 * own game and arena, and Dispose ends that game. A test adds the hazards it needs, calls
 * BeginPlay where play matters, then moves the room's clock with Pass or PassUntil and looks at
 * the live objects, the dogs or the coin and bone stash. Nothing happens between those calls, so
 * each assertion sees the state exactly as the last step left it.
 */
using System.Numerics;
using Engine;
using Gameplay;
using Net;

namespace Game.Tests.Cup.Hazards;

/// <summary>The cup arena's spawners and projectiles offline, where this client is the master.</summary>
[Collection("Engine")]
public sealed class SpawnerTests : IDisposable
{
    /// <summary>
    /// The hazards that put objects into the arena. Zoomies and TreeRing act on dogs and trees
    /// instead, so a test that wants them adds them by flag.
    /// </summary>
    private const CupHazard Spawned = CupHazard.Fireballs | CupHazard.Geysers | CupHazard.Bushes | CupHazard.Trains;
    private readonly HeadlessGame _game = new(CupArena.Options);
    private readonly CupArena _arena;

    public SpawnerTests() => _arena = new CupArena(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Train cars are not part of this sum, which is why the first test checks them separately.
    /// </summary>
    private static int Hazards() => CupArena.Live<Fireball>().Count + CupArena.Live<Geyser>().Count + CupArena.Live<Bush>().Count + CupArena.Live<Train>().Count;

    [Fact]
    public void Every_spawner_sends_its_hazards_during_play_and_none_after_the_round_ends()
    {
        _arena.Paths();
        var root = _arena.Add(Spawned);
        _arena.BeginPlay();
        _arena.Room.Pass(0.1);
        // A tenth of a second in, fireballs, geysers and bushes are already out while trains are
        // not; the first train only has to come within the next 25 seconds.
        Assert.Equal(7, CupArena.Live<Fireball>().Count);
        Assert.NotEmpty(CupArena.Live<Geyser>());
        Assert.NotEmpty(CupArena.Live<Bush>());
        Assert.Empty(CupArena.Live<Train>());
        _arena.PassUntil(() => CupArena.Live<Train>().Count > 0, "a train comes in", maxSeconds: 25);

        // Spawning must stop with the state change itself, before any time passes. The 60 seconds
        // after it let the hazards already under way run out.
        _game.SetState(GameState.EndAnimation);
        Assert.All(root.GetComponentsInChildren<HazardSpawner>(), s => Assert.False(s.IsSpawning));
        _arena.Room.Pass(60);
        Assert.Equal(0, Hazards());
        Assert.Empty(CupArena.Live<TrainCar>());
    }

    [Fact]
    public void Outside_a_cup_the_hazards_switch_themselves_off_and_never_spawn()
    {
        // The mode changes before the hazards are added and play begins, so they meet a casual
        // round from the start.
        _game.UseMode(GameModeData.GameMode.Casual);
        var root = CupHazards.Add(new CupArenaHazards(WorldType.Dino, Spawned | CupHazard.Zoomies | CupHazard.TreeRing), _arena.Client)!;
        _arena.BeginPlay();
        _arena.Room.Pass(20);

        Assert.Equal(0, Hazards());
        // The search includes inactive objects, since the spawners are expected to be switched off
        // and a search of active ones would miss them.
        Assert.All(root.GetComponentsInChildren<Component>(true).OfType<HazardSpawner>(), s => Assert.False(s.sceneObject.activeSelf));
        Assert.False(root.GetComponentInChildren<ZoomiesEnforcer>(true)!.sceneObject.activeSelf);
        Assert.False(root.GetComponentInChildren<TreeRotator>(true)!.IsTurning);
    }

    /// <summary>
    /// Makes a projectile that flies 20 units along +X. Callers start it 3 units to the -X side of
    /// a dog and 0.8 up, so the dog stands on its path.
    /// </summary>
    private Fireball Projectile(Fireball.Mode mode, Vector3 start)
    {
        var fireball = _arena.Client.InstantiateRoomObject(NetworkPaths.Fireball, start, Quaternion.Identity)!.GetComponent<Fireball>()!;
        fireball.Setup(start, start + new Vector3(20f, 0f, 0f), 4f, mode);
        return fireball;
    }

    [Fact]
    public void A_fireball_sends_the_local_dog_running_straight_away_and_pays_nothing()
    {
        int coins = ResourceStash.GetCoins();
        var dog = _arena.Local;
        var fireball = Projectile(Fireball.Mode.Fireball, dog.transform.position + new Vector3(-3f, 0.8f, 0f));

        _arena.PassUntil(() => fireball.HasBurst, "the fireball reaches the dog");
        _arena.Room.Pass(0.05);

        Assert.Equal(PlayerControl.DogState.RunningAway, dog.CurrentDogState);
        // The flight goes along +X, so a run target more than 3 units further along X means the
        // dog flees ahead of the fireball, not back towards it.
        Assert.True(dog.pathfindTarget!.transform.position.X > dog.transform.position.X + 3f, "the dog runs on along the fireball's way");
        Assert.Equal(coins, ResourceStash.GetCoins());
        Assert.Empty(CupArena.Live<Fireball>());
    }

    [Theory]
    [InlineData(Fireball.Mode.Coin, true, 100, 0)]
    [InlineData(Fireball.Mode.Bone, true, 0, 1)]
    [InlineData(Fireball.Mode.Coin, false, 0, 0)]
    public void A_coin_or_a_bone_pays_only_the_local_players_dog(Fireball.Mode mode, bool local, int coins, int bones)
    {
        // The stash is compared by difference, so what it held before does not matter. The bot's
        // row expects 0 and 0: its coin bursts on it but leaves the local stash alone.
        var (coinsBefore, bonesBefore) = (ResourceStash.GetCoins(), ResourceStash.GetBones());
        var dog = local ? _arena.Local : _arena.Bot;
        var fireball = Projectile(mode, dog.transform.position + new Vector3(-3f, 0.8f, 0f));

        _arena.PassUntil(() => fireball.HasBurst, "the projectile reaches the dog");

        Assert.Equal((coins, bones), (ResourceStash.GetCoins() - coinsBefore, ResourceStash.GetBones() - bonesBefore));
        Assert.NotEqual(PlayerControl.DogState.RunningAway, dog.CurrentDogState);
    }

    [Fact]
    public void UseZoomies_for_an_empty_seat_does_nothing_and_a_seated_dog_gets_the_zoomies()
    {
        var enforcer = _arena.Add(CupHazard.Zoomies).GetComponentInChildren<ZoomiesEnforcer>()!;

        // Play never begins here, so only these direct calls can change a speed. Seats 3 and -1
        // hold no dog, and the local dog must stay at its usual 5.
        enforcer.UseZoomies(3);
        enforcer.UseZoomies(-1);
        _arena.Room.Pass(0.1);
        Assert.Equal(5f, _arena.Local.pathAgent!.maxSpeed);

        enforcer.UseZoomies(1);
        _arena.Room.Pass(0.1);
        Assert.True(_arena.Bot.pathAgent!.maxSpeed > 5f);
    }

    [Fact]
    public void The_zoomies_reach_every_dog_at_the_start_stay_on_while_the_walk_goes_on_and_run_out_after_the_end()
    {
        var enforcer = _arena.Add(CupHazard.Zoomies).GetComponentInChildren<ZoomiesEnforcer>()!;
        var dogs = new[] { _arena.Local, _arena.Bot };

        _arena.BeginPlay();
        _arena.Room.Pass(0.1);
        Assert.All(dogs, d => Assert.True(d.pathAgent!.maxSpeed > 5f, "zoomies from the start"));
        _arena.Room.Pass(12);
        Assert.All(dogs, d => Assert.True(d.pathAgent!.maxSpeed > 5f, "still zooming while the walk renews them"));

        // Enforcing ends at once with the state, but zoomies already given last on for a while; 8
        // seconds are enough for both dogs to be back at 5.
        _game.SetState(GameState.EndAnimation);
        Assert.False(enforcer.IsEnforcing);
        _arena.Room.Pass(8);
        Assert.All(dogs, d => Assert.Equal(5f, d.pathAgent!.maxSpeed));
    }

    [Fact]
    public void A_dog_that_comes_after_play_began_gets_the_zoomies_from_the_next_walk()
    {
        _arena.Add(CupHazard.Zoomies);
        _arena.BeginPlay();
        _arena.Room.Pass(0.1);
        var late = _arena.Room.Dog(_arena.Client, 2, new Vector3(0f, 0f, -10f), roomObject: true);
        Assert.Equal(5f, late.pathAgent!.maxSpeed);
        Assert.Equal(2, late.playerNum);
        Assert.Contains(late, _game.Hub.playerSet!.Items);

        // The walk under way goes on with the two dogs it began with; the next one takes the late dog last.
        _arena.Room.Pass(4 * ZoomiesEnforcer.Every - 0.5);
        // With the 0.1 seconds before the dog came, play has run for 4 * Every - 0.4 seconds, just
        // short of four steps of the walk.
        Assert.Equal(5f, late.pathAgent.maxSpeed);
        // The wait may last until 6 * Every + 0.1 seconds after play began, which leaves the next
        // walk time to get past the first two dogs.
        _arena.PassUntil(() => late.pathAgent.maxSpeed > 5f, "the late dog zooms", maxSeconds: 2 * ZoomiesEnforcer.Every + 0.5);
    }
}
