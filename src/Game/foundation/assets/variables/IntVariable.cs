using Engine;

/// <summary>A shared int (a game state, a player number, a view id, a coin count). Returns to its default each time the asset is loaded.</summary>
public class IntVariable : DataAsset
{
    public int m_defaultValue;
    public int m_runtimeValue;

    public int Value
    {
        get => m_runtimeValue;
        set => m_runtimeValue = value;
    }

    public void SetValue(int value) => m_runtimeValue = value;

    /// <summary>Assigns the value (it does not add to it).</summary>
    public void ApplyChange(int value) => m_runtimeValue = value;

    protected override void OnEnable() => m_runtimeValue = m_defaultValue;
}
