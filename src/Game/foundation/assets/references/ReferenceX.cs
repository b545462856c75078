/// <summary>
/// Writing through a reference: a reference wired to a variable writes the shared variable, a constant
/// one its own constant, so a dog's value asset works either way.
/// </summary>
public static class ReferenceX
{
    public static void Set(this BoolReference reference, bool value)
    {
        if (reference.m_useConstant || reference.m_variable == null) reference.m_constantValue = value;
        else reference.m_variable.m_runtimeValue = value;
    }

    /// <summary>A constant float reference holds whole numbers only, so a fraction there is cut to its integer part.</summary>
    public static void Set(this FloatReference reference, float value)
    {
        if (reference.m_useConstant || reference.m_variable == null) reference.m_constantValue = (int)value;
        else reference.m_variable.m_runtimeValue = value;
    }

    public static void Set(this IntReference reference, int value)
    {
        if (reference.m_useConstant || reference.m_variable == null) reference.m_constantValue = value;
        else reference.m_variable.m_runtimeValue = value;
    }

    public static void Set(this PowerupReference reference, Powerup? value)
    {
        if (reference.m_useConstant || reference.m_variable == null) reference.m_constantValue = value;
        else reference.m_variable.m_runtimeValue = value;
    }
}
