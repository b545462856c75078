namespace Incentivised;

/// <summary>What an advert offer grants.</summary>
public enum RewardType
{
    level = 0,
    coin = 1,
    bone = 2,
}
