using Engine;
using Net;

namespace Game.Tests.Foundation.Boot;

/// <summary>
/// A headless game started the way the executable starts it: the game's content, its own data folder, no room
/// server unless a test sets one, and scene "Splash" loaded at the first frame. Frames are 1/60 s of game time;
/// waiting is a bounded loop of frames (with a little real time for files and sockets).
/// </summary>
internal sealed class BootGame : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly List<(LogLevel Level, string Text)> _lines = [];

    public BootGame(string platformName = "Desktop")
    {
        Platform = new FakePlatform { PlatformName = platformName };
        EngineLog.WriteToConsole = false;
        Network.ClearServer();
        Host = EngineHost.CreateHeadless(new EngineHostOptions { Platform = Platform, RandomSeed = 11 });
        Pawmead.GameContent.Register();
        EngineLog.Logged += Record;
    }

    public FakePlatform Platform { get; }

    public EngineHost Host { get; }

    public string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Loads the splash and steps until the overworld is up, as a player's start does.</summary>
    public void StartToOverworld()
    {
        SceneManager.LoadScene("Splash");
        StepUntil(() => ActiveScene == "Overworld" && Time.timeSinceLevelLoad > 0.1f, "the overworld", 10);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    /// <summary>
    /// Steps frames until the condition holds; fails after the given seconds of game time. With
    /// <paramref name="realTime"/> each frame also lets a millisecond pass, for work done on files in the background.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what, double maxSeconds = 30, bool realTime = false)
    {
        var realDeadline = DateTime.UtcNow.AddSeconds(20);
        for (double t = 0; !condition(); t += Frame)
        {
            if (t > maxSeconds || DateTime.UtcNow > realDeadline) throw new TimeoutException($"Not within {maxSeconds} s: {what}");
            Host.Step(Frame);
            // Sockets and files answer in real time.
            if (realTime || Network.HasServer) Thread.Sleep(1);
        }
    }

    public int Count(string text)
    {
        lock (_lines) return _lines.Count(l => l.Text == text);
    }

    public bool Logged(string text) => Count(text) > 0;

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_lines) return _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        }
    }

    private void Record(LogLevel level, string text)
    {
        lock (_lines) _lines.Add((level, text));
    }

    public void Dispose()
    {
        EngineLog.Logged -= Record;
        Host.Dispose();
        Network.ClearServer();
        try
        {
            Directory.Delete(Platform.PersistentDataPath, true);
        }
        catch (IOException)
        {
        }
    }
}
