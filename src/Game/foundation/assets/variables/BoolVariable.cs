using Engine;

/// <summary>A shared flag. Returns to its default each time the asset is loaded.</summary>
public class BoolVariable : DataAsset
{
    public bool m_defaultValue;
    public bool m_runtimeValue;

    public bool Value
    {
        get => m_runtimeValue;
        set => m_runtimeValue = value;
    }

    public void SetValue(bool value) => m_runtimeValue = value;

    /// <summary>Assigns the value (it does not add to it).</summary>
    public void ApplyChange(bool value) => m_runtimeValue = value;

    protected override void OnEnable() => m_runtimeValue = m_defaultValue;
}
