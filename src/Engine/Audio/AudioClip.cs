namespace Engine;

/// <summary>
/// A sound: PCM samples in [-1, 1], interleaved by channel, at a sample rate. The game's sounds are synthesised,
/// so a clip is usually made from a function of time with <see cref="Synthesize"/>.
/// </summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "The sample rate must be positive.");
        if (data.Length % channels != 0) throw new ArgumentException($"Clip '{name}': {data.Length} samples do not split into {channels} channels.", nameof(data));
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>Interleaved samples (left, right, left, ... for stereo).</summary>
    public float[] data { get; }
    public int channels { get; }
    /// <summary>Samples per second per channel.</summary>
    public int frequency { get; }
    /// <summary>Samples per channel.</summary>
    public int samples => data.Length / channels;
    /// <summary>Duration in seconds at pitch 1.</summary>
    public float length => samples / (float)frequency;

    /// <summary>A mono clip of <paramref name="seconds"/> whose sample at time t (seconds) is <paramref name="wave"/>(t), clamped to [-1, 1].</summary>
    public static AudioClip Synthesize(string name, float seconds, Func<float, float> wave, int frequency = 44100)
    {
        ArgumentNullException.ThrowIfNull(wave);
        if (seconds < 0 || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        int n = (int)MathF.Round(seconds * frequency);
        var d = new float[n];
        for (int i = 0; i < n; i++) d[i] = Math.Clamp(wave(i / (float)frequency), -1f, 1f);
        return new AudioClip(name, d, 1, frequency);
    }
}
