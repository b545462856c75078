using Derud;
using Engine;

/// <summary>A still, already blurred picture behind a screen, shown only while the power saver is on (instead of the live blur).</summary>
public class FakeBlur : ComponentSubscriber
{
    public Image? img;

    protected override void Awake()
    {
        img ??= GetComponent<Image>();
        Subscribe<bool>(Topics.PowerSaverModified, OnModified);
        OnModified(PowerSaver.IsEnabled());
    }

    public void OnModified(bool isPowerSaverEnabled)
    {
        if (img != null) img.enabled = isPowerSaverEnabled;
    }
}
