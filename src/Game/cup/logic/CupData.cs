using System.Text.Json;
using Engine;

namespace CupMode;

/// <summary>
/// One store of cups, a cup per park, saved whole under its own key as compact JSON: one member per park, named
/// after the park ({"Dino":{"currentMatchId":1,"matches":[...],"players":[...]}}).
/// </summary>
public sealed class CupData
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public readonly string id;
    public Dictionary<WorldType, CupWorldData> datas = new();

    public CupData(string id) => this.id = id;

    /// <summary>The cup of the park selected in the overworld.</summary>
    public CupWorldData Active() => GetData((WorldType)Saver.Instance.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead));

    /// <summary>The park's cup, made (not begun) on first use; never none.</summary>
    public CupWorldData GetData(WorldType world)
    {
        if (!datas.TryGetValue(world, out var data)) datas[world] = data = new CupWorldData(world);
        return data;
    }

    public void Save() => Saver.Instance.SetString(id, JsonSerializer.Serialize(datas, Json));

    /// <summary>
    /// Replaces the map with the saved one; empty text keeps it. Text that does not read as cups of parks is set aside
    /// and the store starts with no cups, so a damaged value cannot keep the cup (or the game) from starting.
    /// </summary>
    public void Load()
    {
        var saver = Saver.Instance;
        var text = saver.GetString(id, "");
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<WorldType, CupWorldData>>(text, Json);
            if (read == null) return;
            foreach (var (world, data) in read)
            {
                if (!WorldTypeX.IsPark(world)) throw new JsonException($"\"{world}\" is no park");
                Check(data);
                data.world = world;
            }
            datas = read;
        }
        catch (JsonException e)
        {
            saver.SetAside(id, e.Message);
            datas = new Dictionary<WorldType, CupWorldData>();
        }
    }

    private static void Check(CupWorldData? data)
    {
        if (data == null) throw new JsonException("a park's cup is null");
        if (data.matches == null || data.players == null) throw new JsonException("a cup lacks its matches or players");
        foreach (var match in data.matches)
        {
            if (match?.playerStats == null || match.playerStats.Contains(null!)) throw new JsonException("a match is incomplete");
        }
        foreach (var player in data.players)
        {
            if (player == null) throw new JsonException("a player is null");
            player.name ??= "";
            if (player.bot != null) player.bot.cosmeticGroup ??= new CosmeticGroup();
        }
    }
}
