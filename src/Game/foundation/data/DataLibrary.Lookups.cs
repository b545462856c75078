/// <summary>Lookups: exact, case-sensitive matches; "first" means in sheet order.</summary>
public static partial class DataLibrary
{
    /// <summary>
    /// The numeric, bool and string readers below all come through here, so each read of a missing
    /// key writes one warning, even when the caller's fallback covers it.
    /// </summary>
    public static Data.Variable? GetVariable(string key)
    {
        if (variables.TryGetValue(key, out var v)) return v;
        Log.Warning(string.Format("Missing variable with key: {0}", key));
        return null;
    }

    /// <summary>Value <paramref name="index"/> of a variable as an int; a missing key, a short list or bad text gives the fallback (logged).</summary>
    public static int GetVariableInt(string key, int index, int fallback) => GetVariable(key)?.AsInt(index, fallback) ?? fallback;

    /// <summary>
    /// The fallback is used in two places: AsFloat gets it for a variable that exists, and the ??
    /// covers a key that is missing. With a fallback of 5, a missing key gives 5 and one warning.
    /// </summary>
    public static float GetVariableFloat(string key, int index, float fallback) => GetVariable(key)?.AsFloat(index, fallback) ?? fallback;

    public static bool GetVariableBool(string key, int index, bool fallback) => GetVariable(key)?.AsBool(index, fallback) ?? fallback;

    public static string GetVariableString(string key, int index, string fallback) => GetVariable(key)?.AsString(index, fallback) ?? fallback;

    /// <summary>
    /// Null on a miss, after a warning; the caller must handle it, since no default language is
    /// substituted here.
    /// </summary>
    public static Data.Language? GetLanguage(string ID)
    {
        if (languages.TryGetValue(ID, out var language)) return language;
        Log.Warning("Missing language with ID: " + ID);
        return null;
    }

    /// <summary>The row of a park's level; null (logged) when the sheet has none.</summary>
    public static Data.WorldUpgrade? GetWorldUpgradeWithID(WorldType world, int ID)
    {
        // Both park and level must match. The level is compared with the row's own value, not its
        // position, so gaps in the sheet are harmless.
        foreach (var u in worldUpgrades)
            if (u.world == world && u.level == ID) return u;
        // Park and level are joined without a space: level 3 of Robo logs "Couldn't find: Robo3".
        Log.Warning("Couldn't find: " + world + ID);
        return null;
    }

    /// <summary>
    /// Goes through the logging lookup, so a false answer also writes a warning; probing for the
    /// level after the last one does too.
    /// </summary>
    public static bool IsWorldUpgradeInList(WorldType world, int ID) => GetWorldUpgradeWithID(world, ID) != null;

    /// <summary>
    /// A linear scan in the list's current order; with duplicate IDs the first one wins. Unlike the
    /// variable and language lookups, a miss returns null without logging.
    /// </summary>
    public static T? GetItemWithID<T>(List<T> list, string ID) where T : Data.Item
    {
        foreach (var item in list)
            if (string.Equals(item.ID, ID, StringComparison.Ordinal)) return item;
        return null;
    }

    /// <summary>
    /// Matches the item's index field, not its position in the list, so sorting the dogs in place
    /// does not change which dog a unique index finds.
    /// </summary>
    public static T? GetItemWithIndex<T>(List<T> list, int index) where T : Data.Item
    {
        foreach (var item in list)
            if (item.index == index) return item;
        return null;
    }

    /// <summary>
    /// Compares the raw name field character by character, with no translation: "Rex" does not find
    /// "rex".
    /// </summary>
    public static T? GetItemWithName<T>(List<T> list, string name) where T : Data.Item
    {
        foreach (var item in list)
            if (string.Equals(item.name, name, StringComparison.Ordinal)) return item;
        return null;
    }

    /// <summary>A new list of the items obtained that way, in sheet order.</summary>
    public static List<T> GetItemsWithAcquisition<T>(List<T> list, Data.Acquisition acquisition) where T : Data.Item
    {
        // Never null, empty when nothing matches. Callers may sort or trim this list without
        // touching the catalogue, but the items in it are the shared ones.
        var result = new List<T>();
        foreach (var item in list)
            if (item.acquisition == acquisition) result.Add(item);
        return result;
    }

    /// <summary>
    /// Reads the catalogue at each call. A load replaces the lists, so a record kept from before it
    /// is no longer the one found here.
    /// </summary>
    public static Data.Dog? GetDogWithID(string ID) => GetItemWithID(dogs, ID);
    public static Data.Costume? GetCostumeWithID(string ID) => GetItemWithID(costumes, ID);
    public static Data.Hat? GetHatWithID(string ID) => GetItemWithID(hats, ID);

    /// <summary>
    /// The out value is null exactly when the result is false.
    /// </summary>
    public static bool GetDogWithID(string ID, out Data.Dog? dog) => (dog = GetDogWithID(ID)) != null;
    public static bool GetCostumeWithID(string ID, out Data.Costume? costume) => (costume = GetCostumeWithID(ID)) != null;
    public static bool GetHatWithID(string ID, out Data.Hat? hat) => (hat = GetHatWithID(ID)) != null;

    public static Data.Dog? GetDogWithIndex(int index) => GetItemWithIndex(dogs, index);
    public static Data.Costume? GetCostumeWithIndex(int index) => GetItemWithIndex(costumes, index);
    public static Data.Hat? GetHatWithIndex(int index) => GetItemWithIndex(hats, index);

    public static Data.Dog? GetDogWithName(string name) => GetItemWithName(dogs, name);
    public static Data.Costume? GetCostumeWithName(string name) => GetItemWithName(costumes, name);
    public static Data.Hat? GetHatWithName(string name) => GetItemWithName(hats, name);

    /// <summary>
    /// Tells whether the catalogue has the item, not whether the player owns it; ownership is
    /// IsOwned on the record.
    /// </summary>
    public static bool ContainsDog(string ID) => GetDogWithID(ID) != null;
    public static bool ContainsCostume(string ID) => GetCostumeWithID(ID) != null;
    public static bool ContainsHat(string ID) => GetHatWithID(ID) != null;

    public static List<Data.Dog> GetDogsWithAcquisition(Data.Acquisition acquisition) => GetItemsWithAcquisition(dogs, acquisition);
    public static List<Data.Costume> GetCostumesWithAcquisition(Data.Acquisition acquisition) => GetItemsWithAcquisition(costumes, acquisition);
    public static List<Data.Hat> GetHatsWithAcquisition(Data.Acquisition acquisition) => GetItemsWithAcquisition(hats, acquisition);

    /// <summary>A new list of the challenge rows with that action, in sheet order.</summary>
    public static List<Data.Challenge> GetChallengesWithAction(Challenges.Action action)
    {
        var result = new List<Data.Challenge>();
        foreach (var c in challenges)
            if (c.action == action) result.Add(c);
        return result;
    }

    /// <summary>The costume ID the dog wears, empty for none.</summary>
    public static string GetEquippedDogsCostume(string dogID) => Saver.Instance.GetString(Saver.CURRENT_COSTUME_PREFIX + dogID, "");

    /// <summary>The hat ID the dog wears, empty for none.</summary>
    public static string GetEquippedDogsHat(string dogID) => Saver.Instance.GetString(Saver.CURRENT_HAT_PREFIX + dogID, "");
}
