using Engine;

/// <summary>A shared tree. Returns to its default each time the asset is loaded.</summary>
public class TerritoryVariable : DataAsset
{
    public Territory? m_defaultValue;
    public Territory? m_runtimeValue;

    public Territory? Value
    {
        get => m_runtimeValue;
        set => m_runtimeValue = value;
    }

    public void SetValue(Territory? value) => m_runtimeValue = value;

    /// <summary>Assigns the value (it does not add to it).</summary>
    public void ApplyChange(Territory? value) => m_runtimeValue = value;

    protected override void OnEnable() => m_runtimeValue = m_defaultValue;
}
