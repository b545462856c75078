using System.Globalization;
using Engine;

/// <summary>
/// The save store every area reads and writes: string keys and text values held in memory and written
/// whole to the save file by <see cref="Save"/>. Created on first use, which loads the file.
/// </summary>
public sealed partial class Saver : ISaver
{
    private static Saver? _instance;

    static Saver() => EngineHost.RegisterReset(() => _instance = null);

    private Saver() => saver = new JsonSaver();

    public static Saver Instance => _instance ??= new Saver();

    /// <summary>Whether the store has been made yet (asking <see cref="Instance"/> would make it and read the file).</summary>
    public static bool Exists => _instance != null;

    public JsonSaver saver { get; }

    public bool HasKey(string key) => saver.HasKey(key);
    public void SetInt(string key, int val) => saver.SetInt(key, val);
    public int GetInt(string key, int defaultValue) => saver.GetInt(key, defaultValue);
    public void SetFloat(string key, float val) => saver.SetFloat(key, val);
    public float GetFloat(string key, float defaultValue) => saver.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue) => saver.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        Log.Out($"SetString: {key} ({value.Length} characters)");
        saver.SetString(key, value);
    }

    public void SetBool(string key, bool value) => saver.SetBool(key, value);
    public bool GetBool(string key, bool defaultValue) => saver.GetBool(key, defaultValue);
    public void DeleteKey(string key) => saver.DeleteKey(key);

    /// <summary>Adds to the stored int; a missing key counts as 0.</summary>
    public void SetIntCumulative(string key, int value) => SetInt(key, GetInt(key, 0) + value);

    /// <summary>Stored as the date-time's 64-bit binary form, so the kind (UTC or local) survives.</summary>
    public void SetDateTime(string key, DateTime value) => saver.SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture));

    public DateTime GetDateTime(string key, DateTime defaultValue)
    {
        var text = saver.GetString(key, "");
        if (text.Length == 0 || !long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary))
            return defaultValue;
        try { return DateTime.FromBinary(binary); }
        catch (ArgumentException) { return defaultValue; }
    }

    /// <summary>The key stem of an achievement requirement: achievement, category and the stat event's name.</summary>
    public static string RequirementPrefix(string achievementID, string category, string statEventName)
        => achievementID + "_" + category + "_" + statEventName;

    /// <summary>Stores how often a requirement's event happened and whether it is met.</summary>
    public void SaveRequirement(string achievementID, string category, string statEventName, int timesHappened, bool completed)
    {
        var prefix = RequirementPrefix(achievementID, category, statEventName);
        SetInt(prefix + "_" + REQUIREMENT_TIMES_HAPPENED, timesHappened);
        SetBool(prefix + "_" + REQUIREMENT_COMPLETED, completed);
    }

    public void GetRequirementData(string achievementID, string category, string statEventName, out int timesHappened, out bool completed)
    {
        var prefix = RequirementPrefix(achievementID, category, statEventName);
        timesHappened = GetInt(prefix + "_" + REQUIREMENT_TIMES_HAPPENED, 0);
        completed = GetBool(prefix + "_" + REQUIREMENT_COMPLETED, false);
    }

    /// <summary>
    /// Adds the play time since the last save, writes the file, and mirrors the store to the cloud when
    /// the player chose cloud saving. Always returns: a refused write is logged, not thrown.
    /// </summary>
    public void Save()
    {
        if (PersistentScripts.Exists)
        {
            var persistent = PersistentScripts.Instance!;
            var played = GetFloat(TIME_PLAYED, 0f);
            var span = persistent.PlayedSinceStamp();
            SetFloat(TIME_PLAYED, (float)(played + span.TotalSeconds));
            Log.Out($"Time Saved As: {GetFloat(TIME_PLAYED, 0f).ToString(CultureInfo.InvariantCulture)}");
            persistent.ResetTimeStamp();
        }
        saver.Save();
        if (GetBool(USE_CLOUD_SAVE, false)) CloudSave.Instance.Write();
    }

    public byte[] ToBytes() => saver.ToBytes();

    public void FromBytes(byte[] bytes) => saver.FromBytes(bytes);
}
