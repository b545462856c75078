using Engine;

namespace Game.Tests.Support;

/// <summary>
/// The engine log's lines while the capture is alive. Lines may arrive from request and server threads: every
/// query takes the writer's lock.
/// </summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => EngineLog.Logged += Record;

    public List<(LogLevel level, string text)> Lines { get; } = [];

    public IReadOnlyList<string> Errors => Texts(LogLevel.Error);

    public IReadOnlyList<string> Warnings => Texts(LogLevel.Warning);

    /// <summary>Whether this exact line was logged, at any level.</summary>
    public bool Logged(string text)
    {
        lock (Lines) return Lines.Exists(l => l.text == text);
    }

    /// <summary>Whether this exact line was logged at the level.</summary>
    public bool Logged(LogLevel level, string text)
    {
        lock (Lines) return Lines.Contains((level, text));
    }

    public bool LoggedContaining(LogLevel level, string fragment)
    {
        lock (Lines) return Lines.Exists(l => l.level == level && l.text.Contains(fragment, StringComparison.Ordinal));
    }

    public bool LoggedStarting(string prefix)
    {
        lock (Lines) return Lines.Exists(l => l.text.StartsWith(prefix, StringComparison.Ordinal));
    }

    public int TimesLogged(string text)
    {
        lock (Lines) return Lines.Count(l => l.text == text);
    }

    public void Dispose() => EngineLog.Logged -= Record;

    private List<string> Texts(LogLevel level)
    {
        lock (Lines) return Lines.Where(l => l.level == level).Select(l => l.text).ToList();
    }

    private void Record(LogLevel level, string text)
    {
        lock (Lines) Lines.Add((level, text));
    }
}
