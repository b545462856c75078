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

    /// <summary>Replaces the data with the saved record; an empty value keeps what is there. Bad JSON throws.</summary>
    public static void Load()
    {
        var text = Saver.Instance.GetString(Saver.WORLD_LEVELS, "");
        if (string.IsNullOrEmpty(text))
        {
            Log.Out("Empty String for WorldLevels");
            return;
        }
        Log.Out("string not empty loading WorldLevels");
        data = JsonSerializer.Deserialize<WorldData>(text, Json)
            ?? throw new JsonException("WorldLevels holds no record");
        Log.Out("loading string " + text);
    }
}
