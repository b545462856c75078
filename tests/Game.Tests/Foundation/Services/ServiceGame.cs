using Engine;

namespace Game.Tests.Foundation.Services;

/// <summary>
/// A headless game on its own data folder with the game's content registered and the log recorded. Scene changes
/// asked for by the services are recorded instead of carried out.
/// </summary>
public sealed class ServiceGame : IDisposable
{
    private readonly Save.TestGame _game;

    public ServiceGame(string? dataPath = null)
    {
        _game = new Save.TestGame(dataPath);
        ServiceScenes.LoadOverride = ScenesAsked.Add;
    }

    public FakePlatform Platform => _game.Platform;
    public EngineHost Host => _game.Host;
    public string DataPath => _game.DataPath;
    public string SavePath => _game.SavePath;
    public List<string> ScenesAsked { get; } = new();
    public List<(LogLevel level, string text)> Lines => _game.Lines;

    public bool Logged(string text) => _game.Logged(text);
    public bool LoggedStarting(string prefix) => _game.LoggedStarting(prefix);
    public IEnumerable<string> Warnings => _game.Warnings;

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

    public void Dispose() => _game.Dispose();
}
