using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>One offer of the currency store: its picture, its name, what it gives and the button that plays its advert.</summary>
public class IAPCard : Component
{
    public string ID = "";
    public Image? image;
    public Text? itemName;
    public Text? coinAmount;
    public Text? boneAmount;
    public JuicyButton? watch;
}
