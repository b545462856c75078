using Engine;

/// <summary>
/// How a tree's reward powerup looks on the tree, its marker and its line. The powerup assets do not
/// carry their tree colour yet, so every reward shows in the one reward gold until they do.
/// </summary>
public static class RewardLook
{
    public static readonly Color RewardGold = new(1f, 0.82f, 0.2f);

    public static Color ColorOf(Powerup? reward) => RewardGold;
}
