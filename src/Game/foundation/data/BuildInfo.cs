/// <summary>The running application's version, compared with the version tab's build and kept for the cache purge.</summary>
public static class BuildInfo
{
    /// <summary>Dotted numeric form (major.minor.build) of the game assembly's version; tests set their own.</summary>
    public static string Version { get; set; } = FromAssembly();

    private static string FromAssembly()
    {
        var v = typeof(BuildInfo).Assembly.GetName().Version;
        return v == null ? "1.0.0" : $"{v.Major}.{v.Minor}.{Math.Max(v.Build, 0)}";
    }
}
