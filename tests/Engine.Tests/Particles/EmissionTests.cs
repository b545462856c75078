using System.Numerics;

namespace Engine.Tests.Particles;

[Collection("Engine")]
public sealed class EmissionTests : ParticleFixture
{
    [Theory]
    [InlineData(10f, 0.1f, 1f, 10)]
    [InlineData(30f, 1f / 60f, 1f, 30)]
    [InlineData(25f, 0.02f, 0.4f, 10)]
    [InlineData(7f, 0.05f, 2f, 14)]
    public void ASteadyRateMakesRateTimesSecondsParticles(float rate, float dt, float seconds, int expected)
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

    [Fact]
    public void BurstsFireAtTheirTimeOnceEachCycleAndALoopFiresThemAgain()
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

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetimeAndAOneShotThenStops()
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
    public void LifetimesDrawnFromARangeStayInsideIt()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 50)];
            p.startLifetime = new ParticleRange(0.5f, 1.5f);
            p.maxParticles = 50;
        });
        Host.Step(0.01f);
        foreach (var particle in ps.particles) Assert.InRange(particle.lifetime, 0.5f, 1.5f);

        Run(0.45f);
        Assert.Equal(50, ps.particleCount);
        Run(1.1f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void TheStartDelayHoldsTheFirstEmissionBack()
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
    public void StopEndsEmissionButLetsTheParticlesOutLiveTheirLives()
    {
        var ps = System(p =>
        {
            p.loop = true;
            p.emissionRate = 20f;
        });
        Run(0.5f);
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
        ps.Stop(clear: true);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void MaxParticlesCapsTheSystem()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 500)];
            p.maxParticles = 40;
        });
        Host.Step(0.1f);
        Assert.Equal(40, ps.particleCount);
    }

    [Fact]
    public void EmitAddsParticlesAtOnceEvenWhenStopped()
    {
        var ps = System(p => p.playOnAwake = false);
        ps.Emit(6);
        Assert.Equal(6, ps.particleCount);
        Run(1.2f);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void EnablingASystemAgainRestartsItFromAClearState()
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 5)];
            p.startLifetime = 10f;
        });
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
    public void TheStopActionRunsWhenTheLastParticleHasDied(ParticleStopAction action)
    {
        var ps = System(p =>
        {
            p.bursts = [new ParticleBurst(0f, 3)];
            p.stopAction = action;
        });
        var o = ps.sceneObject;

        Run(0.9f);
        Assert.True(o.activeSelf);
        Run(0.3f);

        if (action == ParticleStopAction.Disable) Assert.False(o.activeSelf);
        else Assert.True(o == null);
    }

    [Fact]
    public void PlayAndStopReachTheSystemsBelowByDefault()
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
    public void ASeededRunReplaysTheSameParticles()
    {
        Vector3[] Positions()
        {
            RandomSource.Seed(99);
            var ps = System(p =>
            {
                p.bursts = [new ParticleBurst(0f, 20)];
                p.shape = new ParticleShape(ParticleShapeKind.Sphere, 1f);
                p.startSpeed = new ParticleRange(1f, 3f);
            });
            Run(0.3f);
            var result = new Vector3[ps.particleCount];
            for (int i = 0; i < result.Length; i++) result[i] = ps.particles[i].position;
            EngineObject.Destroy(ps.sceneObject);
            return result;
        }

        Assert.Equal(Positions(), Positions());
    }

    [Fact]
    public void ACopyTakesTheSettingsButNotWhatTheOriginalIsDoing()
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
        original.palette![0] = Color.green;

        Assert.Equal(0, copy.particleCount);
        Assert.Equal(50f, copy.emissionRate);
        Assert.Equal(Color.red, copy.palette![0]);
        Host.Step(0.1f);
        Assert.Equal(5, copy.particleCount);
    }
}
