using Engine;

namespace Incentivised;

/// <summary>
/// The designer's advert offers: a handful of coins most often, a few bones now and then, and a level's worth of
/// experience (the pop-up turns a level amount into the experience of that many levels).
/// </summary>
internal static class IncentivisedAssets
{
    [Asset(IncentivisedScriptable.Path)]
    private static IncentivisedScriptable Rewards()
    {
        var asset = DataAsset.Create<IncentivisedScriptable>("IncentivisedRewards");
        asset.templates.Add(new RewardTemplate { type = RewardType.coin, sprite = RewardIcons.Coin, minAmount = 10, maxAmount = 30, multiplier = 5 });
        asset.templates.Add(new RewardTemplate { type = RewardType.coin, sprite = RewardIcons.Coin, minAmount = 5, maxAmount = 10, multiplier = 10 });
        asset.templates.Add(new RewardTemplate { type = RewardType.bone, sprite = RewardIcons.Bone, minAmount = 1, maxAmount = 3, multiplier = 1 });
        asset.templates.Add(new RewardTemplate { type = RewardType.level, sprite = RewardIcons.Level, minAmount = 1, maxAmount = 1, multiplier = 1 });
        return asset;
    }
}
