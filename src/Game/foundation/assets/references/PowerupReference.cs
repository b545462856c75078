/// <summary>A powerup that is either a designer constant or a shared PowerupVariable.</summary>
[Serializable]
public class PowerupReference
{
    public bool m_useConstant = true;
    public Powerup? m_constantValue;
    public PowerupVariable? m_variable;

    public PowerupReference() { }

    public PowerupReference(Powerup? value)
    {
        m_useConstant = true;
        m_constantValue = value;
    }

    /// <summary>The constant when m_useConstant is set, else the variable's current value.</summary>
    public Powerup? Value => m_useConstant ? m_constantValue : Variable.m_runtimeValue;

    /// <summary>Reads the variable whatever m_useConstant says: use it only on references wired to one.</summary>
    public static implicit operator Powerup?(PowerupReference reference) => reference.Variable.m_runtimeValue;

    private PowerupVariable Variable => m_variable ?? throw ReferenceErrors.NoVariable(nameof(PowerupReference));
}
