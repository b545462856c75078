namespace Engine;

/// <summary>How a rotation tween gets from its start to its end.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end rotation (never more than half a turn).</summary>
    Fast,
    /// <summary>The Euler angles move from the start's to the given ones, so 360 about an axis is a full turn.</summary>
    FastBeyond360,
    /// <summary>The given Euler angles are added about the world axes (a spin about world z).</summary>
    WorldAxisAdd,
    /// <summary>The given Euler angles are added about the object's own axes.</summary>
    LocalAxisAdd,
}
