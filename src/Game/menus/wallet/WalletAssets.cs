using Engine;

/// <summary>The change events of the wallet's counters; nothing in the game raises them yet, the bus refresh does the work.</summary>
internal static class WalletAssets
{
    public const string TotalCoinsChanged = "Events/TotalCoinsChanged";
    public const string TotalBonesChanged = "Events/TotalBonesChanged";

    [Asset(TotalCoinsChanged)] private static DataAsset Coins() => DataAsset.Create<GameEvent>("TotalCoinsChanged");
    [Asset(TotalBonesChanged)] private static DataAsset Bones() => DataAsset.Create<GameEvent>("TotalBonesChanged");
}
