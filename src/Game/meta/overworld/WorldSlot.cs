using Engine;

namespace World;

/// <summary>One park of the overworld grid. Stand-in: the overworld area completes it.</summary>
public class WorldSlot : Component
{
}
