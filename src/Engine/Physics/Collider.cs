namespace Engine;

/// <summary>Base of the arena's collision shapes (completed by the physics layer).</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports overlaps and never blocks.</summary>
    public bool isTrigger { get; set; }
}
