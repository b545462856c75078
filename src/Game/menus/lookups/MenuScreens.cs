using Screen;

/// <summary>The menu screens the message cards open.</summary>
internal static class MenuScreens
{
    public static void OpenShop(WorldType park) => Display.Add<ShopScreen>(-1).Init(null, park);

    public static void OpenDoggyDex(Action onClose) => Display.Add<DoggyDexScreen>(-1).Init(onClose);
}
