namespace Messages;

/// <summary>New items wait in the shop; clicking opens it on the starter park. The card stays.</summary>
public class NewShopItemMessage : BaseMessage
{
    public static new bool AppearCondition() => Cosmetics.Stash.AreNewItemsAvailable();

    public override void ClickAction() => MenuScreens.OpenShop(WorldType.Pawmead);
}
