using Engine;

namespace World.Animations;

/// <summary>FFR's bin lid.</summary>
public class FFRLid : LidSwing
{
}
