namespace Audio.Synthesis;

/// <summary>
/// The instruments of the game's sound bank: tones and sweeps, filtered noise, bells, barks and drums, each mixed
/// into a <see cref="SoundBuffer"/> at a start time in seconds.
/// </summary>
public static class Synth
{
    /// <summary>Frequency of a note by its MIDI number (69 is the A at 440 Hz, 60 middle C).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>One cycle of a wave at phase [0, 1) (whole cycles are ignored), in [-1, 1].</summary>
    public static float Oscillator(Wave wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Sine => MathF.Sin(p * MathF.Tau),
            Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Wave.Square => p < 0.5f ? 0.8f : -0.8f,
            // High a quarter of the cycle, three times as high as it is low, so it averages to zero: a
            // lopsided pulse would push the whole mix off centre.
            Wave.Pulse => p < 0.25f ? 1.2f : -0.4f,
            _ => 2f * p - 1f,
        };
    }

    /// <summary>
    /// A note gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> (evenly in pitch), optionally
    /// with vibrato (<paramref name="vibratoDepth"/> in semitones) and a low-pass that softens bright waves.
    /// </summary>
    public static void Tone(SoundBuffer b, float start, float length, float fromHz, float toHz, Wave wave, Envelope env, float gain,
        float vibratoHz = 0f, float vibratoDepth = 0f, float cutoff = 0f)
    {
        int first = SoundBuffer.ToIndex(start), n = SoundBuffer.ToIndex(length);
        double phase = 0;
        var filter = new Filter();
        float ratio = toHz / fromHz;
        bool glide = ratio != 1f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundBuffer.SampleRate;
            float f = glide ? fromHz * MathF.Pow(ratio, t / length) : fromHz;
            // A few cents either way: the straight line 1 + x ln 2 is 2^x to well within hearing.
            if (vibratoDepth > 0f) f *= 1f + vibratoDepth / 12f * 0.6931472f * MathF.Sin(MathF.Tau * vibratoHz * t);
            phase += f / SoundBuffer.SampleRate;
            float s = Oscillator(wave, phase);
            if (cutoff > 0f) s = filter.LowPass(s, cutoff);
            b.Add(first + i, s * env.At(t, length) * gain);
        }
    }

    /// <summary>A held note of one pitch.</summary>
    public static void Note(SoundBuffer b, float start, float length, float hz, Wave wave, Envelope env, float gain, float cutoff = 0f)
        => Tone(b, start, length, hz, hz, wave, env, gain, cutoff: cutoff);

    /// <summary>Noise through a filter whose cutoff glides from one value to the other: whooshes, splashes, hiss.</summary>
    public static void Noise(SoundBuffer b, float start, float length, float fromCutoff, float toCutoff, FilterKind kind, Envelope env, float gain,
        uint seed = 1, float resonance = 0.3f)
    {
        int first = SoundBuffer.ToIndex(start), n = SoundBuffer.ToIndex(length);
        var noise = new Noise(seed);
        var filter = new Filter();
        float ratio = toCutoff / fromCutoff;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundBuffer.SampleRate;
            float cutoff = fromCutoff * MathF.Pow(ratio, t / length);
            float x = noise.Next();
            float s = kind switch
            {
                FilterKind.LowPass => filter.LowPass(x, cutoff, resonance),
                FilterKind.HighPass => filter.HighPass(x, cutoff, resonance),
                _ => filter.BandPass(x, cutoff, resonance),
            };
            b.Add(first + i, s * env.At(t, length) * gain);
        }
    }

    /// <summary>
    /// A steady bed of filtered noise for a looping sound (water, fire, wind): as loud at its join as anywhere
    /// else. It is made a little longer than the buffer; the part past the end wraps round onto the start, and
    /// the two overlap with a power-keeping cross-fade, so the loop never dips or swells where it starts again.
    /// The cutoff can sway round <paramref name="cutoff"/> once per <paramref name="swayPeriod"/> seconds, a whole
    /// number of times per loop so the sway meets itself too. The buffer must loop; fading the sound in and out
    /// is its source's job.
    /// </summary>
    public static void Bed(SoundBuffer b, float cutoff, FilterKind kind, float gain, uint seed, float resonance = 0.3f,
        float sway = 0f, int swaysPerLoop = 1)
    {
        if (!b.loop) throw new ArgumentException("A bed of noise is made for a looping buffer.", nameof(b));
        int n = b.length;
        int overlap = Math.Min(n / 4, SoundBuffer.ToIndex(0.25f));
        // The filter settles on noise before the first kept sample, so the bed starts as it goes on.
        int settle = SoundBuffer.ToIndex(0.05f);
        var noise = new Noise(seed);
        var filter = new Filter();
        for (int i = -settle; i < n + overlap; i++)
        {
            float phase = (i < 0 ? i + n : i % n) / (float)n;
            float c = sway > 0f ? cutoff * (1f + sway * MathF.Sin(MathF.Tau * swaysPerLoop * phase)) : cutoff;
            float x = noise.Next();
            float s = kind switch
            {
                FilterKind.LowPass => filter.LowPass(x, c, resonance),
                FilterKind.HighPass => filter.HighPass(x, c, resonance),
                _ => filter.BandPass(x, c, resonance),
            };
            if (i < 0) continue;
            float level = i < overlap ? MathF.Sin(MathF.PI / 2f * i / overlap)
                : i >= n ? MathF.Cos(MathF.PI / 2f * (i - n) / overlap)
                : 1f;
            b.Add(i, s * level * gain);
        }
    }

    /// <summary>A bell or chime: a sine with a few inharmonic partials that die away faster than the fundamental.</summary>
    public static void Bell(SoundBuffer b, float start, float hz, float ring, float gain)
    {
        Note(b, start, ring, hz, Wave.Sine, Envelope.Pluck(ring), gain);
        Note(b, start, ring * 0.6f, hz * 2.76f, Wave.Sine, Envelope.Pluck(ring * 0.5f), gain * 0.35f);
        Note(b, start, ring * 0.35f, hz * 5.4f, Wave.Sine, Envelope.Pluck(ring * 0.25f), gain * 0.15f);
    }

    /// <summary>
    /// A dog's bark: a buzzing voice that jumps up and falls through a mouth-like filter, with breath noise.
    /// <paramref name="pitch"/> is the voice at its start; small dogs yap high and short, big ones woof low and long.
    /// </summary>
    public static void Bark(SoundBuffer b, float start, float pitch, float length, float gain, uint seed = 7)
    {
        int first = SoundBuffer.ToIndex(start), n = SoundBuffer.ToIndex(length);
        var noise = new Noise(seed);
        Filter mouth = new(), breath = new(), body = new();
        double phase = 0;
        var env = new Envelope(0.006f, length * 0.45f, 0.35f, length * 0.35f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundBuffer.SampleRate;
            float x = t / length;
            // Up for the first fifth (the throat opening), then down as the bark runs out of breath.
            float f = pitch * (x < 0.2f ? 1f + 0.5f * x / 0.2f : 1.5f - 0.75f * (x - 0.2f) / 0.8f);
            phase += f / SoundBuffer.SampleRate;
            float voice = Oscillator(Wave.Saw, phase) * 0.7f + Oscillator(Wave.Square, phase * 0.5) * 0.3f;
            float formant = mouth.BandPass(voice, f * 2.4f + 500f, 0.55f) * 1.6f + body.LowPass(voice, 900f) * 0.6f;
            float air = breath.BandPass(noise.Next(), 1400f, 0.4f) * 0.35f;
            b.Add(first + i, (formant + air) * env.At(t, length) * gain);
        }
    }

    /// <summary>A bass drum: a sine that drops in pitch as it dies.</summary>
    public static void Kick(SoundBuffer b, float start, float gain)
    {
        Tone(b, start, 0.28f, 140f, 42f, Wave.Sine, new Envelope(0.002f, 0.25f, 0f, 0.03f), gain);
        Noise(b, start, 0.015f, 3000f, 1500f, FilterKind.LowPass, Envelope.Pluck(0.015f), gain * 0.3f, 11);
    }

    /// <summary>A snare: a short tone for the drum's skin under a burst of bright noise for its wires.</summary>
    public static void Snare(SoundBuffer b, float start, float gain, uint seed = 3)
    {
        Tone(b, start, 0.12f, 240f, 170f, Wave.Triangle, Envelope.Pluck(0.1f), gain * 0.6f);
        Noise(b, start, 0.18f, 2600f, 1800f, FilterKind.BandPass, Envelope.Pluck(0.16f), gain * 1.2f, seed, 0.2f);
    }

    /// <summary>A closed hi-hat (or, longer, an open one).</summary>
    public static void Hat(SoundBuffer b, float start, float gain, float length = 0.045f, uint seed = 5)
        => Noise(b, start, length, 7000f, 6500f, FilterKind.HighPass, Envelope.Pluck(length), gain, seed, 0.1f);

    /// <summary>A hand drum (bongo, tom): a short pitched thump.</summary>
    public static void Tom(SoundBuffer b, float start, float hz, float gain)
        => Tone(b, start, 0.22f, hz * 1.4f, hz, Wave.Sine, Envelope.Pluck(0.2f), gain);

    /// <summary>A shaker or brush: soft short hiss.</summary>
    public static void Shaker(SoundBuffer b, float start, float gain, uint seed = 9)
        => Noise(b, start, 0.07f, 5000f, 4000f, FilterKind.BandPass, new Envelope(0.02f, 0.04f, 0f, 0.01f), gain, seed, 0.2f);
}
