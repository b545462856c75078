using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Runs the physics step inside the host's frame loop, once per 0.02 s of game time, after the
/// components' FixedUpdate and before the fixed-step routines.
///
/// Installation: none to do. Every engine host gets its physics system while it is being created (a
/// reset hook registered when the engine assembly loads, as the tween system does), so scenes just add
/// colliders and bodies. <see cref="Current"/> is the running host's system.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    private PhysicsSystem() { }

    // A library initialiser on purpose: the hook must exist before the first host is built, whatever
    // code touches physics first.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterWithHosts() => EngineHost.RegisterReset(InstallOnNewHost);

    private static void InstallOnNewHost()
    {
        var host = EngineHost.Current;
        if (host != null && host.GetSystem<PhysicsSystem>() == null) host.AddSystem(new PhysicsSystem());
    }

    /// <summary>The running host's physics system, or null when no host runs.</summary>
    public static PhysicsSystem? Current => EngineHost.Current is { IsDisposed: false } host ? host.GetSystem<PhysicsSystem>() : null;

    public override void FixedStep(float dt) => PhysicsWorld.Step(dt);
}
