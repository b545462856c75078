/*
 * Checks the bush slowdown on two levels: by calling BushSlowdown directly for the local dog, and
 * by spawning a Bush in the offline arena and putting dogs into it. Speeds are set through the
 * hub's event and read back from the dog's path agent. Room.Pass moves the arena's clock, which
 * takes a spawned bush through its warning and growth before a dog is placed in it.
 */
using System.Numerics;
using Engine;
using Gameplay;

namespace Game.Tests.Cup.Hazards;

/// <summary>Bushes slow the dogs in them and give each dog its own speed back once it has left every bush.</summary>
[Collection("Engine")]
public sealed class BushTests : IDisposable
{
    private const float Slow = 2f;
    private readonly HeadlessGame _game = new(CupArena.Options);
    private readonly CupArena _arena;

    public BushTests() => _arena = new CupArena(_game);

    public void Dispose() => _game.Dispose();

    private float SpeedOf(PlayerControl dog) => dog.pathAgent!.maxSpeed;

    /// <summary>
    /// Raises the movement speed event with the dog's id rather than writing maxSpeed, so the
    /// change reaches the dog the way the event delivers it.
    /// </summary>
    private void SetSpeed(PlayerControl dog, float speed) => _game.Hub.playerMovementSpeedChanged!.Raise(new EventIntFloat(dog.Id, speed));

    /// <summary>
    /// Each step gives one entry in speeds. With two bushes at speed 5, in A and in B give 2, out A
    /// still gives 2 because one bush is left, and out B gives 5. In the last row the early out
    /// must not count against the in that follows.
    /// </summary>
    [Theory]
    [InlineData("one bush, normal speed", 5f, "in A, out A", new[] { Slow, 5f })]
    [InlineData("one bush, powered up", 10f, "in A, out A", new[] { Slow, 10f })]
    [InlineData("two bushes, out of the first", 5f, "in A, in B, out A, out B", new[] { Slow, Slow, Slow, 5f })]
    [InlineData("two bushes, out of the second", 10f, "in A, in B, out B, out A", new[] { Slow, Slow, Slow, 10f })]
    [InlineData("out without in", 5f, "out A, in A, out A", new[] { 5f, Slow, 5f })]
    public void A_dog_is_slowed_in_bushes_and_gets_its_own_speed_back_after_the_last(string story, float before, string steps, float[] speeds)
    {
        var dog = _arena.Local;
        SetSpeed(dog, before);
        var seen = new List<float>();
        foreach (var step in steps.Split(", "))
        {
            // Only the in or out is read. The letters serve the reader, as neither call is told
            // which bush it concerns, so the outcome depends on how many bushes the dog is in.
            if (step.StartsWith("in")) BushSlowdown.Enter(dog, Slow);
            else BushSlowdown.Leave(dog);
            seen.Add(SpeedOf(dog));
        }

        Assert.True(speeds.SequenceEqual(seen), $"{story}: {string.Join(" ", seen)}");
    }

    [Fact]
    public void A_speed_set_inside_the_bush_stays_when_the_dog_leaves()
    {
        var dog = _arena.Local;
        SetSpeed(dog, 10f);
        BushSlowdown.Enter(dog, Slow);
        // The powerup ends while the dog is in the bush: it sets the base speed, which leaving keeps.
        SetSpeed(dog, 5f);
        // The speed was 10 before the bush and 5 was set inside, so giving back the speed from
        // entry would fail here.
        BushSlowdown.Leave(dog);

        Assert.Equal(5f, SpeedOf(dog));
    }

    [Fact]
    public void A_bush_slows_the_dog_that_walks_in_and_lets_it_go_when_it_shrinks_away()
    {
        _arena.Add(CupHazard.Bushes);
        var dog = _arena.Local;
        float before = SpeedOf(dog);
        var played = new PlayedSounds();
        var bush = _arena.Client.InstantiateRoomObject(Net.NetworkPaths.Bush, new Vector3(-8f, 0f, 0f), Quaternion.Identity, [3f, false, 1])!.GetComponent<Bush>()!;
        _arena.Room.Pass(Bush.WarningSeconds + Bush.GrowSeconds);

        Match.Powerups.PowerupRoom.Place(dog, bush.transform.position);
        _arena.Room.Pass(0.1);
        Assert.Equal(bush.slowSpeed, SpeedOf(dog));

        // The test does not move the dog out, so its speed has to come back through the bush's own
        // removal. A destroyed object compares equal to null, which ends the wait.
        _game.StepUntil(() => bush == null, "the bush goes", maxSeconds: 10);
        Assert.Equal(before, SpeedOf(dog));
        played.AssertHeardInOrder("dino_bush_appear", "dino_bush_hit", "dino_bush_disappear");
    }

    [Fact]
    public void A_bushs_collectable_pops_out_once_for_the_first_dog_that_walks_in_a_bot_too()
    {
        _arena.Add(CupHazard.Bushes);
        var bush = _arena.Client.InstantiateRoomObject(Net.NetworkPaths.Bush, new Vector3(0f, 0f, -8f), Quaternion.Identity, [6f, true, 4])!.GetComponent<Bush>()!;
        _arena.Room.Pass(Bush.WarningSeconds + Bush.GrowSeconds);
        Assert.Empty(CupArena.Live<Collectable>());

        Match.Powerups.PowerupRoom.Place(_arena.Bot, bush.transform.position);
        _arena.Room.Pass(0.1);
        // A second dog enters the same bush; the single collectable found below shows that this
        // entry released nothing more.
        Match.Powerups.PowerupRoom.Place(_arena.Local, bush.transform.position + new Vector3(0.5f, 0f, 0f));
        _arena.Room.Pass(0.1);

        Assert.False(bush.hasCollectable);
        var popped = Assert.Single(CupArena.Live<Collectable>());
        Assert.True(popped.transform.position.Y > 1.5f, "thrown up out of the bush");
    }
}
