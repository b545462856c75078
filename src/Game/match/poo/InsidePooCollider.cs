using Engine;

/// <summary>The poo's small inner volume: what steps in here may trample the poo.</summary>
public class InsidePooCollider : Component
{
    public Poo? m_poo;

    protected override void OnTriggerEnter(Collider other)
    {
        if (m_poo != null) m_poo.CheckShouldDestroyPoo(other);
    }
}
