namespace Messages;

/// <summary>A locked park can be bought with the bones held: clicking goes to the overworld with that park selected.</summary>
public class ParkUnlockMessage : BaseMessage
{
    /// <summary>The purchase rows (level 0), in sheet order, of the locked parks the bones held can pay for.</summary>
    public static List<Data.WorldUpgrade> UnlockableWorldUpgrades
    {
        get
        {
            var rows = new List<Data.WorldUpgrade>();
            int bones = ResourceStash.GetBones();
            foreach (var row in DataLibrary.worldUpgrades)
                if (row.level == 0 && row.boneCost <= bones && World.Stash.GetWorldLevel(row.world) == -1) rows.Add(row);
            return rows;
        }
    }

    public static new bool AppearCondition() => UnlockableWorldUpgrades.Count > 0;

    public override void ClickAction()
    {
        var rows = UnlockableWorldUpgrades;
        Advertisements.Ads.Interstitial.TryShow();
        if (rows.Count > 0) Saver.Instance.SetInt(Saver.SELECTED_WORLD, (int)rows[0].world);
        Router.Go(Router.Route.Overworld);
        MessageController.Instance?.RemoveAll();
    }
}
