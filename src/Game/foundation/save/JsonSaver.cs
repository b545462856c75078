using Engine;

/// <summary>The save store over the JSON file "savedata.json" in the persistent data folder.</summary>
public sealed class JsonSaver : ISaver
{
    public const string FileName = "savedata.json";

    private static string? _filePath;

    static JsonSaver() => EngineHost.RegisterReset(() => _filePath = null);

    /// <summary>The save file's full path, fixed the first time it is asked for.</summary>
    public static string FilePath => _filePath ??= Path.Combine(Platform.PersistentDataPath, FileName);

    public JsonSaver() => prefs = new JsonKeyValueFile(FilePath);

    public JsonKeyValueFile prefs { get; }

    public bool HasKey(string key) => prefs.HasKey(key);
    public void SetInt(string key, int val) => prefs.SetInt(key, val);
    public int GetInt(string key, int defaultValue) => prefs.GetInt(key, defaultValue);
    public void SetFloat(string key, float val) => prefs.SetFloat(key, val);
    public float GetFloat(string key, float defaultValue) => prefs.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue) => prefs.GetString(key, defaultValue);
    public void SetString(string key, string value) => prefs.SetString(key, value);
    public void SetBool(string key, bool value) => prefs.SetInt(key, value ? 1 : 0);

    /// <summary>Stored as an int: any non-zero number is true; text that is no int gives the default.</summary>
    public bool GetBool(string key, bool defaultValue) => prefs.GetInt(key, defaultValue ? 1 : 0) != 0;

    public void DeleteKey(string key) => prefs.DeleteKey(key);
    public void Save() => prefs.Save();

    public byte[] ToBytes() => prefs.ToBytes();

    /// <summary>Replaces the store with the bytes' JSON (kept as it was when they do not parse) and writes the file at once.</summary>
    public void FromBytes(byte[] bytes)
    {
        prefs.FromBytes(bytes);
        prefs.Save();
    }
}
