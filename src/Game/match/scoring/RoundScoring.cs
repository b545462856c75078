using Engine;

/// <summary>The round scene's scoring object: the coin rewarder and the live ranking.</summary>
public static class RoundScoring
{
    public const string ObjectName = "Scoring";

    /// <summary>Adds the scoring object to the scene being built.</summary>
    public static SceneObject Build()
    {
        var o = new SceneObject(ObjectName);
        o.AddComponent<CoinRewarder>();
        o.AddComponent<PlayerRankingController>();
        return o;
    }
}
