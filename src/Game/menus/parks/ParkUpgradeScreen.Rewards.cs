using System.Globalization;
using Derud;
using Localization;
using RewardType = Data.WorldUpgrade.RewardType;

namespace Screen;

/// <summary>What a park level gives, how the screen names it, pictures it and sounds it, and the granting itself.</summary>
public partial class ParkUpgradeScreen
{
    /// <summary>The save key of a park's coin bonus for its rounds, by the park's number.</summary>
    public static string CoinBonusKey(WorldType park) => string.Format(CultureInfo.InvariantCulture, "{0}-CoinBonus", (int)park);

    public static string XpBonusKey(WorldType park) => string.Format(CultureInfo.InvariantCulture, "{0}-XPBonus", (int)park);

    /// <summary>The sprite under "Textures/WorldUpgrades/" of a reward kind; items show a question mark until they are rendered.</summary>
    public static string GetTextureName(RewardType t) => t switch
    {
        RewardType.None or RewardType.Dog or RewardType.Costume or RewardType.Hat => "QuestionMark",
        RewardType.CoinBonus => "CoinBonus",
        RewardType.XPBonus => "XP",
        RewardType.Bones => "Bones",
        RewardType.Upgrade => "Upgrade",
        _ => "",
    };

    /// <summary>The chime of the purchase pop-up: one for items, one for resources, the round's circle for the rest.</summary>
    public static string GetSound(Data.WorldUpgrade w) => w.rewardType switch
    {
        RewardType.Dog or RewardType.Costume or RewardType.Hat => "world_upgrade_generic",
        RewardType.CoinBonus or RewardType.XPBonus or RewardType.Bones => "world_upgrade_resources",
        _ => ConfirmPurchaseScreen.DefaultSound,
    };

    /// <summary>The reward in words: "Dog: Biscuit", "10% coin bonus", "Bones: 2", a new tier's line.</summary>
    public static string GetLocalizedWorldUpgradeName(Data.WorldUpgrade w)
    {
        switch (w.rewardType)
        {
            case RewardType.Dog:
                return Labelled(WordIds.Generic.Dog, ItemName(DataLibrary.GetDogWithID(w.rewardValue), w.rewardValue));
            case RewardType.Costume:
                return Labelled(WordIds.Generic.Costume, ItemName(DataLibrary.GetCostumeWithID(w.rewardValue), w.rewardValue));
            case RewardType.Hat:
                return Labelled(WordIds.Generic.Hat, ItemName(DataLibrary.GetHatWithID(w.rewardValue), w.rewardValue));
            case RewardType.CoinBonus:
                return string.Format(CultureInfo.InvariantCulture, "{0}% {1}", w.rewardValue, Translator.GetWord(WordIds.Parks.BonusCoins));
            case RewardType.XPBonus:
                return string.Format(CultureInfo.InvariantCulture, "{0}% {1}", w.rewardValue, Translator.GetWord(WordIds.Parks.BonusXp));
            case RewardType.Bones:
                bool one = TryValue(w, out int bones) && bones == 1;
                return string.Format(CultureInfo.InvariantCulture, "{0}: {1}", Translator.GetWord(one ? WordIds.Generic.Bone : WordIds.Generic.Bones), w.rewardValue);
            case RewardType.Upgrade:
                TryValue(w, out int tier);
                return tier switch
                {
                    1 => Translator.GetWord(WordIds.Parks.LevelDefault),
                    2 or 3 => Translator.GetWord(WordIds.Parks.LevelUpgrade),
                    _ => "",
                };
            default:
                return "";
        }
    }

    /// <summary>The kind's word and the item's name, punctuated as the language does it.</summary>
    private static string Labelled(string kindWord, string name) =>
        string.Format(CultureInfo.InvariantCulture, Translator.GetWord(WordIds.Generic.Labelled), Translator.GetWord(kindWord), name);

    private static string ItemName(Data.Item? item, string id) => item != null ? Translator.GetWordOrText(item.name) : id;

    private static bool TryValue(Data.WorldUpgrade w, out int value)
        => int.TryParse(w.rewardValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Whether the row's reward can be granted: its dog, costume or hat is in the data library, its number reads. A row
    /// that cannot is logged and refused, so the player never pays for a level that gives nothing.
    /// </summary>
    public static bool CanGrant(Data.WorldUpgrade w)
    {
        string? missing = w.rewardType switch
        {
            RewardType.Dog when !DataLibrary.ContainsDog(w.rewardValue) => "Missing dog: ",
            RewardType.Costume when !DataLibrary.ContainsCostume(w.rewardValue) => "Missing costume: ",
            RewardType.Hat when !DataLibrary.ContainsHat(w.rewardValue) => "Missing hat: ",
            RewardType.CoinBonus or RewardType.XPBonus or RewardType.Bones or RewardType.Upgrade when !TryValue(w, out _) => "Unreadable reward value: ",
            _ => null,
        };
        if (missing == null) return true;
        Log.Warning($"{missing}{w.rewardValue} ({w.world} level {w.level}); the upgrade is refused and nothing is spent.");
        return false;
    }

    /// <summary>Grants the reward of the park's row at that level; the row was checked with <see cref="CanGrant"/> first.</summary>
    public static void CheckParkLevels(World.WorldSlot park, int parkLevel)
    {
        var row = DataLibrary.worldUpgrades.Find(r => r.world == park.worldType && r.level == parkLevel);
        if (row == null) return;
        switch (row.rewardType)
        {
            case RewardType.Dog:
                if (DataLibrary.GetDogWithID(row.rewardValue) is { } dog)
                {
                    Cosmetics.Stash.AddDog(dog, true);
                    Log.Out("Unlocked dog: " + dog.ID);
                }
                else Log.Warning("Missing dog: " + row.rewardValue);
                MenuOverworld.ReloadRoamingDogs();
                break;
            case RewardType.Costume:
                if (DataLibrary.GetCostumeWithID(row.rewardValue) is { } costume)
                {
                    Cosmetics.Stash.AddCostume(costume, true);
                    Log.Out("Unlocked costume: " + costume.ID);
                }
                else Log.Warning("Missing costume: " + row.rewardValue);
                break;
            case RewardType.Hat:
                if (DataLibrary.GetHatWithID(row.rewardValue) is { } hat)
                {
                    Cosmetics.Stash.AddHat(hat, true);
                    Log.Out("Unlocked hat: " + hat.ID);
                }
                else Log.Warning("Missing hat: " + row.rewardValue);
                break;
            case RewardType.CoinBonus:
                Saver.Instance.SetInt(CoinBonusKey(park.worldType), row.RewardValueAsInt);
                break;
            case RewardType.XPBonus:
                Saver.Instance.SetInt(XpBonusKey(park.worldType), row.RewardValueAsInt);
                break;
            case RewardType.Bones:
                ResourceStash.AddBones(row.RewardValueAsInt, "World", "Reward");
                Publisher.Publish(Topics.PlayerStashUpdate);
                break;
            case RewardType.Upgrade:
                park.visuals.Ref()?.UpgradeTier(row.RewardValueAsInt);
                break;
        }
    }
}
