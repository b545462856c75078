/*
 * Runs two clients of one room in a single process, joined through a real server, and checks that
 * hazards behave the same on both. The constructor seats the dogs and adds the same hazards once
 * for each client. Both clients' objects live in one scene, so On picks a client's copies by their
 * network view. Waits use StepUntilReal, because messages have to travel through the server before
 * the other side sees them.
 */
using System.Numerics;
using Engine;
using Game.Tests.Match.Powerups;
using Gameplay;
using Net;

namespace Game.Tests.Cup.Hazards;

/// <summary>
/// The cup hazards between two clients on a real room server: a (the master) plays seat 0, b seat 1, each
/// with its own copy of the arena's hazards and of every dog.
/// </summary>
[Collection("Engine")]
public sealed class HazardNetworkTests : IDisposable
{
    private readonly HeadlessGame _game = new(PowerupRoom.Options(withServer: true) with { Mode = GameModeData.GameMode.Cup });
    private readonly NetClient _a;
    private readonly NetClient _b;
    private readonly PlayerControl _dogB;
    private readonly SceneObject _onA;
    private readonly SceneObject _onB;

    public HazardNetworkTests()
    {
        var room = new PowerupRoom(_game);
        TwoClientDogs dogs = room.TwoClients(new Vector3(-10f, 0f, 10f));
        (_a, _b, _dogB) = (dogs.A, dogs.B, dogs.DogB);
        _game.SetState(GameState.Playing);
        // Equal ends fix the intervals at 30 s for waves and 60 s for trains, which keeps further
        // ones from crowding the test.
        var hazards = new CupArenaHazards(WorldType.Steampunk, CupHazard.Fireballs | CupHazard.Trains | CupHazard.Zoomies) { FireballEvery = new(30f, 30f), TrainEvery = new(60f, 60f) };
        _onA = CupHazards.Add(hazards, _a)!;
        _onB = CupHazards.Add(hazards, _b)!;
        foreach (var spawner in _onA.GetComponentsInChildren<FireballSpawner>().Concat(_onB.GetComponentsInChildren<FireballSpawner>()))
        {
            // Set on both clients' spawners, as each has its own and b's takes over when a leaves.
            spawner.distance = 24f;
            spawner.duration = 3f;
        }
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A search by type finds the copies of both clients; components without a view are skipped.
    /// </summary>
    private static List<T> On<T>(NetClient client) where T : NetworkComponent =>
        EngineObject.FindObjectsByType<T>().Where(c => c.View is { } v && v.Client == client).ToList();

    [Fact]
    public void A_projectile_that_hits_bs_dog_bursts_once_on_each_client_and_the_master_removes_it()
    {
        int warnings = _game.Warnings.Count;
        var played = new PlayedSounds();
        // Starts 4 units to one side of b's dog and aims 12 units along, so the path runs through
        // the dog and 8 units beyond it.
        var start = _dogB.transform.position + new Vector3(-4f, 0.8f, 0f);
        var onA = _a.InstantiateRoomObject(NetworkPaths.Fireball, start, Quaternion.Identity)!.GetComponent<Fireball>()!;
        onA.Setup(start, start + new Vector3(12f, 0f, 0f), 2f, Fireball.Mode.Fireball);
        _game.StepUntilReal(() => On<Fireball>(_b).Any(f => f.IsInitialised), "the projectile reaches b");
        var onB = On<Fireball>(_b).Single();

        _game.StepUntilReal(() => onA == null && onB == null, "the projectile leaves both rooms");

        Assert.Equal(PlayerControl.DogState.RunningAway, _dogB.CurrentDogState);
        // Expects one burst for each client. Only particle systems directly under a top-level
        // burst object count, which leaves out deeper nested ones.
        Assert.Equal(2, EngineObject.FindObjectsByType<ParticleSystem>().Count(p => p.transform.parent is { } burst && burst.parent == null && burst.sceneObject.name.StartsWith("Fire Burst")));
        Assert.Equal(warnings, _game.Warnings.Count);
        // The client that simulates b's dog plays the hit where it burst, once.
        Assert.Single(played.Ids, id => id == "monster_fireball_hit");
    }

    [Fact]
    public void When_the_master_leaves_mid_cup_the_new_master_clears_the_wave_and_the_train_in_flight_and_runs_the_hazards_on()
    {
        new SceneObject("Paths").AddComponent<Pathfinder>().AddGraph(new GridGraph { width = ArenaLayout.GridSize, depth = ArenaLayout.GridSize });
        Pathfinder.active!.Scan();
        _game.Hub.roundBeginEvent!.Raise(_a.Time + 120.0);
        // Called directly, since the train's own interval is a full minute.
        _onA.GetComponentInChildren<TrainSpawner>()!.CreateTrain();
        _game.StepUntilReal(() => On<Fireball>(_b).Count(f => f.IsInitialised) == 7 && On<Train>(_b).Count == 1, "the wave and the train reach b");
        // The master's zoomies reach b's own dog through b.
        _game.StepUntilReal(() => _dogB.pathAgent!.maxSpeed > 5f, "b's dog zooms");
        // These copies are held from before the switch, so the waits below follow the old master's
        // objects and not new ones that b spawns later.
        var wave = On<Fireball>(_b);
        var train = On<Train>(_b).Single();
        // While a is the master, b's spawner stands idle; that it runs at the end is therefore due
        // to the switch.
        Assert.False(_onB.GetComponentInChildren<FireballSpawner>()!.IsSpawning);

        _a.LeaveRoom();
        _game.StepUntilReal(() => _b.IsMasterClient, "b is the master");
        // The wave outlives the client that made it, so the new master has to clear it once its
        // flight ends.
        _game.StepUntilReal(() => wave.All(f => f == null), "b removes the wave at the end of its flight");
        _game.StepUntilReal(() => train == null, "b removes the train at the end of its track", maxSeconds: 30);

        Assert.True(_game.Logged("##### OnMasterClientSwitched #####"));
        Assert.True(_onB.GetComponentInChildren<FireballSpawner>()!.IsSpawning);
        Assert.True(_onB.GetComponentInChildren<TrainSpawner>()!.IsSpawning);
        Assert.True(_onB.GetComponentInChildren<ZoomiesEnforcer>()!.IsEnforcing);
    }
}
