using Engine;

/// <summary>A shared float (a time on the network clock, a multiplier). Returns to its default each time the asset is loaded.</summary>
public class FloatVariable : DataAsset
{
    public float m_defaultValue;
    public float m_runtimeValue;

    public float Value
    {
        get => m_runtimeValue;
        set => m_runtimeValue = value;
    }

    public void SetValue(float value) => m_runtimeValue = value;

    /// <summary>Assigns the value (it does not add to it).</summary>
    public void ApplyChange(float value) => m_runtimeValue = value;

    protected override void OnEnable() => m_runtimeValue = m_defaultValue;
}
