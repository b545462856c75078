using Engine;

/// <summary>The settings of a game mode (the one being played). Returns to its default each time the asset is loaded.</summary>
public class GameModeVariable : DataAsset
{
    public GameModeData? m_defaultValue;
    public GameModeData? m_runtimeValue;

    public GameModeData? Value
    {
        get => m_runtimeValue;
        set => m_runtimeValue = value;
    }

    public void SetValue(GameModeData? value) => m_runtimeValue = value;

    /// <summary>Assigns the value (it does not add to it).</summary>
    public void ApplyChange(GameModeData? value) => m_runtimeValue = value;

    protected override void OnEnable() => m_runtimeValue = m_defaultValue;
}
