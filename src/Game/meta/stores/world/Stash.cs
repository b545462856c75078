using System.Text.Json;
using Engine;

namespace World;

/// <summary>
/// Owned parks and their levels, kept under the save key "WorldLevels". Only the load that the data
/// library runs lives here yet; the progression stores complete the queries and saving.
/// </summary>
public static class Stash
{
    /// <summary>The stored record: parallel lists, -1 locked, 0 bought, 1 and up the upgrade level.</summary>
    public sealed class WorldData
    {
        public List<WorldType> world = new();
        public List<int> level = new();
    }

    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static WorldData data { get; private set; } = new();

    static Stash() => EngineHost.RegisterReset(() => data = new WorldData());

    /// <summary>
    /// Replaces the data with the saved record; an empty value keeps what is there. An unreadable value
    /// is logged and the current data kept, so a damaged save key cannot stop the game from starting.
    /// </summary>
    public static void Load()
    {
        var text = Saver.Instance.GetString(Saver.WORLD_LEVELS, "");
        if (string.IsNullOrEmpty(text))
        {
            Log.Out("Empty String for WorldLevels");
            return;
        }
        Log.Out("string not empty loading WorldLevels");
        try
        {
            data = JsonSerializer.Deserialize<WorldData>(text, Json) ?? data;
            Log.Out("loading string " + text);
        }
        catch (JsonException e)
        {
            Log.Error("WorldLevels could not be read, keeping the parks known so far: " + e.Message);
        }
    }
}
