using Engine;

/// <summary>The floating number's template, pooled by the coin rewarder.</summary>
internal static class CoinTemplate
{
    public const string Path = "Game/Objects/Coin";

    [Template(Path)]
    private static SceneObject Build()
    {
        var o = new SceneObject("Coin");
        o.AddComponent<Coin>();
        return o;
    }
}
