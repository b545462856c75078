namespace Engine;

/// <summary>
/// Runs the physics step inside the host's frame loop, once per 0.02 s of game time, after the
/// components' FixedUpdate. Install it once per host, before or after the scene is built:
/// <code>PhysicsSystem.Install(host);</code>
/// Without it colliders still answer queries (raycasts, overlaps, graph scans) but nothing moves
/// and no trigger fires; the first collider enabled in such a host logs a warning.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    private PhysicsSystem() { }

    /// <summary>Adds the physics system to the host (once; a second call returns the same system).</summary>
    public static PhysicsSystem Install(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.GetSystem<PhysicsSystem>() ?? host.AddSystem(new PhysicsSystem());
    }

    public override void FixedStep(float dt) => PhysicsWorld.Step(dt);
}
