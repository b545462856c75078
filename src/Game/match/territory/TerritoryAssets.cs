using Engine;

/// <summary>The trees' own event asset.</summary>
public static class TerritoryAssets
{
    /// <summary>Raised with the tree's number when a tree is reset; the tree models strike lightning.</summary>
    public const string ResetTreePath = "Assets/Events/ResetTree";

    [Asset(ResetTreePath)]
    private static DataAsset ResetTree() => DataAsset.Create<IntEvent>("ResetTree");
}
