using Derud;
using Engine;

/// <summary>Switches the listed components off while the power saver is on (idle animations, extra particles).</summary>
public class PowerSavingComponent : Component
{
    public Component[] behaviours = [];

    protected override void Awake()
    {
        this.Subscribe<bool>(Topics.PowerSaverModified, OnModified);
        OnModified(PowerSaver.IsEnabled());
    }

    public void OnModified(bool isPowerSaverEnabled)
    {
        foreach (var behaviour in behaviours)
            if (behaviour != null) behaviour.enabled = !isPowerSaverEnabled;
    }
}
