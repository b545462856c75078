namespace Messages;

/// <summary>The selected park's next upgrade is affordable: clicking goes to the overworld, which opens its upgrade view.</summary>
public class ParkUpgradeMessage : BaseMessage
{
    /// <summary>Past this level a park has no upgrades left.</summary>
    public const int TopLevel = 7;

    /// <summary>
    /// Whether the player has the level, coins and bones for the next upgrade of the selected park. Never for a locked
    /// park: its upgrade view cannot open, so the card would only lead to the map (the park-unlock card covers buying).
    /// </summary>
    public static new bool AppearCondition()
    {
        var park = (WorldType)Saver.Instance.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead);
        int level = World.Stash.GetWorldLevel(park);
        if (level < 0 || level > TopLevel) return false;
        var rows = DataLibrary.worldUpgrades.FindAll(r => r.world == park);
        if (level + 1 >= rows.Count) return false;
        var next = rows[level + 1];
        return (ExpManager.Instance.Ref()?.GetCurrentLevel() ?? 0) >= next.playerLevel && ResourceStash.GetCoins() >= next.coinCost && ResourceStash.GetBones() >= next.boneCost;
    }

    public override void ClickAction()
    {
        Advertisements.Ads.Interstitial.TryShow();
        Router.Go(Router.Route.Overworld);
        MessageController.Instance?.RemoveAll();
        World.Overworld.UpgradeViewOnLoad = true;
    }
}
