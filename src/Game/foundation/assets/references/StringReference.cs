/// <summary>A text that is either a designer constant or a shared StringVariable.</summary>
[Serializable]
public class StringReference
{
    public bool m_useConstant = true;
    public string m_constantValue = "";
    public StringVariable? m_variable;

    public StringReference() { }

    public StringReference(string value)
    {
        m_useConstant = true;
        m_constantValue = value;
    }

    /// <summary>The constant when m_useConstant is set, else the variable's current value.</summary>
    public string Value => m_useConstant ? m_constantValue : Variable.m_runtimeValue;

    /// <summary>Reads the variable whatever m_useConstant says: use it only on references wired to one.</summary>
    public static implicit operator string(StringReference reference) => reference.Variable.m_runtimeValue;

    private StringVariable Variable => m_variable ?? throw ReferenceErrors.NoVariable(nameof(StringReference));
}
