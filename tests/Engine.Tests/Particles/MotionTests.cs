/*
 * Tests where particles are born, how they move, and how size and colour follow their age.
 * Particle positions are stored in the system's simulation space, so tests that turn or move the
 * object convert them with simulationToWorld before comparing. Shapes with zero radius or angle
 * take the randomness out of birth, and very short steps let the shape tests see particles almost
 * as they were born. Settings go through the fixture's System method, which applies them before
 * the object becomes active.
 */
using System.Numerics;

namespace Engine.Tests.Particles;

[Collection("Engine")]
public sealed class MotionTests : ParticleFixture
{
    [Fact]
    public void Particles_move_at_their_speed_and_gravity_pulls_them_down()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 1)];
            // Zero radius and zero angle leave one start point and one direction, straight up, so
            // 2 units per second for 0.5 s gives a height of 1.
            p.shape = new ParticleShape(ParticleShapeKind.Cone, 0f, 0f);
            p.startSpeed = 2f;
            p.startLifetime = 5f;
        });
        Run(0.5f, 0.01f);
        Assert.Equal(1f, ps.particles[0].position.Y, 2);

        ps.gravityModifier = 1f;
        // With gravity near 9.8 the height goes to about 1 + 1 - 1.2 = 0.8, and the speed from 2
        // to about -2.9, so the particle is already falling.
        Run(0.5f, 0.01f);
        // Up at 2 per second against gravity for half a second more.
        Assert.InRange(ps.particles[0].position.Y, 0.7f, 0.85f);
        Assert.True(ps.particles[0].velocity.Y < 0f);
    }

    /// <summary>
    /// The object is turned 90 degrees about X, so world down is no longer down in local space.
    /// Gravity has to be turned into that space, or the particle would drift sideways in the world;
    /// half a second of fall gives about 1.2 units.
    /// </summary>
    [Fact]
    public void Gravity_pulls_towards_the_ground_whatever_way_a_local_system_is_turned()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 1)];
            p.shape = new ParticleShape(ParticleShapeKind.Sphere, 0f);
            p.gravityModifier = 1f;
            p.startLifetime = 5f;
        });
        ps.transform.rotation = QuaternionX.Euler(90f, 0f, 0f);

        Run(0.5f, 0.01f);

        var world = Vector3.Transform(ps.particles[0].position, ps.simulationToWorld);
        Assert.True(world.Y < -1f, $"fell to {world}");
        Assert.Equal(0f, world.X, 3);
        Assert.Equal(0f, world.Z, 3);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void Local_particles_follow_their_object_and_world_particles_stay_put(ParticleSimulationSpace space, float expectedX)
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 1)];
            p.shape = new ParticleShape(ParticleShapeKind.Sphere, 0f);
            p.simulationSpace = space;
            p.startLifetime = 5f;
        });
        // The particle must be born at the origin before the object moves. Afterwards a local
        // particle is carried along to X = 5, while a world one stays at 0.
        Host.Step(0.1f);

        ps.transform.position = new Vector3(5f, 0f, 0f);
        Host.Step(0.1f);

        var world = Vector3.Transform(ps.particles[0].position, ps.simulationToWorld);
        Assert.Equal(expectedX, world.X, 3);
    }

    [Fact]
    public void A_world_space_system_takes_its_scale_at_birth()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 1)];
            p.simulationSpace = ParticleSimulationSpace.World;
            p.startSize = 0.5f;
            p.playOnAwake = false;
        });
        // Playback is held back until the scale is set, since it is taken at birth: 0.5 times 4
        // gives 2. The simulation scale is 1, so a renderer must not multiply the size by the
        // object's scale again.
        ps.transform.localScale = new Vector3(4f, 4f, 4f);
        ps.Play();
        Host.Step(0.1f);

        Assert.Equal(2f, ps.SizeOf(ps.particles[0]), 4);
        Assert.Equal(1f, ps.simulationScale);
    }

    [Fact]
    public void A_ring_is_born_on_its_rim_and_sets_off_outwards_across_its_axis()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 30)];
            p.shape = new ParticleShape(ParticleShapeKind.Circle, 2f, radiusThickness: 0f);
            p.startSpeed = 1f;
        });
        // In 0.001 s a particle travels only 0.001 units, so the radius still rounds to 2.00. A
        // dot product of 1 between the two unit vectors means the velocity points straight away
        // from the centre.
        Host.Step(0.001f);

        foreach (var particle in ps.particles)
        {
            Assert.Equal(0f, particle.position.Y, 4);
            Assert.Equal(2f, new Vector2(particle.position.X, particle.position.Z).Length(), 2);
            Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(particle.velocity), Vector3.Normalize(particle.position)), 3);
        }
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(45f)]
    public void A_cone_spreads_no_wider_than_its_angle(float angle)
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 60)];
            p.shape = new ParticleShape(ParticleShapeKind.Cone, 0.5f, angle) { axis = Vector3.UnitZ };
            p.startSpeed = 1f;
            p.maxParticles = 60;
        });
        Host.Step(0.001f);

        // The angle is measured from the cone's own axis, here Z, and the small margin absorbs
        // floating-point error.
        foreach (var particle in ps.particles)
            Assert.True(VectorMath.Angle(particle.velocity, Vector3.UnitZ) <= angle + 0.01f);
    }

    [Fact]
    public void Colour_and_size_change_over_a_life()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 1)];
            p.startLifetime = 2f;
            p.startSize = 1f;
            p.startColor = new Color(1f, 0.5f, 0f);
            p.colorOverLifetime = ParticleGradient.FadeOut;
            p.sizeOverLifetime = new ParticleCurve(1f, 3f);
        });
        // Half of the 2 s life is over: alpha is halfway to 0, the size halfway from 1 to 3 is 2,
        // and green keeps its starting 0.5 because the fade touches only alpha.
        Run(1f, 0.05f);

        var particle = ps.particles[0];
        Assert.Equal(0.5f, ps.ColorOf(particle).a, 2);
        Assert.Equal(0.5f, ps.ColorOf(particle).g, 2);
        Assert.Equal(2f, ps.SizeOf(particle), 2);
    }
}
