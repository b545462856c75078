namespace Engine;

/// <summary>
/// Procedural motion: a function of time that poses named bones, given as transform paths below the animator's
/// object ("Rig/Body/Neck"). The function writes offsets from each bone's rest pose; the bones of the clip it leaves
/// alone stay at rest. Clips are shared by every animator whose controller uses them, so they keep no state.
/// </summary>
public sealed class AnimationClip
{
    private readonly string[] _bones;

    public AnimationClip(string name, float length, bool isLooping, string[] bones, AnimationSampler sample)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(bones);
        ArgumentNullException.ThrowIfNull(sample);
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a length above zero.");
        for (int i = 0; i < bones.Length; i++)
        {
            if (string.IsNullOrEmpty(bones[i])) throw new ArgumentException($"Clip '{name}': bone {i} has no path.", nameof(bones));
            for (int j = 0; j < i; j++)
                if (bones[j] == bones[i]) throw new ArgumentException($"Clip '{name}' names bone '{bones[i]}' twice.", nameof(bones));
        }
        this.name = name;
        this.length = length;
        this.isLooping = isLooping;
        _bones = (string[])bones.Clone();
        Sample = sample;
    }

    public string name { get; }
    /// <summary>Seconds of one pass through the clip at playback speed 1.</summary>
    public float length { get; }
    /// <summary>A looping clip starts over at its end; any other holds its last pose.</summary>
    public bool isLooping { get; }
    public IReadOnlyList<string> bones => _bones;

    internal AnimationSampler Sample { get; }

    public override string ToString() => name;
}
