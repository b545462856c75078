using Engine;

/// <summary>
/// Marks an interaction zone (the fountain's rim): bots head for the point half the zone's width from the
/// fountain's centre on their own side.
/// </summary>
public class InteractTarget : Component
{
    public BoxCollider? m_collider;
}
