using Engine;

namespace World.Animations;

/// <summary>The pirates' treasure chest lid.</summary>
public class PirateChestLid : LidSwing
{
}
