/// <summary>A tree that is either a designer constant or a shared TerritoryVariable.</summary>
[Serializable]
public class TerritoryReference
{
    public bool m_useConstant = true;
    public Territory? m_constantValue;
    public TerritoryVariable? m_variable;

    public TerritoryReference() { }

    public TerritoryReference(Territory? value)
    {
        m_useConstant = true;
        m_constantValue = value;
    }

    /// <summary>The constant when m_useConstant is set, else the variable's current value.</summary>
    public Territory? Value => m_useConstant ? m_constantValue : Variable.m_runtimeValue;

    /// <summary>Reads the variable whatever m_useConstant says: use it only on references wired to one.</summary>
    public static implicit operator Territory?(TerritoryReference reference) => reference.Variable.m_runtimeValue;

    private TerritoryVariable Variable => m_variable ?? throw ReferenceErrors.NoVariable(nameof(TerritoryReference));
}
