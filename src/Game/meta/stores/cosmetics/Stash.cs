using System.Text.Json;
using Engine;

namespace Cosmetics;

/// <summary>
/// Owned and new dogs, costumes and hats, kept under the save key "Cosmetics". Only the load that the
/// data library runs lives here yet; the progression stores complete adding, new marks and saving.
/// </summary>
public static class Stash
{
    /// <summary>The stored record; member names are the saved JSON's.</summary>
    public sealed class CosmeticData
    {
        public List<string> ownedDogs = new();
        public List<string> ownedCostumes = new();
        public List<string> ownedHats = new();
        public List<string> newDogs = new();
        public List<string> newCostumes = new();
        public List<string> newHats = new();
    }

    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static CosmeticData data { get; private set; } = new();

    static Stash() => EngineHost.RegisterReset(() => data = new CosmeticData());

    /// <summary>
    /// Replaces the data with the saved record; an empty value keeps what is there. An unreadable value
    /// is logged and the current data kept, so a damaged save key cannot stop the game from starting.
    /// </summary>
    public static void Load()
    {
        var text = Saver.Instance.GetString(Saver.COSMETICS, "");
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning("Empty String for Cosmetics");
            return;
        }
        try
        {
            data = JsonSerializer.Deserialize<CosmeticData>(text, Json) ?? data;
        }
        catch (JsonException e)
        {
            Log.Error("Cosmetics could not be read, keeping the owned items known so far: " + e.Message);
        }
    }
}
