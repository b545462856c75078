using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>
/// The save file in memory: a list of key/value entries in file order, read from and written to one
/// JSON array of {"key","value"} objects. A new key is appended; a changed key keeps its place.
/// </summary>
public sealed class JsonKeyValueFile
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Standard escaping only: names typed by players keep their letters readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    /// <summary>The file's full path; null for a store built from bytes.</summary>
    public string? savePath { get; }
    public List<KeyValueEntry> entries { get; private set; } = new();

    /// <summary>A store backed by the file at the path, loaded now when the file exists.</summary>
    public JsonKeyValueFile(string path)
    {
        savePath = path;
        if (File.Exists(path)) LoadFile(path);
    }

    /// <summary>A store read from bytes (a cloud copy); it has no file of its own.</summary>
    public JsonKeyValueFile(byte[] bytes) => FromBytes(bytes);

    public bool HasKey(string key) => TryGetEntry(key) != null;

    public KeyValueEntry? TryGetEntry(string key)
    {
        foreach (var e in entries)
            if (string.Equals(e.key, key, StringComparison.Ordinal)) return e;
        return null;
    }

    public string GetString(string key, string defaultValue) => TryGetEntry(key)?.value ?? defaultValue;

    public int GetInt(string key, int defaultValue)
    {
        var text = TryGetEntry(key)?.value;
        return text != null && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        var text = TryGetEntry(key)?.value;
        return text != null && float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;
    }

    public void SetString(string key, string? value)
    {
        var e = TryGetEntry(key);
        if (e != null) e.value = value;
        else entries.Add(new KeyValueEntry(key, value));
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Removes every entry with the key.</summary>
    public void DeleteKey(string key)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            if (string.Equals(entries[i].key, key, StringComparison.Ordinal)) entries.RemoveAt(i);
    }

    public void DeleteAll() => entries.Clear();

    /// <summary>
    /// Writes the whole store to its file (temporary file, flush, rename). A disk that refuses the write
    /// is logged and the game carries on with the store in memory; the next save tries again.
    /// </summary>
    public void Save()
    {
        if (savePath == null) return;
        var json = Serialize();
        // What was saved, never the player's data itself: a save can be megabytes, and it is theirs.
        Log.Out($"Saved {entries.Count} keys ({Encoding.UTF8.GetByteCount(json)} bytes) to {savePath}");
        try
        {
            var folder = Path.GetDirectoryName(savePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            AtomicFile.WriteAllText(savePath, json + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saver: could not write {savePath}: {e.Message}");
        }
    }

    public byte[] ToBytes()
    {
        var json = Serialize();
        var bytes = Encoding.UTF8.GetBytes(json);
        Log.Out($"To Bytes: {entries.Count} keys, {bytes.Length} bytes");
        return bytes;
    }

    /// <summary>Replaces the entries with the JSON in the bytes; text that does not parse keeps them as they are.</summary>
    public void FromBytes(byte[] bytes)
    {
        Log.Out($"From Bytes: Size: {bytes.Length}");
        var text = Encoding.UTF8.GetString(bytes);
        try
        {
            entries = Parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Log.Out("From Bytes: Exception: " + e.Message);
        }
        Log.Out("From Bytes: leave empty");
    }

    public string Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartArray();
            foreach (var e in entries)
            {
                writer.WriteStartObject();
                writer.WriteString("key", e.key);
                if (e.value == null) writer.WriteNull("value");
                else writer.WriteString("value", e.value);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Reads the JSON array of key/value objects; anything else is a format error.</summary>
    public static List<KeyValueEntry> Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Array)
            throw new FormatException("the save data is not a JSON array");
        var list = new List<KeyValueEntry>(doc.RootElement.GetArrayLength());
        foreach (var item in doc.RootElement.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object
                || !item.TryGetProperty("key", out var key) || key.ValueKind != JsonValueKind.String)
                throw new FormatException("a save entry has no text key");
            string? value = null;
            if (item.TryGetProperty("value", out var v))
            {
                if (v.ValueKind == JsonValueKind.String) value = v.GetString();
                else if (v.ValueKind != JsonValueKind.Null) throw new FormatException($"the value of {key.GetString()} is not text");
            }
            list.Add(new KeyValueEntry(key.GetString()!, value));
        }
        return list;
    }

    /// <summary>
    /// Loads the file; a file that cannot be read as the save array (cut short, edited by hand) is kept
    /// aside under a time-stamped name so nothing is lost, and the store starts empty.
    /// </summary>
    private void LoadFile(string path)
    {
        try
        {
            entries = Parse(File.ReadAllText(path, Encoding.UTF8));
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            entries = new List<KeyValueEntry>();
            var aside = SetAside(path);
            Log.Error(aside != null
                ? $"Saver: the save file could not be read ({e.Message}); it was kept as {aside} and the game starts on defaults"
                : $"Saver: the save file could not be read ({e.Message}) nor kept aside; the game starts on defaults");
        }
    }

    private static string? SetAside(string path)
    {
        var aside = $"{path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss-fff}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
