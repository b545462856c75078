using Engine;

/// <summary>A shared text. Returns to its default each time the asset is loaded.</summary>
public class StringVariable : DataAsset
{
    public string m_defaultValue = "";
    public string m_runtimeValue = "";

    public string Value
    {
        get => m_runtimeValue;
        set => m_runtimeValue = value;
    }

    public void SetValue(string value) => m_runtimeValue = value;

    /// <summary>Assigns the value (it does not add to it).</summary>
    public void ApplyChange(string value) => m_runtimeValue = value;

    protected override void OnEnable() => m_runtimeValue = m_defaultValue;
}
