using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;

namespace Analytics;

/// <summary>
/// The analytics service of the desktop game: each event becomes one JSON line appended to a file in the persistent
/// data folder, with the time it happened (UTC) and its kind, "design", "progression" or "resource". A disk that
/// refuses the line loses that event only; the game never hears of it beyond one warning.
/// </summary>
public sealed class AnalyticsLog
{
    /// <summary>The log's file name in the persistent data folder; the launcher may move it.</summary>
    public static string FileName { get; set; } = DefaultFileName;

    public const string DefaultFileName = "analytics.log";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Names stay readable; quotes, control characters and line breaks are still escaped, so one event is one line.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    private readonly MemoryStream _buffer = new();
    private bool _failing;

    static AnalyticsLog() => EngineHost.RegisterReset(() => FileName = DefaultFileName);

    public AnalyticsLog(string path) => FilePath = path;

    public string FilePath { get; }

    public static string DefaultPath() => Path.Combine(Platform.PersistentDataPath, FileName);

    public void Design(string eventName, float? value) => Append(w =>
    {
        w.WriteString("type", "design");
        w.WriteString("event", eventName);
        if (value is float v) WriteNumber(w, "value", v);
    });

    public void Progression(int status, string progression) => Append(w =>
    {
        w.WriteString("type", "progression");
        w.WriteNumber("status", status);
        w.WriteString("progression", progression);
    });

    public void Resource(int flow, string currency, float amount, string itemType, string itemId) => Append(w =>
    {
        w.WriteString("type", "resource");
        w.WriteNumber("flow", flow);
        w.WriteString("currency", currency);
        WriteNumber(w, "amount", amount);
        w.WriteString("itemType", itemType);
        w.WriteString("itemId", itemId);
    });

    /// <summary>JSON has no NaN or infinity: such a value is written as null rather than failing the event.</summary>
    private static void WriteNumber(Utf8JsonWriter w, string name, float value)
    {
        if (float.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteNull(name);
    }

    private void Append(Action<Utf8JsonWriter> body)
    {
        _buffer.SetLength(0);
        using (var w = new Utf8JsonWriter(_buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("time", Time.Clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            body(w);
            w.WriteEndObject();
        }
        _buffer.WriteByte((byte)'\n');
        try
        {
            using (var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read))
                file.Write(_buffer.GetBuffer(), 0, (int)_buffer.Length);
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One warning per run of failures: a full disk must not flood the game's log as well.
            if (!_failing) Log.Warning($"Analytics: could not write {FilePath}: {e.Message}");
            _failing = true;
        }
    }
}
