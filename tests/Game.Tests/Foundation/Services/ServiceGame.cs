using Engine;

namespace Game.Tests.Foundation.Services;

/// <summary>
/// A headless game on its own data folder with the game's content registered and the log recorded. Scene changes
/// asked for by the services are recorded instead of carried out.
/// </summary>
public sealed class ServiceGame : IDisposable
{
    private readonly bool _ownsFolder;

    public ServiceGame(string? dataPath = null)
    {
        _ownsFolder = dataPath == null;
        Platform = new FakePlatform(dataPath);
        EngineLog.WriteToConsole = false;
        Host = EngineHost.CreateHeadless(new EngineHostOptions { Platform = Platform });
        Pawmead.GameContent.Register();
        EngineLog.Logged += Record;
        ServiceScenes.LoadOverride = ScenesAsked.Add;
    }

    public FakePlatform Platform { get; }
    public EngineHost Host { get; }
    public string DataPath => Platform.PersistentDataPath;
    public string SavePath => Path.Combine(DataPath, "savedata.json");
    public List<string> ScenesAsked { get; } = new();
    public List<(LogLevel level, string text)> Lines { get; } = new();

    public bool Logged(string text)
    {
        lock (Lines) return Lines.Any(l => l.text == text);
    }

    public bool LoggedStarting(string prefix)
    {
        lock (Lines) return Lines.Any(l => l.text.StartsWith(prefix, StringComparison.Ordinal));
    }

    public IEnumerable<string> Warnings
    {
        get { lock (Lines) return Lines.Where(l => l.level == LogLevel.Warning).Select(l => l.text).ToList(); }
    }

    public void Step(int frames = 1, float dt = 1f / 60f) => Host.StepFrames(frames, dt);

    /// <summary>Steps frames, with real time passing for files and requests, until the condition holds.</summary>
    public void StepUntil(Func<bool> condition, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Host.Step(1f / 60f);
            Thread.Sleep(1);
        }
        Assert.True(condition(), "the game never got there");
    }

    private void Record(LogLevel level, string text)
    {
        lock (Lines) Lines.Add((level, text));
    }

    public void Dispose()
    {
        EngineLog.Logged -= Record;
        Host.Dispose();
        if (_ownsFolder)
        {
            try { Directory.Delete(DataPath, true); }
            catch (IOException) { }
        }
    }
}
