using Engine;

/// <summary>A transform that is either a designer constant or a shared TransformVariable.</summary>
[Serializable]
public class TransformReference
{
    public bool m_useConstant = true;
    public Transform? m_constantValue;
    public TransformVariable? m_variable;

    public TransformReference() { }

    public TransformReference(Transform? value)
    {
        m_useConstant = true;
        m_constantValue = value;
    }

    /// <summary>The constant when m_useConstant is set, else the variable's current value.</summary>
    public Transform? Value => m_useConstant ? m_constantValue : Variable.m_runtimeValue;

    /// <summary>Reads the variable whatever m_useConstant says: use it only on references wired to one.</summary>
    public static implicit operator Transform?(TransformReference reference) => reference.Variable.m_runtimeValue;

    private TransformVariable Variable => m_variable ?? throw ReferenceErrors.NoVariable(nameof(TransformReference));
}
