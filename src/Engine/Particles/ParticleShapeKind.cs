namespace Engine;

/// <summary>Where particles are born and which way they set off.</summary>
public enum ParticleShapeKind
{
    /// <summary>Inside or on a ball, outwards from its centre.</summary>
    Sphere,
    /// <summary>The half of the ball on the side the axis points to.</summary>
    Hemisphere,
    /// <summary>From a disc across the axis, along the axis, spreading up to the cone angle at the rim.</summary>
    Cone,
    /// <summary>From a ring across the axis, outwards in the ring's plane (a shock wave on the ground).</summary>
    Circle,
}
