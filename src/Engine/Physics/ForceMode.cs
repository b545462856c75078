namespace Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force (mass-scaled), applied over the next physics step.</summary>
    Force,
    /// <summary>An instant kick (mass-scaled): the velocity changes by force / mass at once.</summary>
    Impulse,
    /// <summary>An instant velocity change that ignores mass.</summary>
    VelocityChange,
}
