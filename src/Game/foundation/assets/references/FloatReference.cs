/// <summary>A float that is either a designer constant or a shared FloatVariable. The constant is a whole number, as designers set it.</summary>
[Serializable]
public class FloatReference
{
    public bool m_useConstant = true;
    public int m_constantValue;
    public FloatVariable? m_variable;

    public FloatReference() { }

    public FloatReference(int value)
    {
        m_useConstant = true;
        m_constantValue = value;
    }

    /// <summary>The constant when m_useConstant is set, else the variable's current value.</summary>
    public float Value => m_useConstant ? m_constantValue : Variable.m_runtimeValue;

    /// <summary>Reads the variable whatever m_useConstant says: use it only on references wired to one.</summary>
    public static implicit operator float(FloatReference reference) => reference.Variable.m_runtimeValue;

    private FloatVariable Variable => m_variable ?? throw ReferenceErrors.NoVariable(nameof(FloatReference));
}
