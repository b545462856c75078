namespace Engine;

/// <summary>What an animator is playing: the state last asked for (the one being faded to during a cross-fade).</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float time)
    {
        this.state = state;
        this.time = time;
    }

    private readonly AnimatorState? state;
    /// <summary>Seconds the state has played (at its own playback speed).</summary>
    public readonly float time;

    public string name => state?.name ?? "";
    public int shortNameHash => state?.nameHash ?? 0;
    public float length => state?.clip.length ?? 0f;
    public bool loop => state?.clip.isLooping ?? false;
    public float speed => state?.speed ?? 1f;
    /// <summary>Played passes: the integer part counts the loops, the fraction is the progress through the current one.</summary>
    public float normalizedTime => state != null ? time / state.clip.length : 0f;

    public bool IsName(string stateName) => state != null && state.nameHash == Animator.StringToHash(stateName);

    public override string ToString() => state == null ? "(no state)" : $"{name} at {normalizedTime:F2}";
}
