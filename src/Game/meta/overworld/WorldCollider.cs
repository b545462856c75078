using Engine;

namespace World;

/// <summary>Marks an object as belonging to a park slot of the map.</summary>
public class WorldCollider : Component
{
    public WorldSlot? slot;
}
