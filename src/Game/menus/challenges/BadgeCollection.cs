using Engine;

/// <summary>The pictures the menus' badges show; designers pick them.</summary>
public sealed class BadgeCollection : DataAsset
{
    public const string Path = "Badges/BadgeCollection";

    /// <summary>A completed challenge set waits to be claimed.</summary>
    public Sprite? challenge;

    [Asset(Path)]
    private static DataAsset Create()
    {
        var asset = Create<BadgeCollection>("BadgeCollection");
        asset.challenge = Screen.ChallengeIcons.CompletedBadge;
        return asset;
    }
}
