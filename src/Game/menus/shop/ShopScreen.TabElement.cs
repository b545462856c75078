using Engine;
using Screen.Utility;

namespace Screen;

public partial class ShopScreen
{
    /// <summary>One tab as the screen lays it out: its button, the strip it shows and where its cards go.</summary>
    public sealed class TabElement
    {
        public Tab tab;
        public JuicyButton? button;
        public Image? icon;
        /// <summary>The ring round the tab's button that marks the open tab.</summary>
        public Image? outline;
        public SceneObject? root;
        public Transform? content;
        public SnapScroll? snapScroll;
    }
}
