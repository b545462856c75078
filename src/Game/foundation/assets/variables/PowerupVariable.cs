using Engine;

/// <summary>A shared powerup (a dog's held powerup). Returns to its default each time the asset is loaded.</summary>
public class PowerupVariable : DataAsset
{
    public Powerup? m_defaultValue;
    public Powerup? m_runtimeValue;

    public Powerup? Value
    {
        get => m_runtimeValue;
        set => m_runtimeValue = value;
    }

    public void SetValue(Powerup? value) => m_runtimeValue = value;

    /// <summary>Assigns the value (it does not add to it).</summary>
    public void ApplyChange(Powerup? value) => m_runtimeValue = value;

    protected override void OnEnable() => m_runtimeValue = m_defaultValue;
}
