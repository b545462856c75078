using System.Text.Json;
using Data;
using Engine;

namespace Cosmetics;

/// <summary>
/// The dogs, costumes and hats the player owns and the ones marked new (not yet looked at in the shop), kept under
/// the save key "Cosmetics". The data library loads it first of all; the owned lists decide each record's IsOwned.
/// </summary>
public static class Stash
{
    /// <summary>
    /// The stored record, compact JSON with the lists in this order. Owned lists are in ascending text order, new lists
    /// in the sheet order of their records; an id occurs at most once in each list.
    /// </summary>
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
    /// Replaces the data with the saved record; an empty value keeps what is there. A list the text lacks starts empty;
    /// a value that does not read as the record is set aside and the player starts owning nothing.
    /// </summary>
    public static void Load()
    {
        var saver = Saver.Instance;
        var text = saver.GetString(Saver.COSMETICS, "");
        if (string.IsNullOrEmpty(text))
        {
            Log.Warning("Empty String for Cosmetics");
            return;
        }
        try
        {
            var read = JsonSerializer.Deserialize<CosmeticData>(text, Json) ?? throw new JsonException("the value is null");
            read.ownedDogs ??= new();
            read.ownedCostumes ??= new();
            read.ownedHats ??= new();
            read.newDogs ??= new();
            read.newCostumes ??= new();
            read.newHats ??= new();
            data = read;
        }
        catch (JsonException e)
        {
            saver.SetAside(Saver.COSMETICS, e.Message);
            data = new CosmeticData();
        }
    }

    public static void Save() => Saver.Instance.SetString(Saver.COSMETICS, JsonSerializer.Serialize(data, Json));

    /// <summary>Hands a dog, costume or hat to its own add; any other record (or none) is ignored.</summary>
    public static void AddItem(Data.Item? item, bool isNew)
    {
        switch (item)
        {
            case Data.Dog dog: AddDog(dog, isNew); break;
            case Data.Costume costume: AddCostume(costume, isNew); break;
            case Data.Hat hat: AddHat(hat, isNew); break;
        }
    }

    /// <summary>A newly owned dog also tells its park's roaming dogs to greet it with the new-dog sound.</summary>
    public static void AddDog(Data.Dog dog, bool isNew)
    {
        if (AddOwned(data.ownedDogs, dog.ID)) World.NewDogSounds.Set(dog.world);
        if (isNew) NewDogUnlocked(dog.ID);
        Save();
    }

    public static void AddCostume(Data.Costume costume, bool isNew)
    {
        AddOwned(data.ownedCostumes, costume.ID);
        if (isNew) NewCostumeUnlocked(costume.ID);
        Save();
    }

    public static void AddHat(Data.Hat hat, bool isNew)
    {
        AddOwned(data.ownedHats, hat.ID);
        if (isNew) NewHatUnlocked(hat.ID);
        Save();
    }

    private static bool AddOwned(List<string> owned, string id)
    {
        if (owned.Contains(id)) return false;
        owned.Add(id);
        owned.Sort(StringComparer.Ordinal);
        return true;
    }

    // The marks do not save: the next Save carries them.
    public static void NewDogUnlocked(string ID) => MarkNew(data.newDogs, ID, DataLibrary.GetDogWithID, l => data.newDogs = l);

    public static void NewCostumeUnlocked(string ID) => MarkNew(data.newCostumes, ID, DataLibrary.GetCostumeWithID, l => data.newCostumes = l);

    public static void NewHatUnlocked(string ID) => MarkNew(data.newHats, ID, DataLibrary.GetHatWithID, l => data.newHats = l);

    private static void MarkNew(List<string> marked, string id, Func<string, Data.Item?> lookup, Action<List<string>> replace)
    {
        if (marked.Contains(id)) return;
        marked.Add(id);
        replace(GetSortedItemIDs(marked, lookup));
    }

    /// <summary>
    /// The ids in the sheet order of their records (a stable sort). An id that no record has any more (an older save
    /// meeting a newer sheet) is kept, after the known ones, so a later sheet that has it again still finds it marked.
    /// </summary>
    public static List<string> GetSortedItemIDs(List<string> IDs, Func<string, Data.Item?> lookup)
    {
        var known = new List<(int index, int order, string id)>(IDs.Count);
        var unknown = new List<string>();
        for (int i = 0; i < IDs.Count; i++)
        {
            var item = lookup(IDs[i]);
            if (item == null) unknown.Add(IDs[i]);
            else known.Add((item.index, i, IDs[i]));
        }
        known.Sort((a, b) => a.index != b.index ? a.index.CompareTo(b.index) : a.order.CompareTo(b.order));
        var sorted = new List<string>(IDs.Count);
        foreach (var k in known) sorted.Add(k.id);
        sorted.AddRange(unknown);
        return sorted;
    }

    public static bool AreNewItemsAvailable() => GetNewItemsCount() > 0;

    public static int GetNewItemsCount() => data.newDogs.Count + data.newCostumes.Count + data.newHats.Count;

    /// <summary>
    /// A given item (park, daily, challenge or cup reward) only once owned; anything else once its park is unlocked
    /// and the player has reached its level. Asking may record the item's park as locked (see World.Stash.DoesContain).
    /// </summary>
    public static bool IsItemPurchasable(Data.Item item)
    {
        if (item.acquisition.IsReward()) return item.IsOwned;
        return World.Stash.IsWorldUnlocked(item.world) && ExpManager.LvlForExp(Saver.Instance.GetInt(Saver.TOTAL_EXP, 0)) >= item.unlockLevel;
    }
}
