using Engine;

namespace Boot;

/// <summary>
/// The platform's services runtime that sign-in, adverts and notifications wait for. The desktop has none to start,
/// so it reports ready as soon as it is asked to initialise; a platform that starts one asynchronously sets
/// <see cref="IsInitialized"/> when it answers.
/// </summary>
public static class ServicesRuntime
{
    public static bool IsInitialized { get; set; }

    static ServicesRuntime() => EngineHost.RegisterReset(() => IsInitialized = false);

    public static void Initialize() => IsInitialized = true;
}
