using Engine;

namespace Gameplay;

/// <summary>Marks a part of a hazard's model with the park colour it takes (see <see cref="HazardLook"/>).</summary>
public class HazardTint : Component
{
    public enum Role
    {
        Main,
        Accent,
        Dark,
        Leaves,
        Trunk,
    }

    public Role role;
    /// <summary>How much of the park's colour goes into the part's own (0 keeps it, 1 takes the park's).</summary>
    public float amount = 0.6f;
}
