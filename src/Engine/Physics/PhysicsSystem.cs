namespace Engine;

/// <summary>
/// Runs the physics step inside the host's frame loop, once per 0.02 s of game time, after the
/// components' FixedUpdate and before the fixed-step routines.
///
/// Every engine host adds one as it is created (EngineHost lists the engine's systems), so scenes just
/// add colliders and bodies. <see cref="Current"/> is the running host's system.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    internal PhysicsSystem() { }

    /// <summary>The running host's physics system, or null when no host runs.</summary>
    public static PhysicsSystem? Current => EngineHost.Current is { IsDisposed: false } host ? host.GetSystem<PhysicsSystem>() : null;

    public override void FixedStep(float dt) => PhysicsWorld.Step(dt);
}
