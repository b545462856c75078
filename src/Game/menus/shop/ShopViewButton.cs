using Screen;
using Screen.Utility;

/// <summary>
/// The button that opens the shop on the park the player is in: the starter park when none is chosen or the chosen
/// one is still locked. Not while a park is loading, nor with two fingers down.
/// </summary>
public class ShopViewButton : JuicyButton
{
    /// <summary>Runs when the shop closes (the front screen's own opening, where there is one).</summary>
    [NonSerialized] public Action? onShopClosed;

    protected override void Start() => OnRelease(OpenShopScreen);

    public void OpenShopScreen()
    {
        if (!Finger.IsSingle() || MenuOverworld.IsAnyWorldLoading()) return;
        Display.Add<ShopScreen>(-1).Init(onShopClosed, ParkToOpen());
    }

    public static WorldType ParkToOpen()
    {
        var park = (WorldType)Saver.Instance.GetInt(Saver.SELECTED_WORLD, (int)WorldType.Pawmead);
        return !WorldTypeX.IsPark(park) || !World.Stash.IsWorldUnlocked(park) ? WorldType.Pawmead : park;
    }
}
