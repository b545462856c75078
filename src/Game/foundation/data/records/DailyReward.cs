using System.Globalization;

namespace Data;

/// <summary>The reward of one calendar day; dogs and items are picked among the daily-reward items.</summary>
public sealed class DailyReward
{
    public enum RewardType
    {
        Coins = 0,
        Bones = 1,
        Dog = 2,
        Item = 3,
    }

    /// <summary>0-based calendar day.</summary>
    public int day { get; init; }
    public RewardType rewardType { get; init; }
    /// <summary>The amount for coins and bones.</summary>
    public string rewardValue { get; init; } = "";

    public int RewardValueAsInt => int.Parse(rewardValue, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
