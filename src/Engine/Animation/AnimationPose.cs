using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// What a clip works with while it poses: its time, the animator's parameters, and its bones by their index in the
/// clip's bone list. One instance per animator, reused every frame.
/// </summary>
public sealed class AnimationPose
{
    private Animator? _animator;
    private BonePose[] _target = [];
    private int[] _map = [];

    internal void Begin(Animator animator, BonePose[] target, int[] map, float time, float length)
    {
        _animator = animator;
        _target = target;
        _map = map;
        this.time = time;
        this.length = length;
    }

    /// <summary>Seconds into the clip: within one cycle for a looping clip, held at the end for any other.</summary>
    public float time { get; private set; }
    public float length { get; private set; }
    /// <summary>0 at the clip's start, 1 at its end (one cycle of a looping clip).</summary>
    public float normalizedTime => length > 0f ? time / length : 0f;

    public Animator animator => _animator ?? throw new InvalidOperationException("The pose is only valid while a clip samples.");

    public float GetFloat(int id) => animator.GetFloat(id);
    public int GetInteger(int id) => animator.GetInteger(id);
    public bool GetBool(int id) => animator.GetBool(id);

    /// <summary>Moves the bone by an offset from its rest position (in its parent's space).</summary>
    public void SetPosition(int bone, Vector3 offset) => _target[_map[bone]].position = offset;

    /// <summary>Turns the bone from its rest rotation, in its own rest frame.</summary>
    public void SetRotation(int bone, Quaternion rotation) => _target[_map[bone]].rotation = rotation;

    /// <summary>Euler angles in degrees, in the engine's convention (Z, then X, then Y).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetRotation(int bone, float x, float y, float z) => _target[_map[bone]].rotation = QuaternionX.Euler(x, y, z);

    /// <summary>Multiplies the bone's rest scale.</summary>
    public void SetScale(int bone, Vector3 factor) => _target[_map[bone]].scale = factor;

    public void SetScale(int bone, float factor) => _target[_map[bone]].scale = new Vector3(factor);
}
