using Engine;

namespace Audio.Synthesis;

/// <summary>
/// A mono sound being built, at the game's synthesis rate. Notes are mixed in by adding; a looping buffer wraps
/// what rings past its end round to its start, so a music loop joins up without a click.
/// </summary>
public sealed class SoundBuffer
{
    /// <summary>Samples per second: plenty for the game's chirps and tunes, at half the memory of CD rate.</summary>
    public const int SampleRate = 22050;

    public SoundBuffer(float seconds, bool loop = false)
    {
        if (seconds <= 0f) throw new ArgumentOutOfRangeException(nameof(seconds), "A sound lasts more than zero seconds.");
        samples = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
        this.loop = loop;
    }

    public float[] samples { get; }
    public bool loop { get; }
    public float seconds => samples.Length / (float)SampleRate;
    public int length => samples.Length;

    public static int ToIndex(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public void Add(int index, float value)
    {
        if (index < 0) return;
        if (index >= samples.Length)
        {
            if (!loop) return;
            index %= samples.Length;
        }
        samples[index] += value;
    }

    /// <summary>
    /// Scales the sound so its loudest sample reaches <paramref name="peak"/>, rounding off the extremes first.
    /// A <paramref name="drive"/> above 1 pushes the sound harder into the rounding: denser and louder for the
    /// same peak, for sounds that must cut through (a bark over the music).
    /// </summary>
    public SoundBuffer Master(float peak = 0.9f, float drive = 1f)
    {
        if (loop) Centre();
        float max = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            // A gentle saturation: chords that pile up are rounded instead of clipped.
            samples[i] = MathF.Tanh(samples[i] * drive);
            max = MathF.Max(max, MathF.Abs(samples[i]));
        }
        if (max <= 0f) return this;
        float k = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
        if (!loop) FadeEdges();
        return this;
    }

    /// <summary>
    /// Takes out what the samples average to. A loop plays on and on, so even the slight lean of a stretch of
    /// filtered noise would hold the speaker off its rest for as long as it plays; a loop has no edges to click.
    /// </summary>
    public void Centre()
    {
        double sum = 0;
        foreach (float s in samples) sum += s;
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>A few milliseconds of fade at both ends, so a one-shot never starts or stops with a click.</summary>
    private void FadeEdges()
    {
        int n = Math.Min(samples.Length / 4, SampleRate / 400);
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            samples[i] *= k;
            samples[^(i + 1)] *= k;
        }
    }

    public AudioClip ToClip(string name) => new(name, samples, 1, SampleRate);
}
