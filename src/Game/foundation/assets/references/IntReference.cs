/// <summary>An int that is either a designer constant or a shared IntVariable.</summary>
[Serializable]
public class IntReference
{
    public bool m_useConstant = true;
    public int m_constantValue;
    public IntVariable? m_variable;

    public IntReference() { }

    public IntReference(int value)
    {
        m_useConstant = true;
        m_constantValue = value;
    }

    /// <summary>The constant when m_useConstant is set, else the variable's current value.</summary>
    public int Value => m_useConstant ? m_constantValue : Variable.m_runtimeValue;

    /// <summary>Reads the variable whatever m_useConstant says: use it only on references wired to one.</summary>
    public static implicit operator int(IntReference reference) => reference.Variable.m_runtimeValue;

    private IntVariable Variable => m_variable ?? throw ReferenceErrors.NoVariable(nameof(IntReference));
}
