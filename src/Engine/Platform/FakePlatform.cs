namespace Engine;

/// <summary>A machine for tests: a private data folder, a switchable reachability flag, scripted HTTP.</summary>
public sealed class FakePlatform : IPlatformServices
{
    public FakePlatform(string? dataPath = null)
    {
        PersistentDataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "pawmead-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(PersistentDataPath);
    }

    public string PersistentDataPath { get; }
    public string PlatformName { get; set; } = "Desktop";
    public string SystemLanguage { get; set; } = "en";
    public bool IsNetworkReachable { get; set; } = true;
    public IHttp Http { get; set; } = new DesktopHttp();
}
