using System.Runtime.CompilerServices;
using Audio.Synthesis;

namespace Audio.Bank;

/// <summary>Shorthands the bank's tables use to write a recipe in one line.</summary>
internal static class Recipe
{
    /// <summary>The length of each recipe made by <see cref="Of"/>, known without running it.</summary>
    private static readonly ConditionalWeakTable<Func<SoundBuffer>, StrongBox<(float seconds, bool loop)>> Lengths = new();

    /// <summary>A one-shot (or loop) of the given length, built by <paramref name="build"/> and mastered.</summary>
    public static Func<SoundBuffer> Of(float seconds, Action<SoundBuffer> build, bool loop = false, float peak = 0.9f, float drive = 1f)
    {
        Func<SoundBuffer> recipe = () =>
        {
            var b = new SoundBuffer(seconds, loop);
            build(b);
            return b.Master(peak, drive);
        };
        Lengths.Add(recipe, new((seconds, loop)));
        return recipe;
    }

    /// <summary>Silence as long as the recipe's sound, without running it; none for a recipe not made by <see cref="Of"/>.</summary>
    public static SoundBuffer? SilenceOf(Func<SoundBuffer> recipe)
        => Lengths.TryGetValue(recipe, out var length) ? new SoundBuffer(length.Value.seconds, length.Value.loop) : null;

    public static SoundDefinition Sfx(string id, float seconds, Action<SoundBuffer> build, float volume = 0.5f, float randomPitch = 0f,
        float distance = SoundDefinition.ArenaDistance)
        => new(id, [Of(seconds, build)], volume, 1f, randomPitch, distance);

    public static SoundDefinition Loop(string id, float seconds, Action<SoundBuffer> build, float volume = 0.4f, float distance = SoundDefinition.ArenaDistance)
        => new(id, [Of(seconds, build, loop: true)], volume, 1f, 0f, distance, loop: true);

    /// <summary>A quick rising or falling blip, the bank's basic interface click.</summary>
    public static void Blip(SoundBuffer b, float start, float fromHz, float toHz, float length, float gain, Wave wave = Wave.Sine)
        => Synth.Tone(b, start, length, fromHz, toHz, wave, Envelope.Pluck(length), gain, cutoff: wave == Wave.Sine ? 0f : 3500f);

    /// <summary>Notes one after the other, <paramref name="gap"/> seconds apart, each ringing <paramref name="ring"/> seconds.</summary>
    public static void Arpeggio(SoundBuffer b, float start, float gap, float ring, float gain, Wave wave, params int[] midi)
    {
        for (int i = 0; i < midi.Length; i++)
            Synth.Tone(b, start + i * gap, ring, Synth.Hz(midi[i]), Synth.Hz(midi[i]), wave, Envelope.Pluck(ring), gain, cutoff: wave == Wave.Sine ? 0f : 3000f);
    }

    /// <summary>Bells one after the other.</summary>
    public static void Chimes(SoundBuffer b, float start, float gap, float ring, float gain, params int[] midi)
    {
        for (int i = 0; i < midi.Length; i++) Synth.Bell(b, start + i * gap, Synth.Hz(midi[i]), ring, gain);
    }

    /// <summary>A chord of held notes with soft edges.</summary>
    public static void Chord(SoundBuffer b, float start, float length, float gain, Wave wave, float cutoff, params int[] midi)
    {
        foreach (int m in midi)
            Synth.Tone(b, start, length, Synth.Hz(m), Synth.Hz(m), wave, new Envelope(0.01f, length * 0.3f, 0.6f, length * 0.4f), gain, 5f, 0.08f, cutoff);
    }

    /// <summary>Air moving: noise through a band that sweeps from one cutoff to the other.</summary>
    public static void Whoosh(SoundBuffer b, float start, float length, float fromHz, float toHz, float gain, uint seed = 21)
        => Synth.Noise(b, start, length, fromHz, toHz, FilterKind.BandPass, new Envelope(length * 0.35f, length * 0.3f, 0.5f, length * 0.35f), gain, seed, 0.45f);

    /// <summary>A hollow knock (wood block, bone clack).</summary>
    public static void Knock(SoundBuffer b, float start, float hz, float gain, uint seed = 31)
    {
        Synth.Tone(b, start, 0.06f, hz * 1.2f, hz, Wave.Sine, Envelope.Pluck(0.05f), gain);
        Synth.Noise(b, start, 0.03f, hz * 2f, hz * 2f, FilterKind.BandPass, Envelope.Pluck(0.03f), gain * 0.8f, seed, 0.7f);
    }

    /// <summary>A short splash of water drops.</summary>
    public static void Splash(SoundBuffer b, float start, float length, float gain, uint seed = 41)
    {
        Synth.Noise(b, start, length, 3000f, 900f, FilterKind.BandPass, new Envelope(0.005f, length * 0.5f, 0.2f, length * 0.4f), gain, seed, 0.3f);
        var n = new Noise(seed);
        for (int i = 0; i < 5; i++)
        {
            float t = start + n.Value() * length * 0.8f;
            float hz = 900f + n.Value() * 1400f;
            Synth.Tone(b, t, 0.05f, hz, hz * 1.6f, Wave.Sine, Envelope.Pluck(0.05f), gain * 0.35f);
        }
    }
}
