using Screen;
using Screen.Utility;

/// <summary>The shop's hats tab, which binds itself (the hat walkthrough points at it by this class).</summary>
public class HatTabButton : JuicyButton
{
    [NonSerialized] public ShopScreen? scr;

    protected override void Start()
    {
        scr = Display.Get<ShopScreen>();
        if (scr != null) OnRelease(scr.OnOpenHatTab).SetPressSound(ShopScreen.TabSound);
    }
}
