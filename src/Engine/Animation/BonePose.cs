using System.Numerics;

namespace Engine;

/// <summary>
/// How far a clip moves one bone from its rest pose: a position added to the rest position, a rotation applied
/// in the bone's rest frame (rest rotation * this), and a scale multiplied into the rest scale.
/// </summary>
public struct BonePose
{
    public Vector3 position;
    public Quaternion rotation;
    public Vector3 scale;

    /// <summary>No offset at all: the bone stands at rest.</summary>
    public static BonePose Rest => new() { position = Vector3.Zero, rotation = Quaternion.Identity, scale = Vector3.One };

    public static BonePose Lerp(in BonePose from, in BonePose to, float t) => new()
    {
        position = Vector3.Lerp(from.position, to.position, t),
        rotation = Quaternion.Slerp(from.rotation, to.rotation, t),
        scale = Vector3.Lerp(from.scale, to.scale, t),
    };
}
