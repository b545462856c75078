/*
 * Checks how directions published on the stick topic become velocity on the local human's dog. The
 * constructor spawns the dog, takes away gravity and drag, makes it human with InitLocal and
 * starts play. Tests publish through Push, which sends a direction and steps a frame each time,
 * then read the body's velocity. The top speed comes from the dog's path agent, and the round
 * state and the dog's own state decide whether the stick counts at all.
 */
using System.Numerics;
using Derud;
using Engine;
using Net;

namespace Game.Tests.Match.Input;

/// <summary>The local human's dog in an offline room, pushed by the stick topic; gravity off so only the push moves it.</summary>
[Collection("Engine")]
public sealed class SteeringTests : IDisposable
{
    private readonly HeadlessGame _game = new(HeadlessGameOptions.Clients);
    private readonly PlayerControl _dog;
    private readonly HumanControl _human;

    public SteeringTests()
    {
        var client = _game.OfflineClient();
        _dog = _game.Spawn(client, Vector3.Zero);
        _dog.rigidbody!.useGravity = false;
        // Without drag nothing slows the dog, so a speed that stays at zero or at the cap can only
        // come from the push logic.
        _dog.rigidbody.drag = 0f;
        _human = _dog.GetComponent<HumanControl>()!;
        _human.InitLocal();
        _game.SetState(GameState.Playing);
        _game.StepFrames(2);
    }

    public void Dispose() => _game.Dispose();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Publishes the direction in the frame update, as the stick does.</summary>
    private void Push(Vector2 dir, int frames)
    {
        // A direction serves for a short time only, so a held stick means publishing again before
        // every frame.
        for (int i = 0; i < frames; i++)
        {
            Publisher.Publish(Topics.PlayerDirection, dir);
            _game.StepFrames(1);
        }
    }

    [Fact]
    public void The_owner_learns_its_view_id_and_the_stick_pushes_the_dog_up_to_the_agent_cap_then_stops_pushing()
    {
        Assert.Equal(_dog.Id, _game.Hub.localPlayerNetworkViewID.Value);
        Push(new Vector2(1f, 0f), 60);
        var v = Flat(_dog.rigidbody!.velocity);
        Assert.Equal(_human.MaxSpeed, v.Length(), 3);
        // Flat puts the world's Z into Y, so this asks for motion along +X with no sideways drift.
        Assert.True(v.X > 0f && MathF.Abs(v.Y) < 1e-3f, $"velocity {v}");
        // It turned to face the push (positive angle about Y turns forward towards +X).
        Assert.True(Vector3.Dot(_dog.transform.forward, Vector3.UnitX) > 0.99f);

        // Released: the next frame still spends the last direction, then nothing pushes and nothing brakes.
        _dog.rigidbody.velocity = Vector3.Zero;
        _game.StepFrames(1);
        Assert.Equal(HumanControl.DirectionState.None, _human.directionState);
        // The frame just stepped still pushed, so the velocity is cleared again before checking
        // that ten silent frames add nothing.
        _dog.rigidbody.velocity = Vector3.Zero;
        _game.StepFrames(10);
        Assert.Equal(Vector3.Zero, _dog.rigidbody.velocity);
    }

    [Fact]
    public void A_half_deflected_stick_pushes_half_as_hard()
    {
        // With the usual cap both pushes might be cut to the same speed; 1000 keeps it out of the
        // comparison.
        _dog.pathAgent!.maxSpeed = 1000f;
        Push(new Vector2(0f, 0.5f), 1);
        float half = _dog.rigidbody!.velocity.Z;
        _dog.rigidbody.velocity = Vector3.Zero;
        // These frames use up the last half push, so that the full one starts from rest.
        _game.StepFrames(2);
        _dog.rigidbody.velocity = Vector3.Zero;
        Push(new Vector2(0f, 1f), 1);
        Assert.True(half > 0f);
        Assert.Equal(2f * half, _dog.rigidbody.velocity.Z, 3);
    }

    [Fact]
    public void Raising_the_agent_speed_raises_the_cap_at_once()
    {
        // The cap is not copied when the dog becomes human: a change to the agent afterwards still
        // counts.
        _dog.pathAgent!.maxSpeed = 9f;
        Push(new Vector2(-1f, 0f), 90);
        Assert.Equal(9f, Flat(_dog.rigidbody!.velocity).Length(), 3);
    }

    [Theory]
    [InlineData(GameState.WaitingForPlayers, true)]
    [InlineData(GameState.Spawning, false)]
    [InlineData(GameState.Playing, true)]
    [InlineData(GameState.EndAnimation, false)]
    [InlineData(GameState.EndOfRound, false)]
    public void The_stick_moves_the_dog_only_while_waiting_and_playing(GameState state, bool moves)
    {
        _game.SetState(state);
        Push(new Vector2(0f, 1f), 5);
        Assert.Equal(moves, _dog.rigidbody!.velocity.Z > 0f);
    }

    [Fact]
    public void A_dog_running_away_is_handed_to_its_agent_and_the_stick_pushes_nothing()
    {
        // SetDogState names no flee point, so the wait flag keeps the dog from being counted as
        // arrived and calming down during the five frames.
        _dog.scaredDogMustWaitForTime = true;
        _dog.SetDogState(PlayerControl.DogState.RunningAway);
        Push(new Vector2(1f, 0f), 5);
        Assert.True(_dog.pathAgent!.enabled);
        Assert.Equal(Vector2.Zero, Flat(_dog.rigidbody!.velocity));

        _dog.SetDogState(PlayerControl.DogState.Normal);
        _game.StepFrames(1);
        // Once calm, the agent is off again and the stick has the dog back.
        Assert.False(_dog.pathAgent.enabled);
    }
}
