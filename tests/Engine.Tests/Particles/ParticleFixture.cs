using System.Numerics;

namespace Engine.Tests.Particles;

/// <summary>A headless host and a way to make a one-shot or looping system on its own object.</summary>
public abstract class ParticleFixture : IDisposable
{
    protected readonly EngineHost Host = EngineHost.CreateHeadless(new EngineHostOptions { ThrowOnComponentException = true, RandomSeed = 7 });

    public void Dispose() => Host.Dispose();

    /// <summary>A system that plays at once: no steady emission, nothing looping, particles that live 1 s and do not move.</summary>
    protected static ParticleSystem System(Action<ParticleSystem>? setup = null, string name = "fx", Vector3 at = default)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        o.transform.position = at;
        var ps = o.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.emissionRate = 0f;
        ps.startLifetime = 1f;
        ps.startSpeed = 0f;
        ps.duration = 1f;
        setup?.Invoke(ps);
        o.SetActive(true);
        return ps;
    }

    protected void Run(float seconds, float dt = 0.1f) => Host.RunFor(seconds, dt);
}
