using Screen;

/// <summary>The menu screens the message cards and the round's results open.</summary>
internal static class MenuScreens
{
    public static void OpenShop(WorldType park) => OpenShop(park, null);

    public static void OpenShop(WorldType park, Action? onClose) => Display.Add<ShopScreen>(-1).Init(onClose, park);

    public static void OpenChallenges() => OpenChallenges(null);

    public static void OpenChallenges(Action? onClose) => Display.Add<ChallengeScreen>(-1).Init(onClose);

    public static void OpenDoggyDex(Action onClose) => Display.Add<DoggyDexScreen>(-1).Init(onClose);

    /// <summary>A new front screen, which the settings go back to.</summary>
    public static void OpenFront() => FrontScreen.OpenOnce();
}
