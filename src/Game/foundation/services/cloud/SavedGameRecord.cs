using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Cloud;

/// <summary>
/// One saved game on the disk: a small JSON object with the name, description, played seconds, revision and the
/// data in base64 (the service keeps the data as it was handed over, whatever it holds). An install's own copy
/// may be <see cref="Pending"/>: written while the cloud could not be reached, on top of cloud revision
/// <see cref="Parent"/>.
/// </summary>
internal sealed record SavedGameRecord(string Name, string Description, double PlayedSeconds, long Revision, byte[] Data,
    bool Pending = false, long Parent = 0)
{
    public SavedGame ToGame() => new(Name)
    {
        Description = Description,
        PlayedTime = TimeSpan.FromSeconds(PlayedSeconds),
        Revision = Revision,
    };

    /// <summary>The record in the file, or null when there is no file; a file that is no record is a format error.</summary>
    public static SavedGameRecord? Read(string path)
    {
        if (!File.Exists(path)) return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(path, Encoding.UTF8));
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException($"{path} is not a saved game");
        return new SavedGameRecord(
            Text(root, "name", path),
            Text(root, "description", path),
            root.TryGetProperty("playedSeconds", out var played) && played.TryGetDouble(out var seconds) && double.IsFinite(seconds) && seconds >= 0
                ? seconds : throw new FormatException($"{path} has no played time"),
            root.TryGetProperty("revision", out var rev) && rev.TryGetInt64(out var revision)
                ? revision : throw new FormatException($"{path} has no revision"),
            Convert.FromBase64String(Text(root, "data", path)),
            root.TryGetProperty("pending", out var pending) && pending.ValueKind == JsonValueKind.True,
            root.TryGetProperty("parent", out var parent) && parent.TryGetInt64(out var parentRevision) ? parentRevision : 0);
    }

    /// <summary>Writes the record whole (temporary file, flush, rename), so a reader never sees half of it.</summary>
    public void Write(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("name", Name);
            w.WriteString("description", Description);
            w.WriteNumber("playedSeconds", PlayedSeconds);
            w.WriteNumber("revision", Revision);
            w.WriteString("data", Convert.ToBase64String(Data));
            if (Pending)
            {
                w.WriteBoolean("pending", true);
                w.WriteNumber("parent", Parent);
            }
            w.WriteEndObject();
        }
        AtomicFile.WriteAllText(path, Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
    }

    private static string Text(JsonElement root, string member, string path)
        => root.TryGetProperty(member, out var v) && v.ValueKind == JsonValueKind.String
            ? v.GetString()!
            : throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"{path} has no {member}"));
}
