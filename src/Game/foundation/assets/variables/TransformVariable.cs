using Engine;

/// <summary>A shared transform (the local dog's). Returns to its default each time the asset is loaded.</summary>
public class TransformVariable : DataAsset
{
    public Transform? m_defaultValue;
    public Transform? m_runtimeValue;

    public Transform? Value
    {
        get => m_runtimeValue;
        set => m_runtimeValue = value;
    }

    public void SetValue(Transform? value) => m_runtimeValue = value;

    /// <summary>Assigns the value (it does not add to it).</summary>
    public void ApplyChange(Transform? value) => m_runtimeValue = value;

    protected override void OnEnable() => m_runtimeValue = m_defaultValue;
}
