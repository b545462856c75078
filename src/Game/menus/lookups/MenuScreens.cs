using Screen;

/// <summary>
/// The menu screens the message cards and the round's results open. Until the challenge screen is built, asking for
/// it is logged and nothing opens.
/// </summary>
internal static class MenuScreens
{
    public static void OpenShop(WorldType park) => OpenShop(park, null);

    public static void OpenShop(WorldType park, Action? onClose) => Display.Add<ShopScreen>(-1).Init(onClose, park);

    public static void OpenChallenges() => Log.Warning("Messages: the challenge screen is not built yet.");

    public static void OpenDoggyDex(Action onClose) => Display.Add<DoggyDexScreen>(-1).Init(onClose);

    /// <summary>A new front screen, which the settings go back to.</summary>
    public static void OpenFront() => Display.Add<FrontScreen>().Init();
}
