using System.Globalization;

namespace Data;

/// <summary>One level of a park: level 0 is its purchase, 1 to 8 its upgrades, each with a price and a reward.</summary>
public sealed class WorldUpgrade
{
    public enum RewardType
    {
        None = 0,
        Dog = 1,
        Costume = 2,
        Hat = 3,
        CoinBonus = 4,
        XPBonus = 5,
        Bones = 6,
        Upgrade = 7,
    }

    public WorldType world { get; init; }
    public int level { get; init; }
    public int coinCost { get; init; }
    public int boneCost { get; init; }
    /// <summary>Player level the row needs.</summary>
    public int playerLevel { get; init; }
    public RewardType rewardType { get; init; }
    /// <summary>An item ID, a bonus percentage, a bone count or a tier number, by reward type.</summary>
    public string rewardValue { get; init; } = "";

    public int RewardValueAsInt => int.Parse(rewardValue, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public override string ToString() => $"{world} {level}: {rewardType} {rewardValue}";
}
