/// <summary>
/// The menu screens the message cards open. Until the shop and the dog collection are built, asking for them is logged
/// and nothing opens; then each opens its screen here.
/// </summary>
internal static class MenuScreens
{
    public static void OpenShop(WorldType park) => Log.Warning("Messages: the shop is not built yet (asked for " + park + ").");

    public static void OpenDoggyDex(Action onClose) => Log.Warning("Messages: the dog collection is not built yet.");
}
