using Engine;

/// <summary>Button events of a template write a shared flag through it, whatever the reference's constant says.</summary>
public class BoolReferenceUISetter : Component
{
    public BoolReference m_boolReference = new();

    public void SetTrue() => Variable.m_runtimeValue = true;

    public void SetFalse() => Variable.m_runtimeValue = false;

    private BoolVariable Variable => m_boolReference.m_variable
        ?? throw new InvalidOperationException($"BoolReferenceUISetter on '{sceneObject.name}' has no variable to set.");
}
