using Engine;

namespace Incentivised;

/// <summary>The range an offer of one kind is rolled from; the multiplier keeps amounts round.</summary>
[Serializable]
public sealed class RewardTemplate
{
    public RewardType type;
    public Sprite? sprite;
    public int minAmount;
    public int maxAmount;
    public int multiplier = 1;

    /// <summary>A whole amount from minAmount to maxAmount, both included, times the multiplier.</summary>
    public Reward ToReward() => new(type, sprite, RandomSource.Range(minAmount, maxAmount + 1) * multiplier);
}
