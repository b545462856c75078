namespace Engine;

/// <summary>
/// A named state of an animator controller: the clip it plays and how fast, and optionally the state it hands over
/// to once it has played through (a one-off roll that returns to running).
/// </summary>
public sealed class AnimatorState
{
    internal int[] boneMap = [];
    internal int exitIndex = -1;

    private readonly AnimatorController _owner;

    internal AnimatorState(AnimatorController owner, string name, AnimationClip clip, float speed)
    {
        _owner = owner;
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.clip = clip;
        this.speed = speed;
    }

    public string name { get; }
    public int nameHash { get; }
    public AnimationClip clip { get; }
    /// <summary>Multiplies the animator's playback speed while this state plays.</summary>
    public float speed { get; }

    /// <summary>The state cross-faded to when this one's normalised time reaches <see cref="exitTime"/>, or null.</summary>
    public string? exitState { get; private set; }
    public float exitTime { get; private set; } = 1f;
    /// <summary>Seconds of the cross-fade into <see cref="exitState"/>.</summary>
    public float exitDuration { get; private set; }

    /// <summary>Hands over to <paramref name="state"/> (which may be added later) after <paramref name="atNormalizedTime"/> passes.</summary>
    public AnimatorState ExitTo(string state, float duration = 0.15f, float atNormalizedTime = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        if (duration < 0f) throw new ArgumentOutOfRangeException(nameof(duration));
        if (!(atNormalizedTime > 0f)) throw new ArgumentOutOfRangeException(nameof(atNormalizedTime));
        exitState = state;
        exitDuration = duration;
        exitTime = atNormalizedTime;
        _owner.Changed();
        return this;
    }

    public override string ToString() => name;
}
