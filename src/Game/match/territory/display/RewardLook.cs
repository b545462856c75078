using Engine;

/// <summary>
/// How a tree's reward powerup looks on the tree, its marker and its line: the powerup's own tree colour,
/// or the reward gold for a powerup that has none.
/// </summary>
public static class RewardLook
{
    public static readonly Color RewardGold = new(1f, 0.82f, 0.2f);

    public static Color ColorOf(Powerup? reward) => reward == null ? RewardGold : reward.m_treeIconColor;
}
