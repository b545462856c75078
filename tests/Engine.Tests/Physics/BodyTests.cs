/*
 * Checks how a single Rigidbody moves: force modes, drag, gravity and landing, kinematic moves,
 * frozen axes and refused settings. Each test sets up a body, gives it a push or a target, and
 * runs physics steps of 0.02 through the fixture; nothing moves before a step runs. Expected
 * values are worked out by the same step-by-step rule the engine must follow, so they depend on
 * the order of its sums within a step.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

[Collection("Engine")]
public sealed class BodyTests : PhysicsFixture
{
    /// <summary>
    /// The results are 0.04, 2 and 4: only Force is multiplied by the step time, and only
    /// VelocityChange ignores mass.
    /// </summary>
    public static TheoryData<ForceMode, float> Kicks => new()
    {
        // A push of 4 on a body of mass 2, read by each mode: velocity after one step.
        { ForceMode.Force, 4f / 2f * Step },
        { ForceMode.Impulse, 4f / 2f },
        { ForceMode.VelocityChange, 4f },
    };

    [Theory]
    [MemberData(nameof(Kicks))]
    public void Force_modes_scale_by_mass_and_time_as_they_say(ForceMode mode, float expectedSpeed)
    {
        var body = Body(Sphere("ball", new Vector3(0, 5, 0), 0.5f));
        body.mass = 2f;
        body.AddForce(new Vector3(4, 0, 0), mode);
        Steps();
        Assert.Equal(expectedSpeed, body.velocity.X, 4);
        // The step changes velocity first and then moves by the new velocity; moving by the old
        // one would leave the body at 0.
        Assert.Equal(expectedSpeed * Step, body.position.X, 4);

        // A force lasts one step only; the speed it gave stays.
        Steps(10);
        Assert.Equal(expectedSpeed, body.velocity.X, 4);
    }

    [Fact]
    public void Drag_slows_a_knock_back_step_by_step()
    {
        var body = Body(Sphere("dog", new Vector3(0, 1, 0), 0.5f));
        body.drag = 2f;
        body.AddForce(new Vector3(0, 0, 10), ForceMode.VelocityChange);

        float expected = 10f, travelled = 0f;
        for (int i = 0; i < 50; i++)
        {
            // Drag divides the speed by 1 + drag x step, here 1.04, before the move. After 50
            // steps the speed is 10 / 1.04^50, about 1.41.
            expected /= 1f + 2f * Step;
            travelled += expected * Step;
        }
        Steps(50);
        Assert.Equal(expected, body.velocity.Z, 3);
        Assert.Equal(travelled, body.position.Z, 3);
        Assert.True(body.velocity.Z < 4f);
    }

    [Fact]
    public void A_thrown_pickup_falls_back_and_rests_on_the_ground()
    {
        var coin = Body(Sphere("coin", new Vector3(0, 0.25f, 0), 0.25f), gravity: true);
        coin.AddForce(new Vector3(3, 10, 0), ForceMode.Impulse);

        Steps(25);
        Assert.True(coin.position.Y > 3f, $"rises first, at {coin.position.Y}");
        Steps(150);
        Assert.Equal(0.25f, coin.position.Y, 3); // the ball's bottom on the grass
        Assert.Equal(0f, coin.velocity.Y);
        // The ball covers 3 x 3.5 s = 10.5 along x, flight and rest on the ground included, so
        // landing must not take away its sideways speed.
        Assert.Equal(3f * 175 * Step, coin.position.X, 1);
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_move_only_where_they_are_sent()
    {
        var fireball = Body(Sphere("fireball", Vector3.Zero, 0.5f), gravity: true, kinematic: true);
        fireball.AddForce(Vector3.UnitX * 100f, ForceMode.Impulse);
        fireball.MovePosition(new Vector3(2, 1, 0));
        Assert.Equal(Vector3.Zero, fireball.position); // applied at the next physics step
        Steps();
        Assert.Equal(new Vector3(2, 1, 0), fireball.position);
        // The target is used up by one step, and the impulse left no speed behind, so further
        // steps must not drift.
        Steps(10);
        Assert.Equal(new Vector3(2, 1, 0), fireball.position);
    }

    [Fact]
    public void Frozen_axes_keep_their_value()
    {
        var dog = Body(Box("dog", new Vector3(0, 2, 0), Vector3.One), gravity: true);
        dog.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        dog.AddForce(new Vector3(1, 5, 0), ForceMode.VelocityChange);
        Steps(20);
        // Compared exactly: neither gravity nor the upward kick of 5 may leak into the frozen
        // axis, while x stays free and travels about 1 x 20 x 0.02 = 0.4.
        Assert.Equal(2f, dog.position.Y);
        Assert.Equal(0f, dog.velocity.Y);
        Assert.True(dog.position.X > 0.3f);
    }

    [Fact]
    public void Bad_settings_are_refused()
    {
        var body = Body(Sphere("ball", Vector3.Zero, 0.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => body.mass = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.drag = -1f);
    }
}
