/*
 * Carries the kind, picture and final amount rolled by RewardTemplate.ToReward, its multiplier
 * already applied; the readonly fields hold an offer fixed once made.
 */
using Engine;

namespace Incentivised;

/// <summary>One rolled offer of the advert pop-up.</summary>
public sealed class Reward
{
    public readonly RewardType type;
    public readonly Sprite? sprite;
    public readonly int amount;

    public Reward(RewardType type, Sprite? sprite, int amount)
    {
        this.type = type;
        this.sprite = sprite;
        this.amount = amount;
    }

    public override string ToString() => $"{type} x{amount}";
}
