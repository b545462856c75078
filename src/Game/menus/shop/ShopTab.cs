using Engine;
using Screen.Utility;

namespace Screen;

/// <summary>
/// One tab as the screen's template lays it out, on the tab's strip object. A copy of the template copies its
/// components with their references moved to the copy, which a plain record in a list would not get: so each tab
/// carries its parts here, and the shop gathers them into its tab records when it wakes.
/// </summary>
public class ShopTab : Component
{
    public ShopScreen.Tab tab;
    public JuicyButton? button;
    public Image? icon;
    public Image? outline;
    public Transform? content;
    public SnapScroll? snapScroll;

    public ShopScreen.TabElement ToElement() => new()
    {
        tab = tab, button = button, icon = icon, outline = outline, root = sceneObject, content = content, snapScroll = snapScroll,
    };
}
