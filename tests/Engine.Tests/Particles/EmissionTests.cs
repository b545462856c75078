/*
 * Tests when a particle system creates, keeps and drops particles, mostly by counting them after a
 * known stretch of simulated time. The fixture's System method builds the system on an inactive
 * object, applies the test's settings and only then activates it, so settings are in place before
 * playback starts. Its defaults are one second of duration and lifetime, no looping and no steady
 * emission, and the expected times below build on them. Run advances in steps of 0.1 s unless told
 * otherwise, so checks are placed between events and not exactly on them.
 */
using System.Numerics;

namespace Engine.Tests.Particles;

[Collection("Engine")]
public sealed class EmissionTests : ParticleFixture
{
    /// <summary>
    /// The lifetime of 100 s outlasts every case, so the live count equals the number emitted. At 7
    /// per second and 0.05 s steps a step is worth 0.35 of a particle; fractions must carry over
    /// between steps to reach 14 after 2 s.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.1f, 1f, 10)]
    [InlineData(30f, 1f / 60f, 1f, 30)]
    [InlineData(25f, 0.02f, 0.4f, 10)]
    [InlineData(7f, 0.05f, 2f, 14)]
    public void A_steady_rate_makes_rate_times_seconds_particles(float rate, float dt, float seconds, int expected)
    {
        var ps = System(p =>
        {
            p.loop = true;
            p.emissionRate = rate;
            p.startLifetime = 100f;
        });

        Run(seconds, dt);

        Assert.Equal(expected, ps.particleCount);
    }

