using Engine;

namespace Incentivised;

/// <summary>The reward templates from which the advert pop-up rolls its offer.</summary>
public sealed class IncentivisedScriptable : DataAsset
{
    public const string Path = "Incentivised/Rewards";

    public List<RewardTemplate> templates = new();

    /// <summary>One template chosen uniformly, rolled into an offer.</summary>
    public Reward GetReward => templates[RandomSource.Range(0, templates.Count)].ToReward();
}
