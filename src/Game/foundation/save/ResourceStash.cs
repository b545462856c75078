using Analytics;

/// <summary>
/// The coin and bone wallet, kept in the save store. It neither checks balances nor saves: callers
/// that spend test the balance first, refresh the wallet widgets and save later.
/// </summary>
public static class ResourceStash
{
    public static void AddCoins(int coins, string itemType, string itemId)
    {
        Saver.Instance.SetIntCumulative(Saver.TOTAL_COINS, coins);
        Tracker.NewResourceEvent(ResourceFlowType.Source, Resource.Coins, coins, itemType, itemId);
    }

    public static void RemoveCoins(int coins, string itemType, string itemId)
    {
        Saver.Instance.SetIntCumulative(Saver.TOTAL_COINS, -coins);
        Tracker.NewResourceEvent(ResourceFlowType.Sink, Resource.Coins, coins, itemType, itemId);
    }

    public static int GetCoins() => Saver.Instance.GetInt(Saver.TOTAL_COINS, 0);

    public static void AddBones(int bones, string itemType, string itemId)
    {
        Saver.Instance.SetIntCumulative(Saver.TOTAL_BONES, bones);
        Tracker.NewResourceEvent(ResourceFlowType.Source, Resource.Bones, bones, itemType, itemId);
    }

    public static void RemoveBones(int bones, string itemType, string itemId)
    {
        Saver.Instance.SetIntCumulative(Saver.TOTAL_BONES, -bones);
        Tracker.NewResourceEvent(ResourceFlowType.Sink, Resource.Bones, bones, itemType, itemId);
    }

    public static int GetBones() => Saver.Instance.GetInt(Saver.TOTAL_BONES, 0);
}
