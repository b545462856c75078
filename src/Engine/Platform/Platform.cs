/*
 * Holds the one process-wide services object; reading it before a host assigns it throws, so
 * HasServices lets callers check first without an exception.
 */
namespace Engine;

/// <summary>The platform services in force (set by the host).</summary>
public static class Platform
{
    private static IPlatformServices? _services;

    public static IPlatformServices Services
    {
        get => _services ?? throw new InvalidOperationException("No engine host has set the platform services.");
        set => _services = value;
    }

    public static bool HasServices => _services != null;
    public static string PersistentDataPath => Services.PersistentDataPath;
}
