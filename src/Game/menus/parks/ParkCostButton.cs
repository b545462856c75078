using Engine;
using Screen;
using Screen.Utility;

/// <summary>The price tag on a park not owned yet: a tap puts the purchase question in place of every screen.</summary>
public class ParkCostButton : JuicyButton
{
    protected override void Start() => OnRelease(OpenUnlockScreen);

    public void OpenUnlockScreen()
    {
        if (!Finger.IsSingle() || MenuOverworld.IsAnyWorldLoading()) return;
        Display.RemoveAll();
        ParkFront.Hide();
        Display.Add<ParkPurchaseScreen>().Init();
    }
}
