using System.Text.Json;
using Engine;

namespace DEX;

/// <summary>
/// Round statistics per dog for the dog collection book, kept under the save key "DexStats". The counters go to the
/// dog the player plays (save key "CurrentDog") and stay in memory until the end-of-round step saves them.
/// </summary>
public static class Progress
{
    /// <summary>The stored record: one entry per dog, in order of first use.</summary>
    public sealed class DexStats
    {
        public List<Stats> list = new();
    }

    /// <summary>One dog's counts, stored with the fields in this order.</summary>
    public sealed class Stats
    {
        public string id = "";
        public int wins;
        public int losses;
        public int plays;
        public int firsts;
        public int seconds;
        public int thirds;
        public int fourths;
        public int captures;
        public int poops;
        public int pees;
        public int barks;
    }

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static DexStats dexStats { get; private set; } = new();

    static Progress() => EngineHost.RegisterReset(() => dexStats = new DexStats());

    /// <summary>
    /// Replaces the statistics with the saved ones; an empty value keeps the current list. A value that does not read
    /// as the record is set aside and the statistics start from nothing.
    /// </summary>
    public static void Load()
    {
        var saver = Saver.Instance;
        var text = saver.GetString(Saver.DEX_STATS, "");
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning("Empty String for DEX Stats");
            return;
        }
        try
        {
            var read = JsonSerializer.Deserialize<DexStats>(text, Json) ?? throw new JsonException("the value is null");
            read.list ??= new();
            if (read.list.Contains(null!)) throw new JsonException("an entry is null");
            foreach (var stats in read.list) stats.id ??= "";
            dexStats = read;
        }
        catch (JsonException e)
        {
            saver.SetAside(Saver.DEX_STATS, e.Message);
            dexStats = new DexStats();
        }
    }

    public static void Save() => Saver.Instance.SetString(Saver.DEX_STATS, JsonSerializer.Serialize(dexStats, Json));

    /// <summary>The dog's record; a dog asked about for the first time gets one with every count at 0.</summary>
    public static Stats GetStats(string id)
    {
        var stats = GetStatsWithID(id);
        if (stats != null) return stats;
        stats = new Stats { id = id };
        dexStats.list.Add(stats);
        return stats;
    }

    public static Stats? GetStatsWithID(string id) => dexStats.list.Find(s => s.id == id);

    /// <summary>The dog being played; counts made before any dog is chosen go to the record with an empty id.</summary>
    public static string CurrentDog() => Saver.Instance.GetString(Saver.CURRENT_DOG, "");

    /// <summary>The record of the dog being played.</summary>
    public static Stats Current => GetStats(CurrentDog());

    public static void AddWin() => Current.wins++;
    public static void AddLoss() => Current.losses++;
    public static void AddFirst() => Current.firsts++;
    public static void AddSecond() => Current.seconds++;
    public static void AddThird() => Current.thirds++;
    public static void AddFourth() => Current.fourths++;
    public static void AddPlay() => Current.plays++;
    public static void AddCapture() => Current.captures++;
    public static void AddPee() => Current.pees++;
    public static void AddPoop(int value) => Current.poops += value;
    public static void AddBark(int value) => Current.barks += value;
}
