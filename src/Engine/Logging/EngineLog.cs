namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log: console, a log file in the persistent data folder (when the host opens one), and
/// any listener (tests capture lines through <see cref="Logged"/>). Detail lines (<see cref="Detail"/>)
/// go to the file and the listeners only, so the console shows progress, warnings and errors. The file
/// is written through a buffer: a line logged every frame costs little, and the buffer is flushed on
/// every error, at least once a second while lines come, when the file closes and when the process exits.
/// </summary>
public static class EngineLog
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static long _flushedAt;
    private static bool _flushOnExit;

    /// <summary>Longest a buffered line waits for the file while lines keep coming.</summary>
    private const long FlushMilliseconds = 1000;

    /// <summary>Every line, after it is written.</summary>
    public static event Action<LogLevel, string>? Logged;

    public static bool WriteToConsole { get; set; } = true;
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;
    public static string? FilePath { get; private set; }

    public static void Info(object? message) => Write(LogLevel.Info, message?.ToString() ?? "Null");
    /// <summary>An info line for the log file only: what a maintainer reads afterwards, not the player's console.</summary>
    public static void Detail(object? message) => Write(LogLevel.Info, message?.ToString() ?? "Null", toConsole: false);
    public static void Warning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void Error(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");

    public static void Exception(Exception e, string? context = null)
        => Write(LogLevel.Error, context == null ? e.ToString() : $"{context}: {e}");

    public static void Write(LogLevel level, string text) => Write(level, text, toConsole: true);

    private static void Write(LogLevel level, string text, bool toConsole)
    {
        string line = level switch
        {
            LogLevel.Warning => "[warning] " + text,
            LogLevel.Error => "[error] " + text,
            _ => text,
        };
        lock (Gate)
        {
            if (toConsole && WriteToConsole && level >= ConsoleLevel)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(line);
                else Console.WriteLine(line);
            }
            if (_file != null)
            {
                try
                {
                    _file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
                    long now = Environment.TickCount64;
                    if (level == LogLevel.Error || now - _flushedAt >= FlushMilliseconds)
                    {
                        _file.Flush();
                        _flushedAt = now;
                    }
                }
                catch (IOException) { /* a full disk must not stop the game */ }
            }
        }
        Logged?.Invoke(level, text);
    }

    /// <summary>Starts writing to a file (the previous run's log is kept beside it as .prev).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (File.Exists(path)) File.Copy(path, path + ".prev", true);
                _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite), bufferSize: 64 * 1024);
                _flushedAt = Environment.TickCount64;
                FilePath = path;
                if (!_flushOnExit)
                {
                    // A process that ends without closing the log (Ctrl+C, an exception nobody caught) keeps its last lines.
                    _flushOnExit = true;
                    AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
                    AppDomain.CurrentDomain.UnhandledException += (_, _) => Flush();
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[error] Cannot open log file {path}: {e.Message}");
                _file = null;
                FilePath = null;
            }
        }
    }

    /// <summary>Writes the buffered lines to the file now.</summary>
    public static void Flush()
    {
        lock (Gate)
        {
            try { _file?.Flush(); }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            FilePath = null;
        }
    }
}
