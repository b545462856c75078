/// <summary>A flag that is either a designer constant or a shared BoolVariable.</summary>
[Serializable]
public class BoolReference
{
    public bool m_useConstant = true;
    public bool m_constantValue;
    public BoolVariable? m_variable;

    public BoolReference() { }

    public BoolReference(bool value)
    {
        m_useConstant = true;
        m_constantValue = value;
    }

    /// <summary>The constant when m_useConstant is set, else the variable's current value.</summary>
    public bool Value => m_useConstant ? m_constantValue : Variable.m_runtimeValue;

    private BoolVariable Variable => m_variable ?? throw ReferenceErrors.NoVariable(nameof(BoolReference));
}
