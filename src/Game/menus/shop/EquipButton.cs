using Screen;
using Screen.Utility;

/// <summary>The shop's equip button: puts the selected card on, with its own sound.</summary>
public class EquipButton : JuicyButton
{
    [NonSerialized] public ShopScreen? scr;

    protected override void Start()
    {
        scr = Display.Get<ShopScreen>();
        if (scr != null) OnRelease(scr.OnSetEquippedItem).SetPressSound(ShopScreen.EquipSound);
    }
}