    /// <summary>
    /// The cycle is the fixture's 1 s and nothing dies, so counts add up: 5 from time 0, still 5
    /// near 0.45 s, 8 after the 0.5 s burst, and 13 once the second cycle has fired its first burst
    /// again.
    /// </summary>
    [Fact]
    public void Bursts_fire_at_their_time_once_each_cycle_and_a_loop_fires_them_again()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3)];
            p.startLifetime = 100f;
            p.loop = true;
        });

        Host.Step(0.1f);
        Assert.Equal(5, ps.particleCount);
        Run(0.35f);
        Assert.Equal(5, ps.particleCount);
        Run(0.2f);
        Assert.Equal(8, ps.particleCount);
        Run(0.5f);
        Assert.Equal(13, ps.particleCount);
    }

    /// <summary>
    /// Emission ends at 0.2 s but the particles live for 1 s. At 0.9 s the system therefore still
    /// plays without emitting, and by 1.1 s the last particle's death has stopped it.
    /// </summary>
    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_a_one_shot_then_stops()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 10)];
            p.duration = 0.2f;
        });

        Run(0.9f);
        Assert.Equal(10, ps.particleCount);
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);

        Run(0.2f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void Lifetimes_drawn_from_a_range_stay_inside_it()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 50)];
            p.startLifetime = new ParticleRange(0.5f, 1.5f);
            // Lets the whole burst be alive together, so a count of 50 later means that nobody has
            // died.
            p.maxParticles = 50;
        });
        Host.Step(0.01f);
        foreach (var particle in ps.particles) Assert.InRange(particle.lifetime, 0.5f, 1.5f);

        // About 0.46 s have passed, just short of the shortest possible life of 0.5 s. The next
        // run goes to about 1.56 s, past the longest one of 1.5 s.
        Run(0.45f);
        Assert.Equal(50, ps.particleCount);
        Run(1.1f);
        Assert.Equal(0, ps.particleCount);
    }

    /// <summary>
    /// Burst times count from the end of the delay: a burst at 0 with a delay of 0.5 s is absent at
    /// 0.4 s and present at 0.6 s.
    /// </summary>
    [Fact]
    public void The_start_delay_holds_the_first_emission_back()
    {
        var ps = System(p =>
        {
            p.startDelay = 0.5f;
            p.bursts = [new ParticleBurst(0f, 4)];
        });

        Run(0.4f);
        Assert.Equal(0, ps.particleCount);
        Run(0.2f);
        Assert.Equal(4, ps.particleCount);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_the_particles_out_live_their_lives()
    {
        var ps = System(p =>
        {
            p.loop = true;
            p.emissionRate = 20f;
        });
        Run(0.5f);
        // Upper bound for the check after Stop: with emission ended the count can only stay or
        // fall. After 0.3 s more the youngest particles are still under 1 s old, so at least one
        // remains.
        int out_ = ps.particleCount;

        ps.Stop();
        Assert.False(ps.isPlaying);
        Assert.True(ps.IsAlive());
        Run(0.3f);
        Assert.InRange(ps.particleCount, 1, out_);
        Run(1f);
        Assert.False(ps.IsAlive());

        ps.Play();
        Run(0.5f);
        Assert.True(ps.particleCount > 0);
        // Clearing takes effect inside the call, with no step needed before the count reads zero.
        ps.Stop(clear: true);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Max_particles_caps_the_system()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 500)];
            p.maxParticles = 40;
        });
        Host.Step(0.1f);
        Assert.Equal(40, ps.particleCount);
    }

    /// <summary>
    /// The system never plays here, yet emitted particles still age and die after their 1 s life,
    /// so simulation does not depend on isPlaying.
    /// </summary>
    [Fact]
    public void Emit_adds_particles_at_once_even_when_stopped()
    {
        var ps = System(p => p.playOnAwake = false);
        ps.Emit(6);
        Assert.Equal(6, ps.particleCount);
        Run(1.2f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Enabling_a_system_again_restarts_it_from_a_clear_state()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 5)];
            p.startLifetime = 10f;
        });
        // The burst has fired and its particles would live 10 s, so only deactivation can explain
        // the zero count. After reactivation the count is 5 and not 10: the burst fires afresh and
        // the old particles stay gone.
        Run(0.3f);
        ps.sceneObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);

        ps.sceneObject.SetActive(true);
        Host.Step(0.1f);

        Assert.Equal(5, ps.particleCount);
        Assert.True(ps.isPlaying);
    }

    [Theory]
    [InlineData(ParticleStopAction.Disable)]
    [InlineData(ParticleStopAction.Destroy)]
    public void The_stop_action_runs_when_the_last_particle_has_died(ParticleStopAction action)
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 3)];
            p.stopAction = action;
        });
        // Keeps the object reference, since the destroy case has to examine the object after it is
        // gone. The reference itself stays set; the comparison with null below is what reports the
        // destruction.
        var o = ps.sceneObject;

        Run(0.9f);
        Assert.True(o.activeSelf);
        Run(0.3f);

        if (action == ParticleStopAction.Disable) Assert.False(o.activeSelf);
        else Assert.True(o == null);
    }

    /// <summary>
    /// The child has playOnAwake off, so its playing proves that the parent's Play reached it. Stop
    /// with withChildren false leaves it emitting, while Clear without arguments empties it too.
    /// </summary>
    [Fact]
    public void Play_and_stop_reach_the_systems_below_by_default()
    {
        var parent = System(p => p.playOnAwake = false);
        var child = System(p =>
        {
            p.playOnAwake = false;
            p.loop = true;
            p.emissionRate = 10f;
        }, "child");
        child.transform.SetParent(parent.transform, false);

        parent.Play();
        Run(0.5f);
        Assert.True(child.isPlaying);
        Assert.True(child.particleCount > 0);

        parent.Stop(withChildren: false);
        Assert.True(child.isEmitting);
        parent.Clear();
        Assert.Equal(0, child.particleCount);
    }

    [Fact]
    public void A_seeded_run_replays_the_same_particles()
    {
        Vector3[] Positions()
        {
            // Seeding comes before the system is made in both calls, so both draw birth places and
            // speeds from the start of the same sequence.
            RandomSource.Seed(99);
            var ps = System(p =>
            {
                p.bursts = [new ParticleBurst(0f, 20)];
                p.shape = new ParticleShape(ParticleShapeKind.Sphere, 1f);
                p.startSpeed = new ParticleRange(1f, 3f);
            });
            Run(0.3f);
            // Positions are copied out first because the system's object is destroyed before the
            // two runs are compared.
            var result = new Vector3[ps.particleCount];
            for (int i = 0; i < result.Length; i++) result[i] = ps.particles[i].position;
            EngineObject.Destroy(ps.sceneObject);
            return result;
        }

        Assert.Equal(Positions(), Positions());
    }

    [Fact]
    public void A_copy_takes_the_settings_but_not_what_the_original_is_doing()
    {
        var original = System(p =>
        {
            p.loop = true;
            p.emissionRate = 50f;
            p.palette = [Color.red, Color.blue];
            p.startLifetime = 5f;
        });
        Run(0.5f);

        var copy = EngineObject.Instantiate(original.sceneObject).GetComponent<ParticleSystem>()!;
        // Changed on the original after copying: the copy must still read red, which holds only if
        // it has a palette array of its own.
        original.palette![0] = Color.green;

        Assert.Equal(0, copy.particleCount);
        Assert.Equal(50f, copy.emissionRate);
        Assert.Equal(Color.red, copy.palette![0]);
        // The copy starts emitting from nothing: 50 per second for 0.1 s gives 5, independent of
        // the particles the original already has.
        Host.Step(0.1f);
        Assert.Equal(5, copy.particleCount);
    }
}
