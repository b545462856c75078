using System.Text.Json;
using Engine;

namespace World;

/// <summary>
/// The parks the player knows of and the level of each, kept under the save key "WorldLevels". The data library
/// loads it before it parses the sheets; every change is written to the save store at once (the file is written by
/// the save points of the callers).
/// </summary>
public static class Stash
{
    /// <summary>
    /// The stored record, as compact JSON with the fields in this order and parks as their numbers, for example
    /// {"world":[1,5],"level":[0,-1]}.
    /// </summary>
    public sealed class WorldData
    {
        /// <summary>Parks in the order they were first asked about.</summary>
        public List<WorldType> world = new();
        /// <summary>Parallel to <see cref="world"/>: -1 locked, 0 bought, 1 and up the park's upgrade level.</summary>
        public List<int> level = new();
    }

    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static WorldData data { get; private set; } = new();

    static Stash() => EngineHost.RegisterReset(() => data = new WorldData());

    /// <summary>
    /// Replaces the data with the saved record; an empty value keeps what is there. A value that does not read as
    /// the record (or whose lists do not pair up) is set aside and the parks start from nothing.
    /// </summary>
    public static void Load()
    {
        var saver = Saver.Instance;
        var text = saver.GetString(Saver.WORLD_LEVELS, "");
        if (string.IsNullOrEmpty(text))
        {
            Log.Out("Empty String for WorldLevels");
            return;
        }
        Log.Out("string not empty loading WorldLevels");
        try
        {
            var read = JsonSerializer.Deserialize<WorldData>(text, Json) ?? throw new JsonException("the value is null");
            if (read.world == null || read.level == null) throw new JsonException("a list is missing");
            if (read.world.Count != read.level.Count) throw new JsonException($"{read.world.Count} parks but {read.level.Count} levels");
            data = read;
            Log.Out("loading string " + text);
        }
        catch (JsonException e)
        {
            saver.SetAside(Saver.WORLD_LEVELS, e.Message);
            data = new WorldData();
        }
    }

    public static void Save()
    {
        var json = JsonSerializer.Serialize(data, Json);
        Saver.Instance.SetString(Saver.WORLD_LEVELS, json);
        Log.Out("Saving string " + json);
    }

    /// <summary>
    /// Whether the park is known; a park asked about for the first time is recorded (Pawmead as bought, any other as
    /// locked) and saved, and the answer is true only for Pawmead. Parks that are not parks (None, or a number no park
    /// has) are answered false without touching the save.
    /// </summary>
    public static bool DoesContain(WorldType type)
    {
        if (data.world.Contains(type)) return true;
        if (!WorldTypeX.IsPark(type)) return false;
        data.world.Add(type);
        data.level.Add(type == WorldType.Pawmead ? 0 : -1);
        Log.Out("doesn't contain, adding item");
        Save();
        return type == WorldType.Pawmead;
    }

    /// <summary>The park's level; -1 for a park not in the list (nothing is added).</summary>
    public static int GetWorldLevel(WorldType type)
    {
        int i = data.world.IndexOf(type);
        return i < 0 ? -1 : data.level[i];
    }

    /// <summary>Sets the level of the park's entries and saves; a park not in the list stays absent.</summary>
    public static void SetWorldLevel(WorldType type, int level)
    {
        for (int i = 0; i < data.world.Count; i++)
        {
            if (data.world[i] == type) data.level[i] = level;
        }
        Save();
    }

    public static bool IsWorldUnlocked(WorldType type) => DoesContain(type) && GetWorldLevel(type) >= 0;

    public static void Clear()
    {
        data.world.Clear();
        data.level.Clear();
        Save();
    }
}
