using Engine;

namespace Game.Tests.Foundation.Save;

/// <summary>
/// A headless game with its own data folder and the game's resources registered; it records the log.
/// A second game on the same folder plays the next start of the application.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly bool _ownsFolder;

    public TestGame(string? dataPath = null)
    {
        _ownsFolder = dataPath == null;
        Platform = new FakePlatform(dataPath);
        EngineLog.WriteToConsole = false;
        Host = EngineHost.CreateHeadless(new EngineHostOptions { Platform = Platform });
        Pawmead.GameContent.Register();
        EngineLog.Logged += Record;
    }

    public FakePlatform Platform { get; }
    public EngineHost Host { get; }
    public string DataPath => Platform.PersistentDataPath;
    public string SavePath => Path.Combine(DataPath, "savedata.json");
    public List<(LogLevel level, string text)> Lines { get; } = new();

    // Lines may arrive from request threads: every read takes the same lock as the writer.
    public IEnumerable<string> Errors => Texts(LogLevel.Error);
    public IEnumerable<string> Warnings => Texts(LogLevel.Warning);

    public bool Logged(string text)
    {
        lock (Lines) return Lines.Any(l => l.text == text);
    }

    public bool LoggedStarting(string prefix)
    {
        lock (Lines) return Lines.Any(l => l.text.StartsWith(prefix, StringComparison.Ordinal));
    }

    private List<string> Texts(LogLevel level)
    {
        lock (Lines) return Lines.Where(l => l.level == level).Select(l => l.text).ToList();
    }

    /// <summary>
    /// Steps frames until the task is done, so its continuations run on the game's main thread; real
    /// time passes meanwhile for the requests it waits on.
    /// </summary>
    public void Await(Task task, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!task.IsCompleted && DateTime.UtcNow < deadline)
        {
            Host.Step(1f / 60f);
            Thread.Sleep(1);
        }
        Assert.True(task.IsCompleted, "the task did not finish");
        task.GetAwaiter().GetResult();
    }

    /// <summary>The next start of the application on the same data folder.</summary>
    public TestGame Restart()
    {
        EngineLog.Logged -= Record;
        Host.Dispose();
        return new TestGame(DataPath);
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
