/*
 * Tests how DogsRoaming puts the player's owned dogs on the park being shown, and how the BarnDog
 * objects it spawns then behave. Every test starts from Park, which grants dogs, adds the
 * component, then builds a two-park map and settles it, giving the first spawning. A test then
 * changes the ownership, the shown park or DogsRoaming.modified, calls Load or steps frames, and
 * reads the outcome from the static list DogsRoaming.spawnedDogs. The last two tests switch the
 * dogs' own updates off and drive TickAction by hand.
 */
using System.Numerics;
using Engine;
using World;

namespace Game.Tests.Meta.Overworld.Roaming;

/// <summary>The player's dogs roaming their home park: when they are spawned again, where, the arrival sound, and the greeting.</summary>
[Collection("Engine")]
public sealed class RoamingDogsTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private static List<Data.Dog> ParkDogs(WorldType park)
    {
        if (!DataLibrary.IsLoaded) DataLibrary.Load();
        return DataLibrary.dogs.Where(d => d.world == park).ToList();
    }

    /// <summary>The roaming controller on a map of Pawmead beside Candy, with the given Pawmead dogs owned.</summary>
    private (World.Overworld map, DogsRoaming roaming) Park(int ownedDogs)
    {
        // Ownership must be in place before the map settles below, since that is when the first
        // dogs spawn. The dogs are added as not new, so no arrival sound is pending when a test
        // begins.
        foreach (var dog in ParkDogs(WorldType.Pawmead).Take(ownedDogs)) Cosmetics.Stash.AddDog(dog, false);
        // The result is dropped: the call is made for its effect on the stash before the level is
        // written. Level 0 makes Candy an owned park; the locked-park test writes -1 instead.
        World.Stash.DoesContain(WorldType.Candy);
        World.Stash.SetWorldLevel(WorldType.Candy, 0);
        var roaming = new SceneObject("Roaming Dogs").AddComponent<DogsRoaming>();
        var map = _game.Map((3, 3, WorldType.Pawmead), (3, 4, WorldType.Candy));
        _game.Settle(map);
        return (map, roaming);
    }

    /// <summary>
    /// Counts sources that are still playing, so after StopAll the number is 0 and a later 1 must
    /// come from a newly started sound.
    /// </summary>
    private static int NewDogSoundsPlaying()
        => Audio.Speaker.Sources.Count(s => s.Id == "new_dog" && s.Raw.isPlaying);

    [Fact]
    public void The_owned_dogs_of_the_park_roam_it_and_a_reload_with_nothing_changed_keeps_them()
    {
        var (_, roaming) = Park(3);
        var owned = ParkDogs(WorldType.Pawmead).Count(d => d.IsOwned);
        Assert.True(owned >= 3);
        Assert.Equal(owned, DogsRoaming.spawnedDogs.Count);
        var first = DogsRoaming.spawnedDogs.ToList();
        Assert.All(first, d => Assert.Same(DogsRoaming.SpawnPoints, d.transform.parent));

        // The park is the same and modified is not set, so Load must leave the list alone with
        // either argument: same objects, same order.
        roaming.Load(true);
        roaming.Load(false);
        Assert.Equal(first, DogsRoaming.spawnedDogs);
        Assert.All(first, d => Assert.True(d != null));
    }

    [Fact]
    public void A_changed_outfit_respawns_the_dogs_and_so_does_coming_back_to_the_park()
    {
        var (map, roaming) = Park(2);
        var first = DogsRoaming.spawnedDogs.ToList();

        MenuOverworld.MarkRoamingDogsModified();
        MenuOverworld.ReloadRoamingDogs();
        Assert.False(DogsRoaming.modified);
        Assert.DoesNotContain(DogsRoaming.spawnedDogs, first.Contains);
        // Replaced dogs leave the list at once, but their objects compare equal to null only after
        // destruction, which is checked a frame later.
        _game.Step();
        Assert.All(first, d => Assert.True(d == null));

        var second = DogsRoaming.spawnedDogs.ToList();
        map.SetCurrentWorld(map.Slot(3, 4));
        _game.Settle(map);
        // Candy is owned but none of its dogs: the park stands empty, and Pawmead's dogs go after a moment.
        Assert.Empty(DogsRoaming.spawnedDogs);
        Assert.Equal(WorldType.Candy, roaming.currentWorld);
        // On a change of park the list empties first and the old objects follow after ClearDelay,
        // so the wait runs 0.1 s past it.
        _game.StepSeconds(DogsRoaming.ClearDelay + 0.1f);
        Assert.All(second, d => Assert.True(d == null));

        map.SetCurrentWorld(map.Slot(3, 3));
        _game.Settle(map);
        Assert.Equal(second.Count, DogsRoaming.spawnedDogs.Count);
        Assert.DoesNotContain(DogsRoaming.spawnedDogs, second.Contains);
    }

    [Fact]
    public void New_dogs_of_the_park_play_the_arrival_sound_once_when_next_spawned()
    {
        var (_, roaming) = Park(1);
        Audio.Speaker.StopAll();
        // Two dogs arrive but the mark is held per park, so the next Load plays one sound, not
        // two. Adding them is silent.
        foreach (var dog in ParkDogs(WorldType.Pawmead).Where(d => !d.IsOwned).Take(2)) Cosmetics.Stash.AddDog(dog, true);
        Assert.Equal(0, NewDogSoundsPlaying());

        roaming.Load(true);
        Assert.Equal(1, NewDogSoundsPlaying());
        Assert.False(NewDogSounds.IsSet(WorldType.Pawmead));
        // Silences the first sound so that the next count would show a second one. The mark was
        // cleared by the Load above, which is why the next Load stays quiet.
        Audio.Speaker.StopAll();
        Assert.Equal(0, NewDogSoundsPlaying());
        roaming.Load(true);
        Assert.Equal(0, NewDogSoundsPlaying());
    }

    [Fact]
    public void Dogs_take_distinct_spawn_places_until_they_run_out_then_places_repeat()
    {
        var (_, roaming) = Park(0);
        // The dogs are children of this object too, but Park(0) spawned none, so emptying it
        // removes just the model's places. Destruction has to be immediate, as the loop waits for
        // childCount to fall.
        var parent = DogsRoaming.SpawnPoints!;
        // Two places for every Pawmead dog.
        while (parent.childCount > 0) EngineObject.DestroyImmediate(parent.GetChild(0).sceneObject);
        ArenaParts.Pivot(parent, DogsRoaming.SpawnName, new Vector3(2f, 0f, 0f));
        ArenaParts.Pivot(parent, DogsRoaming.SpawnName, new Vector3(-2f, 0f, 0f));
        var dogs = ParkDogs(WorldType.Pawmead);
        Assert.True(dogs.Count >= 3);
        foreach (var dog in dogs) Cosmetics.Stash.AddDog(dog, false);

        // Repeated because the order in which places are handed out may differ from run to run.
        for (int run = 0; run < 5; run++)
        {
            // Without this mark Load would keep the dogs already standing there and the places
            // would not be dealt again.
            DogsRoaming.modified = true;
            roaming.Load(true);
            var xs = DogsRoaming.spawnedDogs.Select(d => MathF.Round(d.transform.localPosition.X)).ToList();
            Assert.Equal(dogs.Count, xs.Count);
            // The first two dogs must hold both places, in either order, so sorting gives -2 and
            // 2; a third dog has to share. On failure the message lists the dogs' x values and the
            // children's positions.
            Assert.True(xs.Take(2).Order().SequenceEqual([-2f, 2f]), string.Join(" ", xs) + " / " + string.Join(" ", Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).localPosition)));
            Assert.All(DogsRoaming.spawnedDogs, d => Assert.Equal(0.3f, d.transform.localPosition.Y, 3));
        }
    }

    [Fact]
    public void A_park_model_without_spawn_places_still_places_its_dogs_on_the_park()
    {
        var (_, roaming) = Park(2);
        var parent = DogsRoaming.SpawnPoints!;
        // Dogs go first, from a copy of the list, then whatever else is left under the parent, so
        // Load finds no spawn place at all.
        foreach (var dog in DogsRoaming.spawnedDogs.ToList()) EngineObject.DestroyImmediate(dog.sceneObject);
        while (parent.childCount > 0) EngineObject.DestroyImmediate(parent.GetChild(0).sceneObject);

        DogsRoaming.modified = true;
        roaming.Load(true);

        Assert.Equal(2, DogsRoaming.spawnedDogs.Count);
        // Without places the dogs are spread around the parent: the distance is measured flat,
        // ignoring height, and must be 0.5 to 4 from its centre.
        Assert.All(DogsRoaming.spawnedDogs, d => Assert.InRange(new Vector2(d.transform.localPosition.X, d.transform.localPosition.Z).Length(), 0.5f, 4f));
        Assert.True(_game.LoggedContaining(LogLevel.Warning, "no \"Spawn\" child"));
        _game.StepSeconds(3f);
    }

    [Fact]
    public void A_locked_park_spawns_no_dogs_and_clears_the_old_ones()
    {
        var (map, roaming) = Park(2);
        World.Stash.SetWorldLevel(WorldType.Candy, -1);
        // The map was built while Candy had level 0, so its slot is initialised again after the
        // level changed to -1.
        map.Slot(3, 4).Init();
        map.SetCurrentWorld(map.Slot(3, 4));
        _game.Settle(map);
        Assert.Empty(DogsRoaming.spawnedDogs);
        Assert.Equal(WorldType.Candy, roaming.currentWorld);
    }

    [Fact]
    public void Roaming_dogs_cycle_their_two_sets_walk_the_park_and_feed_their_speed_to_the_run_blend()
    {
        var (map, _) = Park(1);
        var dog = DogsRoaming.spawnedDogs.Single();
        var middle = map.Slot(3, 3).transform.position;
        var seen = new HashSet<BarnDog.Action>();
        var start = dog.transform.position;
        float farthest = 0f, fastest = 0f;
        var animator = dog.animationControl!.Animator!;
        // 5400 frames, a minute and a half at 60 a second, to give the dog time to go through its
        // actions.
        for (int i = 0; i < 60 * 90; i++)
        {
            _game.Step();
            seen.Add(dog.currentAction);
            farthest = MathF.Max(farthest, Vector3.Distance(start, dog.transform.position));
            // Never off the island.
            Assert.InRange(Vector2.Distance(new Vector2(dog.transform.position.X, dog.transform.position.Z), new Vector2(middle.X, middle.Z)), 0f, ParkModels.IslandRadius);
            float speed = dog.path!.velocity.Length();
            if (speed > 0.5f)
            {
                fastest = MathF.Max(fastest, speed);
                Assert.Equal(speed, animator.GetFloat(AnimationControl.DogSpeedKey), 3);
            }
        }
        Assert.Contains(BarnDog.Action.Run, seen);
        // Assert.Subset wants the second set inside the first, so each action of both lists must
        // have been seen. It would allow extra ones, hence the separate check for WhoAreYou, which
        // needs a second dog.
        Assert.Subset(seen, new HashSet<BarnDog.Action>(dog.defaultActions.Concat(dog.otherActions)));
        Assert.DoesNotContain(BarnDog.Action.WhoAreYou, seen);
        Assert.True(farthest > 2f, $"the dog walked {farthest}");
        Assert.InRange(fastest, 1f, 4.1f);
    }

    [Fact]
    public void About_one_draw_in_thirty_becomes_a_greeting_and_a_dog_in_a_greeting_is_never_picked()
    {
        Park(3);
        var dogs = DogsRoaming.spawnedDogs;
        // Disabled dogs do not act by themselves, so the state changes just through the TickAction
        // calls below.
        foreach (var d in dogs) d.enabled = false;
        var a = dogs[0];
        var busy = dogs[1];
        var free = dogs[2];
        RandomSource.Seed(27);
        int greetings = 0;
        const int draws = 6000;
        for (int i = 0; i < draws; i++)
        {
            // The state is set anew for each draw: one dog is taken, the other can be picked. An
            // actionTime of 0 makes TickAction choose the next action at once.
            busy.isSniffingButt = true;
            free.isSniffingButt = false;
            free.currentAction = BarnDog.Action.Count;
            a.actionTime = 0f;
            a.TickAction(0f);
            if (a.currentAction != BarnDog.Action.WhoAreYou) continue;
            greetings++;
            Assert.Equal(BarnDog.Action.WhoAreYou, free.currentAction);
            Assert.True(a.isSniffingButt && free.isSniffingButt);
            Assert.Equal(6f, a.actionTime);
            Assert.Equal(5f, a.path!.maxSpeed);
            // Wiped so that a greeting already counted cannot be taken for the result of the next
            // draw.
            a.currentAction = BarnDog.Action.Count;
        }
        // One in thirty of 6000 draws is about 200; the range accepts 150 to 270.
        Assert.InRange(greetings / (float)draws, 0.025f, 0.045f);
    }

    [Fact]
    public void A_lone_dog_drops_its_greeting_draw_and_draws_again_next_frame()
    {
        Park(1);
        var dog = DogsRoaming.spawnedDogs.Single();
        dog.enabled = false;
        RandomSource.Seed(3);
        int dropped = 0;
        for (int i = 0; i < 3000; i++)
        {
            dog.actionTime = 0f;
            dog.currentAction = BarnDog.Action.Count;
            dog.TickAction(0f);
            Assert.NotEqual(BarnDog.Action.WhoAreYou, dog.currentAction);
            // Count was written before the tick, so finding it still there means the draw was a
            // greeting that found no partner. actionTime then stays at or below 0, and the next
            // tick draws again.
            if (dog.currentAction != BarnDog.Action.Count) continue;
            dropped++;
            Assert.True(dog.actionTime <= 0f);
            Assert.False(dog.isSniffingButt);
        }
        Assert.True(dropped > 0);
    }
}
