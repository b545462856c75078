/*
 * Spawns geysers and collectables in an offline cup arena and follows them through their timed
 * lives. Time moves only when a test calls Room.Pass or PassUntil, so each assert belongs to a
 * known moment since the spawn. Geysers come from GeyserAt, while the collectable tests throw one
 * directly from the loaded template with a chosen seed. Destroyed objects compare equal to null,
 * which is how the tests wait for them to go.
 */
using System.Numerics;
using Engine;
using Gameplay;
using Net;

namespace Game.Tests.Cup.Hazards;

/// <summary>A geyser's life and the coin or bone it throws up, offline.</summary>
[Collection("Engine")]
public sealed class GeyserTests : IDisposable
{
    private readonly HeadlessGame _game = new(CupArena.Options);
    private readonly CupArena _arena;

    public GeyserTests() => _arena = new CupArena(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The array is the data the geyser reads on spawning, so its order matters: eruption seconds
    /// first, then the collectable's delay. The flame test passes a delay of -1 and finds no
    /// collectable.
    /// </summary>
    private Geyser GeyserAt(Vector3 at, float eruption, float collectableDelay) =>
        _arena.Client.InstantiateRoomObject(NetworkPaths.Geyser, at, Quaternion.Identity, [eruption, collectableDelay, 5])!.GetComponent<Geyser>()!;

    [Fact]
    public void A_geyser_warns_erupts_dies_down_and_goes_and_its_collectable_can_come_during_the_warning()
    {
        var played = new PlayedSounds();
        var geyser = GeyserAt(new Vector3(0f, 0f, -8f), eruption: 1f, collectableDelay: 0.5f);

        // One second in, the flame is still hidden, yet the collectable due at 0.5 s is already
        // out.
        _arena.Room.Pass(1);
        Assert.False(geyser.model!.activeSelf);
        Assert.Single(CupArena.Live<Collectable>());

        // Now 3 s after the spawn and, after the next pass, 4 s. With an eruption of 1 s, these
        // checks hold only for a warning longer than about 2 s and no longer than about 3 s.
        _arena.Room.Pass(2);
        Assert.True(geyser.IsErupting && geyser.model.activeSelf && geyser.collider!.enabled);

        _arena.Room.Pass(1);
        Assert.False(geyser.IsErupting || geyser.collider.enabled);
        // The flame stops hurting as soon as the eruption ends, but the object stays while it dies
        // down; half a second is allowed on top.
        _arena.PassUntil(() => geyser == null, "the geyser goes", maxSeconds: Geyser.DyingSeconds + 0.5);
        played.AssertHeardInOrder("medieval_flame_appear", "medieval_flame_loop", "medieval_flame_disappear");
        // The loop has to be stopped as well as started, or it would play on after the geyser is
        // gone.
        Assert.Null(global::Audio.Speaker.FindPlayingSource("medieval_flame_loop"));
    }

    [Fact]
    public void An_erupting_geyser_sends_a_dog_that_walks_into_its_flame_running()
    {
        var geyser = GeyserAt(new Vector3(0f, 0f, -8f), eruption: 3f, collectableDelay: -1f);
        _arena.Room.Pass(Geyser.WarningSeconds + 0.1);
        var played = new PlayedSounds();

        Match.Powerups.PowerupRoom.Place(_arena.Bot, geyser.transform.position + new Vector3(0.5f, 0f, 0f));
        _arena.Room.Pass(0.1);

        Assert.Equal(PlayerControl.DogState.RunningAway, _arena.Bot.CurrentDogState);
        Assert.True(played.Heard("medieval_flame_hit"), "the flame's hit");
        Assert.Empty(CupArena.Live<Collectable>());
    }

    [Theory]
    [InlineData(Collectable.Mode.Coin, "mechanics_coin_collect")]
    [InlineData(Collectable.Mode.Bone, "mechanics_bone_collect")]
    public void A_collectable_the_local_dog_takes_pays_it_with_the_sound_of_its_kind(Collectable.Mode kind, string sound)
    {
        var template = Resources.Load<SceneObject>("Gameplay/Collectable")!.GetComponent<Collectable>();
        // The kind follows from the seed, so the test tries 1 to 500 and takes the first that
        // rolls the wanted kind. First throws if none does, for instance after a change of the
        // odds.
        int seed = Enumerable.Range(1, 500).First(s => Collectable.Roll(new Random(s)) == kind);
        var (coins, bones) = (ResourceStash.GetCoins(), ResourceStash.GetBones());
        var played = new PlayedSounds();
        var taken = Collectable.Throw(template, new Vector3(0f, 1f, -4f), seed, _arena.Client)!;
        _arena.Room.Pass(3);

        // After 3 s it has come down; the dog is put on the ground directly beneath it.
        Match.Powerups.PowerupRoom.Place(_arena.Local, taken.transform.position with { Y = 0f });
        _arena.PassUntil(() => taken == null, "the dog takes it", maxSeconds: 1);

        // The pair differs if either balance changed; the two sound checks then tell the kinds
        // apart.
        Assert.NotEqual((coins, bones), (ResourceStash.GetCoins(), ResourceStash.GetBones()));
        Assert.True(played.Heard(sound), sound);
        Assert.False(played.Heard(kind == Collectable.Mode.Coin ? "mechanics_bone_collect" : "mechanics_coin_collect"));
    }

    [Fact]
    public void A_collectable_taken_by_a_bot_pays_nobody_and_one_nobody_takes_goes_within_ten_to_twenty_seconds()
    {
        var template = Resources.Load<SceneObject>("Gameplay/Collectable")!.GetComponent<Collectable>();
        var (coins, bones) = (ResourceStash.GetCoins(), ResourceStash.GetBones());
        var taken = Collectable.Throw(template, new Vector3(0f, 1f, -4f), 1, _arena.Client)!;
        // Lands 8 units away from the other, so the bot that takes the first does not reach this
        // one.
        var left = Collectable.Throw(template, new Vector3(0f, 1f, -12f), 2, _arena.Client)!;
        _arena.Room.Pass(3);
        Assert.True(taken != null, "it waits where it came down");

        Match.Powerups.PowerupRoom.Place(_arena.Bot, taken.transform.position with { Y = 0f });
        _arena.PassUntil(() => taken == null, "the bot takes it", maxSeconds: 1);
        Assert.Equal((coins, bones), (ResourceStash.GetCoins(), ResourceStash.GetBones()));

        // The waits add up to 3 s, at most about 1 s for the bot, and 5.5 s, about 9.5 s in all
        // and so still under 10 s.
        _arena.Room.Pass(5.5);
        Assert.True(left != null, "still there before 10 s");
        _arena.PassUntil(() => left == null, "it goes by itself", maxSeconds: 11);
    }
}
