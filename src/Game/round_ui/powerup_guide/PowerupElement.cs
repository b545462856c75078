using Engine;
using Screen.Utility;

namespace Screen.PowerupTutorial;

/// <summary>One icon of the powerup guide: a button showing the powerup's picture.</summary>
public class PowerupElement : Component
{
    public JuicyButton? button;
    public Image? icon;
    [NonSerialized] public Powerup? powerup;

    public void Init(Powerup powerup, Action<Powerup> callback)
    {
        ArgumentNullException.ThrowIfNull(powerup);
        this.powerup = powerup;
        var image = icon ?? button?.targetGraphic as Image;
        if (image != null) image.sprite = PowerupIcons.For(powerup);
        button?.OnRelease(() => callback(powerup));
    }
}
