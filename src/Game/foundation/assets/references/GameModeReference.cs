/// <summary>Game-mode settings that are either a designer constant or a shared GameModeVariable.</summary>
[Serializable]
public class GameModeReference
{
    public bool m_useConstant = true;
    public GameModeData? m_constantValue;
    public GameModeVariable? m_variable;

    public GameModeReference() { }

    public GameModeReference(GameModeData? value)
    {
        m_useConstant = true;
        m_constantValue = value;
    }

    /// <summary>The constant when m_useConstant is set, else the variable's current value.</summary>
    public GameModeData? Value => m_useConstant ? m_constantValue : Variable.m_runtimeValue;

    /// <summary>Reads the variable whatever m_useConstant says: use it only on references wired to one.</summary>
    public static implicit operator GameModeData?(GameModeReference reference) => reference.Variable.m_runtimeValue;

    private GameModeVariable Variable => m_variable ?? throw ReferenceErrors.NoVariable(nameof(GameModeReference));
}
